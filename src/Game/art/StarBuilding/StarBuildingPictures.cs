namespace Lanternmoor.Game;

/// <summary>
/// The star-building scene's pictures. One atlas a location ("StarBuilding/location_1" ... "_6"): its ground
/// (in strips, "ground_0" ..., 32 pixels a unit) and, for item i of its catalogue list, every stage ("item_i_stage_k", k = 0 for
/// the ruin up to the item's number of steps) and the rubble in front of its ruin ("item_i_rubble"), 80 pixels a
/// unit. Beside them: the icon of every kind ("StarBuilding/icons"), the sparkle of a bought step, and the twelve
/// pictures of the location-complete window, one atlas a location ("StarBuilding/complete_1" ... "_6", each holding
/// that location's rebuilt and enhanced look: "complete_0" and "complete_1" for the first ... "complete_11").
/// </summary>
public static class StarBuildingPictures
{
    public const string Folder = "StarBuilding/";
    public const string IconsPath = Folder + "icons";
    public const string SparklePath = Folder + "sparkle";
    public const string CompleteFolder = Folder + "complete_";

    /// <summary>The location-complete window's cases: two a location, its rebuilt look and then its enhanced one.</summary>
    public const int CompleteCases = 12;
    public const string GroundName = "ground";

    /// <summary>The icon of an item whose kind the catalogue leaves out.</summary>
    public const string RepairIcon = "repair";
    public const float Area3HalfHeight = 7.2f;
    public const float GroundPixelsPerUnit = 32f;

    /// <summary>
    /// The ground is held as this many strips side by side ("ground_0" ... from the left): the camera shows about half
    /// the ground's width at a time, and a strip off screen is not drawn, so its texture is parked (3.1 MB whole).
    /// </summary>
    public const int GroundStrips = 8;
    public const float ItemPixelsPerUnit = 80f;
    public const int CompleteWidth = 800;

    /// <summary>
    /// The largest an icon is shown, in design pixels (the info window's 190; the star menu's 150, the tasks window's
    /// 120): icons are painted at <see cref="StarBuildingItemArt.Size"/> and held at this size, scaled again to the window.
    /// </summary>
    public const int IconShownAtMost = 192;
    public const int CompleteHeight = 450;

    /// <summary>
    /// A location-complete picture is painted in this many bands of rows, one canvas at a time, each band's colours
    /// packed as it is done: its canvas at a laptop's window (533x300) was 3.2 MB of painting buffers beside a
    /// landmark's 1.3, and painted with a purchase, in three bands beside the whole picture's colours, it lifted the
    /// castle's memory by 2-3 MB there.
    /// </summary>
    public const int CompleteBands = 6;

    private static readonly object s_gate = new();
    private static readonly HashSet<int> s_registeredLocations = new();
    private static readonly Once s_registered = new();

    /// <summary>The look of each location: its sky, ground and water, and the colours its items are painted in.</summary>
    public static readonly IReadOnlyList<LocationLook> Looks = new[]
    {
        new LocationLook("#2B3F73", "#F3B27A", "#D8C08F", "#B08A55", true, new[] { "#F2E3C6", "#CFE3F1", "#F6D3C4" }, new[] { "#3C6FB0", "#C8453B", "#2F8C7A" }, new[] { "house", "lamp", "boat" }),
        new LocationLook("#3E5C8F", "#F7D6A0", "#8CC26A", "#5E9A45", false, new[] { "#F4E6CF", "#E9D6EF", "#FCE2B8" }, new[] { "#B8413A", "#D88A2F", "#7B4EA0" }, new[] { "windmill", "tree", "well" }),
        new LocationLook("#334A7A", "#F9C98B", "#C9B8A0", "#9E8C75", false, new[] { "#F1DDBF", "#D7E4C4", "#F3CFCF" }, new[] { "#2D6CA6", "#C25B2C", "#8A3A7A" }, new[] { "stall", "fountain", "tower" }),
        new LocationLook("#1F4A6E", "#F5B889", "#E7D3A1", "#C7AE74", true, new[] { "#F7F1E6", "#E1EEF2", "#F5E0C8" }, new[] { "#C23B3B", "#2B6F9E", "#3F8F5C" }, new[] { "tower", "boat", "lamp" }),
        new LocationLook("#2A2F5E", "#E9A67E", "#B0A6A0", "#857B76", false, new[] { "#EADBC6", "#D2D8E4", "#F0D4B8" }, new[] { "#6A4C9C", "#B8432F", "#2F7F8C" }, new[] { "tower", "house", "fountain" }),
        new LocationLook("#31245A", "#E8A5C4", "#7FB27A", "#9A79B8", false, new[] { "#F6EEF8", "#E4F0E4", "#FBEBD4" }, new[] { "#7E3FA8", "#C23F6A", "#D9A326" }, new[] { "gate", "fountain", "statue" }),
    };

