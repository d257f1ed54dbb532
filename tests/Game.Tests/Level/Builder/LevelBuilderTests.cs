/*
 * Runs the whole LevelBuilder on LevelBuilderScene, from the type string of a level to the state,
 * items and bus events that a build leaves behind. The scene's steps are immediate, so the results
 * can be read as soon as Build returns, except for the return to the map, which needs one more
 * frame. Builder, Data and Bus resolve from one container, so the tests watch the same objects the
 * build works on. Handlers and log captures have to be in place before Build, as it raises its
 * events while it runs.
 */
namespace Lanternmoor.Game.Tests.Level.Builder;

public sealed class LevelBuilderTests() : FixtureTests<LevelBuilderScene>(new())
{
    /// <summary>
    /// Pairs and halves share one setup, so the setup alone does not tell them apart; the halves
    /// test below looks at IsHalves for that.
    /// </summary>
    [Theory]
    [InlineData("pairs", LevelBuildSetup.BuildPairLevel, true)]
    [InlineData("halves", LevelBuildSetup.BuildPairLevel, true)]
    [InlineData("tripples", LevelBuildSetup.BuildTripleLevel, true)]
    [InlineData("tripplespairs", LevelBuildSetup.BuildTriplesPairLevel, true)]
    [InlineData("bigsmall", LevelBuildSetup.BuildBigSmol, true)]
    [InlineData("transformationHalves", LevelBuildSetup.BuildTransformLevel, true)]
    [InlineData("transformationBigSmol", LevelBuildSetup.BuildTransformBigSmolLevel, true)]
    [InlineData("transformationTripplesPairs", LevelBuildSetup.BuildTripleTransformLevel, true)]
    [InlineData("associations", LevelBuildSetup.BuildAssociationLevel, true)]
    [InlineData("cardspot", LevelBuildSetup.BuildCardspot, true)]
    [InlineData("memories", LevelBuildSetup.BuildMemories, true)]
    [InlineData("associativeSeriesTriple", LevelBuildSetup.BuildAssociativeSeriesLevel, true)]
    [InlineData("trainHalf", LevelBuildSetup.BuildtrainLevel, true)]
    public void The_type_string_selects_its_setup(string type, LevelBuildSetup setup, bool built)
    {
        Assert.Equal(setup, LevelBuilder.SetupOf(type));
        Assert.Equal(built, LevelBuilder.IsBuiltType(type));
    }

    /// <summary>
    /// The match respects case and is not trimmed: "Pairs" and "pairs " both give null rather than
    /// the pairs setup.
    /// </summary>
    [Theory]
    [InlineData("Pairs")]
    [InlineData("pairs ")]
    [InlineData("heap")]
    [InlineData("")]
    public void Only_the_exact_type_strings_select_a_setup(string type) => Assert.Null(LevelBuilder.SetupOf(type));

    [Theory]
    [InlineData("outsider")]
    [InlineData("heap")]
    public void A_kind_that_is_not_built_says_so_and_goes_back_to_the_map(string type)
    {
        var exits = new List<MapLanding>();
        m_fixture.Bus.OnBackToMapEvent += exits.Add;
        var panels = new List<InGamePanelStateType>();
        m_fixture.Bus.OnSwitchInGamePanelStateEvent += panels.Add;
        using var errors = new LogCapture(LogType.Error);
        m_fixture.Builder.Build(Level(type, pairs: 6, fakes: 3), null);
        // The build does not leave by itself within the call: the exit arrives with the next
        // frame, so the list is empty here and holds one landing after StepFrame.
        Assert.Empty(exits);
        m_fixture.Scene.Host.StepFrame();

        // As the in-game menu's map button leaves: back to the level's chapter, the map's panel in place of the level's
        // the build had switched to.
        Assert.Equal([MapLanding.FromLevel], exits);
        Assert.True(exits[0].EntersMapPanel);
        Assert.Equal([InGamePanelStateType.LevelPanelState], panels);
        Assert.Contains(errors.Lines, e => e.StartsWith("[LevelBuilder]", StringComparison.Ordinal) && e.Contains('"' + type + '"', StringComparison.Ordinal));
        Assert.True(m_fixture.Builder.IsUnbuiltKind);
        Assert.True(m_fixture.Data.IsPause);
        // The list must exist and be empty; a null list would fail here too.
        Assert.Empty(m_fixture.Data.LevelItems!);
    }

    [Fact]
    public void A_pairs_level_fills_the_level_state_and_stays_paused_for_the_pre_level_series()
    {
        var started = new List<LevelModel>();
        m_fixture.Bus.OnLevelStartEvent += started.Add;
        var level = Level("pairs", pairs: 6, fakes: 3);

        m_fixture.Builder.Build(level, null);

        var data = m_fixture.Data;
        // Single also proves that the start event came once, and Same that it carried the very
        // level object given to Build.
        Assert.Same(level, Assert.Single(started));
        Assert.False(m_fixture.Builder.IsUnbuiltKind);
        Assert.True(data.IsPause);
        // Six pairs and three decoys: 6 * 2 + 3 = 15 items.
        Assert.Equal(15, data.LevelItems!.Count);
        Assert.Equal(6, data.PairCount);
        // The expected values are those the scene's Level helper fills in: 90 for the time, number
        // 4 and a score of 500. The current time starts equal to the level's full time.
        Assert.Equal((90f, 90f, 4, "pairs", 500), (data.TimeInLevel, data.CurrentTime, data.LevelNumber, data.TypeLevel, data.TotalScorInLevel));
        Assert.Equal(-210f, data.m_topZ);
        Assert.False(data.IsHalves);
    }

