/*
 * Builds painting levels in a fixture and plays them by picking a brush and tapping pictures.
 * Start assembles a level from a model and a made-up tool atlas, Paint fulfils one entry of an
 * objective, and the tests read the level's cards, its reserve of objectives, its pictures and the
 * wins and losses the fixture collected. Up to five objectives lie on cards and the rest wait in
 * the reserve. Painting takes effect at once, so frames are stepped only for the clock, the
 * blinking hint and the set-up.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.LevelLegacy.Painting;

/// <summary>
/// The painting level played headless on a fixed clock: its objectives and their colours, painting with the
/// brushes, the search, the fulfilled objective's completion test, the win and the loss, the tutorial's steps, and
/// what it does with level data below five objectives.
/// </summary>
public sealed class PaintingLevelTests : FixtureTests<PairsLevelFixture>
{
    /// <summary>
    /// One texture serves all the sprites, so the tests tell tools apart by sprite reference and
    /// not by picture.
    /// </summary>
    private static readonly Texture s_texture = Texture.Solid("painting-fixture", 8, 8, Color.White);

    /// <summary>
    /// Marks the tutorial and the first entry into both level types as seen, so that neither gets
    /// in the way of play. The tutorial's own test removes its key again before it starts a level.
    /// </summary>
    public PaintingLevelTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
        m_fixture.GameState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + LevelPainting.TUTORIAL_STEP, 1);
        m_fixture.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + "painting", 1);
        m_fixture.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + "paintingTripples", 1);
    }

    [Theory]
    [InlineData("painting", 2)]
    [InlineData("paintingTripples", 3)]
    public void Every_objective_has_an_item_for_each_entry_in_different_colours(string type, int entries)
    {
        foreach (var seed in Enumerable.Range(1, 10))
        {
            // The build draws on the global random source, so each pass seeds it to make a failure
            // repeatable.
            RandomSource.Global.InitState(seed);
            var level = Start(Model(type, 7));
            // Seven objectives are split over the five cards and the reserve; a card without an
            // objective holds null and is left out.
            var all = level.m_currentObjectives.Where(o => o is not null).Concat(level.m_objectives).ToList()!;
            Assert.Equal(7, all.Count);
            Assert.Equal(7 * entries, level.m_instants.Count);
            foreach (var objective in all)
            {
                Assert.Equal(entries, objective!.Length);
                // Turns each colour into the number of its brush, 0 to 4, or -1 where no brush has
                // that colour, which the check below rules out.
                var colours = objective.Select(e => Enumerable.Range(0, 5).Where(b => PaintingBuilder.SameColor(PaintingBuilder.ColorOf(b), e.Color)).DefaultIfEmpty(-1).First()).ToList();
                Assert.Equal(entries, colours.Distinct().Count());
                Assert.DoesNotContain(-1, colours);
                if (entries == 2)
                {
                    // The second colour is 1 to 3 steps after the first: never the one just before it.
                    Assert.InRange((colours[1] - colours[0] + 5) % 5, 1, 3);
                    // A pair asks for two different tools, while a triple asks for one tool in
                    // three colours.
                    Assert.NotSame(objective[0].Sprite, objective[1].Sprite);
                }
                else
                {
                    Assert.All(objective, e => Assert.Same(objective[0].Sprite, e.Sprite));
                }

                // The pictures of a tool must be as many as the entries that ask for it: one for
                // each tool of a pair, three for the tool of a triple. An extra picture, or a tool
                // shared by two objectives, would break the count.
                foreach (var entry in objective.GroupBy(e => e.Sprite))
                {
                    Assert.Equal(entry.Count(), level.m_instants.Count(i => ReferenceEquals(i.Sprite, entry.Key)));
                }
            }

            m_fixture.Host.StepFrame();
            // The level is cleared and destroyed before the next seed, so its pictures do not stay
            // behind in the scene.
            level.UnloadData();
            UnityDestroy(level);
        }
    }

    [Fact]
    public void The_pictures_lie_in_the_field_above_the_bottom_strip_and_apart()
    {
        var level = Start(Model("painting", 8));
        var heights = level.m_instants.Select(i => i.Transform.LocalPosition.Y).ToList();

        // Eight pairs make 16 pictures; more than eight different heights rule out a layout in a
        // few rows.
        Assert.True(heights.Distinct().Count() > 8, "the pictures are spread over the field's height");
        Assert.All(heights, y => Assert.True(y > -3.2f, "a picture lies in the strip of the objectives panel: " + y));
    }

    [Fact]
    public void Painting_an_objectives_pictures_fulfils_it_and_the_next_one_takes_its_card()
    {
        var f = m_fixture;
        var closes = 0;
        f.Bus.OnConstraintCloseEvent += () => closes++;
        var level = Start(Model("painting", 6));
        // Both are taken before painting, because fulfilling the objective replaces what its card
        // holds.
        var first = level.m_currentObjectives[0]!;
        var reserve = level.m_objectives[0];

        Paint(level, first[0]);
        Assert.Equal(0, level.m_hitCount);

        // A picture of no current objective only changes colour.
        var stray = level.m_instants.First(i => !level.m_currentObjectives.Any(o => o!.Any(e => ReferenceEquals(e.Sprite, i.Sprite))));
        level.SetBrushColor(1);
        Tap(stray);
        Assert.True(PaintingBuilder.SameColor(PaintingBuilder.ColorOf(1), stray.Color));
        Assert.Equal(0, level.m_hitCount);

        Paint(level, first[1]);

        // No frame has been stepped since the last tap: the count, the refilled card, the removal
        // of two of the 12 pictures and the release of the loss lock have all happened within it.
        Assert.Equal(1, level.m_hitCount);
        Assert.Same(reserve, level.m_currentObjectives[0]);
        Assert.Empty(level.m_objectives);
        Assert.Equal(1, closes);
        Assert.Equal(10, level.m_instants.Count);
        Assert.False(level.m_loseLevelLocked);
    }

    [Fact]
    public void Five_objectives_empty_their_cards_one_by_one_and_the_last_wins_once()
    {
        var f = m_fixture;
        var level = Start(Model("paintingTripples", 5));
        Assert.Empty(level.m_objectives);

        for (var i = 0; i < 5; i++)
        {
            // The card's objective is read once when the loop begins, so the card turning to null
            // with the last entry does not disturb it.
            foreach (var entry in level.m_currentObjectives[i]!)
            {
                Paint(level, entry);
            }

            Assert.Null(level.m_currentObjectives[i]);
        }

        Assert.Single(f.Outcome.Wins);
        Assert.Equal(LevelBase.GameState.Win, level.m_currentState);
        // Picking a brush after the win must not report the win a second time.
        level.SetBrushColor(0);
        Assert.Single(f.Outcome.Wins);
    }

    [Fact]
    public void Below_five_objectives_the_level_plays_what_it_has_and_says_so()
    {
        var f = m_fixture;
        // Capturing starts before the level does, because the warning is written while the level
        // is being built.
        using var log = new LogCapture(LogType.Warning);
        var level = Start(Model("painting", 3));

        Assert.Contains(log.Lines, l => l.Contains("has 3 objectives for 5 cards", StringComparison.Ordinal));
        Assert.Equal(3, level.m_currentObjectives.Count(o => o is not null));
        // The list is a snapshot: painting empties the cards while the loop is still going over
        // them.
        foreach (var objective in level.m_currentObjectives.Where(o => o is not null).ToList())
        {
            foreach (var entry in objective!)
            {
                Paint(level, entry);
            }
        }

        Assert.Single(f.Outcome.Wins);
    }

    [Fact]
    public void A_tool_atlas_too_small_builds_the_objectives_that_fit_and_the_level_stays_winnable()
    {
        var f = m_fixture;
        using var log = new LogCapture(LogType.Warning);
        // A pair uses two tools, so 11 tools make five objectives and leave one over that cannot
        // form a sixth.
        var level = Start(Model("painting", 8), pictures: 11);

        Assert.Contains(log.Lines, l => l.Contains("the tools ran out after 5 of 8 objectives", StringComparison.Ordinal));
        foreach (var objective in level.m_currentObjectives.Where(o => o is not null).ToList())
        {
            foreach (var entry in objective!)
            {
                Paint(level, entry);
            }
        }

        Assert.Single(f.Outcome.Wins);
    }

    [Fact]
    public void The_clock_running_out_loses_but_not_while_a_fulfilled_objective_is_being_shown()
    {
        var f = m_fixture;
        var model = Model("painting", 6);
        model.Time = 5;
        var level = Start(model);
        // Set by hand to stand for an objective still being shown. The clock of 5 seconds runs out
        // within the 8 stepped, and the loss is held back.
        level.m_loseLevelLocked = true;

        f.Host.StepSeconds(8f);
        Assert.Empty(f.Outcome.Losses);

        // The completion check finds the level unfinished and delivers the loss that was held
        // back.
        level.CheckComplete();
        Assert.Single(f.Outcome.Losses);
        Assert.Empty(f.Outcome.Wins);
    }

    [Fact]
    public void A_blinking_hint_blocks_its_picture_from_being_painted()
    {
        var level = Start(Model("painting", 6));
        var item = level.m_instants[0];
        item.HighliteByColor(PaintingBuilder.ColorOf(3), 3f);
        level.SetBrushColor(0);

        Tap(item);
        Assert.False(PaintingBuilder.SameColor(PaintingBuilder.ColorOf(0), item.Color));

        // Half a second longer than the blinking. The brush is not picked again, so the second tap
        // also shows that the choice outlived the refused one.
        m_fixture.Host.StepSeconds(3.5f);
        Assert.False(item.IsBlocked);
        Tap(item);
        Assert.True(PaintingBuilder.SameColor(PaintingBuilder.ColorOf(0), item.Color));
    }

    [Fact]
    public void The_tutorial_talks_through_the_brush_the_first_picture_the_next_brush_and_the_second_and_is_remembered()
    {
        var f = m_fixture;
        var key = GlobalConst.TUTORIAL_STEP_NUMBER + LevelPainting.TUTORIAL_STEP;
        // The key is removed and the listener added before Start, since the first step is already
        // shown while the level is being set up.
        f.GameState.RemoveState(key);
        var steps = new List<int>();
        f.Bus.OnShowTutorialEvent += d => steps.Add(d.Step);
        var level = Start(Model("painting", 6));
        var first = level.m_currentObjectives[0]!;
        Assert.True(PaintingBuilder.SameColor(PaintingBuilder.ColorOf(2), first[0].Color));
        Assert.True(PaintingBuilder.SameColor(PaintingBuilder.ColorOf(0), first[1].Color));
        Assert.Equal(new[] { 140 }, steps);

        // Three actions, a brush, a picture and the next brush, lead from step 140 to 143. The
        // tutorial is not stored yet; that waits for the second picture, which also fulfils the
        // objective.
        level.SetBrushColor(2);
        Tap(level.m_instants.First(i => ReferenceEquals(i.Sprite, first[0].Sprite)));
        level.SetBrushColor(0);
        Assert.Equal(new[] { 140, 141, 142, 143 }, steps);
        Assert.False(f.GameState.HasKey(key));

        Tap(level.m_instants.First(i => ReferenceEquals(i.Sprite, first[1].Sprite)));
        Assert.Equal(1, level.m_hitCount);
        Assert.Equal(1, f.GameState.GetStateIntValue(key, 0));
    }

    /// <summary>
    /// The 600 seconds outlast the few that the tests step, so the clock matters only where a test
    /// shortens it.
    /// </summary>
    private static LevelModel Model(string type, int objectives) => new()
    {
        LevelNumber = 20,
        Type = type,
        TypeGP = "HiddenObject",
        Time = 600,
        TotalScore = 1000,
        PairCount = objectives,
        Groups = [0],
    };

    private static void Tap(Lanternmoor.Game.Legacy.LevelItem item)
    {
        item.HandlePress();
        item.HandleRelease();
    }

    private static void UnityDestroy(Component component) => GameObject.Destroy(component.GameObject);

    // The brush of the entry's colour, then a picture of the entry's tool that shows no colour its objective asks for yet.
    private static void Paint(LevelPainting level, (Sprite Sprite, Color Color) entry)
    {
        // The entry's objective has to be on a card already; for one still in the reserve, or
        // already fulfilled, First throws.
        var objective = level.m_currentObjectives.First(o => o is not null && o.Contains(entry))!;
        var brush = Enumerable.Range(0, 5).First(b => PaintingBuilder.SameColor(PaintingBuilder.ColorOf(b), entry.Color));
        level.SetBrushColor(brush);
        // Matters for triples, whose three pictures share a sprite: one already painted in a
        // colour asked for is passed over, or painting it again would undo that entry.
        var item = level.m_instants.First(i => ReferenceEquals(i.Sprite, entry.Sprite) && !objective.Any(e => PaintingBuilder.SameColor(i.Color, e.Color)));
        Tap(item);
    }

    /// <summary>
    /// Panel, screen and atlas are set before Initialize, which builds the level from them. The
    /// fixed 1920 by 1080 screen, used for the builder and the areas alike, keeps the layout
    /// independent of the machine. The default of 40 tools covers the largest model here, whose
    /// eight pairs need 16.
    /// </summary>
    private LevelPainting Start(LevelModel model, int pictures = 40)
    {
        var f = m_fixture;
        var level = new GameObject("LevelPainting").AddComponent<LevelPainting>();
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
        level.ShowsPanel = false;
        level.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
        var atlas = new SpriteAtlas("Fixture/Painting");
        foreach (var k in Enumerable.Range(0, pictures))
        {
            atlas.Add(new Sprite($"Tool {k:00}", s_texture));
        }

        level.m_toolsAtlas = [atlas];
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        f.Host.StepFrame();
        return level;
    }
}
