/*
 * Plays whole pairs levels through the fixture, driving them only by taps, bus events and the
 * stepped clock, and reads the outcome from the recorder that stands in for the windows. Each Tap
 * call presses and releases its elements and then steps 1.5 seconds, so tapping also uses up level
 * time, and the time limits in these tests count on that. Finding a group removes it from
 * Objectives, so loops that tap run over a copy. Profile mode, boost counts and event handlers
 * that affect the start are set before the level is initialized.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>A small first-generation pairs level played headless on a fixed clock: won by finding every pair, lost on time.</summary>
public sealed class PairsLevelPlayTests : FixtureTests<PairsLevelFixture>
{
    public PairsLevelPlayTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
    }

    [Fact]
    public void Finding_every_pair_wins_once_and_stores_the_result()
    {
        var f = m_fixture;
        var level = f.Start(PairsLevelFixture.PairsModel(20));
        Assert.Equal(3, level.m_currentObjectives.Count);

        // The copy is needed because each found group leaves Objectives during the loop.
        foreach (var group in level.Objectives.ToList())
        {
            f.Tap(group);
        }

        var win = Assert.Single(f.Outcome.Wins);
        Assert.Empty(f.Outcome.Losses);
        Assert.Equal(LevelBase.GameState.Win, level.m_currentState);
        Assert.Equal(3, level.m_hitCount);
        Assert.Equal(3 * GlobalConst.BASE_MATCH_SCORE, win.BaseScore);
        // The first match earns no combo, the second 15 and the third 30, so 45 in all.
        Assert.Equal(0 + 15 + 30, win.ComboScore);
        // About 5 s played of 60: 150 boost-free + 735 time + 90 points, short of the 1000 of three stars.
        Assert.Equal(150f, win.ExtraScore);
        Assert.InRange(win.TimeScore, 720f, 770f);
        // The parts come to about 150 + 735 + 90 = 975, which is why the win gets two stars and
        // not three.
        Assert.Equal(win.ExtraScore + win.TimeScore + win.BaseScore + win.ComboScore, win.Score, 3);
        Assert.Equal(2, win.StarCount);
        Assert.Equal(win.Score, f.Levels.GetScore(20));
        Assert.Equal(2, f.Levels.GetStarCount());
        Assert.Equal(21, f.Levels.GetLevelCountComplete());
        var (crystals, _) = Assert.Single(f.ProfileResults);
        // The model asks for no crystals and has no difficulty, so only the base amount arrives.
        Assert.Equal(GlobalConst.BASE_CRYSTAL_FOR_LEVEL, crystals);

        // The level is over: more presses and the clock running out change nothing.
        f.Host.StepSeconds(70f);
        Assert.Single(f.Outcome.Wins);
        Assert.Empty(f.Outcome.Losses);
    }

    [Theory]
    [InlineData("pairs", 2)]
    [InlineData("tripples", 3)]
    [InlineData("halves", 2)]
    public void Every_kind_of_group_matches_only_when_all_its_elements_are_selected(string type, int size)
    {
        var f = m_fixture;
        var model = PairsLevelFixture.PairsModel(20);
        model.Type = type;
        var level = f.Start(model);
        var group = level.Objectives.First();
        Assert.Equal(size, group.Length);

        // All but one element: one of two, or two of three. They must stay selected without a
        // match, and the missing one then completes the group in a separate call.
        f.Tap(group.Take(size - 1));
        Assert.Equal(0, level.m_hitCount);
        Assert.All(group.Take(size - 1), e => Assert.True(e.m_isActive));

        f.Tap(group.Skip(size - 1));
        Assert.Equal(1, level.m_hitCount);
        foreach (var rest in level.Objectives.ToList())
        {
            f.Tap(rest);
        }

        Assert.Single(f.Outcome.Wins);
    }

    [Fact]
    public void A_big_and_small_couple_takes_the_combinations_sharing_its_items_and_leaves_the_other_couple_in_play()
    {
        var f = m_fixture;
        // Four requested pairs give two pictures with four combinations each, so eight groups, of
        // which four share the key looked up below.
        var model = PairsLevelFixture.PairsModel(20, pairs: 4);
        model.Type = "bigsmall";
        var level = f.Start(model);
        var key = level.Objectives.First()[0].m_keyInPair;
        var ofKey = level.Objectives.Where(g => g[0].m_keyInPair == key).ToList();
        Assert.Equal(4, ofKey.Count);
        var couple = ofKey[0];

        f.Tap(couple);

        // With bigs A, B and smalls a, b the groups are Aa, Ab, Ba and Bb. Taking Aa also removes
        // Ab and Ba, which have lost an item, and leaves Bb. It counts as one hit.
        var left = level.Objectives.Where(g => g[0].m_keyInPair == key).ToList();
        var remaining = Assert.Single(left);
        Assert.DoesNotContain(remaining, e => couple.Contains(e));
        Assert.Equal(1, level.m_hitCount);
    }

    [Fact]
    public void The_armed_wildcard_waits_for_a_begun_group_and_then_takes_it_for_one_charge()
    {
        var f = m_fixture;
        var level = f.NewLevel();
        // Start passes no boosters, so the level is set up by hand to bring the wildcard in.
        level.Initialize(PairsLevelFixture.PairsModel(20), [NonConsumableLevelBoostType.TrippleWildcard], HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        f.Host.StepFrame();

        f.Bus.OnWildcardClick();
        Assert.True(level.m_wildcardIsActive);
        // Arming costs nothing: all 3 charges are still there. The charge goes when the first
        // element of a group is tapped, and the wildcard then takes the rest of that group.
        Assert.Equal(3, level.m_wildcardCount);

        var group = level.Objectives.First();
        f.Tap(group.Take(1));

        Assert.False(level.m_wildcardIsActive);
        Assert.Equal(2, level.m_wildcardCount);
        Assert.Equal(1, level.m_hitCount);
        Assert.DoesNotContain(level.Objectives, g => g.Intersect(group).Any());
    }

    [Fact]
    public void The_clock_running_out_loses_the_level_and_giving_up_counts_the_loss_once()
    {
        var f = m_fixture;
        var level = f.Start(PairsLevelFixture.PairsModel(20, seconds: 30));
        f.Tap(level.Objectives.First());

        // Timed mode counts down from the level's time plus one second.
        f.Host.StepSeconds(29f);
        // The limit is 30 + 1 = 31 seconds. The tap used 1.5, so 29 more make 30.5 and the level
        // still runs; the next 3 pass the limit.
        Assert.Empty(f.Outcome.Losses);
        f.Host.StepSeconds(3f);

        var (data, byBot) = Assert.Single(f.Outcome.Losses);
        Assert.False(byBot);
        Assert.Equal(LevelBase.GameState.Lose, level.m_currentState);
        Assert.True(level.m_isTimeOver);
        Assert.True(data.StarCount >= 1);
        // A loss is reported with its status but without a star result, although the result data
        // itself holds at least one star.
        Assert.Equal("lost", level.levelResultEvent!.GetParams().Single(p => p.Key == "Status").Value);
        Assert.DoesNotContain(level.levelResultEvent.GetParams(), p => p.Key == "StarsResult");

        // Pairs found after the time is up do not win.
        foreach (var group in level.Objectives.ToList())
        {
            f.Tap(group);
        }

        Assert.Empty(f.Outcome.Wins);

        // Called twice on purpose: the second call must not raise the lose count again. No score
        // is stored for a loss either.
        f.Outcome.GiveUp!();
        f.Outcome.GiveUp!();
        Assert.Equal(1, f.Levels.GetLoseCount(20));
        Assert.Equal(0f, f.Levels.GetScore(20));
    }

    [Fact]
    public void A_continuation_after_a_time_out_plays_on_with_the_bought_time_and_can_still_win()
    {
        var f = m_fixture;
        var level = f.Start(PairsLevelFixture.PairsModel(20, seconds: 10));
        // 12 seconds pass the limit of 10 + 1, so the level is lost before the time is bought.
        f.Host.StepSeconds(12f);
        Assert.Single(f.Outcome.Losses);

        f.Bus.OnLevelTimeRestored(20f, false, false, false, false);

        Assert.Equal(LevelBase.GameState.InProgress, level.m_currentState);
        Assert.False(level.m_isTimeOver);
        f.Host.StepSeconds(5f);
        // The bought 20 seconds replace the spent clock, and 5 of them are gone. The remaining 15
        // or so are ample for three taps of 1.5 seconds.
        Assert.InRange(level.m_timer!.CurrentTime, 15f, 17f);
        foreach (var group in level.Objectives.ToList())
        {
            f.Tap(group);
        }

        Assert.Single(f.Outcome.Wins);
        // The earlier loss stays on record; the continuation adds no second one.
        Assert.Single(f.Outcome.Losses);
    }

    [Fact]
    public void Timeless_mode_counts_up_and_never_loses_on_time()
    {
        var f = m_fixture;
        // The fixture starts in the timed mode, so this has to come before Start. The level then
        // runs for 10 seconds, twice its nominal 5.
        f.Profiles.SetMode(0);
        var level = f.Start(PairsLevelFixture.PairsModel(20, seconds: 5));

        f.Host.StepSeconds(10f);

        Assert.Empty(f.Outcome.Losses);
        Assert.InRange(level.m_timer!.CurrentTime, 9.5f, 10.5f);
    }

    [Fact]
    public void A_restart_builds_the_level_anew_without_raising_the_level_start_again()
    {
        var f = m_fixture;
        var starts = 0;
        f.Bus.OnLevelStartEvent += _ => starts++;
        // Stands in for the loading screen by running the action it is handed at once; the restart
        // depends on that action being called.
        f.Bus.OnShowLoadingScreenEvent += action => action();
        var level = f.Start(PairsLevelFixture.PairsModel(20));
        // A flat copy of the first build's elements, kept to show after the restart that none of
        // them survives.
        var first = level.Objectives.SelectMany(g => g).ToList();
        // Makes the hit count nonzero, so that the 0 expected after the restart means something.
        f.Tap(level.Objectives.First());

        f.Bus.OnReloadButtonClick();
        f.Host.StepFrame();

        Assert.Equal(1, starts);
        Assert.All(first, e => Assert.True(e.IsDestroyed || e.GameObject.IsDestroyed));
        Assert.Equal(0, level.m_hitCount);
        Assert.Equal(3, level.Objectives.Count());
        foreach (var group in level.Objectives.ToList())
        {
            f.Tap(group);
        }

        Assert.Single(f.Outcome.Wins);
    }

    [Fact]
    public void A_hint_is_paid_for_when_it_shows_circles_and_a_second_press_while_it_shows_costs_nothing()
    {
        var f = m_fixture;
        f.Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 2);
        var level = f.Start(PairsLevelFixture.PairsModel(20));

        f.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);
        f.Host.StepSeconds(1f);
        f.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);

        // Two presses, one charge: the count goes from 2 to 1. The two circles are one for each
        // element of a single pair.
        Assert.Equal(1, f.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(2, level.m_hintObjects.Count);
        Assert.True(level.m_boostUsed);

        // The circles go 4 s after they came.
        f.Host.StepSeconds(4f);
        Assert.Empty(level.m_hintObjects);
    }

    [Fact]
    public void A_hint_with_nothing_to_point_at_is_not_paid_for()
    {
        var f = m_fixture;
        f.Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 1);
        f.Profiles.SetBoostCount(ConsumableLevelBoostType.LineHint, 1);
        var level = f.Start(PairsLevelFixture.PairsModel(20));
        foreach (var group in level.Objectives)
        {
            foreach (var element in group)
            {
                // Blocking every element leaves both kinds of hint without a target.
                element.m_isBlocked = true;
            }
        }

        f.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);
        f.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.LineHint, true);

        Assert.Equal(1, f.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(1, f.Profiles.GetBoostCount(ConsumableLevelBoostType.LineHint));
        Assert.False(level.m_boostUsed);
        // -1 means that no line hint is running; 0 would mean that its last line is showing.
        Assert.Equal(-1, level.m_lineHintQuenue);
    }

    [Fact]
    public void One_line_hint_use_is_paid_once_and_the_button_is_refused_while_it_runs()
    {
        var f = m_fixture;
        f.Profiles.SetBoostCount(ConsumableLevelBoostType.LineHint, 2);
        var level = f.Start(PairsLevelFixture.PairsModel(20));

        f.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.LineHint, true);
        f.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.LineHint, true);

        Assert.Equal(1, f.Profiles.GetBoostCount(ConsumableLevelBoostType.LineHint));
        // The first line is already on its way and two are still to come; the second press changed
        // nothing.
        Assert.Equal(2, level.m_lineHintQuenue);

        // Each line that ends asks for the next: three lines, then the use is over.
        f.Bus.ShowNextHintLine(true);
        f.Bus.ShowNextHintLine(true);
        Assert.Equal(0, level.m_lineHintQuenue);
        // With the queue at 0 there is no further line to show, so this call ends the use: the
        // queue goes to -1 and the button is free again.
        f.Bus.ShowNextHintLine(true);
        Assert.Equal(-1, level.m_lineHintQuenue);
        Assert.False(level.m_isBoostInProgress[ConsumableLevelBoostType.LineHint]);
        Assert.Equal(1, f.Profiles.GetBoostCount(ConsumableLevelBoostType.LineHint));
    }

    [Fact]
    public void The_leave_warning_hears_the_pairs_found_and_to_find()
    {
        var f = m_fixture;
        var level = f.Start(PairsLevelFixture.PairsModel(20, pairs: 3));
        f.Tap(level.Objectives.First());

        var exit = f.Bus.GetLevelExitData();

        Assert.NotNull(exit);
        Assert.Equal("pairs", exit.LevelType);
        // One pair found of three in total; the second number is the whole and not what remains.
        Assert.Equal(1, exit.CurrentProgress);
        Assert.Equal(3, exit.OverallProgress);
    }

    [Fact]
    public void A_level_whose_template_names_no_pictures_plays_with_the_shipped_pictures_and_pieces()
    {
        var f = m_fixture;
        GamePictures.Register();
        var level = f.NewLevel();
        // Everything the fixture filled in is taken away again, so pictures and pieces can only
        // come from the registered defaults.
        level.m_toolsAtlas = new List<SpriteAtlas>();
        level.m_levelItemObj = null;
        level.m_commonTemplate = null;
        level.m_leavesTemplate = null;
        level.m_hintCircleTemplate = null;
        level.m_hintLineTemplate = null;
        var model = PairsLevelFixture.PairsModel(20, pairs: 4);
        model.CountOfBombs = 1;
        model.CristalCount = 1;

        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));

        Assert.Equal(4, level.Objectives.Count());
        Assert.All(level.Objectives.SelectMany(g => g), e => Assert.NotNull(e.SpriteRenderer?.Sprite));
        // Each of the four pairs shows a picture of its own, so no two pairs can be confused.
        Assert.Equal(4, level.Objectives.Select(g => g[0].SpriteRenderer!.Sprite!.Name).Distinct().Count());
        foreach (var group in level.Objectives.ToList())
        {
            f.Tap(group);
        }

        Assert.Single(f.Outcome.Wins);
    }

    [Fact]
    public void Each_level_plays_one_of_the_level_tracks_and_never_the_one_before()
    {
        var f = m_fixture;
        var container = new DiContainer(f.Host.World);
        container.Bind<EventHolder>().FromInstance(f.Bus).AsSingle();
        var audio = container.InstantiateComponent<AudioController>(new GameObject("Audio"));
        f.Host.StepFrame();
        var tracks = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            var level = f.NewLevel();
            // NewLevel has already constructed the level without audio. This second call supplies
            // it and must precede Initialize, after which the track is read.
            level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, audio: audio, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
            level.Initialize(PairsLevelFixture.PairsModel(20), null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
            tracks.Add(audio.m_previousLevelMusicTrackName);
            level.UnloadData();
        }

        Assert.All(tracks, t => Assert.Contains(t, Enum.GetNames<MusicTrackList>()));
        Assert.All(tracks, t => Assert.Contains(t, new[] { "ho_play_1", "ho_play_2", "ho_play_3" }));
        // Zipping the list with itself shifted by one compares each of the 12 tracks with its
        // successor, 11 comparisons in all. The shared audio controller remembers the last track
        // from level to level.
        Assert.All(tracks.Zip(tracks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
