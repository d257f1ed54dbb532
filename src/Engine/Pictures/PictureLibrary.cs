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
/// <see cref="ReportLatePaints"/> says so in the log. Warming one already painted whose textures a backend parked
/// (<see cref="Texture.Park"/>) announces those again, so that they are uploaded ahead too. Every painted texture is announced through
/// <see cref="Painted"/>, so that a drawing backend can upload it a little per frame before it is drawn.
/// </para>
/// <para>
/// An owner that is done with an atlas lets it go (<see cref="LetGo"/>, a single picture <see cref="LetGoPicture"/>);
/// <see cref="ReleaseLetGo"/> then forgets it and releases its textures, and the next request paints it again.
/// A picture or atlas whose holders keep it while it is not shown (a screen to come back to) is put away instead
/// (<see cref="PutAway"/>): its textures go with the next release, its objects stay, and the next request paints
/// it again into the same objects, so every holder shows the new painting.
/// </para>
/// <para>
/// Atlases registered with <see cref="RegisterScaledAtlas"/> are painted at <see cref="InterfaceScale"/>, the
/// scale the interface is drawn at (their pictures keep their full-size sizes); when it changes, the painted ones
/// are painted again on workers and swapped in by <see cref="ApplyRepaints"/>, which the host calls each frame.
/// </para>
/// </summary>
public static class PictureLibrary
{
    private static readonly object s_gate = new();
    private static readonly Dictionary<string, Func<Sprite>> s_spriteRecipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<float, SpriteAtlas>> s_atlasRecipes = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_scaled = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> s_putAwaySprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SpriteAtlas> s_putAwayAtlases = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_toPutAway = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_picturesToPutAway = new(StringComparer.Ordinal);
    private static readonly System.Collections.Concurrent.ConcurrentQueue<(string Path, SpriteAtlas Held, SpriteAtlas Fresh)> s_repaints = new();
    private static float s_interfaceScale = 1f;
    private static readonly Dictionary<string, Lazy<Sprite>> s_sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Lazy<SpriteAtlas>> s_atlases = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_letGo = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_picturesLetGo = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> s_greyedWithPainting = new(StringComparer.Ordinal);
    private static readonly Dictionary<int, Task> s_unpacks = new();
    private static int s_paintsUnderWay;

    /// <summary>
    /// Raised once for each texture of a freshly painted picture or atlas, on the thread that painted it, and again
    /// for a parked texture of one warmed (<see cref="Warm"/>).
    /// </summary>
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

    /// <summary>
    /// The scale the interface is drawn at (screen pixels per design pixel, at most 1): scaled atlases are painted
    /// at it. Set by a window host from its size (<see cref="SetInterfaceScale"/>); 1 elsewhere.
    /// </summary>
    public static float InterfaceScale => Volatile.Read(ref s_interfaceScale);

    /// <summary>
    /// Sets <see cref="InterfaceScale"/> (kept within 1/8 and 1, rounded up to twelfths so that a window dragged a
    /// few pixels paints nothing again); when it changes, every scaled atlas already painted is painted again at the
    /// new scale on a worker and swapped in by <see cref="ApplyRepaints"/>. Returns whether it changed.
    /// </summary>
    public static bool SetInterfaceScale(float scale)
    {
        var rounded = Math.Clamp(MathF.Ceiling((scale * 12f) - 0.001f) / 12f, 1f / 8f, 1f);
        var jobs = new List<(string Path, SpriteAtlas Held, Func<float, SpriteAtlas> Recipe)>();
        lock (s_gate)
        {
            if (rounded == s_interfaceScale)
            {
                return false;
            }

            Volatile.Write(ref s_interfaceScale, rounded);
            foreach (var path in s_scaled)
            {
                if (s_atlases.TryGetValue(path, out var entry) && entry.IsValueCreated)
                {
                    jobs.Add((path, entry.Value, s_atlasRecipes[path]));
                }
            }
        }

        foreach (var (path, held, recipe) in jobs)
        {
            Task.Run(() =>
            {
                try
                {
                    s_repaints.Enqueue((path, held, Painting(() => recipe(rounded), Announce)));
                }
                catch (Exception e)
                {
                    Log.Error($"[PictureLibrary] '{path}' could not be painted again at scale {rounded:0.###}: {e.Message}");
                }
            });
        }

        return true;
    }

