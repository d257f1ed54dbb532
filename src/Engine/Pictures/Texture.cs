namespace Lanternmoor.Engine;

/// <summary>
/// RGBA pixels (8 bits a channel, straight alpha, row 0 at the top) that a backend uploads once and keeps
/// as a GPU texture. Code that changes <see cref="Pixels"/> after the first draw calls <see cref="MarkChanged"/>
/// so the backend uploads again; the headless backend never uploads anything.
/// <para>
/// A texture marked <see cref="DropPixelsOnUpload"/> gives its colours back once a backend holds them
/// (<see cref="Uploaded"/>): nothing stays on this side until a hit test or an outline asks for an alpha, when the
/// alpha plane alone is read back and kept, a byte a pixel. Reading
/// <see cref="Pixels"/> afterwards (a greyscale copy, a later paint) fetches the colours back from the backend
/// and keeps them from then on.
/// </para>
/// <para>
/// A backend may also free its copy of a texture nothing drew for a while (<see cref="Park"/>): it hands back the
/// colours packed small, and the next draw unpacks and uploads them again, the same pixels; hit tests and readers
/// of the colours are served from the packed copy meanwhile.
/// </para>
/// <para>
/// A texture made from a <see cref="TextureColours"/> holds no colours at all: its owner keeps them in a form of its
/// own (a glyph page keeps a byte a pixel) and fills the rectangles a backend or a reader asks for.
/// </para>
/// </summary>
public sealed class Texture
{
    private const long CollectAfterDroppedBytes = 32L << 20;
    private static int s_nextId;
    private static long s_droppedSinceCollect;
    private readonly object m_gate = new();
    private byte[]? m_pixels;
    private byte[]? m_alpha;
    private PackedColours? m_packed;
    private PackedColours? m_kept;
    private bool m_shownNoMore;
    private int m_keptVersion;
    private Func<Texture, byte[]?>? m_readBack;
    private Func<Texture, byte[]?>? m_readAlpha;
    private TextureColours? m_colours;
    private UnmanagedColours? m_unmanaged;
    private Texture? m_grey;
    private (int X0, int Y0, int X1, int Y1)? m_changed;
    private int m_greyVersion;

    /// <summary>Wraps pixels of the given size; <paramref name="pixels"/> must hold width * height * 4 bytes.</summary>
    public Texture(string name, int width, int height, byte[] pixels)
        : this(name, width, height)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' of {width}x{height} needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }

