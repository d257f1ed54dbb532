/*
 * Covers the loading of sprites by name from atlases, the service that copies an atlas into a
 * list, the name comparer and the disposable that wraps an action. The node tests build small
 * in-memory atlases, call LoadSprites and compare the node's Value and the captured error lines. A
 * missing or repeated name is logged as an error and skipped, so those tests check both the result
 * and the log.
 */
namespace Lanternmoor.Game.Tests.App.Containers;

/// <summary>Reads its own errors in the engine log, never those of the tests running beside it.</summary>
public sealed class SpriteLoadingTests : IDisposable
{
    private readonly LogCapture m_errorLog = new(LogType.Error);

    private List<string> Errors => m_errorLog.Lines;

    public void Dispose() => m_errorLog.Dispose();

    [Fact]
    public void Each_name_comes_from_the_first_atlas_that_has_it()
    {
        var first = Atlas("first", "x");
        var second = Atlas("second", "x", "y");
        var node = new RentimeLoadedSpriteListNode("tools", new List<string> { "x", "y" });

        node.LoadSprites(new[] { first, second });

        // Both atlases hold "x" and the first in the array wins; "y" is in the second alone, so
        // the search goes on past an atlas that lacks the name.
        Assert.Equal(new[] { first.GetSprite("x"), second.GetSprite("y") }, node.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_atlases_every_name_is_reported_missing()
    {
        var node = new RentimeLoadedSpriteListNode("tools", new List<string> { "x", "y" });

        node.LoadSprites(Array.Empty<SpriteAtlas>());

        // A name that is not found adds no null entry: Value is empty and the log has one line per
        // name, in the order of the names.
        Assert.Empty(node.Value);
        Assert.Equal(new[] { "x not found", "y not found" }, Errors);
    }

    [Fact]
    public void A_repeated_name_is_reported_and_skipped_and_each_load_starts_over()
    {
        var atlas = Atlas("tools", "x", "y");
        var names = new List<string> { "x", "x" };
        var node = new RentimeLoadedSpriteListNode("tools");
        node.SetNames(names);

        node.LoadSprites(new[] { atlas });
        Assert.Single(node.Value);
        // The duplicate is recognised by the name of the loaded sprite, which carries the
        // "(Clone)" suffix, hence its place in the message.
        Assert.Equal(new[] { "x(Clone) already exists" }, Errors);

        // The node keeps the list it was given, not a copy.
        names.Clear();
        names.Add("y");
        node.LoadSprites(new[] { atlas });
        // The sprite "x" from the first load is gone, so LoadSprites empties Value before filling
        // it.
        Assert.Equal(new[] { atlas.GetSprite("y") }, node.Value);
    }

    [Fact]
    public void The_loader_copies_an_atlas_in_its_own_order_and_gives_nothing_for_a_missing_path()
    {
        // The library is static and shared between tests, so a random path keeps this registration
        // from meeting another one.
        var path = "SpriteAtlases/Tests/" + Guid.NewGuid().ToString("N");
        PictureLibrary.RegisterAtlas(path, () => Atlas("loader", "c", "a", "b"));
        var loader = new SpriteAtlasLoaderService();

        var sprites = loader.GetSpritesByPath(path);
        // Emptying the returned list must not touch what the loader hands out next; the following
        // read still gives three sprites.
        sprites.Clear();

        // The order c, a, b is the order of adding; sorted names would give a, b, c.
        Assert.Equal(new[] { "c(Clone)", "a(Clone)", "b(Clone)" }, loader.GetSpritesByPath(path).Select(s => s.Name));
        Assert.Empty(loader.GetSpritesByPath(path + "/missing"));
    }

    [Fact]
    public void Sprites_sort_by_name()
    {
        var sprites = new List<Sprite> { Sprite("train_10"), Sprite("Train_2"), Sprite("apple") };

        sprites.Sort(new SpriteByNameComparer());

        Assert.Equal("apple", sprites[0].Name);
        // A null sprite sorts before any named one, and two distinct sprites with equal names
        // compare as 0.
        Assert.True(new SpriteByNameComparer().Compare(null, sprites[0]) < 0);
        Assert.Equal(0, new SpriteByNameComparer().Compare(sprites[1], Sprite(sprites[1].Name)));
    }

    [Fact]
    public void A_disposable_runs_its_action_on_every_dispose_and_nothing_without_one()
    {
        var runs = 0;
        var token = new Disposable(() => runs++);

        token.Dispose();
        token.Dispose();
        new Disposable(null).Dispose();

        // Two disposals of the token give two runs; the disposable with a null action adds none
        // and does not throw.
        Assert.Equal(2, runs);
    }

    private static SpriteAtlas Atlas(string path, params string[] names)
    {
        var atlas = new SpriteAtlas("Atlases/" + path);
        foreach (var name in names)
        {
            atlas.Add(Sprite(name));
        }

        return atlas;
    }

    private static Sprite Sprite(string name) => new(name, Texture.Solid(name, 1, 1, Color.White));
}