    /// <summary>
    /// Swaps in the atlases painted again for a new <see cref="InterfaceScale"/> (their pictures, and every copy
    /// handed out, move to the new textures; the old ones are released). Called on the main thread, before drawing.
    /// </summary>
    public static int ApplyRepaints()
    {
        var applied = 0;
        while (s_repaints.TryDequeue(out var repaint))
        {
            bool current;
            lock (s_gate)
            {
                current = s_atlases.TryGetValue(repaint.Path, out var entry) && entry.IsValueCreated && ReferenceEquals(entry.Value, repaint.Held);
            }

            if (!current || !Adopt(repaint.Held, repaint.Fresh, out var old))
            {
                ReleaseTextures(repaint.Fresh);
                continue;
            }

            foreach (var texture in old)
            {
                texture.Release();
            }

            applied++;
        }

        return applied;
    }

    /// <summary>Registers (or replaces) the recipe of a single picture at a path such as "Sprites/UI/btn_close".</summary>
    public static void RegisterSprite(string path, Func<Sprite> recipe)
    {
        lock (s_gate)
        {
            s_spriteRecipes[path] = recipe;
            s_sprites.Remove(path);
            s_picturesLetGo.Remove(path);
            s_picturesToPutAway.Remove(path);
            s_putAwaySprites.Remove(path);
            s_warned.Remove(path);
        }
    }

    /// <summary>Registers (or replaces) the recipe of an atlas at a path such as "SpriteAtlases/UI/Icons".</summary>
    public static void RegisterAtlas(string path, Func<SpriteAtlas> recipe) => Register(path, _ => recipe(), scaled: false);

    /// <summary>
    /// Registers (or replaces) the recipe of an atlas painted at the interface's scale: the recipe gets the scale
    /// (texture pixels per design pixel) and paints its pictures that much smaller, keeping their design sizes.
    /// </summary>
    public static void RegisterScaledAtlas(string path, Func<float, SpriteAtlas> recipe) => Register(path, recipe, scaled: true);

