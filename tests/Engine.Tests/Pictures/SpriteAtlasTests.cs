/*
 * Checks how sprite atlases hand out pictures and how the shared picture library caches atlases by
 * path. An atlas is filled with Add and then read through GetSprites or GetSprite, and the tests
 * hold both routes to the same loaded copies. Warnings are collected by a LogCapture opened before
 * the lookups. The library is reached through static calls, so its test registers a path of its
 * own and counts the builds.
 */
namespace Lanternmoor.Engine.Tests.Pictures;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void Pictures_come_out_in_the_order_added_as_loaded_copies()
    {
        var atlas = new SpriteAtlas("SpriteAtlases/UI/Icons");
        foreach (var name in new[] { "icon_energy_new", "icon_crystal", "circle_hint" })
        {
            atlas.Add(new Sprite(name, Texture.Solid(name, 4, 4, Color.White)));
        }

        var sprites = atlas.GetSprites();

        Assert.Equal(new[] { "icon_energy_new(Clone)", "icon_crystal(Clone)", "circle_hint(Clone)" }, sprites.Select(s => s.Name));
        // A copy is found by its plain name or with the (Clone) ending, and both give the object
        // already in the array rather than a fresh copy.
        Assert.Same(sprites[1], atlas.GetSprite("icon_crystal"));
        Assert.Same(sprites[1], atlas.GetSprite("icon_crystal(Clone)"));
        Assert.Same(atlas.Sprites[1].Texture, sprites[1].Texture);
        Assert.Equal("Icons", atlas.Name);
    }

    [Fact]
    public void A_missing_name_answers_null_every_time_and_logs_one_warning_per_name()
    {
        var atlas = new SpriteAtlas("SpriteAtlases/UI/Icons").Add(new Sprite("a", Texture.Solid("a", 2, 2, Color.White)));
        using var warnings = new LogCapture(LogType.Warning);

        foreach (var name in new[] { "royal_reward", "frame_gold", "royal_reward", "frame_gold", "royal_reward" })
        {
            Assert.Null(atlas.GetSprite(name));
        }

        // Splitting at the quotes and taking the last piece but one gives the last quoted text: "x
        // 'frame_gold' y" yields frame_gold. Five lookups of two names must leave two lines, in
        // order of first asking.
        Assert.Equal(["royal_reward", "frame_gold"], warnings.Lines.Where(w => w.StartsWith("[SpriteAtlas]", StringComparison.Ordinal)).Select(w => w.Split('\'')[^2]));
    }

    [Fact]
    public void The_library_builds_an_atlas_once_and_warns_once_for_a_missing_path()
    {
        var builds = 0;
        PictureLibrary.RegisterAtlas("Tests/Atlas/Once", () =>
        {
            builds++;
            return new SpriteAtlas("Tests/Atlas/Once");
        });
        using var warnings = new LogCapture(LogType.Warning);

        Assert.Same(PictureLibrary.LoadAtlas("Tests/Atlas/Once"), PictureLibrary.LoadAtlas("Tests/Atlas/Once"));
        Assert.Null(PictureLibrary.LoadAtlas("Tests/Atlas/Nowhere"));
        Assert.Null(PictureLibrary.LoadAtlas("Tests/Atlas/Nowhere"));

        Assert.Equal(1, builds);
        Assert.Single(warnings.Lines, w => w.Contains("Tests/Atlas/Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void Threads_reading_a_fresh_atlas_at_once_all_get_every_picture_as_the_same_objects()
    {
        for (var round = 0; round < 20; round++)
        {
            var atlas = new SpriteAtlas("Tests/Atlas/Shared");
            var texture = Texture.Solid("shared", 2, 2, Color.White);
            for (var i = 0; i < 2000; i++)
            {
                atlas.Add(new Sprite("p" + i, texture));
            }

            var results = new Sprite[8][];
            // The barrier holds the eight threads until the last has started, so their first reads
            // of the unread atlas overlap. With 2000 pictures, a half-filled array would show as
            // null entries.
            using var start = new Barrier(results.Length);
            var threads = Enumerable.Range(0, results.Length).Select(t => new Thread(() =>
            {
                start.SignalAndWait();
                results[t] = atlas.GetSprites();
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());

            Assert.All(results, r => Assert.DoesNotContain(null, r));
            Assert.All(results, r => Assert.Equal(atlas.GetSprites(), r));
        }
    }
}
