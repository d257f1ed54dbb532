/*
 * Plays stack levels on their own, with a level built by hand in Start over the fixture's services
 * and generated picture atlases. Items stand in five stacks, of which only the lowest places are
 * shown, and a group can be taken once all its items have come into those places. Fakes are the
 * items with a negative m_keyInPair and belong to no group. The tests find a fully shown group
 * through PlaceOf, tap it, and read the stacks, the hit count and the recorded outcome.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Stack;

/// <summary>A stack level played headless on a fixed clock over the pairs fixture's services.</summary>
public sealed class StackLevelTests : FixtureTests<PairsLevelFixture>
{
    private static readonly Texture s_texture = Texture.Solid("stack-fixture", 8, 8, Color.White);

    public StackLevelTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
    }

    /// <summary>
    /// The fakes argument counts the hidden fakes of each stack. The deal adds as many again as
    /// there are visible places, so the total on the board is 5 * (fakes + VisiblePlaces).
    /// </summary>
    public static LevelModel Model(string type = "stack", int groups = 6, int fakes = 1, int seconds = 90) => new()
    {
        LevelNumber = 20,
        Type = type,
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = groups,
        FakeCount = fakes,
        Groups = [0],
    };

    [Theory]
    [InlineData("stack", 2)]
    [InlineData("stackTripples", 3)]
    [InlineData("stackHalves", 2)]
    public void Taking_every_group_as_it_shows_wins_once_with_fakes_left_on_the_belts(string type, int size)
    {
        var f = m_fixture;
        var level = Start(Model(type));
        Assert.Equal(6, level.m_goal);
        Assert.All(level.m_currentObjectives, g => Assert.Equal(size, g.Length));
        Assert.Equal(5 * (1 + StackDeal.VisiblePlaces), level.m_stacks.Sum(s => s.Count(e => e.m_keyInPair < 0)));

        // Six groups need six passes. The guard ends the loop after twenty if taps stop removing
        // groups, and the outcome checks then fail.
        var guard = 0;
        while (level.m_currentObjectives.Count > 0 && guard++ < 20)
        {
            // First throws when no group is wholly shown, so a deadlocked board fails here. The
            // search is repeated on each pass, since every taken group slides new items into view.
            var group = level.m_currentObjectives.First(g => g.All(e => level.PlaceOf(e).Place < StackDeal.VisiblePlaces));
            f.Tap(group);
        }

        Assert.Single(f.Outcome.Wins);
        Assert.Equal(LevelBase.GameState.Win, level.m_currentState);
        Assert.Equal(6, level.m_hitCount);
        Assert.All(level.m_stacks, s => Assert.All(s, e => Assert.Equal(-1, e.m_keyInPair)));
    }

    [Fact]
    public void A_found_group_leaves_its_stacks_and_what_stood_above_slides_down_one_place_shown_as_it_arrives()
    {
        var f = m_fixture;
        var level = Start(Model());
        var group = level.m_currentObjectives.First(g => g.All(e => level.PlaceOf(e).Place < StackDeal.VisiblePlaces));
        var (stack, place) = level.PlaceOf(group[0]);
        // Taken before the tap, as the stack changes once the group is found. The test follows
        // only the stack of the group's first item.
        var above = level.m_stacks[stack].Skip(place + 1).ToList();
        var belt = level.m_beltAnimator!.m_beltList[stack];
        var beltRest = belt.LocalPosition;

        f.Tap(group.Take(1));
        Assert.Equal(0, level.m_hitCount);
        Assert.True(group[0].m_isActive);
        f.Tap(group.Skip(1));

        Assert.Equal(1, level.m_hitCount);
        Assert.Equal(-1, level.PlaceOf(group[0]).Stack);
        // The item at index i stood at place + 1 + i and must now be at place + i: with a group
        // item taken from place 1, the one from place 4 arrives at 3. The drop is a single place
        // because a group's items lie on different stacks.
        for (var i = 0; i < above.Count; i++)
        {
            var at = StackBuilder.PlaceOf(stack, place + i);
            Assert.Equal(at.X, above[i].Transform.LocalPosition.X, 3);
            Assert.Equal(at.Y, above[i].Transform.LocalPosition.Y, 3);
            // Only places below VisiblePlaces are shown, so an item that slides across that border
            // becomes active.
            Assert.Equal(place + i < StackDeal.VisiblePlaces, above[i].GameObject.ActiveSelf);
        }

        Assert.Equal(beltRest, belt.LocalPosition);
    }

    [Fact]
    public void A_fake_never_completes_a_group_and_the_hint_offers_only_a_group_shown_whole()
    {
        var f = m_fixture;
        var level = Start(Model(fakes: 3));
        var fake = level.m_stacks.SelectMany(s => s.Take(StackDeal.VisiblePlaces)).First(e => e.m_keyInPair < 0);
        // A fake can be selected like any other item, but it adds no hit.
        f.Tap([fake]);
        Assert.Equal(0, level.m_hitCount);
        Assert.True(fake.m_isActive);

        level.ShowHintCircleWithoutAnim();
        // Each hint circle is a child of the item it marks, so the parent leads back to the group
        // being offered.
        var circled = level.m_hintObjects.Select(h => h.Transform.Parent!.GetComponent<HO_Element>()!).ToList();
        Assert.NotEmpty(circled);
        var hinted = level.m_currentObjectives.Single(g => g.Contains(circled[0]));
        Assert.All(hinted, e => Assert.InRange(level.PlaceOf(e).Place, 0, StackDeal.VisiblePlaces - 1));
    }

    [Fact]
    public void The_clock_running_out_while_a_group_flies_waits_for_the_check_after_the_flight()
    {
        var f = m_fixture;
        var level = Start(Model(seconds: 4));
        // With the half second from Start, about 4.7 seconds have passed, so the four-second clock
        // runs out during the 0.45-second step below, before the group has landed.
        f.Host.StepSeconds(4.2f);
        var group = level.m_currentObjectives.First(g => g.All(e => level.PlaceOf(e).Place < StackDeal.VisiblePlaces));
        // Pressed and released directly, with no step in this test before the lock is read, so it
        // is seen while the flight has only begun.
        foreach (var element in group)
        {
            element.HandlePress();
            element.HandleRelease();
        }

        Assert.True(level.m_loseLevelLocked);
        f.Host.StepSeconds(0.45f);
        Assert.True(level.m_timer!.CurrentTime <= 0f);
        Assert.Empty(f.Outcome.Losses);

        f.Host.StepSeconds(1.5f);
        Assert.Equal(1, level.m_hitCount);
        Assert.Single(f.Outcome.Losses);
        Assert.False(level.m_loseLevelLocked);
    }

    [Fact]
    public void A_restart_deals_again_from_the_levels_full_picture_set()
    {
        var f = m_fixture;
        var level = Start(Model(groups: 8, fakes: 2));
        // The picture count must be the same after every restart; a deal that used up the level's
        // own set would lower it.
        var pictures = level.m_toolArr.Count;
        for (var restart = 0; restart < 5; restart++)
        {
            level.OnRestart();
            level.StartLevel();
            f.Host.StepSeconds(0.5f);
            Assert.Equal(8, level.m_currentObjectives.Count);
            Assert.Equal(pictures, level.m_toolArr.Count);
            // Five stacks, each with two hidden fakes and one for each visible place. IsAlive
            // leaves out destroyed items, so remains of an earlier deal are not counted.
            Assert.Equal(5 * (2 + StackDeal.VisiblePlaces), level.m_stacks.Sum(s => s.Count(e => e.m_keyInPair < 0 && e.IsAlive())));
        }
    }

    private LevelStack Start(LevelModel model)
    {
        var f = m_fixture;
        var level = new GameObject("LevelStack").AddComponent<LevelStack>();
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
        level.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
        level.m_levelItemObj = parent => new GameObject("HO_Element", parent).AddComponent<HO_Element>().GameObject;
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        var atlas = new SpriteAtlas("Fixture/Tools");
        var halves = new SpriteAtlas("Fixture/Halves");
        // Sixty whole pictures and sixty pairs of halves, where both halves share a number, as in
        // "Half 07 left" and "Half 07 right". Both atlases are supplied for every level type, so
        // one Start serves them all.
        foreach (var k in Enumerable.Range(0, 60))
        {
            atlas.Add(new Sprite($"Item {k:00}", s_texture));
            halves.Add(new Sprite($"Half {k:00} left", s_texture));
            halves.Add(new Sprite($"Half {k:00} right", s_texture));
        }

        level.m_toolsAtlas = [atlas];
        level.m_halvesAtlas = [halves];
        f.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + model.Type, 1);
        // Comes after the services, templates, atlases and stored key, since it builds the board
        // from them. The half second that follows lets the level get going before a test touches
        // it.
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        f.Host.StepSeconds(0.5f);
        return level;
    }
}
