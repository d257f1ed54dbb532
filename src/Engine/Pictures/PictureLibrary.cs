namespace Lanternmoor.Engine;

/// <summary>
/// Where pictures and atlases are found by resource path. Recipes register a builder per path once at
/// start-up (shared by every world); the first request builds the picture or atlas and keeps it, so a
/// picture is painted once per run. A missing path answers null and logs a warning once.
/// </summary>
public static class PictureLibrary
{
    private static readonly object s_gate = new();
    private static readonly Dictionary<string, Func<Sprite>> s_spriteRecipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<SpriteAtlas>> s_atlasRecipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> s_sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SpriteAtlas> s_atlases = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the recipe of a single picture at a path such as "Sprites/UI/btn_close".</summary>
    public static void RegisterSprite(string path, Func<Sprite> recipe)
    {
        lock (s_gate)
        {
            s_spriteRecipes[path] = recipe;
            s_sprites.Remove(path);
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

    /// <summary>The picture at the path, painted on first use; null with a warning (once) when none is registered.</summary>
    public static Sprite? LoadSprite(string path)
    {
        Func<Sprite>? recipe;
        lock (s_gate)
        {
            if (s_sprites.TryGetValue(path, out var cached))
            {
                return cached;
            }

            if (!s_spriteRecipes.TryGetValue(path, out recipe))
            {
                WarnOnce(path, "picture");
                return null;
            }
        }

        var sprite = recipe();
        lock (s_gate)
        {
            s_sprites[path] = sprite;
        }

        return sprite;
    }

    /// <summary>The atlas at the path, built on first use; null with a warning (once) when none is registered.</summary>
    public static SpriteAtlas? LoadAtlas(string path)
    {
        Func<SpriteAtlas>? recipe;
        lock (s_gate)
        {
            if (s_atlases.TryGetValue(path, out var cached))
            {
                return cached;
            }

            if (!s_atlasRecipes.TryGetValue(path, out recipe))
            {
                WarnOnce(path, "atlas");
                return null;
            }
        }

        var atlas = recipe();
        lock (s_gate)
        {
            s_atlases[path] = atlas;
        }

        return atlas;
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
        }
    }

    private static void WarnOnce(string path, string kind)
    {
        if (s_warned.Add(path))
        {
            Log.Warning($"[PictureLibrary] no {kind} at '{path}'.");
        }
    }
}