        m_pixels = pixels;
    }

    /// <summary>
    /// A texture whose colours its owner keeps and fills in on request (<paramref name="colours"/>): nothing is held
    /// here, and <see cref="Pixels"/> makes a fresh array from them on each read. The owner calls
    /// <see cref="MarkChanged(int, int, int, int)"/> after changing them.
    /// </summary>
    public Texture(string name, int width, int height, TextureColours colours)
        : this(name, width, height)
    {
        m_colours = colours;
    }

    /// <summary>
    /// A texture over colours held outside the managed heap (<paramref name="colours"/>, which it now owns): once a
    /// backend holds them and the texture is marked <see cref="DropPixelsOnUpload"/> they are freed, and the texture
    /// reads back from the backend from then on like one whose array went with the upload, but no array of their size
    /// is left for the collector (a painted atlas' colours, a megabyte or more, were large-object garbage after each
    /// upload). Until then, or when they stay, they are read as an owner's colours (<see cref="HasOwnerColours"/>).
    /// </summary>
    public Texture(string name, int width, int height, UnmanagedColours colours)
        : this(name, width, height)
    {
        if (colours.Width != width || colours.Height != height || colours.IsFreed)
        {
            throw new ArgumentException($"Texture '{name}' of {width}x{height} needs colours of its size, got {colours.Width}x{colours.Height}{(colours.IsFreed ? ", freed" : string.Empty)}.", nameof(colours));
        }

        m_unmanaged = colours;
        m_colours = ReadUnmanaged;
    }

    /// <summary>
    /// A texture that starts packed (<paramref name="packed"/>, its RGBA colours), as one painted and packed ahead
    /// (<see cref="PackAhead"/>): its first draw, or a warm ahead of it, unpacks and uploads it.
    /// </summary>
    public static Texture FromPacked(string name, int width, int height, PackedColours packed)
    {
        ArgumentNullException.ThrowIfNull(packed);
        return new Texture(name, width, height) { m_packed = packed, DropPixelsOnUpload = true };
    }

    // The grey view of a texture (Greyscale): the same size, its colours made from the source's only when read.
    private Texture(Texture source)
        : this(source.Name + "(grey)", source.Width, source.Height)
    {
        PointFilter = source.PointFilter;
        GreyOf = source;
    }

    // What every texture starts with: a positive size and a fresh id.
    private Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, got {width}x{height}.");
        }

        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>A process-wide unique number; backends key their GPU copies on it.</summary>
    public int Id { get; }

    /// <summary>A name for logs and draw recordings.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, RGBA row by row from the top (fetched back from the backend when they were dropped).</summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = m_pixels;
            return pixels ?? (m_colours is { } colours ? FromColours(colours)
                : GreyOf is { } source && m_readBack is null && m_packed is null ? HoldGrey(source) : ReadBack());
        }
    }

    /// <summary>
    /// For a grey view (<see cref="Greyscale"/>), the texture it shows in grey: a backend that draws grey itself
    /// draws that texture's copy in grey instead of holding one of its own; others read <see cref="Pixels"/>.
    /// </summary>
    public Texture? GreyOf { get; }

    /// <summary>Whether the CPU copy of the colours is held (false once dropped after an upload).</summary>
    public bool HasPixels => m_pixels is not null;

    /// <summary>
    /// Whether the colours are its owner's, filled in on request (made from a <see cref="TextureColours"/>), or held
    /// outside the managed heap until an upload (made from <see cref="UnmanagedColours"/>).
    /// </summary>
    public bool HasOwnerColours => m_colours is not null;

    /// <summary>Whether a backend freed its copy and the colours wait here, packed, for the next draw (<see cref="Park"/>).</summary>
    public bool IsParked => m_packed is not null;

    /// <summary>Bytes of the packed colours held while parked (0 otherwise).</summary>
    public long ParkedBytes => m_packed?.Length ?? 0;

    /// <summary>
    /// Whether a backend may free its copy of this texture while it is not drawn (<see cref="Park"/>): a painted
    /// picture or a grey view whose colours went to the backend, not released.
    /// </summary>
    public bool CanPark => DropPixelsOnUpload && m_pixels is null && m_packed is null && m_colours is null && !IsReleased;

    /// <summary>Whether the colours go once a backend holds them (set for painted pictures nothing paints into later).</summary>
    public bool DropPixelsOnUpload { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; a backend re-uploads when it differs from its copy's.</summary>
    public int Version { get; private set; }

    /// <summary>Bilinear filtering by default; point filtering keeps hard pixel edges when scaled.</summary>
    public bool PointFilter { get; set; }

    /// <summary>
    /// A colour a backend may draw in the picture's place while its packed colours (<see cref="IsParked"/>) are unpacked
    /// on a worker for its next draw, a frame or two, rather than unpack them in the very frame that shows it again; such
    /// a picture is cheap to bring back, so a backend may also park it sooner. For a backdrop that a screen brings up at
    /// once and draws whole (the loading screens'). Null, the default: a parked picture is unpacked where it is drawn.
    /// </summary>
    public Color? StandIn { get; set; }

    /// <summary>
    /// Whether the packed colours a parked picture was brought back from stay beside the backend's copy, so that parking
    /// it again frees that copy at once (<see cref="ParkKept"/>) instead of reading it back: for a backdrop each screen
    /// change brings up and puts away again (the loading screen's, 2 MB), whose read-back was a second 2 MB for a frame
    /// on top of the next screen's pictures. Costs the packed colours while it is on the GPU.
    /// </summary>
    public bool KeepsPackedCopy { get; set; }

    /// <summary>
    /// Says the screen that showed the picture is gone: a backend parks a picture that keeps its packed colours
    /// (<see cref="KeepsPackedCopy"/>) at the start of its next frame, before that frame's uploads, rather than at
    /// the end of the first frame that does not draw it, whose drawing brings up the next screen's pictures (the HUD
    /// that a loading screen's end shows) while the backdrop's copy is still held.
    /// </summary>
    public void ShownNoMore() => Volatile.Write(ref m_shownNoMore, true);

    /// <summary>Whether <see cref="ShownNoMore"/> was said since this was last asked, and clears it (a backend's).</summary>
    public bool TakeShownNoMore() => Interlocked.Exchange(ref m_shownNoMore, false);

    /// <summary>
    /// Whether a backend that is handed the picture painted ahead also draws it once, unseen, in a frame before anything
    /// shows it: a software renderer builds the drawing code of each kind of picture (its colour layout, filter and
    /// size class) the first time it draws one, tens of milliseconds, so the first frame of the screen that shows it
    /// (the splash's) finds that code built. For the few pictures of a screen's first frame; false by default.
    /// </summary>
    public bool DrawAhead { get; set; }

    /// <summary>Whether every pixel is white and only alpha varies (a glyph page): a backend may keep two bytes a pixel.</summary>
    public bool WhiteOnly { get; init; }

    /// <summary>
    /// For a white-only texture whose owner keeps its colours: the owner's fill of grey and alpha, two bytes a pixel,
    /// read by <see cref="CopyGreyAlphaTo"/>.
    /// </summary>
    public TextureGreyAlpha? OwnerGreyAlpha { get; init; }

    /// <summary>Raised with a texture's id when <see cref="Release"/> is called, so backends drop their GPU copy.</summary>
    public static event Action<int>? Released;

    /// <summary>Whether <see cref="Release"/> was called.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Says the texture will not be drawn again; backends free their copy.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        m_packed = null;
        m_kept = null;
        m_grey?.Release();
        Released?.Invoke(Id);
    }

    /// <summary>
    /// Called by a backend once it holds the pixels; <paramref name="readBack"/> gives them back on request.
    /// With <see cref="DropPixelsOnUpload"/> the colours go; an alpha plane is read back when first needed, by
    /// <paramref name="readAlpha"/> where the backend can read the alpha alone (a byte a pixel, without a copy of
    /// every colour to throw away).
    /// </summary>
    public void Uploaded(Func<Texture, byte[]?> readBack, Func<Texture, byte[]?>? readAlpha = null)
    {
        lock (m_gate)
        {
            if (m_unmanaged is { } unmanaged && DropPixelsOnUpload)
            {
                // Nothing is left behind on the managed heap: no collection is asked for.
                m_readBack = readBack;
                m_readAlpha = readAlpha;
                m_colours = null;
                m_unmanaged = null;
                unmanaged.Dispose();
                return;
            }

            if (m_packed is not null && m_pixels is null)
            {
                // Unpacked for the upload: the backend holds the colours again.
                Keep(m_packed);
                m_packed = null;
                m_readBack = readBack;
                m_readAlpha = readAlpha;
                return;
            }

            if (!DropPixelsOnUpload || m_pixels is null)
            {
                return;
            }

            m_readBack = readBack;
            m_readAlpha = readAlpha;
            m_pixels = null;
        }

        CollectAfterDrops(Width * Height * 4L);
    }

    /// <summary>
    /// For a backend's upload of colours held outside the managed heap (a large painting's, or ones unpacked ahead) that
    /// go with that upload (<see cref="DropPixelsOnUpload"/>): <paramref name="upload"/> is handed them, RGBA, to send
    /// from where they are, and may overwrite them, since they are freed as soon as it returns; then the texture is as
    /// after <see cref="Uploaded"/>. This spares the frame of the upload a copy of them (a fresh mapping of their size,
    /// written page by page). False, and nothing called, for colours held otherwise: the backend copies them out.
    /// </summary>
    public bool UploadHeldColours(HeldColoursUpload upload, Func<Texture, byte[]?> readBack, Func<Texture, byte[]?>? readAlpha = null)
    {
        ArgumentNullException.ThrowIfNull(upload);
        lock (m_gate)
        {
            if (!DropPixelsOnUpload || m_unmanaged is not { } unmanaged || m_pixels is not null || m_packed is not null)
            {
                return false;
            }

            // A reader from now on asks the backend, as for colours gone with an upload; one already reading waits for
            // the colours' own lock and finds them freed.
            m_colours = null;
            m_unmanaged = null;
            m_readBack = readBack;
            m_readAlpha = readAlpha;
            unmanaged.UseAndFree(upload);
            return true;
        }
    }

    // Dropped colours are large arrays, and the collector sweeps those only in its rare full collections: once
    // enough have been dropped, a background one is asked for, so that their memory goes back while the game runs.
    private static void CollectAfterDrops(long bytes)
    {
        if (Interlocked.Add(ref s_droppedSinceCollect, bytes) < CollectAfterDroppedBytes)
        {
            return;
        }

        Interlocked.Exchange(ref s_droppedSinceCollect, 0);
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>
    /// Called by a backend that frees its copy of a texture nothing drew for a while: <paramref name="packed"/> is
    /// its colours packed (<see cref="PackedColours.Pack"/>), held until the next upload (<see cref="CopyPixelsTo"/>,
    /// then <see cref="Uploaded"/>). False, and nothing kept, when the texture cannot be parked (<see cref="CanPark"/>)
    /// or changed since <paramref name="version"/>, the version the colours were read at: the backend keeps its copy.
    /// </summary>
    public bool Park(PackedColours packed, int version)
    {
        lock (m_gate)
        {
            if (!CanPark || version != Version)
            {
                return false;
            }

            // The alpha plane a hit test kept goes too: it is made again from the packed colours if one asks.
            m_packed = packed;
            m_alpha = null;
            m_readBack = null;
            m_readAlpha = null;
            return true;
        }
    }

    /// <summary>
    /// Writes the colours into <paramref name="destination"/> (width * height * 4 bytes) for an upload: from the
    /// held array, the packed copy while parked (nothing is kept), or a read back from the backend.
    /// </summary>
    public void CopyPixelsTo(Span<byte> destination)
    {
        if (destination.Length != Width * Height * 4)
        {
            throw new ArgumentException($"Texture '{Name}' of {Width}x{Height} needs {Width * Height * 4} bytes, got {destination.Length}.", nameof(destination));
        }

        if (m_packed is { } packed)
        {
            Unpack(packed, destination);
            return;
        }

        if (m_colours is { } colours)
        {
            colours(0, 0, Width, Height, destination);
            return;
        }

        PixelsForOneRead().CopyTo(destination);
    }

    /// <summary>
    /// The whole texture as grey and alpha, two bytes a pixel row by row, straight from its owner
    /// (<see cref="OwnerGreyAlpha"/>) for a white-only texture: a backend that keeps such a texture in two bytes a pixel
    /// uploads a glyph page without making its four-byte colours first (a first page, 1024 pixels square, cost a frame
    /// 20-30 ms that way, most of it the two fresh buffers' first writes). False, and nothing written, when the texture
    /// has no such owner, or holds colours of its own now (parked, or read back).
    /// </summary>
    public bool CopyGreyAlphaTo(Span<byte> greyAlpha)
    {
        if (greyAlpha.Length != Width * Height * 2)
        {
            throw new ArgumentException($"Texture '{Name}' of {Width}x{Height} needs {Width * Height * 2} bytes of grey and alpha, got {greyAlpha.Length}.", nameof(greyAlpha));
        }

        if (!WhiteOnly || OwnerGreyAlpha is not { } owner || m_colours is null || m_packed is not null || m_pixels is not null)
        {
            return false;
        }

        owner(0, 0, Width, Height, greyAlpha);
        return true;
    }

    /// <summary>
    /// Writes a rectangle of the colours (pixels, origin top left, inside the texture) into
    /// <paramref name="destination"/>, width * height * 4 bytes row by row: what a backend uploads of a change.
    /// </summary>
    public void CopyRect(int x, int y, int width, int height, Span<byte> destination)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height || destination.Length < width * height * 4)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Texture '{Name}' of {Width}x{Height} has no rectangle {width}x{height} at ({x}, {y}) for {destination.Length} bytes.");
        }

        if (m_colours is { } colours && m_pixels is null)
        {
            colours(x, y, width, height, destination[..(width * height * 4)]);
            return;
        }

        var pixels = m_pixels ?? PixelsForOneRead();
        var rowBytes = width * 4;
        for (var row = 0; row < height; row++)
        {
            pixels.AsSpan(((y + row) * Width + x) * 4, rowBytes).CopyTo(destination.Slice(row * rowBytes, rowBytes));
        }
    }

    // Colours held outside the managed heap; once they went with an upload, read as a texture whose colours did.
    private void ReadUnmanaged(int x, int y, int width, int height, Span<byte> rgba)
    {
        if (m_unmanaged?.TryCopyRect(x, y, width, height, rgba) == true)
        {
            return;
        }

        CopyRect(x, y, width, height, rgba);
    }

    private byte[] FromColours(TextureColours colours)
    {
        var pixels = new byte[Width * Height * 4];
        colours(0, 0, Width, Height, pixels);
        return pixels;
    }

    private void Unpack(PackedColours packed, Span<byte> destination)
    {
        if (!packed.TryUnpack(destination))
        {
            Log.Error($"[Texture] '{Name}': its packed colours did not unpack to {Width}x{Height}; it is drawn clear.");
            destination.Clear();
        }
    }

    private byte[] Unpacked(PackedColours packed)
    {
        var pixels = new byte[Width * Height * 4];
        Unpack(packed, pixels);
        return pixels;
    }

    /// <summary>Tells the backends that <see cref="Pixels"/> changed, all of it.</summary>
    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>
    /// Tells the backends that a rectangle of <see cref="Pixels"/> changed (pixels, origin top left): the next upload
    /// sends only the rectangle around every change since the last one.
    /// </summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        var x0 = Math.Clamp(x, 0, Width);
        var y0 = Math.Clamp(y, 0, Height);
        var x1 = Math.Clamp(x + width, 0, Width);
        var y1 = Math.Clamp(y + height, 0, Height);
        lock (m_gate)
        {
            if (x1 > x0 && y1 > y0)
            {
                m_changed = m_changed is { } held
                    ? (Math.Min(held.X0, x0), Math.Min(held.Y0, y0), Math.Max(held.X1, x1), Math.Max(held.Y1, y1))
                    : (x0, y0, x1, y1);
            }

            Version++;
            m_kept = null;
        }
    }

    /// <summary>
    /// The rectangle around every change marked since the last call (x, y, width, height; the whole texture when
    /// nothing narrower was marked), forgotten as it is taken: a backend asks for it when it uploads again.
    /// </summary>
    public (int X, int Y, int Width, int Height) TakeChanged()
    {
        lock (m_gate)
        {
            var (x0, y0, x1, y1) = m_changed ?? (0, 0, Width, Height);
            m_changed = null;
            return (x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>
    /// The grey view by luminance (the black-and-white material), made on first use and kept, and released with
    /// this texture. It holds no colours: a backend with a grey shader draws this texture's own copy through it,
    /// and its colours are made from this texture's only when read (a backend without one uploads them, and, nothing
    /// painting into them, they go to the backend like a painted picture's); colours this texture gave away are
    /// read back for that once, not kept again.
    /// </summary>
    public Texture Greyscale()
    {
        if (GreyOf is not null)
        {
            return this;
        }

        if (m_grey is not null)
        {
            if (m_greyVersion == Version)
            {
                return m_grey;
            }

            m_grey.Release();
        }

        m_grey = new Texture(this) { DropPixelsOnUpload = true };
        m_greyVersion = Version;
        return m_grey;
    }

    /// <summary>
    /// Makes the grey view (<see cref="Greyscale"/>) with its colours greyed from this texture's own, held here, its
    /// owner's or packed (never read back from a backend), and keeps them in the view packed small
    /// (<see cref="IsParked"/>), as a backend parks a view it no longer draws: a screen about to draw it grey has it
    /// unpacked on a worker (<see cref="UnpackAhead"/>) and uploaded, where greying a GPU copy read it back in a frame,
    /// waiting for the renderer. For the painter, before it hands the texture out (on its worker); false, and nothing
    /// made, when a view exists already or the colours are not here.
    /// </summary>
    public bool PackGreyView()
    {
        if (GreyOf is not null || IsReleased || m_grey is not null || !(HasPixels || HasOwnerColours || IsParked))
        {
            return false;
        }

        // Mapped on its own and handed straight back: a painter's worker keeps no C-heap arena grown by it.
        var buffer = new UnmanagedColours(Width, Height);
        try
        {
            var rgba = buffer.All();
            CopyPixelsTo(rgba);
            Grey(rgba, rgba);
            var grey = Greyscale();
            return grey.Park(PackedColours.Pack(rgba), grey.Version);
        }
        catch (InvalidOperationException)
        {
            // The colours went to a backend meanwhile: the view is greyed when first drawn, as one not made ahead.
            return false;
        }
        finally
        {
            buffer.Dispose();
        }
    }

    /// <summary>
    /// Packs colours painted here that no backend holds yet and lets them go, so the texture waits parked
    /// (<see cref="IsParked"/>) as one a backend parked: its first draw, or a warm ahead of it
    /// (<see cref="UnpackAhead"/>), unpacks and uploads it, and its colours go with that upload
    /// (<see cref="DropPixelsOnUpload"/>). For a painter, on its worker, with pictures no screen shows at once (the
    /// later stages of a building): handed to a backend as painted, they would sit on the GPU until it parked them.
    /// False, and nothing changed, for a texture whose colours are its owner's, gone to a backend, or packed already.
    /// </summary>
    public bool PackAhead()
    {
        lock (m_gate)
        {
            if (IsReleased || GreyOf is not null || m_packed is not null || m_readBack is not null || m_unmanaged is null && (m_pixels is null || m_colours is not null))
            {
                return false;
            }

            if (m_unmanaged is { } unmanaged)
            {
                m_packed = PackedColours.Pack(unmanaged.All());
                m_unmanaged = null;
                m_colours = null;
                unmanaged.Dispose();
            }
            else
            {
                m_packed = PackedColours.Pack(m_pixels!);
                m_pixels = null;
            }

            m_alpha = null;
            DropPixelsOnUpload = true;
            return true;
        }
    }

    /// <summary>
    /// Parks the texture from the packed colours it keeps (<see cref="KeepsPackedCopy"/>), with no read-back: true when
    /// it kept some of its present version and may be parked (<see cref="CanPark"/>); the backend then frees its copy.
    /// </summary>
    public bool ParkKept()
    {
        lock (m_gate)
        {
            if (m_kept is not { } kept || m_keptVersion != Version || !CanPark)
            {
                return false;
            }

            m_packed = kept;
            m_alpha = null;
            m_readBack = null;
            m_readAlpha = null;
            return true;
        }
    }

    // Under the gate: the packed colours being unpacked stay, for a texture that keeps them.
    private void Keep(PackedColours packed)
    {
        if (KeepsPackedCopy)
        {
            m_kept = packed;
            m_keptVersion = Version;
        }
    }

    /// <summary>
    /// Unpacks a parked texture's colours outside the managed heap ahead of its next upload (on a worker): the frame
    /// of that upload copies them instead of unpacking them, and the upload frees them, as it frees a painting's. False,
    /// and nothing done, when it is not parked (or was drawn, or released, meanwhile).
    /// </summary>
    public bool UnpackAhead()
    {
        var packed = m_packed;
        if (packed is null)
        {
            return false;
        }

        var colours = new UnmanagedColours(Width, Height);
        if (!packed.TryUnpack(colours.All()))
        {
            colours.Dispose();
            return false;
        }

        lock (m_gate)
        {
            if (!ReferenceEquals(m_packed, packed) || IsReleased)
            {
                colours.Dispose();
                return false;
            }

            Keep(m_packed);
            m_packed = null;
            m_unmanaged = colours;
            m_colours = ReadUnmanaged;
            return true;
        }
    }

    /// <summary>Grey by luminance (0.299 red, 0.587 green, 0.114 blue), alpha kept: the black-and-white material's colours.</summary>
    public static byte[] GreyPixels(byte[] source)
    {
        var grey = new byte[source.Length];
        Grey(source, grey);
        return grey;
    }

    /// <summary>
    /// <see cref="GreyPixels"/> into <paramref name="grey"/> (as long as <paramref name="rgba"/>), front to back, so
    /// the two may be the same buffer.
    /// </summary>
    public static void Grey(ReadOnlySpan<byte> rgba, Span<byte> grey)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            var l = Luminance(rgba[i], rgba[i + 1], rgba[i + 2]);
            grey[i] = grey[i + 1] = grey[i + 2] = l;
            grey[i + 3] = a;
        }
    }

    /// <summary>The grey of one colour in <see cref="GreyPixels"/>.</summary>
    public static byte Luminance(byte r, byte g, byte b) => (byte)Math.Clamp((int)MathF.Round(r * 0.299f + g * 0.587f + b * 0.114f), 0, 255);

    // A grey view's colours asked for (a backend without a grey shader uploads them): made from the source's, once.
    private byte[] HoldGrey(Texture source)
    {
        lock (m_gate)
        {
            return m_pixels ??= GreyPixels(source.PixelsForOneRead());
        }
    }

    /// <summary>The alpha of a pixel in 0..255; 0 outside the texture.</summary>
    public byte AlphaAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return 0;
        }

        var pixels = m_pixels;
        if (pixels is null && GreyOf is { } source)
        {
            return source.AlphaAt(x, y);
        }

        if (pixels is null && m_colours is { } colours)
        {
            Span<byte> one = stackalloc byte[4];
            colours(x, y, 1, 1, one);
            return one[3];
        }

        if (pixels is null)
        {
            return (m_alpha ?? AlphaPlane())[y * Width + x];
        }

        return pixels[(y * Width + x) * 4 + 3];
    }

    // The first hit test after the colours went to the backend: the alpha alone is read back and kept, a byte a
    // pixel (most pictures are never hit-tested, and hold nothing but their GPU copy).
    private byte[] AlphaPlane()
    {
        lock (m_gate)
        {
            if (m_alpha is { } held)
            {
                return held;
            }

            if (m_pixels is { } pixels)
            {
                return m_alpha = Alpha(pixels);
            }

            if (m_packed is { } packed)
            {
                return m_alpha = Alpha(Unpacked(packed));
            }

            if (m_readAlpha?.Invoke(this) is { } alpha && alpha.Length == Width * Height)
            {
                return m_alpha = alpha;
            }

            var read = m_readBack?.Invoke(this);
            if (read is null || read.Length != Width * Height * 4)
            {
                throw new InvalidOperationException($"Texture '{Name}' gave its pixels to the backend, which cannot give them back here.");
            }

            m_alpha = Alpha(read);
            return m_alpha;
        }
    }

    private byte[] Alpha(byte[] pixels)
    {
        var alpha = new byte[Width * Height];
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = pixels[i * 4 + 3];
        }

        return alpha;
    }

    /// <summary>One pixel's colour; clear outside the texture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return Color.Clear;
        }

        if (m_colours is not null && m_pixels is null)
        {
            Span<byte> one = stackalloc byte[4];
            CopyRect(x, y, 1, 1, one);
            return Color.FromBytes(one[0], one[1], one[2], one[3]);
        }

        var pixels = Pixels;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>
    /// The colours for one reading (a recording, a copy): the held array, which must not be changed, or, when they
    /// were given to the backend, a copy read back that this texture does not keep.
    /// </summary>
    public byte[] PixelsForOneRead()
    {
        if (m_pixels is { } held)
        {
            return held;
        }

        if (m_packed is { } packed)
        {
            return Unpacked(packed);
        }

        if (m_colours is { } colours)
        {
            return FromColours(colours);
        }

        if (GreyOf is { } source && m_readBack is null)
        {
            return GreyPixels(source.PixelsForOneRead());
        }

        var read = m_readBack?.Invoke(this);
        return read is not null && read.Length == Width * Height * 4 ? read : Pixels;
    }

    // The colours were dropped after an upload: fetch them back and keep them, since something reads them again.
    private byte[] ReadBack()
    {
        lock (m_gate)
        {
            if (m_pixels is { } held)
            {
                return held;
            }

            var pixels = m_packed is { } packed ? Unpacked(packed) : m_readBack?.Invoke(this);
            if (pixels is null || pixels.Length != Width * Height * 4)
            {
                throw new InvalidOperationException($"Texture '{Name}' gave its pixels to the backend, which cannot give them back here.");
            }

            DropPixelsOnUpload = false;
            m_pixels = pixels;
            m_packed = null;
            m_alpha = null;
            m_readBack = null;
            m_readAlpha = null;
            return pixels;
        }
    }

    /// <summary>A texture of one colour (placeholders, white pixels for plain quads).</summary>
    public static Texture Solid(string name, int width, int height, Color color)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.RByte;
            pixels[i + 1] = color.GByte;
            pixels[i + 2] = color.BByte;
            pixels[i + 3] = color.AByte;
        }

        return new Texture(name, width, height, pixels);
    }
}

/// <summary>Sends colours held outside the managed heap, RGBA, to a backend; they may be overwritten (<see cref="Texture.UploadHeldColours"/>).</summary>
public delegate void HeldColoursUpload(Span<byte> rgba);

/// <summary>
/// Fills a rectangle of a texture's colours (pixels, origin top left) into <paramref name="rgba"/>, width * height * 4
/// bytes, RGBA row by row, straight alpha: how a texture made from its owner's colours is read.
/// </summary>
public delegate void TextureColours(int x, int y, int width, int height, Span<byte> rgba);

/// <summary>
/// Fills a rectangle of a white-only texture (pixels, origin top left) into <paramref name="greyAlpha"/>, width * height
/// * 2 bytes row by row: the grey (white, 255), then the alpha, for each pixel.
/// </summary>
public delegate void TextureGreyAlpha(int x, int y, int width, int height, Span<byte> greyAlpha);
