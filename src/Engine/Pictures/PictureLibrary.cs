using System.Diagnostics;

namespace Lanternmoor.Engine;

/// <summary>
/// Where pictures and atlases are found by resource path. Recipes register a builder per path once at
/// start-up (shared by every world); the first request builds the picture or atlas and keeps it, so a
/// picture is painted once per run. A missing path answers null and logs a warning once.
/// <para>
/// <see cref="Warm"/> paints pictures ahead on worker threads. Each path is painted by one thread only: a
/// request for a picture a worker is still painting waits for that worker and gets the same object; a
/// request for one nobody has started paints it at once on the caller's thread, and with
/// <see cref="ReportLatePaints"/> says so in the log. Every painted texture is announced through
/// <see cref="Painted"/>, so that a drawing backend can upload it a little per frame before it is drawn.
/// </para>
/// <para>
/// An owner that is done with an atlas lets it go (<see cref="LetGo"/>, a single picture <see cref="LetGoPicture"/>);
/// <see cref="ReleaseLetGo"/> then forgets it and releases its textures, and the next request paints it again.
/// </para>
/// </summary>
public static class PictureLibrary
{
    private static readonly object s_gate = new();
    private static readonly Dictionary<string, Func<Sprite>> s_spriteRecipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<SpriteAtlas>> s_atlasRecipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Lazy<Sprite>> s_sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Lazy<SpriteAtlas>> s_atlases = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_letGo = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_picturesLetGo = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);
    private static int s_paintsUnderWay;

    /// <summary>Raised once for each texture of a freshly painted picture or atlas, on the thread that painted it.</summary>
    public static event Action<Texture>? Painted;

    /// <summary>
    /// Whether <see cref="ReleaseLetGo"/> also settles the managed heap once it released something (set by a window
    /// host, whose memory a player's machine pays for; a headless run leaves it off and skips the full collection).
    /// </summary>
    public static bool CompactsOnRelease { get; set; }

    /// <summary>Whether a picture or atlas is being painted now, on any thread.</summary>
    public static bool IsPainting => Volatile.Read(ref s_paintsUnderWay) > 0;

    /// <summary>Whether a picture painted on demand (not ahead) is logged with its path and cost (debug runs).</summary>
    public static bool ReportLatePaints { get; set; }

    /// <summary>Registers (or replaces) the recipe of a single picture at a path such as "Sprites/UI/btn_close".</summary>
    public static void RegisterSprite(string path, Func<Sprite> recipe)
    {
        lock (s_gate)
        {
            s_spriteRecipes[path] = recipe;
            s_sprites.Remove(path);
            s_picturesLetGo.Remove(path);
            s_warned.Remove(path);
        }
    }

    /// <summary>Registers (or replaces) the recipe of an atlas at a path such as "SpriteAtlases/UI/Icons".</summary>
    public static void RegisterAtlas(string path, Func<SpriteAtlas> recipe)
    {
        lock (s_gate)
        {
            s_atlasRecipes[path] = recipe;
            s_atlases.Remove(path);
            s_letGo.Remove(path);
            s_warned.Remove(path);
        }
    }

    /// <summary>Whether a picture recipe is registered at the path.</summary>
    public static bool HasSprite(string path)
    {
        lock (s_gate)
        {
            return s_spriteRecipes.ContainsKey(path);
        }
    }

    /// <summary>Whether an atlas recipe is registered at the path.</summary>
    public static bool HasAtlas(string path)
    {
        lock (s_gate)
        {
            return s_atlasRecipes.ContainsKey(path);
        }
    }

    /// <summary>Whether the atlas at the path is painted and kept (not merely being painted).</summary>
    public static bool IsAtlasPainted(string path)
    {
        lock (s_gate)
        {
            return s_atlases.TryGetValue(path, out var entry) && entry.IsValueCreated;
        }
    }

    /// <summary>The picture at the path, painted on first use; null with a warning (once) when none is registered.</summary>
    public static Sprite? LoadSprite(string path)
    {
        Lazy<Sprite>? entry;
        lock (s_gate)
        {
            entry = SpriteEntry(path);
            s_picturesLetGo.Remove(path);
        }

        return entry is null ? null : Take(entry, path, s_sprites);
    }

    /// <summary>The atlas at the path, built on first use; null with a warning (once) when none is registered.</summary>
    public static SpriteAtlas? LoadAtlas(string path)
    {
        Lazy<SpriteAtlas>? entry;
        lock (s_gate)
        {
            entry = AtlasEntry(path);
            s_letGo.Remove(path);
        }

        return entry is null ? null : Take(entry, path, s_atlases);
    }

    /// <summary>
    /// Starts painting the given atlases and pictures on worker threads (paths painted or being painted cost
    /// nothing, unknown paths are skipped); the task completes when all of them are painted.
    /// </summary>
    public static Task Warm(IEnumerable<string> atlasPaths, IEnumerable<string>? spritePaths = null)
    {
        var jobs = new List<Task>();
        lock (s_gate)
        {
            foreach (var path in atlasPaths)
            {
                s_letGo.Remove(path);
                if (s_atlasRecipes.ContainsKey(path) && AtlasEntry(path) is { IsValueCreated: false } entry)
                {
                    jobs.Add(Task.Run(() => Paint(entry, path, s_atlases)));
                }
            }

            foreach (var path in spritePaths ?? [])
            {
                s_picturesLetGo.Remove(path);
                if (s_spriteRecipes.ContainsKey(path) && SpriteEntry(path) is { IsValueCreated: false } entry)
                {
                    jobs.Add(Task.Run(() => Paint(entry, path, s_sprites)));
                }
            }
        }

        return jobs.Count == 0 ? Task.CompletedTask : Task.WhenAll(jobs);
    }

    /// <summary>Says the atlas's owner is done with it: the next <see cref="ReleaseLetGo"/> releases it unless it is asked for again first.</summary>
    public static void LetGo(string path)
    {
        lock (s_gate)
        {
            if (s_atlases.ContainsKey(path))
            {
                s_letGo.Add(path);
            }
        }
    }

    /// <summary>Says a single picture's owner is done with it (a screen shown once): released like an atlas let go.</summary>
    public static void LetGoPicture(string path)
    {
        lock (s_gate)
        {
            if (s_sprites.ContainsKey(path))
            {
                s_picturesLetGo.Add(path);
            }
        }
    }

    /// <summary>Forgets every atlas and picture let go and releases its textures (their GPU copies go); returns how many were released.</summary>
    public static int ReleaseLetGo()
    {
        var released = new List<Lazy<SpriteAtlas>>();
        var pictures = new List<Lazy<Sprite>>();
        lock (s_gate)
        {
            foreach (var path in s_letGo)
            {
                if (s_atlases.Remove(path, out var entry))
                {
                    released.Add(entry);
                }
            }

            foreach (var path in s_picturesLetGo)
            {
                if (s_sprites.Remove(path, out var entry))
                {
                    pictures.Add(entry);
                }
            }

            s_letGo.Clear();
            s_picturesLetGo.Clear();
        }

        foreach (var entry in released)
        {
            if (entry.IsValueCreated)
            {
                foreach (var texture in TexturesOf(entry.Value))
                {
                    texture.Release();
                }
            }
        }

        foreach (var entry in pictures)
        {
            if (entry.IsValueCreated)
            {
                entry.Value.Texture.Release();
            }
        }

        var count = released.Count + pictures.Count;
        if (count > 0 && CompactsOnRelease)
        {
            // The large arrays painting left behind (colours given to the GPU, the released atlases) are collected
            // now, beside the frames, so the memory goes back instead of waiting for some later full collection.
            HeapSettler.Ask("atlases released");
        }

        return count;
    }

    /// <summary>Registered atlas paths in ordinal order (tools, tests).</summary>
    public static IReadOnlyList<string> AtlasPaths()
    {
        lock (s_gate)
        {
            var list = s_atlasRecipes.Keys.ToList();
            list.Sort(StringComparer.Ordinal);
            return list;
        }
    }

    /// <summary>Registered picture paths in ordinal order (tools, tests).</summary>
    public static IReadOnlyList<string> SpritePaths()
    {
        lock (s_gate)
        {
            var list = s_spriteRecipes.Keys.ToList();
            list.Sort(StringComparer.Ordinal);
            return list;
        }
    }

    /// <summary>Forgets built pictures and atlases (recipes stay), so they are painted again when next asked for.</summary>
    public static void ReleaseBuilt()
    {
        lock (s_gate)
        {
            s_sprites.Clear();
            s_atlases.Clear();
            s_letGo.Clear();
            s_picturesLetGo.Clear();
        }
    }

    private static Lazy<Sprite>? SpriteEntry(string path) => Entry(path, s_sprites, s_spriteRecipes, Announce, "picture");

    private static Lazy<SpriteAtlas>? AtlasEntry(string path) => Entry(path, s_atlases, s_atlasRecipes, Announce, "atlas");

    // The entry that paints the path once, made on first request; null (with a warning, once) without a recipe.
    private static Lazy<T>? Entry<T>(string path, Dictionary<string, Lazy<T>> cache, Dictionary<string, Func<T>> recipes, Func<T, T> announce, string kind)
    {
        if (cache.TryGetValue(path, out var entry))
        {
            return entry;
        }

        if (!recipes.TryGetValue(path, out var recipe))
        {
            WarnOnce(path, kind);
            return null;
        }

        entry = new Lazy<T>(() => Painting(recipe, announce), LazyThreadSafetyMode.ExecutionAndPublication);
        cache[path] = entry;
        return entry;
    }

    // Runs a recipe; when the last painting under way ends, the canvases' kept buffers go.
    private static T Painting<T>(Func<T> recipe, Func<T, T> announce)
    {
        Interlocked.Increment(ref s_paintsUnderWay);
        try
        {
            return announce(recipe());
        }
        finally
        {
            if (Interlocked.Decrement(ref s_paintsUnderWay) == 0)
            {
                PictureCanvas.TrimPool();
            }
        }
    }

    private static T Take<T>(Lazy<T> entry, string path, Dictionary<string, Lazy<T>> cache)
    {
        if (entry.IsValueCreated || !ReportLatePaints)
        {
            return Paint(entry, path, cache);
        }

        var watch = Stopwatch.StartNew();
        var value = Paint(entry, path, cache);
        Log.Info($"[PictureLibrary] '{path}' was not painted ahead; waited {watch.Elapsed.TotalMilliseconds:F0} ms for it.");
        return value;
    }

    // A recipe that throws leaves no entry behind, so the next request tries again.
    private static T Paint<T>(Lazy<T> entry, string path, Dictionary<string, Lazy<T>> cache)
    {
        try
        {
            return entry.Value;
        }
        catch
        {
            lock (s_gate)
            {
                if (cache.TryGetValue(path, out var held) && ReferenceEquals(held, entry))
                {
                    cache.Remove(path);
                }
            }

            throw;
        }
    }

    private static Sprite Announce(Sprite sprite)
    {
        sprite.Texture.DropPixelsOnUpload = true;
        Painted?.Invoke(sprite.Texture);
        return sprite;
    }

    private static SpriteAtlas Announce(SpriteAtlas atlas)
    {
        foreach (var texture in TexturesOf(atlas))
        {
            texture.DropPixelsOnUpload = true;
            Painted?.Invoke(texture);
        }

        return atlas;
    }

    private static HashSet<Texture> TexturesOf(SpriteAtlas atlas)
    {
        var textures = new HashSet<Texture>();
        foreach (var sprite in atlas.Sprites)
        {
            textures.Add(sprite.Texture);
        }

        return textures;
    }

    private static void WarnOnce(string path, string kind)
    {
        if (s_warned.Add(path))
        {
            Log.Warning($"[PictureLibrary] no {kind} at '{path}'.");
        }
    }
}
