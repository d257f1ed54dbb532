/*
 * Runs LevelTossing and its TossingBuilder without a display, on a clock the tests step by hand.
 * The builder tests call it directly with seeded random sources; the others go through Start,
 * which wires a level to the fixture's services, hands it generated pictures and initialises it.
 * Play then goes through WaitForWanted, which steps until a wanted picture is flying, and Tap,
 * which presses and releases it; CatchAll repeats the two until the level leaves InProgress.
 * Results are read from the fixture's outcome, bus and game state, which the level shares with the
 * test, so any state a level reads while loading has to be set before Start.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.LevelLegacy.Tossing;

/// <summary>
/// The tossing level played headless on a fixed clock: its objectives, the make-up of its waves, catches and
/// freezes, the tutorial wave, the win, and the level data it mends at load.
/// </summary>
public sealed class TossingLevelTests : FixtureTests<PairsLevelFixture>
{
    /// <summary>
    /// One texture serves all the pictures here, so sprites are told apart by reference or position
    /// in a list, not by their look.
    /// </summary>
    private static readonly Texture s_texture = Texture.Solid("tossing-fixture", 8, 8, Color.White);

    public TossingLevelTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
        // With this key set the level opens on ordinary waves. The tutorial test removes it again
        // before its own Start.
        m_fixture.GameState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + LevelTossing.TUTORIAL_STEP, 1);
        m_fixture.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + "tossing_siluet", 1);
        m_fixture.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + "tossingHalves_siluet", 1);
    }

    [Fact]
    public void Pairs_spread_over_the_columns_and_the_fakes_are_what_is_left()
    {
        // The spread is random, so the same counts are checked over forty seeds.
        foreach (var seed in Enumerable.Range(1, 40))
        {
            var builder = new TossingBuilder(NewElement, new GameObject("Parent").Transform, new RandomSource(seed));
            var source = Pictures(30);
            // Twelve pairs over four columns from thirty pictures: a simple pair uses one picture
            // twice, so 12 fly and 18 are left as fakes.
            builder.GenerateSimpleObjective(4, 12, source, out var stacks, out var fakes);

            Assert.Equal(12, builder.PairsBuilt);
            Assert.Equal(12, stacks.Sum(s => s.Count));
            var flying = stacks.SelectMany(s => s).ToList();
            Assert.All(flying, p => Assert.Same(p[0], p[1]));
            Assert.Equal(30, flying.Count + fakes.Count);
            // Together with the count above this shows a clean split: a picture that flies as a
            // wanted one is not also handed out as a fake.
            Assert.Empty(flying.Select(p => p[0]).Intersect(fakes));
        }
    }

    /// <summary>
    /// The source is laid out in runs of `size` pictures. Ten runs go in and six pairs come out,
    /// which leaves four runs and so four fakes.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Halves_and_colours_take_a_picture_together_and_keep_one_picture_of_each_left_as_a_fake(int size)
    {
        var builder = new TossingBuilder(NewElement, new GameObject("Parent").Transform, new RandomSource(5));
        var source = Pictures(10 * size);
        List<Stack<Sprite[]>> stacks;
        List<Sprite> fakes;
        if (size == 2)
        {
            builder.GenerateHalvesObjective(3, 6, source, out stacks, out fakes);
        }
        else
        {
            builder.GenerateColorObjective(3, 6, source, out stacks, out fakes);
        }

        foreach (var pair in stacks.SelectMany(s => s))
        {
            // A pair must start at the head of a run and take the picture right after it. With
            // size 3, a pair starting at index 6 is pictures 6 and 7, and picture 8 goes unused.
            var i = source.IndexOf(pair[0]);
            Assert.Equal(0, i % size);
            Assert.Same(source[i + 1], pair[1]);
        }

        Assert.Equal(4, fakes.Count);
        Assert.All(fakes, f => Assert.Equal(0, source.IndexOf(f) % size));
    }

    [Fact]
    public void A_source_short_of_pictures_gives_the_pairs_that_fit_and_the_level_is_won_with_them()
    {
        var f = m_fixture;
        // The capture has to be open before Start, because the shortage is logged while the level
        // builds.
        using var log = new LogCapture(LogType.Warning);
        // Nine pairs are asked of six pictures, and a simple pair needs one picture, so six pairs
        // can be built. The win must count from those six, or the level could not be finished.
        var level = Start(Model(pairs: 9, columns: 2), pictures: 6);

        Assert.Equal(6, level.PairTotal);
        Assert.Contains(log.Lines, l => l.Contains("ran out after 6 of 9", StringComparison.Ordinal));
        CatchAll(level);
        Assert.Single(f.Outcome.Wins);
    }

    /// <summary>
    /// Zero and negative counts rise to 1, 9 falls to 5, and 3 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    [InlineData(9, 5)]
    [InlineData(3, 3)]
    public void The_columns_are_mended_into_what_the_row_has(int siluet, int columns)
    {
        using var log = new LogCapture(LogType.Warning);
        var level = Start(Model(pairs: 6, columns: siluet));

        Assert.Equal(columns, level.Columns);
        Assert.Equal(columns, level.m_objectives.Count);
        // The warning must appear exactly when the value was changed, so the 3 to 3 case has to
        // stay silent.
        Assert.Equal(siluet != columns, log.Lines.Any(l => l.Contains("columns; it plays with", StringComparison.Ordinal)));
        CatchAll(level);
        Assert.Single(m_fixture.Outcome.Wins);
    }

    [Fact]
    public void As_many_pairs_as_columns_adds_no_extra_fakes_and_still_plays_to_its_win()
    {
        var level = Start(Model(pairs: 3, columns: 3));

        // With pairs equal to columns there is no room for growth, so the result must stay 0 both
        // at the start and with two pairs found.
        Assert.Equal(0, level.ExtraFakes());
        level.m_hitCount = 2;
        Assert.Equal(0, level.ExtraFakes());
        // The level counts its own catches in this field, so it goes back to 0 before real play;
        // otherwise the count would start two ahead.
        level.m_hitCount = 0;
        CatchAll(level);
        Assert.Single(m_fixture.Outcome.Wins);
    }

    [Fact]
    public void The_extra_fakes_grow_with_the_pairs_found_halves_to_even()
    {
        var level = Start(Model(pairs: 12, columns: 4));

        // The query is lazy: m_hitCount is set just before its matching read, when the assertion
        // walks the sequence.
        var extra = Enumerable.Range(0, 9).Select(found =>
        {
            level.m_hitCount = found;
            return level.ExtraFakes();
        });

        // The values fit three eighths of a fake per pair found, rounded: 2 found gives 0.75 and
        // so 1, 4 gives 1.5 and so 2, 6 gives 2.25 and so 2.
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2, 2, 3, 3 }, extra);
    }

    [Fact]
    public void Until_four_pairs_are_found_a_wave_carries_one_wanted_picture_never_of_the_column_used_last()
    {
        var level = Start(Model(pairs: 12, columns: 4));
        for (var found = 0; found < 4; found++)
        {
            // The found count is set by hand and waves are filled directly, without stepping the
            // clock. Twenty fills per count give the random column choice a chance to repeat
            // itself.
            level.m_hitCount = found;
            for (var k = 0; k < 20; k++)
            {
                // Read before the fill, which may replace it with the column of the new wanted
                // picture.
                var previous = level.m_columnPrev;
                level.FillToFlyList();
                var wanted = Assert.Single(level.m_itemToMatch);
                Assert.NotEqual(previous, level.CollumnIndex(wanted));
                // The wave is four pictures plus the extra fakes, so 4, 4, 5 and 5 for 0 to 3
                // pairs found.
                Assert.Equal(4 + level.ExtraFakes(), level.m_itemToFly.Count);
            }
        }
    }

    [Fact]
    public void A_wave_flies_its_wanted_picture_in_front_and_catching_it_changes_its_card()
    {
        var f = m_fixture;
        var changes = new List<(Sprite? Picture, int Column)>();
        // Subscribed before Start, so cards set during loading are recorded too; that is why the
        // check below looks at the last change.
        f.Bus.OnChangeSiluetPanelEvent += (sprite, column, _, _) => changes.Add((sprite, column));
        var level = Start(Model(pairs: 6, columns: 2));
        var wanted = WaitForWanted(level);
        var column = level.CollumnIndex(wanted.SpriteRenderer!.Sprite!);
        var stack = level.m_objectives[column];
        var depthOfOthers = level.m_instants.Where(i => i != wanted).Select(i => i.Transform.LocalPosition.Z);
        // A smaller Z is nearer the viewer, so the wanted picture must have the smallest.
        Assert.All(depthOfOthers, z => Assert.True(z > wanted.Transform.LocalPosition.Z));
        // Worked out before the tap, while the stack is untouched. A Stack enumerates from its
        // top, so ElementAt(1) is the pair below the current one; when the current pair is the
        // last, the card falls back to the column's tail picture.
        var next = stack.Count > 1 ? stack.ElementAt(1)[1] : level.m_stackTail[column];

        Tap(wanted);
        f.Host.StepSeconds(1f);

        Assert.Equal(1, level.m_hitCount);
        Assert.Equal((next, column), changes.Last());
        Assert.DoesNotContain(wanted, level.m_instants);
    }

    [Fact]
    public void A_fake_freezes_the_cards_for_two_seconds_in_which_a_wanted_tap_does_nothing()
    {
        var f = m_fixture;
        var level = Start(Model(pairs: 6, columns: 2));
        var wanted = WaitForWanted(level);
        // Steps until something other than a wanted picture is in the air. All is true for an
        // empty list, so the loop also waits through a gap between waves.
        while (level.m_instants.All(i => level.m_itemToMatch.Contains(i.SpriteRenderer!.Sprite!)))
        {
            f.Host.StepSeconds(0.1f);
        }

        var fake = level.m_instants.First(i => !level.m_itemToMatch.Contains(i.SpriteRenderer!.Sprite!));

        Tap(fake);
        Assert.True(level.m_panelFreezed);
        Assert.False(fake.m_isActive);
        Tap(wanted);
        Assert.Equal(0, level.m_hitCount);

        // Just past the two seconds, so the freeze must have ended by itself.
        f.Host.StepSeconds(2.1f);
        Assert.False(level.m_panelFreezed);
    }

    [Fact]
    public void The_tutorial_wave_stops_in_the_air_until_its_wanted_picture_is_tapped_and_is_remembered()
    {
        var f = m_fixture;
        var key = GlobalConst.TUTORIAL_STEP_NUMBER + LevelTossing.TUTORIAL_STEP;
        // Must come before Start, since the level decides on the tutorial while loading.
        f.GameState.RemoveState(key);
        var shown = new List<TutorialData>();
        f.Bus.OnShowTutorialEvent += shown.Add;
        var level = Start(Model(pairs: 6, columns: 2));
        Assert.True(level.m_tutorialActive);

        f.Host.StepSeconds(1f);
        var wanted = level.m_instants[1];
        // One second in, the picture is flying but the lesson has not stopped yet, so this early
        // tap must not count.
        Tap(wanted);
        Assert.Equal(0, level.m_hitCount);

        f.Host.StepSeconds(3.5f);
        var step = Assert.Single(shown);
        Assert.Equal(LevelTossing.TUTORIAL_STEP, step.Step);
        Assert.Same(wanted.GameObject, Assert.Single(step.objects!));
        var at = wanted.Transform.LocalPosition;
        // Five seconds with an unchanged position and a stopped timer show that the lesson waits
        // for the tap and costs the player no time.
        f.Host.StepSeconds(5f);
        Assert.Equal(at, wanted.Transform.LocalPosition);
        Assert.False(level.m_timer!.IsRunning);

        Tap(wanted);
        Assert.Equal(1, level.m_hitCount);
        f.Host.StepSeconds(1f);
        Assert.Equal(1, f.GameState.GetStateIntValue(key, 0));
        f.Host.StepSeconds(6f);
        Assert.False(level.m_tutorialActive);
        Assert.True(level.m_timer.IsRunning);
    }

    [Fact]
    public void Catching_every_pair_wins_once_and_the_waves_stop()
    {
        var f = m_fixture;
        var level = Start(Model(pairs: 5, columns: 2));

        CatchAll(level);

        Assert.Single(f.Outcome.Wins);
        Assert.Empty(f.Outcome.Losses);
        Assert.Equal(5 * GlobalConst.BASE_MATCH_SCORE, f.Outcome.Wins[0].BaseScore);
        // Pictures already in the air may still leave, so the count may fall over the next twenty
        // seconds but not rise.
        var flying = level.m_instants.Count;
        f.Host.StepSeconds(20f);
        Assert.True(level.m_instants.Count <= flying);
        Assert.Single(f.Outcome.Wins);
    }

    [Fact]
    public void The_clock_running_out_loses_once()
    {
        var f = m_fixture;
        var model = Model(pairs: 8, columns: 2);
        model.Time = 5;
        Start(model);

        // Well past the five second clock, so a second loss would show up too.
        f.Host.StepSeconds(12f);

        Assert.Single(f.Outcome.Losses);
        Assert.Empty(f.Outcome.Wins);
    }

    [Fact]
    public void A_continuation_after_the_clock_ran_out_throws_waves_again_and_the_level_can_be_won()
    {
        var f = m_fixture;
        var model = Model(pairs: 3, columns: 2);
        model.Time = 5;
        var level = Start(model);
        f.Host.StepSeconds(8f);
        Assert.Single(f.Outcome.Losses);

        // The test raises the restore event itself. CatchAll does nothing unless the level is
        // InProgress, so the win below also proves that the event put the level back into play.
        f.Bus.OnLevelTimeRestored(120f, false, false, false, false);
        CatchAll(level);

        Assert.Single(f.Outcome.Wins);
        Assert.Equal(3, level.m_hitCount);
    }

    private static LevelModel Model(int pairs, int columns, string type = "tossing") => new()
    {
        LevelNumber = 20,
        Type = type,
        TypeGP = "HiddenObject",
        Time = 600,
        TotalScore = 1000,
        PairCount = pairs,
        Siluet = columns,
        Groups = [0],
    };

    /// <summary>
    /// Makes new sprites on each call, so a test that compares by reference has to keep the list it
    /// passed in.
    /// </summary>
    private static List<Sprite> Pictures(int count) => Enumerable.Range(0, count).Select(k => new Sprite($"Picture {k:00}", s_texture)).ToList();

    private static GameObject NewElement(Transform parent) => new GameObject("HO_Element", parent).AddComponent<HO_Element>().GameObject;

    private static void Tap(HO_Element element)
    {
        element.HandlePress();
        element.HandleRelease();
    }

    /// <summary>
    /// Services, template and pictures must be in place before Initialize, which builds the
    /// objectives from them. The single frame afterwards lets the level begin before the test looks
    /// at it.
    /// </summary>
    private LevelTossing Start(LevelModel model, int pictures = 40)
    {
        var f = m_fixture;
        var level = new GameObject("LevelTossing").AddComponent<LevelTossing>();
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
        level.ItemTemplate = NewElement;
        var atlas = new SpriteAtlas("Fixture/Tossing");
        foreach (var sprite in Pictures(pictures))
        {
            atlas.Add(sprite);
        }

        level.m_toolsAtlas = [atlas];
        level.m_toolHalvesList = Pictures(pictures);
        level.m_toolColorList = Pictures(pictures);
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        f.Host.StepFrame();
        return level;
    }

    /// <summary>
    /// Waits up to 600 steps of 0.1 seconds, a minute of play. Frozen moments are skipped because a
    /// tap then does nothing, and running out throws rather than handing back null.
    /// </summary>
    private HO_Element WaitForWanted(LevelTossing level)
    {
        for (var i = 0; i < 600; i++)
        {
            if (!level.m_panelFreezed && level.m_instants.FirstOrDefault(e => e.SpriteRenderer?.Sprite is { } s && level.m_itemToMatch.Contains(s)) is { } wanted)
            {
                return wanted;
            }

            m_fixture.Host.StepSeconds(0.1f);
        }

        throw new InvalidOperationException("no wanted picture flew");
    }

    /// <summary>
    /// Ends on a win or a loss alike, and the guard stops it after 200 catches without an error, so
    /// callers must assert the outcome themselves.
    /// </summary>
    private void CatchAll(LevelTossing level)
    {
        for (var guard = 0; guard < 200 && level.m_currentState == LevelBase.GameState.InProgress; guard++)
        {
            Tap(WaitForWanted(level));
            m_fixture.Host.StepSeconds(0.2f);
        }
    }
}