    public static string LocationAtlasPath(int location) => Folder + "location_" + (location + 1).ToString(CultureInfo.InvariantCulture);

    public static string StageName(int item, int stage) => "item_" + item.ToString(CultureInfo.InvariantCulture) + "_stage_" + stage.ToString(CultureInfo.InvariantCulture);

    public static string RubbleName(int item) => "item_" + item.ToString(CultureInfo.InvariantCulture) + "_rubble";

    public static string GroundStripName(int strip) => GroundName + "_" + strip.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where each ground strip lies in the painted ground: its first column and its width, in pixels, left to right.</summary>
    public static IReadOnlyList<(int X, int Width)> GroundStripColumns(int groundWidth)
    {
        var width = (groundWidth + GroundStrips - 1) / GroundStrips;
        var strips = new List<(int X, int Width)>();
        for (var x = 0; x < groundWidth; x += width)
        {
            strips.Add((x, Math.Min(width, groundWidth - x)));
        }

        return strips;
    }

    public static string CompleteName(int caseIndex) => "complete_" + caseIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The atlas of a location's two location-complete pictures: "StarBuilding/complete_1" for the first.</summary>
    public static string CompleteAtlasPath(int location) => CompleteFolder + (location + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The half width and half height of a location's ground in world units: 20 × 10, the third area 20 × 7.2.</summary>
    public static Vector2 HalfSize(int location) => new(20f, location == 2 ? Area3HalfHeight : 10f);

    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        // Window pictures, painted at the interface's scale like the skin: the twelve complete pictures alone were
        // 17 MB of texture at full size, painted as the castle opens and kept packed once parked.
        PictureLibrary.RegisterScaledAtlas(IconsPath, PaintIcons);

        for (var location = 0; location < CompleteCases / 2; location++)
        {
            var painted = location;
            PictureLibrary.RegisterScaledAtlas(CompleteAtlasPath(painted), scale => PaintCompletePictures(painted, scale));
        }

        PictureLibrary.RegisterSprite(SparklePath, () => MapPictures.Keep(PaintSparkle(), "sparkle", 100f));
    }

    /// <summary>Registers the atlas of a location for the kinds and step counts of its catalogue list (once a run) and returns its path.</summary>
    public static string RegisterLocation(int location, (string Kind, int Steps)[] items)
    {
        Register();
        var path = LocationAtlasPath(location);
        lock (s_gate)
        {
            if (s_registeredLocations.Add(location) || !PictureLibrary.HasAtlas(path))
            {
                var kinds = new (string Kind, int Steps)[items.Length];
                for (var i = 0; i < kinds.Length; i++)
                {
                    kinds[i] = (items[i].Kind, Math.Max(1, items[i].Steps));
                }

                PictureLibrary.RegisterAtlas(path, () => PaintLocation(location, kinds));
            }
        }

        return path;
    }

    /// <summary>Paints the pictures of the star menu and the tasks (on the GPU ahead), on a worker.</summary>
    public static Task WarmWindows()
    {
        Register();
        return PictureLibrary.Warm(new[] { IconsPath }, new[] { SparklePath });
    }