    [Fact]
    public void A_halves_level_is_built_by_the_pairs_setup_from_halves()
    {
        m_fixture.Builder.Build(Level("halves", pairs: 4), null);

        var data = m_fixture.Data;
        Assert.True(data.IsHalves);
        Assert.Equal(8, data.LevelItems!.Count);
        // The two items of a pair must differ in name, since each shows another half; an ordinary
        // pairs build would give both the same picture.
        Assert.All(data.LevelItems.GroupBy(i => i.ID), pair => Assert.NotEqual(pair.First().Sprite!.Name, pair.Last().Sprite!.Name));
    }

    /// <summary>
    /// The setups of the new kinds over the game's own pictures: the turns the level is won with (an odd number
    /// of big-and-small turns comes down to the sets built), whether the transformation service runs, and the
    /// association results.
    /// </summary>
    [Theory]
    [InlineData("bigsmall", 7, 4, 6, false)]
    [InlineData("transformation", 6, 4, 6, true)]
    [InlineData("transformationHalves", 5, 2, 5, true)]
    [InlineData("transformationBigSmol", 6, 4, 6, true)]
    [InlineData("transformationTripples", 5, 4, 5, true)]
    [InlineData("transformationTripplesPairs", 5, 4, 5, true)]
    [InlineData("associations", 6, 0, 6, false)]
    public void A_new_kind_builds_its_items_and_starts_what_it_needs(string type, int pairs, int fakes, int turns, bool transforms)
    {
        // A big-and-small set has four items and counts as two turns, so 7 turns come down to 3
        // sets and 6 turns. The Siluet value of 3 is set for associations alone and returns below
        // as the number of enabled items.
        m_fixture.Builder.Build(Level(type, pairs, fakes, l => l.Siluet = type == "associations" ? 3 : 0), null);

        var data = m_fixture.Data;
        Assert.False(m_fixture.Builder.IsUnbuiltKind);
        Assert.Equal(turns, data.PairCount);
        Assert.Equal(fakes, data.LevelItems!.Count(i => i.ID == -1));
        // The updater is bound as single, so this is the scene's one instance, and its service is
        // there only for the kinds expected to transform.
        Assert.Equal(transforms, m_fixture.Scene.Container.Resolve<LeveServicesUpdater>().LevelTransformService is not null);
        Assert.Equal(transforms, data.IsTransform);
        Assert.Equal(type == "transformationHalves", data.IsHalves);
        if (type == "associations")
        {
            // Association results are keyed by pair identifiers that start at 1, unlike the other
            // kinds, whose sets start at 2.
            Assert.Equal(Enumerable.Range(1, pairs), data.TexturesForAssociation.Keys.Order());
            Assert.True(data.IsSiluets);
            Assert.Equal(3, data.EnableItem.Count);
        }
    }

    [Fact]
    public void Bombs_in_a_level_without_decoys_lie_between_depth_0_and_the_last_item()
    {
        m_fixture.Builder.Build(Level("tripples", pairs: 4, more: l => l.CountOfBombs = 3), null);

        var items = m_fixture.Data.LevelItems!;
        var bombs = items.OfType<LevelItemBombs>().ToList();
        Assert.Equal(3, bombs.Count);
        // Four triples fill indices 0 to 11, so item 11 is the last of the sets. Its depth is
        // negative, which makes it the lower bound of the range and 0 the upper.
        var front = items[11].Transform.LocalPosition.Z;
        Assert.All(bombs, b => Assert.InRange(b.Transform.LocalPosition.Z, front, 0f));
    }

    [Fact]
    public void The_bus_answers_with_the_running_level_until_the_builder_is_disposed()
    {
        // The builder is kept in a local so that the instance that built the level is the one
        // disposed.
        var builder = m_fixture.Builder;
        builder.Build(Level("pairs", pairs: 3), null);

        // The answer is the LevelNumber of 4 from the scene's helper; once the builder is
        // disposed, the bus falls back to -1.
        Assert.Equal(4, m_fixture.Bus.OnGetCurrentLevel());

        builder.Dispose();

        Assert.Equal(-1, m_fixture.Bus.OnGetCurrentLevel());
    }

    /// <summary>
    /// Takes the level from the scene, which also sets the placement borders, and adds the group
    /// list the full build is given. Groups is assigned after the callback has run, so a value set
    /// through more would be overwritten.
    /// </summary>
    private LevelModel Level(string type, int pairs, int fakes = 0, Action<LevelModel>? more = null)
    {
        var level = m_fixture.Scene.Level(type, pairs, fakes, more);
        level.Groups = new List<int> { 0 };
        return level;
    }
}
