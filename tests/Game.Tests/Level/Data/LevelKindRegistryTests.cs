/*
 * Guards the table that maps a level's type string to its descriptor, and the places that must
 * agree with it: map buttons, banner pictures, first-generation templates, shipped levels and the
 * flags of a running level. Find and Of look up by type string alone, while Resolve also weighs
 * the model's play type. Many tests walk the whole registry, so a newly added kind is checked
 * without a new case and fails here if one of its settings is missing.
 */
namespace Lanternmoor.Game.Tests.Level.Data;

public sealed class LevelKindRegistryTests
{
    [Fact]
    public void Every_type_string_has_one_descriptor()
    {
        var types = LevelKindRegistry.All.Select(k => k.Type).ToList();

        // Two descriptors with the same type would make the lookup ambiguous; the next check
        // confirms that each type leads back to its own descriptor.
        Assert.Equal(types.Count, types.Distinct(StringComparer.Ordinal).Count());
        Assert.All(LevelKindRegistry.All, k => Assert.Same(k, LevelKindRegistry.Find(k.Type)));
        // The lookup is case-sensitive. For a string without a descriptor Find returns null, while
        // Of returns the shared Unknown kind.
        Assert.Null(LevelKindRegistry.Find("Pairs"));
        Assert.Same(LevelKindRegistry.Unknown, LevelKindRegistry.Of("heap"));
    }

    // A kind on a board of its own that forgot its map-button look would fan out as a heap of pictures, and one that
    // forgot its goals would show a heap level's modifiers in the preview.
    [Fact]
    public void A_kind_on_a_board_of_its_own_has_its_own_bonus_button_and_the_match_three_board_lists_its_goals()
    {
        var boards = LevelKindRegistry.All.Where(k => k.HudSides is LevelHudSides.Board or LevelHudSides.MatchThree).ToList();

        // Without this the checks below would pass on an empty list.
        Assert.NotEmpty(boards);
        Assert.All(boards, k => Assert.NotEqual(MapBonusLook.Heap, k.BonusButton));
        // No two of these kinds may share a button look, so a new board kind needs a look of its
        // own.
        Assert.Equal(boards.Count, boards.Select(k => k.BonusButton).Distinct().Count());
        // The equality works both ways: a match-three board must list its goals and no other kind
        // may.
        Assert.All(LevelKindRegistry.All, k => Assert.Equal(k.HudSides == LevelHudSides.MatchThree, k.PreviewListsBoardGoals));
    }

    // A kind's banner picture that the banner does not draw would show the empty plate; a kind without one shows none.
    [Theory]
    [InlineData("pairs", "pairs")]
    [InlineData("stackTripplespairs", "stack")]
    [InlineData("outsiderEasy", "outsider")]
    [InlineData("cardspot", "isCard")]
    [InlineData("memories", null)]
    [InlineData("nosuchkind", "nosuchkind")]
    public void Every_kind_names_a_banner_picture_the_banner_draws(string type, string? picture)
    {
        var drawn = LevelBeginPictures.Recipes().Select(r => r.Name).ToHashSet();

        Assert.All(LevelKindRegistry.All.Where(k => k.BannerPicture is not null), k => Assert.Contains(k.BannerPicture!, drawn));
        // A kind without a picture gives null, as memories does, but a type that is not registered
        // gives back its own string.
        Assert.Equal(picture, LevelBeginPictures.PictureOf(type));
        Assert.Equal(LevelBeginPictures.ModeNames.Count, LevelBeginPictures.ModeNames.Distinct().Count());
    }

    [Fact]
    public void A_kind_of_the_current_generation_stands_in_as_a_played_kind_and_a_first_generation_kind_is_never_played()
    {
        Assert.All(LevelKindRegistry.Current, k => Assert.True(LevelKindRegistry.Of(k.Design.StandIn).IsPlayable, k.Type));
        Assert.All(LevelKindRegistry.All.Where(k => k.IsLegacy), k => Assert.False(k.IsPlayable, k.Type));
        Assert.All(LevelKindRegistry.All.Where(k => !k.IsLegacy), k => Assert.False(k.PlaysInFirstGeneration, k.Type));
    }

    // A kind the first generation starts, but whose level component has no template, would go back to the map.
    [Fact]
    public void Every_first_generation_kind_and_every_kind_it_starts_has_a_template_on_the_first_generation_controller()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("LevelController").AddComponent<Lanternmoor.Game.Legacy.LevelController>();
        Lanternmoor.Game.Legacy.LegacyLevelTemplates.Fill(controller);
        // The level a kind starts is computed from the model, so each kind is tried with an empty
        // model and with one that has a bot and a box.
        var variants = new[] { new LevelModel(), new LevelModel { BotSpeed = 0.5f, Boxes = { (default, 1) } } };

