/*
 * Tests transformation at three depths: the fade curve of one element, HOTransformationBuilder
 * alone over many seeds, and whole levels played on the fixture's clock. Level tests use Start, or
 * NewLevel followed by Initialize, which builds groups from picture families. The first element of
 * a group carries looks A and B and the others are static copies of A, so a test that wants a
 * match first calls ForceTransformToA on the first element and then taps the group. Wins, losses
 * and saved state are read from the fixture, which the level shares, so saved state has to be set
 * before the level is made.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Transformation;

/// <summary>
/// The transformation level headless on a fixed clock over the pairs fixture's services: its two-look items and
/// their fade, the groups each type builds, the match rule that needs look A, the hint that locks a group in look A,
/// a restart that ends the old cycle, a win and a loss.
/// </summary>
public sealed class TransformationLevelTests : FixtureTests<PairsLevelFixture>
{
    /// <summary>
    /// Shared by all the sprites here, so looks are compared by sprite reference and not by pixels.
    /// </summary>
    private static readonly Texture s_texture = Texture.Solid("transformation-fixture", 8, 8, Color.White);

    public TransformationLevelTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
        // The lesson of the first transformation level is seen; the lesson test clears it.
        m_fixture.GameState.SetState(GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL, 1);
    }

    // The fade weight: 0 at the start, back and forth twice, 1 at the end.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.4f, 0f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.8f, 0f)]
    [InlineData(1f, 1f)]
    public void The_fade_flickers_twice_before_it_settles(float t, float weight)
    {
        var element = new GameObject("e").AddComponent<TransformationElement>();
        // The six cases are the turning points, a fifth of the fade apart; the values between them
        // are not pinned down.
        Assert.Equal(weight, element.FTransformation(t), 4);
    }

    /// <summary>
    /// The sizes are in build order and count the transforming item, so 2 is one item with one copy
    /// and 3 is one with two. The mixed type alternates, starting with 2.
    /// </summary>
    [Theory]
    [InlineData("transformation", new[] { 2, 2, 2, 2, 2 })]
    [InlineData("transformationTripples", new[] { 3, 3, 3, 3, 3 })]
    [InlineData("transformationTripplespairs", new[] { 2, 3, 2, 3, 2 })]
    public void Each_type_builds_one_transforming_item_and_static_copies_of_its_look_a(string type, int[] sizes)
    {
        var level = Start(Model(type, 5));

        // Handed back last built first.
        Assert.Equal(sizes.Reverse(), level.Objectives.Select(g => g.Length));
        var keysA = level.Objectives.Select(g => g[0].KeyA).ToList();
        Assert.Equal(keysA.Count, keysA.Distinct().Count());
        foreach (var group in level.Objectives)
        {
            Assert.True(group[0].CanTransform);
            // No look B may serve as another group's look A, or a turned item would seem to belong
            // with that group's copies.
            Assert.DoesNotContain(group[0].KeyB, keysA);
            Assert.All(group.Skip(1), e => Assert.False(e.CanTransform));
            Assert.All(group.Skip(1), e => Assert.Equal(group[0].KeyA, e.m_keyInPair));
            Assert.All(group.Skip(1), e => Assert.Same(group[0].m_spriteRendererA!.Sprite, e.m_spriteRendererA!.Sprite));
            Assert.NotSame(group[0].m_spriteRendererA!.Sprite, group[0].m_spriteRendererB!.Sprite);
        }
    }

    [Fact]
    public void A_group_matches_only_while_its_transforming_item_counts_as_look_a()
    {
        var f = m_fixture;
        var level = Start(Model("transformation", 3));
        var group = level.Objectives[0];
        // Jumps straight to look B without a fade, so the tap below meets a group that must not
        // match.
        group[0].TransformInstantly();
        Assert.False(group[0].StateA);

        f.Tap(group);
        Assert.Equal(0, level.m_hitCount);
        Assert.Contains(group, level.Objectives);

        // A fade from B to A makes the group matchable from its first frame.
        group[0].ForceTransformToA();
        Assert.True(group[0].StateA);
        // The failed attempt left some elements selected, and tapping a selected element puts it
        // down again. So just the unselected ones are tapped.
        f.Tap(group.Where(e => !e.m_isActive));
        Assert.Equal(1, level.m_hitCount);
        Assert.DoesNotContain(group, level.Objectives);
    }

    [Fact]
    public void A_hint_during_a_fade_to_b_brings_the_group_back_to_a_and_locks_it_there()
    {
        var f = m_fixture;
        var level = Start(Model("transformation", 1));
        var group = level.Objectives[0];
        group[0].TransformLook();
        // Half a second lands inside the fade, which the next check confirms, so the hint really
        // interrupts a change under way.
        f.Host.StepSeconds(0.5f);
        Assert.True(group[0].TransformationInProgress);

        Assert.True(level.ShowHintCircle());
        f.Host.StepSeconds(5f);

        Assert.True(group[0].StateA);
        Assert.True(group[0].LockedByHint);
        // A further request to change must be ignored under the lock; four seconds give a wrongly
        // started fade time to show.
        group[0].TransformLook();
        f.Host.StepSeconds(4f);
        Assert.True(group[0].StateA);
    }

    [Fact]
    public void The_cycle_turns_items_to_b_and_back_and_a_restart_ends_the_old_cycle()
    {
        var f = m_fixture;
        var level = Start(Model("transformation", 8));
        f.Host.StepSeconds(0.2f);
        Assert.True(level.CycleRunning);
        var seenB = false;
        // Which item turns, and when, is left to the cycle, so this polls in tenths of a second
        // for up to twenty seconds and stops at the first item in look B.
        for (var i = 0; i < 200 && !seenB; i++)
        {
            f.Host.StepSeconds(0.1f);
            seenB = level.Objectives.Any(g => !g[0].StateA);
        }

        Assert.True(seenB, "no item turned to look B");

        // Checked without stepping the clock: the old cycle must be gone and the items back in
        // look A as soon as StartLevel returns.
        level.StartLevel();
        Assert.False(level.CycleRunning);
        Assert.All(level.Objectives, g => Assert.True(g[0].StateA));
    }

    [Fact]
    public void Finding_every_group_wins_and_the_clock_running_out_loses()
    {
        var f = m_fixture;
        var won = Start(Model("transformationTripplespairs", 4));
        // Walks a copy of the list, because a matched group is removed from Objectives.
        foreach (var group in won.Objectives.ToList())
        {
            group[0].ForceTransformToA();
            f.Tap(group);
        }

        Assert.Single(f.Outcome.Wins);
        Assert.Equal(LevelBase.GameState.Win, won.m_currentState);

        // A second level on the same fixture. Its ten second clock is overrun by five, and the
        // single loss also shows that the finished level does not add one.
        var lost = Start(Model("transformation", 4, seconds: 10));
        f.Host.StepSeconds(15f);
        Assert.Single(f.Outcome.Losses);
        Assert.Equal(LevelBase.GameState.Lose, lost.m_currentState);
    }

    [Fact]
    public void A_build_short_of_pictures_builds_what_fits_and_the_level_counts_its_goal_from_it()
    {
        var f = m_fixture;
        // Two families of three make six pictures, while nine groups would need eighteen, as a
        // group takes one picture for each look.
        var level = NewLevel(families: 2, perFamily: 3);
        level.Initialize(Model("transformation", 9), null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));

        Assert.InRange(level.Objectives.Count, 1, 2);
        // The goal must follow what was built and not the nine asked for, or the win below could
        // not be reached.
        Assert.Equal(level.Objectives.Count, level.Goal);
        Assert.NotEmpty(level.m_builder!.Report.Shortfalls);
        foreach (var group in level.Objectives.ToList())
        {
            group[0].ForceTransformToA();
            f.Tap(group);
        }

        Assert.Single(f.Outcome.Wins);
    }

    // Over many draws every build ends, takes each picture once and builds what was asked while pictures last.
    [Fact]
    public void Builds_over_a_thousand_seeds_end_and_use_every_picture_once()
    {
        var screen = LevelBuilderScreen.ForPixels(1920, 1080);
        var families = Families(3, 12);
        var parent = new GameObject("parent").Transform;
        for (var seed = 0; seed < 1000; seed++)
        {
            // The seed also picks the case: type by seed % 3, 1 to 14 groups and 0 to 4 fakes.
            // Seed 17 gives the mixed type with 4 groups and 2 fakes.
            var random = new RandomSource(seed);
            var type = new[] { "transformation", "transformationTripples", "transformationTripplespairs" }[seed % 3];
            var model = Model(type, 1 + (seed % 14));
            model.FakeCount = seed % 5;
            var builder = new HOTransformationBuilder(screen, random: random);
            var element = LegacyItemServices.With(NewElement, m_fixture.Bus, null, null, m_fixture.GameState, static () => Vector3.Zero);
            var fake = LegacyItemServices.With(NewFake, m_fixture.Bus, null, null, m_fixture.GameState, static () => Vector3.Zero);
            // The builder gets a copy of the families, so pictures it takes out are still there
            // for the next seed.
            builder.BuildSimpleItems(new(model, element, parent, null, fake, fake, null, [], [], HeapBuildFixture.AreasFor(screen)), HOTransformationBuilder.CopyList(families), fake, out var groups, out var fakes);
            // Counts both looks of the first element and the fakes. The static copies are left out
            // because they share look A's sprite on purpose.
            var pictures = groups.SelectMany(g => new[] { g[0].m_spriteRendererA!.Sprite, g[0].m_spriteRendererB!.Sprite }).Concat(fakes.Select(x => x.SpriteRenderer!.Sprite)).ToList();
            Assert.Equal(pictures.Count, pictures.Distinct().Count());
            Assert.True(groups.Count <= model.PairCount);
            // A group uses two pictures whatever its size, since copies share one. Of the 36
            // pictures, a need of up to 30 must be met in full; above that, as with 14 groups and
            // 3 fakes (31), fewer groups are accepted.
            if ((2 * model.PairCount) + model.FakeCount <= 30)
            {
                Assert.Equal(model.PairCount, groups.Count);
            }

            // Clears the parent at once, so items do not pile up over the seeds. The list is
            // copied because destroying a child changes it.
            foreach (var child in parent.Children.ToList())
            {
                GameObject.DestroyImmediate(child.GameObject);
            }
        }
    }

    [Fact]
    public void The_first_transformation_level_lays_its_lesson_out_and_hands_over_to_the_cycle_after_a_match()
    {
        var f = m_fixture;
        // Undoes the constructor's setting before Start, so the level opens with its lesson.
        f.GameState.SetState(GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL, 0);

        // Enough groups that the cycle, once it takes over, does not end at once (it stops at three groups left).
        var level = Start(Model("transformation", 8));
        Assert.True(level.m_tutorialActive);
        var first = level.m_instants[0];
        // The lesson opens with its item in look B at a set place, and five seconds later it must
        // be back in A.
        Assert.False(first.StateA);
        Assert.Equal(-3f, first.Transform.Position.X, 3);

        f.Host.StepSeconds(5f);
        Assert.True(first.StateA);
        var group = level.Objectives.First(g => g.Contains(first));
        first.ForceTransformToA();
        f.Tap(group);
        // Leaves time for the lesson to close and the ordinary cycle to take over.
        f.Host.StepSeconds(12f);
        Assert.False(level.m_tutorialActive);
        Assert.True(level.CycleRunning);
    }

    // Under fog: the dark comes up at load, a selection rises with its shine and goes back when put down, each
    // found group grows the light a fifth, and the win takes the fog away.
    [Fact]
    public void Under_fog_the_light_follows_the_selection_rises_and_each_group_grows_the_light_until_the_win()
    {
        var f = m_fixture;
        var model = Model("transformation", 3);
        model.IsFog = true;
        var level = Start(model);
        f.Host.StepSeconds(0.5f);
        var fog = level.FogLight.Fog!;
        Assert.True(level.m_darkEnabled && fog.GameObject.ActiveSelf);
        Assert.Equal(level.m_darkDensity, fog.Circle.Color.A, 3);

        // Uses a static copy, whose look the cycle cannot change while it is picked up and put
        // down.
        var item = level.Objectives[0][1];
        var z = item.Transform.LocalPosition.Z;
        item.HandlePress();
        item.HandleRelease();
        // Raising lowers Z by RAISE, and the level keeps the item's id as long as it is up. The
        // second press must restore the exact depth and drop the id.
        Assert.Equal(z - FogLight.RAISE, item.Transform.LocalPosition.Z, 3);
        Assert.Contains(item.GameObject.InstanceId, level.FogLight.Raised);
        item.HandlePress();
        item.HandleRelease();
        Assert.Equal(z, item.Transform.LocalPosition.Z, 3);
        Assert.Empty(level.FogLight.Raised);

        var scales = new List<float>();
        foreach (var group in level.Objectives.ToList())
        {
            group[0].ForceTransformToA();
            f.Tap(group);
            // Gives the light time to finish growing before its size is read.
            f.Host.StepSeconds(0.3f);
            scales.Add(MathF.Round(fog.Lighter.LocalScale.X, 3));
        }

        // The light grows by 0.2 per group from a scale of 1; the rounding above hides float
        // error.
        Assert.Equal([1.2f, 1.4f, 1.6f], scales);
        Assert.Single(f.Outcome.Wins);
        Assert.False(level.m_darkEnabled);
        f.Host.StepSeconds(0.5f);
        // The dark flag falls with the win, but the fog object is switched off a little later,
        // hence the extra half second.
        Assert.False(fog.GameObject.ActiveSelf);
    }

    private static LevelModel Model(string type, int groups, int seconds = 120) => new()
    {
        LevelNumber = 20,
        Type = type,
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = groups,
        FakeCount = 2,
        Groups = [0],
    };

    /// <summary>
    /// Three families of twelve give 36 pictures, enough for the tests that want their full group
    /// count. No frame is stepped, so a test sees the level just as Initialize left it.
    /// </summary>
    private LevelTransformation Start(LevelModel model)
    {
        var level = NewLevel(families: 3, perFamily: 12);
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        return level;
    }

    /// <summary>
    /// Leaves Initialize to the caller, which must run it after this: services, templates, atlas
    /// and name lists all have to be set by then.
    /// </summary>
    private LevelTransformation NewLevel(int families, int perFamily)
    {
        var f = m_fixture;
        var level = new GameObject("LevelTransformation").AddComponent<LevelTransformation>();
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
        level.ConstructTransformation(f.Session);
        level.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
        level.m_levelItemObj = NewElement;
        level.m_fakeTemplate = NewFake;
        level.m_commonTemplate = NewFake;
        level.m_leavesTemplate = parent => new GameObject("Leaf", parent).AddComponent<LeavesHO>().GameObject;
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        var atlas = new SpriteAtlas("Fixture/Transformation");
        foreach (var sprite in Families(families, perFamily).SelectMany(x => x))
        {
            atlas.Add(sprite);
        }

        level.m_toolsAtlas = [atlas];
        // These nodes hold names, not sprites, so the pattern must stay the same as in Families,
        // such as "F0 3" for the fourth picture of the first family.
        level.m_toolArr = Enumerable.Range(0, families)
            .Select(k => new RentimeLoadedSpriteListNode("f" + k, Enumerable.Range(0, perFamily).Select(i => $"F{k} {i}").ToList()))
            .ToList();
        return level;
    }

    private static List<List<Sprite>> Families(int count, int size) =>
        Enumerable.Range(0, count).Select(k => Enumerable.Range(0, size).Select(i => new Sprite($"F{k} {i}", s_texture)).ToList()).ToList();

    /// <summary>
    /// Takes the level's own element factory, so the items carry the two renderers that the look
    /// checks read.
    /// </summary>
    private static GameObject NewElement(Transform parent) => LevelTransformation.BuildElementUnder(parent);

    /// <summary>
    /// A plain one-look element, enough for fakes and common items, which do not transform.
    /// </summary>
    private static GameObject NewFake(Transform parent)
    {
        var go = new GameObject("HO_Element", parent);
        go.AddComponent<HO_Element>();
        return go;
    }
}