    private static void Register(string path, Func<float, SpriteAtlas> recipe, bool scaled)
    {
        lock (s_gate)
        {
            s_atlasRecipes[path] = recipe;
            if (scaled)
            {
                s_scaled.Add(path);
            }
            else
            {
                s_scaled.Remove(path);
            }

            s_atlases.Remove(path);
            s_letGo.Remove(path);
            s_toPutAway.Remove(path);
            s_putAwayAtlases.Remove(path);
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

    /// <summary>Whether the single picture at the path is painted and kept (not merely being painted).</summary>
    public static bool IsPicturePainted(string path)
    {
        lock (s_gate)
        {
            return s_sprites.TryGetValue(path, out var entry) && entry.IsValueCreated;
        }
    }

    /// <summary>The picture at the path, painted on first use; null with a warning (once) when none is registered.</summary>
    public static Sprite? LoadSprite(string path) => Load(path, SpriteEntry, s_picturesLetGo, s_picturesToPutAway, s_sprites);

    /// <summary>The atlas at the path, built on first use; null with a warning (once) when none is registered.</summary>
    public static SpriteAtlas? LoadAtlas(string path) => Load(path, AtlasEntry, s_letGo, s_toPutAway, s_atlases);

    // The entry (made on first use) leaves the lists of what is let go or put away, under the gate; it is
    // painted outside it.
    private static T? Load<T>(string path, Func<string, Lazy<T>?> entryOf, HashSet<string> letGo, HashSet<string> toPutAway, Dictionary<string, Lazy<T>> entries)
        where T : class
    {
        Lazy<T>? entry;
        lock (s_gate)
        {
            entry = entryOf(path);
            letGo.Remove(path);
            toPutAway.Remove(path);
        }

        return entry is null ? null : Take(entry, path, entries);
    }

    /// <summary>
    /// Starts painting the given atlases and pictures on worker threads (paths painted or being painted cost
    /// nothing, unknown paths are skipped); the task completes when all of them are painted, and those a backend
    /// parked are unpacked and handed back to it.
    /// </summary>
    public static Task Warm(IEnumerable<string> atlasPaths, IEnumerable<string>? spritePaths = null)
    {
        var jobs = new List<Task>();
        var parked = new List<Texture>();
        lock (s_gate)
        {
            foreach (var path in atlasPaths)
            {
                s_letGo.Remove(path);
                s_toPutAway.Remove(path);
                if (s_atlasRecipes.ContainsKey(path) && AtlasEntry(path) is { } entry)
                {
                    if (!entry.IsValueCreated)
                    {
                        jobs.Add(Task.Run(() => Paint(entry, path, s_atlases)));
                    }
                    else
                    {
                        parked.AddRange(TexturesOf(entry.Value).Where(t => t.IsParked));
                    }
                }
            }

            foreach (var path in spritePaths ?? [])
            {
                s_picturesLetGo.Remove(path);
                s_picturesToPutAway.Remove(path);
                if (s_spriteRecipes.ContainsKey(path) && SpriteEntry(path) is { } entry)
                {
                    if (!entry.IsValueCreated)
                    {
                        jobs.Add(Task.Run(() => Paint(entry, path, s_sprites)));
                    }
                    else if (entry.Value.Texture.IsParked)
                    {
                        parked.Add(entry.Value.Texture);
                    }
                }
            }
        }

        // Painted ones a backend parked while they were not drawn go back to it ahead, like fresh paintings, unpacked
        // on a worker first, so the frame of their upload only copies them.
        foreach (var texture in parked)
        {
            jobs.Add(UnpackAhead(texture));
        }

        return jobs.Count == 0 ? Task.CompletedTask : Task.WhenAll(jobs);
    }

    /// <summary>
    /// Paints the atlas ahead on a worker where it is not painted yet, then hands the backend the textures of the named
    /// pictures alone that wait packed (painted so, <see cref="Texture.PackAhead"/>, or parked since), unpacked on a
    /// worker first: the pictures a screen shows at once, where <see cref="Warm"/> would bring back every picture of
    /// the atlas (a location's every stage of every building). Names the atlas lacks are skipped; an unknown path
    /// completes at once.
    /// </summary>
    public static Task WarmPictures(string atlasPath, IEnumerable<string> names)
    {
        Lazy<SpriteAtlas>? entry;
        lock (s_gate)
        {
            s_letGo.Remove(atlasPath);
            s_toPutAway.Remove(atlasPath);
            entry = s_atlasRecipes.ContainsKey(atlasPath) ? AtlasEntry(atlasPath) : null;
        }

        if (entry is null)
        {
            return Task.CompletedTask;
        }

        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        return Task.Run(async () =>
        {
            var atlas = Paint(entry, atlasPath, s_atlases);
            var jobs = new List<Task>();
            var seen = new HashSet<Texture>();
            foreach (var sprite in atlas.Sprites)
            {
                if (wanted.Contains(sprite.Name) && sprite.Texture.IsParked && seen.Add(sprite.Texture))
                {
                    jobs.Add(UnpackAhead(sprite.Texture));
                }
            }

            await Task.WhenAll(jobs).ConfigureAwait(false);
        });
    }

    /// <summary>
    /// Set by a backend that draws a grey view from its source's own copy (a shader greys it as it draws): no grey
    /// colours are made for it then, neither with a painting (<see cref="PaintGreyWith"/>) nor ahead
    /// (<see cref="WarmGrey"/>, which hands the sources over instead).
    /// </summary>
    public static bool GreyDrawnFromSource { get; set; }

    /// <summary>
    /// Says the grey views of these atlases are made with each painting of them, on the painter's worker, from the
    /// colours just painted, and kept packed small (<see cref="Texture.PackGreyView"/>): the atlases a screen draws in
    /// grey, whose colours are long gone to the GPU by the time it shows. Paintings made before the call have no such
    /// view; theirs is greyed from the GPU copy as before.
    /// </summary>
    public static void PaintGreyWith(IEnumerable<string> atlasPaths)
    {
        foreach (var path in atlasPaths)
        {
            s_greyedWithPainting[path] = true;
        }
    }

    /// <summary>
    /// Hands the grey views (<see cref="Texture.Greyscale"/>) of the given painted atlases to the backend ahead, made
    /// now where none was yet, as fresh paintings are: a screen about to draw them in grey finds them uploaded instead
    /// of greying and uploading them in its first frame. A view kept packed (made with its painting, or parked) is
    /// unpacked on a worker first and handed over then (<see cref="Texture.UnpackAhead"/>), so the frame of its upload
    /// only copies it. The task completes once every view is handed over. Atlases not painted yet, and unknown paths,
    /// are skipped; a view the backend already holds costs it nothing.
    /// </summary>
    public static Task WarmGrey(IEnumerable<string> atlasPaths)
    {
        var views = new List<Texture>();
        var jobs = new List<Task>();
        lock (s_gate)
        {
            foreach (var path in atlasPaths)
            {
                if (s_atlases.TryGetValue(path, out var entry) && entry.IsValueCreated)
                {
                    foreach (var view in TexturesOf(entry.Value).Where(t => !t.IsReleased).Select(t => GreyDrawnFromSource ? t : t.Greyscale()))
                    {
                        if (view.IsParked || s_unpacks.ContainsKey(view.Id))
                        {
                            jobs.Add(UnpackAhead(view));
                        }
                        else
                        {
                            views.Add(view);
                        }
                    }
                }
            }
        }

        foreach (var view in views)
        {
            Painted?.Invoke(view);
        }

        return jobs.Count == 0 ? Task.CompletedTask : Task.WhenAll(jobs);
    }

    // A parked texture unpacked on a worker, then handed to the backend (Texture.UnpackAhead); one already being
    // unpacked is not unpacked twice. Counted among the paintings under way, so that nothing parks or settles meanwhile.
    private static Task UnpackAhead(Texture texture)
    {
        lock (s_gate)
        {
            if (s_unpacks.TryGetValue(texture.Id, out var unpacking))
            {
                return unpacking;
            }

            Interlocked.Increment(ref s_paintsUnderWay);
            return s_unpacks[texture.Id] = Task.Run(() =>
            {
                try
                {
                    texture.UnpackAhead();
                    Painted?.Invoke(texture);
                }
                finally
                {
                    lock (s_gate)
                    {
                        s_unpacks.Remove(texture.Id);
                    }

                    Interlocked.Decrement(ref s_paintsUnderWay);
                }
            });
        }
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

    /// <summary>
    /// Says the holders of these atlases and pictures keep them while they are not shown: the next
    /// <see cref="ReleaseLetGo"/> releases their textures unless they are asked for first, and the next request
    /// (<see cref="Warm"/> ahead, or a load) paints them again into the same objects. Paths not painted are skipped.
    /// </summary>
    public static void PutAway(IEnumerable<string> atlasPaths, IEnumerable<string> spritePaths)
    {
        lock (s_gate)
        {
            foreach (var path in atlasPaths)
            {
                if (s_atlases.TryGetValue(path, out var entry) && entry.IsValueCreated)
                {
                    s_toPutAway.Add(path);
                }
            }

            foreach (var path in spritePaths)
            {
                if (s_sprites.TryGetValue(path, out var entry) && entry.IsValueCreated)
                {
                    s_picturesToPutAway.Add(path);
                }
            }
        }
    }

    /// <summary>Whether the atlas or picture at the path is put away (its textures released, its objects kept for the next painting).</summary>
    public static bool IsPutAway(string path)
    {
        lock (s_gate)
        {
            return s_putAwayAtlases.ContainsKey(path) || s_putAwaySprites.ContainsKey(path);
        }
    }

    /// <summary>
    /// Releases the textures of what was marked to be put away (<see cref="PutAway"/>) and not asked for since (its
    /// objects stay for the next painting), and forgets the single pictures let go (<see cref="LetGoPicture"/>) and
    /// releases theirs: their colours went to the GPU when they were uploaded, so this leaves nothing for the
    /// collector, and a screen change can do it without a pause. <see cref="ReleaseLetGo"/> does it too, with the
    /// atlases let go. Returns how many were released.
    /// </summary>
    public static int ReleasePicturesAndPutAway()
    {
        var atlases = new List<SpriteAtlas>();
        var pictures = new List<Sprite>();
        lock (s_gate)
        {
            foreach (var path in s_toPutAway)
            {
                if (s_atlases.Remove(path, out var entry))
                {
                    atlases.Add(s_putAwayAtlases[path] = entry.Value);
                }
            }

            foreach (var path in s_picturesToPutAway)
            {
                if (s_sprites.Remove(path, out var entry))
                {
                    pictures.Add(s_putAwaySprites[path] = entry.Value);
                }
            }

            foreach (var path in s_picturesLetGo)
            {
                if (s_sprites.Remove(path, out var entry) && entry.IsValueCreated)
                {
                    pictures.Add(entry.Value);
                }
            }

            s_toPutAway.Clear();
            s_picturesToPutAway.Clear();
            s_picturesLetGo.Clear();
        }

        foreach (var atlas in atlases)
        {
            ReleaseTextures(atlas);
        }

        foreach (var picture in pictures)
        {
            picture.Texture.Release();
        }

        return atlases.Count + pictures.Count;
    }

    /// <summary>Forgets every atlas and picture let go and releases its textures (their GPU copies go), and puts away those marked so; returns how many were released.</summary>
    public static int ReleaseLetGo()
    {
        var pictures = ReleasePicturesAndPutAway();
        var released = new List<Lazy<SpriteAtlas>>();
        lock (s_gate)
        {
            foreach (var path in s_letGo)
            {
                if (s_atlases.Remove(path, out var entry))
                {
                    released.Add(entry);
                }
            }

            s_letGo.Clear();
        }

        foreach (var entry in released)
        {
            if (entry.IsValueCreated)
            {
                ReleaseTextures(entry.Value);
            }
        }

        if (released.Count > 0 && CompactsOnRelease)
        {
            // The large arrays painting left behind (colours given to the GPU, the released atlases) are collected
            // now, beside the frames, so the memory goes back instead of waiting for some later full collection.
            HeapSettler.Ask("atlases released");
        }

        return released.Count + pictures;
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
            s_toPutAway.Clear();
            s_picturesToPutAway.Clear();
            s_putAwayAtlases.Clear();
            s_putAwaySprites.Clear();
        }
    }

    // Called under the gate. A picture put away is painted again into the object its holders keep.
    private static Lazy<Sprite>? SpriteEntry(string path) =>
        Entry(path, s_sprites, s_spriteRecipes, s_putAwaySprites, "picture", (recipe, held) =>
        {
            var fresh = Painting(recipe, Announce);
            if (held is null)
            {
                return fresh;
            }

            held.Repaint(fresh.Texture, fresh.TextureRect);
            return held;
        });

    // Called under the gate. An atlas put away is painted again into the object its holders keep; scaled ones at
    // the interface's scale of the moment they are painted.
    private static Lazy<SpriteAtlas>? AtlasEntry(string path)
    {
        // A cached atlas is handed back before the painting step and its captured scale are made.
        if (s_atlases.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var scaled = s_scaled.Contains(path);
        return Entry(path, s_atlases, s_atlasRecipes, s_putAwayAtlases, "atlas", (recipe, held) =>
        {
            var fresh = Painting(() => recipe(scaled ? InterfaceScale : 1f), Announce);
            return held is not null && Adopt(held, fresh, out _) ? held : fresh;
        });
    }

    // Called under the gate. The entry of a path, made at the first request from its recipe (a warning, once, and
    // none when no recipe is registered); it paints on its first read, handing over what was put away at the path.
    private static Lazy<T>? Entry<T, TRecipe>(
        string path,
        Dictionary<string, Lazy<T>> entries,
        Dictionary<string, TRecipe> recipes,
        Dictionary<string, T> putAway,
        string kind,
        Func<TRecipe, T?, T> paint)
        where T : class
    {
        if (entries.TryGetValue(path, out var entry))
        {
            return entry;
        }

        if (!recipes.TryGetValue(path, out var recipe))
        {
            WarnOnce(path, kind);
            return null;
        }

        putAway.Remove(path, out var held);
        entry = new Lazy<T>(() => paint(recipe, held), LazyThreadSafetyMode.ExecutionAndPublication);
        entries[path] = entry;
        return entry;
    }

    // Moves the held atlas's pictures onto a fresh painting of the same pictures; false (nothing moved) when the
    // two do not hold the same pictures in the same order. The textures the held pictures were on come back.
    private static bool Adopt(SpriteAtlas held, SpriteAtlas fresh, out HashSet<Texture> old)
    {
        old = TexturesOf(held);
        if (held.Count != fresh.Count)
        {
            Log.Warning($"[PictureLibrary] '{held.Path}' was painted again with {fresh.Count} pictures instead of {held.Count}; its holders keep the old painting.");
            return false;
        }

        for (var i = 0; i < held.Count; i++)
        {
            if (held.Sprites[i].Name != fresh.Sprites[i].Name)
            {
                Log.Warning($"[PictureLibrary] '{held.Path}' was painted again with other pictures; its holders keep the old painting.");
                return false;
            }
        }

        for (var i = 0; i < held.Count; i++)
        {
            held.Sprites[i].Repaint(fresh.Sprites[i].Texture, fresh.Sprites[i].TextureRect);
        }

        return true;
    }

    private static void ReleaseTextures(SpriteAtlas atlas)
    {
        foreach (var texture in TexturesOf(atlas))
        {
            texture.Release();
        }
    }

    // Runs a recipe, counted among the paintings under way.
    private static T Painting<T>(Func<T> recipe, Func<T, T> announce)
    {
        Interlocked.Increment(ref s_paintsUnderWay);
        try
        {
            return announce(recipe());
        }
        finally
        {
            Interlocked.Decrement(ref s_paintsUnderWay);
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

    /// <summary>
    /// Hands a texture made outside the library (a glyph page) to a drawing backend ahead of its first drawing, as a
    /// fresh painting is; unlike a painting's, its colours stay (its maker keeps writing into it).
    /// </summary>
    internal static void HandAhead(Texture texture) => Painted?.Invoke(texture);

    private static Sprite Announce(Sprite sprite)
    {
        sprite.Texture.DropPixelsOnUpload = true;
        Painted?.Invoke(sprite.Texture);
        return sprite;
    }

    private static SpriteAtlas Announce(SpriteAtlas atlas)
    {
        var greyed = s_greyedWithPainting.ContainsKey(atlas.Path);
        foreach (var texture in TexturesOf(atlas))
        {
            if (greyed && !GreyDrawnFromSource)
            {
                texture.PackGreyView();
            }

            texture.DropPixelsOnUpload = true;
            if (!texture.IsParked)
            {
                // One its painter packed (Texture.PackAhead) waits for a warm that names it, or for its first draw.
                Painted?.Invoke(texture);
            }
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