        // Makes sure the loop below, which skips kinds without a first-generation entry, leaves
        // out none that needs one.
        Assert.All(LevelKindRegistry.All.Where(k => k.IsLegacy || k.PlaysInFirstGeneration), k => Assert.NotNull(k.FirstGeneration));
        foreach (var kind in LevelKindRegistry.All.Where(k => k.FirstGeneration is not null))
        {
            foreach (var model in variants)
            {
                var level = kind.FirstGeneration!.Level(model);
                Assert.False(controller.TemplateOf(level) is null, kind.Type + " starts " + level + ", which the first-generation controller makes no level of");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_shipped_chapter_level_and_bonus_part_resolves_to_the_current_generation_as_its_type_names_it(bool paying)
    {
        // Reads the shipped configuration once as a paying player gets it and once as a non-paying
        // one does.
        var shipped = Config.ShippedConfig.Read(paying);
        var levels = shipped.Files.ReadXMLLevelModel(shipped.PathOf(LevelDataController.SCENARIO_NAME));
        // Every level of the map; the bonus parts but those written for the first generation (its play types or its own types).
        var all = levels.Concat(levels.SelectMany(l => l.GetSubLevels()).Where(p => p.TypeGP == FileManager.DEFAULT_TYPE_GP && !LevelKindRegistry.FirstGenerationTypes.Contains(p.Type))).ToList();

        Assert.Equal(432, levels.Count);
        // Of knows only the type string, so getting the same descriptor from Resolve shows that no
        // play type diverts a level to the first generation.
        Assert.All(all, l => Assert.Same(LevelKindRegistry.Of(l.Type), LevelKindRegistry.Resolve(l)));
        Assert.All(all, l => Assert.False(LevelKindRegistry.Resolve(l).IsLegacy, l.Type));
    }

    /// <summary>
    /// The play types HiddenObject and MatchThree decide alone, whatever the type is. Under All the
    /// type decides: ice belongs to the first generation, pairs does not, and neither does an
    /// unknown type. The play type is compared with case, so hiddenobject does not match.
    /// </summary>
    [Theory]
    [InlineData("HiddenObject", "pairs", true)]
    [InlineData("MatchThree", "anything", true)]
    [InlineData("All", "ice", true)]
    [InlineData("All", "outsider", true)]
    [InlineData("All", "stackHalves", true)]
    [InlineData("All", "pairs", false)]
    [InlineData("All", "tripplespairs", false)]
    [InlineData("All", "nosuchkind", false)]
    [InlineData("hiddenobject", "pairs", false)]
    public void A_model_of_a_first_generation_play_type_or_of_a_type_only_that_generation_has_resolves_to_it(string typeGP, string type, bool firstGeneration)
    {
        var kind = LevelKindRegistry.Resolve(new LevelModel { m_typeGP = typeGP, m_type = type });

        Assert.Equal(firstGeneration, kind.IsLegacy);
    }

    [Theory]
    [InlineData("pairs", "")]
    [InlineData("halves", "halves")]
    [InlineData("tripples", "triples")]
    [InlineData("transformationTripples", "triples transform")]
    [InlineData("transformationBigSmol", "bigsmall transform")]
    [InlineData("transformationHalves", "halves transform")]
    [InlineData("associations", "association")]
    [InlineData("associativeSeriesTriple", "series seriesTriple")]
    [InlineData("cardspot", "cardspot")]
    [InlineData("trainHalf", "train")]
    public void The_running_levels_kind_flags_follow_its_type_string(string type, string flags)
    {
        var data = new LevelDataModel { TypeLevel = type };
        // The names of the set flags are joined in this order and compared as one string, so a
        // flag that should be off fails the case too. For example associativeSeriesTriple sets
        // series and seriesTriple but not triples, and trainHalf sets train but not halves.
        var set = new[]
        {
            (data.IsTripple, "triples"), (data.IsHalves, "halves"), (data.IsBigSmall, "bigsmall"), (data.IsTransform, "transform"),
            (data.IsAssociation, "association"), (data.IsAssociativeSerie, "series"), (data.IsAssociativeSeriesTriple, "seriesTriple"),
            (data.IsCardspot, "cardspot"), (data.IsMemories, "memories"), (data.IsTrain, "train"),
        };

        Assert.Same(LevelKindRegistry.Of(type), data.Kind);
        Assert.Equal(flags, string.Join(" ", set.Where(f => f.Item1).Select(f => f.Item2)));
    }
}