    /// <summary>
    /// Paints a location's two location-complete pictures on a worker, kept packed: the window shows the picture of the
    /// location the castle shows once a purchase completes it, so they are painted with a purchase there, and the
    /// other locations' ten not before the player builds in them. Costs nothing once painted.
    /// </summary>
    public static Task WarmCompletePictures(int location)
    {
        Register();
        return PictureLibrary.WarmPictures(CompleteAtlasPath(location), Array.Empty<string>());
    }

    public static Sprite Sparkle()
    {
        Register();
        return PictureLibrary.LoadSprite(SparklePath) ?? throw new InvalidOperationException("[StarBuildingPictures] The sparkle is not drawn.");
    }

    public static SpriteAtlas Icons()
    {
        Register();
        return PictureLibrary.LoadAtlas(IconsPath)!;
    }

    /// <summary>The location-complete window's picture of a case (0 to 11), from its location's atlas.</summary>
    public static Sprite CompletePicture(int caseIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(caseIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(caseIndex, CompleteCases);
        Register();
        return PictureLibrary.LoadAtlas(CompleteAtlasPath(caseIndex / 2))!.GetSprite(CompleteName(caseIndex))
            ?? throw new InvalidOperationException("[StarBuildingPictures] The location-complete picture " + caseIndex.ToString(CultureInfo.InvariantCulture) + " is not drawn.");
    }

    /// <summary>
    /// The twelve location-complete pictures in case order, each taken from its location's atlas when it is first read:
    /// the window holds the list from its build on and shows one of them.
    /// </summary>
    public static IReadOnlyList<Sprite> CompletePictures() => new CompletePictureCases();

    public static SpriteAtlas PaintLocation(int location, IReadOnlyList<(string Kind, int Steps)> items)
    {
        var atlas = new SpriteAtlas(LocationAtlasPath(location));
        var columns = GroundStripColumns(GroundWidth(location));
        for (var k = 0; k < columns.Count; k++)
        {
            // Each strip is painted on its own canvas, the ground's drawing moved left by the strip's first column: the
            // whole ground's canvas was 16 MB of painting buffers beside the strip's.
            using var strip = PaintGround(location, columns[k].X, columns[k].Width);
            atlas.Add(PackedAhead(strip.ToSprite(GroundStripName(k), null, GroundPixelsPerUnit)));
        }

        var look = Looks[Math.Clamp(location, 0, Looks.Count - 1)];
        for (var i = 0; i < items.Count; i++)
        {
            var (kind, steps) = items[i];
            var palette = PaletteOf(look, i);
            for (var stage = 0; stage <= steps; stage++)
            {
                using var canvas = StarBuildingItemArt.PaintStage(kind, stage, steps, palette);
                atlas.Add(PackedAhead(canvas.ToCroppedSprite(StageName(i, stage), ItemPixelsPerUnit)));
            }

            using var rubble = StarBuildingItemArt.PaintRubble((location * 100) + i);
            atlas.Add(PackedAhead(rubble.ToCroppedSprite(RubbleName(i), ItemPixelsPerUnit)));
        }

        return atlas;
    }

    // Every picture of a location waits packed: an item shows one stage at a time and the camera about half the ground,
    // so only what the camera shows or nears is handed to the GPU (StarBuildingLocationTemplate.Prepare, then
    // PicturesAheadOfCamera as the camera moves).
    private static Sprite PackedAhead(Sprite picture)
    {
        picture.Texture.PackAhead();
        return picture;
    }

    public static StarBuildingItemArt.Palette PaletteOf(LocationLook look, int item) =>
        new(Color.FromHex(look.Mains[item % look.Mains.Count]), Color.FromHex(look.Accents[(item / look.Mains.Count) % look.Accents.Count]));

    /// <summary>The width of a location's whole ground in pixels.</summary>
    public static int GroundWidth(int location) => (int)(HalfSize(location).X * 2 * GroundPixelsPerUnit);

    /// <summary>The location's ground: its sky above, its grass, sand or cobbles below with a winding path and, by the sea, the water along the bottom.</summary>
    public static PictureCanvas PaintGround(int location) => PaintGround(location, 0, GroundWidth(location));

    /// <summary>
    /// The columns <paramref name="left"/> to <paramref name="left"/> + <paramref name="width"/> of the location's ground
    /// (<see cref="PaintGround(int)"/>), on a canvas of that width: the same pixels as the whole ground's there.
    /// </summary>
    public static PictureCanvas PaintGround(int location, int left, int width)
    {
        var look = Looks[Math.Clamp(location, 0, Looks.Count - 1)];
        var half = HalfSize(location);
        var w = GroundWidth(location);
        var h = (int)(half.Y * 2 * GroundPixelsPerUnit);
        var c = new PictureCanvas(width, h);

        // Everything is laid out on the whole ground and drawn moved left by the first column.
        var x0 = -left;
        var sky = h * 0.16f;
        var skyRect = new Rect(x0, 0, w, sky + 40);
        c.FillRect(skyRect, Paint.Vertical(skyRect, Color.FromHex(look.Sky), Color.FromHex(look.Horizon)));
        var random = new RandomSource(700 + (location * 37));
        for (var x = -60f; x < w + 60; x += random.Range(90f, 170f))
        {
            c.FillEllipse(new Vector2(x0 + x, sky + 20), new Vector2(random.Range(80f, 150f), random.Range(30f, 60f)), Color.Lerp(Color.FromHex(look.GroundDark), Color.FromHex(look.Sky), 0.35f));
        }

        var groundRect = new Rect(x0, sky, w, h - sky);
        c.FillRect(groundRect, Paint.Vertical(groundRect, Color.FromHex(look.Ground), Color.FromHex(look.GroundDark)));
        for (var i = 0; i < 260; i++)
        {
            var p = new Vector2(random.Range(0f, w), random.Range(sky + 10, h));
            c.FillEllipse(new Vector2(x0 + p.X, p.Y), new Vector2(random.Range(6f, 18f), random.Range(3f, 8f)), Color.FromHex(i % 2 == 0 ? look.GroundDark : look.Ground).WithAlpha(0.5f));
        }

        var path = new List<Vector2>();
        for (var x = 0f; x <= w; x += 40)
        {
            path.Add(new Vector2(x0 + x, (h * 0.58f) + (MathF.Sin((x / w * MathF.PI * 3) + location) * h * 0.12f)));
        }

        c.StrokePolyline(path.ToArray(), h * 0.07f, Color.FromHex("#E9DDC4").WithAlpha(0.75f));
        if (look.HasWater)
        {
            var top = h * 0.9f;
            var waterRect = new Rect(x0, top, w, h - top);
            c.FillRect(waterRect, Paint.Vertical(waterRect, Color.FromHex("#5BB6DA"), Color.FromHex("#2C6E9E")));
            for (var x = 20f; x < w; x += 70)
            {
                c.DrawLine(new Vector2(x0 + x, top + 16), new Vector2(x0 + x + 30, top + 16), 3, Color.White.WithAlpha(0.6f));
            }
        }

        return c;
    }

    public static SpriteAtlas PaintIcons(float scale = 1f)
    {
        var backs = new[] { "#5B7FC7", "#C7825B", "#5BA88C", "#9A6BC4" };
        var pictures = new List<AtlasPicture>();
        for (var i = 0; i < StarBuildingItemArt.Kinds.Count; i++)
        {
            var (kind, back) = (StarBuildingItemArt.Kinds[i], Color.FromHex(backs[i % backs.Length]));
            pictures.Add(new AtlasPicture(kind, () => StarBuildingItemArt.PaintIcon(kind, back)));
        }

        pictures.Add(new AtlasPicture(RepairIcon, () => StarBuildingItemArt.PaintIcon("house", Color.FromHex("#8C8C8C"))));
        return AtlasPacker.Build(IconsPath, pictures, scale * IconShownAtMost / StarBuildingItemArt.Size, oneAtATime: true);
    }

    /// <summary>A four-pointed golden star with a soft glow: the burst of a bought step is made of it.</summary>
    public static PictureCanvas PaintSparkle()
    {
        var c = new PictureCanvas(128, 128);
        var m = new Vector2(64, 64);
        c.FillCircle(m, 60, Paint.Radial(m, 60, new Color(1f, 0.95f, 0.7f, 0.8f), new Color(1f, 0.85f, 0.4f, 0f)));
        c.FillPolygon(new[] { new Vector2(64, 4), new Vector2(74, 54), new Vector2(124, 64), new Vector2(74, 74), new Vector2(64, 124), new Vector2(54, 74), new Vector2(4, 64), new Vector2(54, 54) }, Color.FromHex("#FFF3B0"));
        c.FillCircle(m, 10, Color.White);
        return c;
    }

    /// <summary>
    /// A location's two window pictures: its rebuilt look (its three landmarks restored) and its enhanced look (with
    /// garlands, flowers and fireworks), painted at <paramref name="scale"/>. Each is a texture of its own, painted one
    /// after the other and packed band by band as it is painted: the window shows one of them, a location's end away, and
    /// unpacks only that one; the twelve painted side by side into one texture were a burst of some 100 MB of canvases
    /// and 8 MB on the GPU ahead, and the twelve painted at the castle's entry held 3-5 MB of it for pictures of
    /// locations the player was not in.
    /// </summary>
    public static SpriteAtlas PaintCompletePictures(int location, float scale = 1f)
    {
        scale = Math.Clamp(scale, 0.01f, 1f);
        var atlas = new SpriteAtlas(CompleteAtlasPath(location));
        for (var i = location * 2; i < (location * 2) + 2; i++)
        {
            var name = CompleteName(i);
            var (width, height) = CompleteSize(scale);
            using var packer = new PackedColours.Packer();
            var band = (height + CompleteBands - 1) / CompleteBands;
            for (var top = 0; top < height; top += band)
            {
                var rows = Math.Min(band, height - top);
                using var canvas = PaintComplete(i / 2, i % 2 == 1, scale, top, rows);
                using var part = canvas.ToColours(width, rows);
                for (var y = 0; y < rows; y++)
                {
                    packer.Write(part.Row(y));
                }
            }

            var texture = Texture.FromPacked(CompleteAtlasPath(location) + "/" + name, width, height, packer.Finish());
            atlas.Add(new Sprite(name, texture, pixelSize: new Vector2(CompleteWidth, CompleteHeight)));
        }

        return atlas;
    }

    /// <summary>
    /// A location's picture for the location-complete window, painted at <paramref name="scale"/> of its design size
    /// (<see cref="CompleteWidth"/> x <see cref="CompleteHeight"/>): the shapes are laid out at the design size and
    /// drawn scaled, so a small window's picture needs no canvas of the full size (7 MB of painting buffers).
    /// </summary>
    public static PictureCanvas PaintComplete(int location, bool enhanced, float scale = 1f) => PaintComplete(location, enhanced, scale, 0, CompleteSize(scale).Height);

    /// <summary>The pixel size of a location-complete picture painted at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) CompleteSize(float scale)
    {
        var s = Math.Clamp(scale, 0.01f, 1f);
        return (Math.Max(1, (int)MathF.Round(CompleteWidth * s)), Math.Max(1, (int)MathF.Round(CompleteHeight * s)));
    }

    /// <summary>
    /// The rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of a location-complete
    /// picture (<see cref="PaintComplete(int, bool, float)"/>), on a canvas of that height: the same pixels as the whole
    /// picture's there.
    /// </summary>
    public static PictureCanvas PaintComplete(int location, bool enhanced, float scale, int top, int rows)
    {
        var look = Looks[Math.Clamp(location, 0, Looks.Count - 1)];
        var s = Math.Clamp(scale, 0.01f, 1f);
        var (width, height) = CompleteSize(scale);
        var c = new PictureCanvas(width, rows);

        // Everything is laid out on the whole picture and drawn moved up by the first row.
        var y0 = -top;
        var lift = new Vector2(0, y0);
        Rect R(float x, float y, float w, float h) => new(x * s, (y * s) + y0, w * s, h * s);
        var rect = new Rect(0, y0, width, height);
        c.FillRoundedRect(rect, 28 * s, Paint.Vertical(rect, Color.FromHex(look.Sky), Color.FromHex(look.Horizon)));
        var ground = R(0, CompleteHeight * 0.62f, CompleteWidth, CompleteHeight * 0.38f);
        c.FillRoundedRect(ground, 28 * s, Paint.Vertical(ground, Color.FromHex(look.Ground), Color.FromHex(look.GroundDark)));
        if (look.HasWater)
        {
            c.FillRoundedRect(R(0, CompleteHeight * 0.88f, CompleteWidth, CompleteHeight * 0.12f), 20 * s, Color.FromHex("#4FA6CF"));
        }

        if (enhanced)
        {
            var random = new RandomSource(300 + location);
            for (var f = 0; f < 3; f++)
            {
                var centre = new Vector2(random.Range(120f, 680f), random.Range(50f, 120f));
                var colour = Color.FromHex(look.Accents[f % look.Accents.Count]);
                for (var a = 0; a < 12; a++)
                {
                    var d = new Vector2(MathF.Cos(a * MathF.PI / 6), MathF.Sin(a * MathF.PI / 6));
                    c.DrawLine(((centre + (d * 12)) * s) + lift, ((centre + (d * 44)) * s) + lift, 4 * s, Color.Lerp(colour, Color.White, 0.4f));
                }
            }
        }

        // A part is painted only for the rows it reaches: a band of the picture paints only the parts it shows.
        var band = new Rect(0, 0, width, rows);
        var xs = new[] { 150f, 400f, 650f };
        for (var k = 0; k < 3; k++)
        {
            var size = k == 1 ? 300f : 230f;
            var at = R(xs[k] - (size / 2), (CompleteHeight * 0.82f) - size, size, size);
            if (band.Overlaps(at))
            {
                using var thing = StarBuildingItemArt.PaintStage(look.Landmarks[k], 1, 1, PaletteOf(look, k));
                StarBuildingItemArt.DrawScaled(c, thing, new Rect(0, 0, thing.Width, thing.Height), at);
            }
        }

        if (enhanced)
        {
            var garland = R(0, 6, CompleteWidth, 150);
            if (band.Overlaps(garland))
            {
                using var lanterns = StarBuildingItemArt.PaintStage("lanterns", 1, 1, PaletteOf(look, 1));
                StarBuildingItemArt.DrawScaled(c, lanterns, new Rect(0, 40, lanterns.Width, 140), garland);
            }

            var (left, right) = (R(10, CompleteHeight - 92, 250, 84), R(540, CompleteHeight - 92, 250, 84));
            if (band.Overlaps(left) || band.Overlaps(right))
            {
                using var flowers = StarBuildingItemArt.PaintStage("flowers", 1, 1, PaletteOf(look, 2));
                StarBuildingItemArt.DrawScaled(c, flowers, new Rect(0, 130, flowers.Width, 126), left, right);
            }
        }

        c.StrokeRoundedRect(rect, 28 * s, 10 * s, Color.FromHex(enhanced ? "#F4C24A" : "#FFF4D6"));
        return c;
    }

    /// <summary>The sky, ground and water of a location, the colours of its items and its three landmarks.</summary>
    public sealed record LocationLook(string Sky, string Horizon, string Ground, string GroundDark, bool HasWater, IReadOnlyList<string> Mains, IReadOnlyList<string> Accents, IReadOnlyList<string> Landmarks);

    private sealed class CompletePictureCases : IReadOnlyList<Sprite>
    {
        private readonly Sprite?[] m_read = new Sprite?[CompleteCases];

        public int Count => CompleteCases;

        public Sprite this[int index] => (uint)index < CompleteCases ? m_read[index] ??= CompletePicture(index) : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<Sprite> GetEnumerator()
        {
            for (var i = 0; i < CompleteCases; i++)
            {
                yield return this[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
