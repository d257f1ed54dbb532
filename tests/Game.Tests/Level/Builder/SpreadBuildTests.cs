/*
 * Checks that item builders give the same result when their steps are spread over frames as when
 * they run in one go. Build makes a freshly seeded scene, picks the builder by the level's type
 * and hands it either no start or a StagedStart. RunFrames then has to drain that start before
 * Snapshot turns the items into plain values, since the builder's list may still be filling until
 * then. The last test sends a level through a whole LevelBuilderScene instead, to see which
 * results are there before the frames run and which only after.
 */
namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>
/// A level's items made a few a frame behind the loading screen, as the window host builds them, against the build
/// at once: whatever the number of frames, the same items, with the same pictures, in the same places and order,
/// and what follows the items in the build runs only after the last of them.
/// </summary>
public sealed class SpreadBuildTests
{
    private static StagedStart? Start(int budgetMs) => SpreadFrames.Start(budgetMs);

    private static int RunFrames(StagedStart? start) => SpreadFrames.RunFrames(start);

    /// <summary>
    /// Turns items into value tuples, so two lists of different objects compare by content and by
    /// order. The picture goes in by name because each Build call creates its own sprites.
    /// </summary>
    private static List<(int Id, string? Picture, bool Grey, Vector3 Position, float Rotation, Vector3 Scale)> Snapshot(List<LevelItem> items) =>
        items.Select(i => (i.ID, i.Sprite?.Name, i.IsBW, i.Transform.LocalPosition, i.Transform.LocalRotation, i.Transform.LocalScale)).ToList();

    /// <summary>
    /// The black and white column reaches only the pairs, halves, bigsmall and transformation
    /// builders; the other arms of Build drop it, so setting it in their rows would change nothing.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Levels => new()
    {
        // type, pairs, decoys, heap, black and white
        { "pairs", 8, 6, false, false },
        { "pairs", 6, 4, true, false },
        { "pairs", 5, 0, false, true },
        { "halves", 4, 3, false, false },
        { "pairs", 14, 20, false, false },
        { "tripples", 6, 5, false, false },
        { "tripplespairs", 5, 3, false, false },
        { "bigsmall", 8, 4, false, true },
        { "bigsmall", 7, 2, true, false },
        { "transformation", 6, 4, false, true },
        { "transformationBigSmol", 6, 3, false, false },
        { "transformationTripples", 4, 3, false, false },
        { "associations", 6, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_built_over_frames_has_the_same_items_as_one_built_at_once(string type, int pairs, int fakes, bool heap, bool grey)
    {
        // A budget of -1 yields a null start, so nothing is left waiting and this is the reference
        // result.
        var once = Build(type, pairs, fakes, heap, grey, budgetMs: -1, out _);
        foreach (var budget in new[] { 0, 3 })
        {
            var spread = Build(type, pairs, fakes, heap, grey, budget, out var frames);
            // Guards the comparison: a builder that ignored its start would leave no waiting step,
            // report 0 frames and still match the reference.
            Assert.True(frames > 1, $"built in {frames} frames");
            Assert.Equal(once, spread);
        }
    }

    [Fact]
    public void A_level_whose_pictures_run_out_stops_its_pairs_there_as_at_once()
    {
        var once = Build("pairs", 9, 2, false, false, budgetMs: -1, out _, pictures: 6, spares: false);
        var spread = Build("pairs", 9, 2, false, false, budgetMs: 0, out _, pictures: 6, spares: false);

        Assert.Equal(once, spread);
        // Nine full pairs would give 18 items with a positive identifier. Fewer proves that six
        // pictures did run out, which the equality above can't show.
        Assert.True(once.Count(i => i.Id > 0) < 18);
    }

    [Fact]
    public void What_follows_the_items_in_a_level_build_runs_after_the_last_of_them()
    {
        var start = new StagedStart(TimeSpan.Zero);
        using var scene = new LevelBuilderScene(start);
        var started = 0;
        scene.Bus.OnLevelStartEvent += _ => started++;
        var level = scene.Scene.Level("pairs", pairs: 6, fakes: 3, more: l => l.CountOfBombs = 2);
        level.Groups = new List<int> { 0 };

        scene.Builder.Build(level, null);
        // The level start is announced within Build itself, while the items are still waiting for
        // their frames and the level data has no list yet.
        Assert.Equal(1, started);
        Assert.Null(scene.Data.LevelItems);
        var frames = RunFrames(start);

        var data = scene.Data;
        // The level asks for 6 pairs and 3 fakes, nine in all, so the build must take more frames
        // than that.
        Assert.True(frames > 9, $"built in {frames} frames");
        Assert.Equal(6, data.PairCount);
        // Six pairs make 12 items, the 3 fakes bring 15 and the 2 bombs 17.
        Assert.Equal(17, data.LevelItems!.Count);
        Assert.Equal(2, data.LevelItems.Count(i => i is LevelItemBombs));
        Assert.Equal(-210f, data.m_topZ);
    }

    /// <summary>
    /// The list is fetched before any frame has run, so the later steps must add to this same list
    /// for the snapshot to see their items.
    /// </summary>
    private static List<LevelItem> Transformed(TransformationBuilder builder, StagedStart? start)
    {
        builder.Build(start);
        return builder.GetLevelItems();
    }

    private static List<LevelItem> Associated(AssociationBuilder builder, StagedStart? start)
    {
        builder.Build(start);
        return builder.GetLevelItems();
    }

    // Ten results, each made of its two pictures.
    private static Dictionary<Sprite, List<Sprite>> Recipes() =>
        Enumerable.Range(0, 10).ToDictionary(k => BuildScene.Picture("result" + k), k => new List<Sprite> { BuildScene.Picture("part" + k + "a"), BuildScene.Picture("part" + k + "b") });

    /// <summary>
    /// Every random source gets the same seed on each call, so two calls with equal arguments
    /// differ only by their budget. The frame count is 0 for a build at once.
    /// </summary>
    private List<(int Id, string? Picture, bool Grey, Vector3 Position, float Rotation, Vector3 Scale)> Build(string type, int pairs, int fakes, bool heap, bool grey, int budgetMs, out int frames, int pictures = 40, bool spares = true)
    {
        using var scene = new BuildScene(seed: 11);
        // Both services need their fixed sequence before a builder is created, as several builders
        // start their work in the constructor.
        scene.Container.Resolve<ItemGridService>().Random = new RandomSource(3);
        scene.Container.Resolve<CellService>().Random = new RandomSource(4);
        var level = scene.Level(type, pairs, fakes, l => l.IsHeap = heap);
        var sprites = type == "halves" ? BuildScene.Halves(pictures / 2) : BuildScene.Pictures("p", pictures);
        var start = Start(budgetMs);
        var trash = spares ? BuildScene.Pictures("t", 30) : null;
        var random = new RandomSource(5);
        // Builders that take the start in their constructor are read directly; the others get it
        // through Build in the two helpers. The last arm serves both pairs and halves.
        var items = type switch
        {
            "tripples" => new TripleBuilder(level, scene.Items, sprites, trash, scene.Services(random), start).GetLevelItems(),
            "tripplespairs" => new TriplesPairBuilder(level, scene.Items, sprites, trash, scene.Services(random), start).GetLevelItems(),
            "bigsmall" => new BigSmallBuilder(level, scene.Items, sprites, grey ? Material.Greyscale : null, trash, scene.Services(random), start).GetLevelItems(),
            "transformation" => Transformed(new TransformationBuilder(level, scene.TransformItems, BuildScene.Shapes(12, 12, 8), scene.Items, grey ? Material.Greyscale : null, scene.Services(random)), start),
            "transformationBigSmol" => Transformed(new TransformationBigSmolBuilder(level, scene.TransformItems, BuildScene.Shapes(12, 12, 8), scene.Items, scene.Services(random)), start),
            "transformationTripples" => Transformed(new TransforamstionTriplePaerBuild(level, scene.TransformItems, BuildScene.Shapes(12, 12, 8), scene.Items, scene.Services(random)), start),
            "associations" => Associated(new AssociationBuilder(level, scene.Items, Recipes(), scene.Services(random)), start),
            _ => new PairBuilder(level, scene.Items, sprites, grey ? Material.Greyscale : null, trash, scene.Services(random), scene.Application.Data.GameState, start).GetLevelItems(),
        };
        // The frames must run before the snapshot and inside this method, because the scene is
        // disposed on return.
        frames = RunFrames(start);
        return Snapshot(items);
    }
}
