using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// Builds a chapter's object from its map bundle: the chapter's landscape over its soft surround (the surround is
/// the background the swipe moves, with the collider drags start on), the path through the bundle's twelve level
/// points with stepping stones, the side lines, the level buttons and the door to the chapter's puzzle. The bundle's
/// points are pixels of a 1920 × 1080 frame, which the landscape fills at the 16:9 scale (0.75); the locked
/// chapter's dummy (fog and padlock) is built here as well.
/// </summary>
public static class ChapterTemplate
{
    public const float ReferenceScale = 0.75f;
    public const float ButtonDepth = -1f;
    public const float WayDepth = -0.5f;

    /// <summary>The side filler lines' width, in the artwork's units.</summary>
    public const float SideLineWidth = 0.5f;

    /// <summary>The chapter's plaque: its centre in the artwork's space (top left) and its board's size.</summary>
    public static readonly Vector3 TitlePosition = new(-9.6f, -6.4f, ButtonDepth);
    public static readonly Vector2 TitleSize = new(5.2f, 1.5f);

    /// <summary>Builds the chapter from its bundle's description (levels without points fall back to an even arc).</summary>
    public static Chapter Build(int chapter, JsonElement description, Transform? parent)
    {
        var points = ReadPoints(chapter, description);
        var root = new GameObject("Chapter_" + (chapter + 1).ToString(CultureInfo.InvariantCulture), parent);
        var surround = root.AddComponent<SpriteRenderer>();
        surround.Sprite = MapPictures.Load(MapPictures.Surround(chapter));
        surround.SortingOrder = -10;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 24f);
        var view = root.AddComponent<Chapter>();
        view.m_chapter = chapter;
        view.m_bgItem = surround;

        var main = new GameObject("Main", root.Transform);
        var landscape = main.AddComponent<SpriteRenderer>();
        landscape.Sprite = MapPictures.Load(MapPictures.Landscape(chapter));
        landscape.SortingOrder = -5;
        view.m_mainObject = main;

        var sides = new GameObject("SideLines", main.Transform);
        foreach (var side in new[] { -1f, 1f })
        {
            var line = new GameObject(side < 0 ? "Left" : "Right", sides.Transform);
            // Each line fills in just beyond the artwork's edge, never over the artwork: a screen the artwork fills shows none.
            line.Transform.LocalPosition = new Vector3(side * ((MapPictures.LandscapeWorldWidth / 2f) + (SideLineWidth / 2f)), 0f, -0.1f);
            var shape = line.AddComponent<ShapeRenderer>();
            shape.Kind = ShapeKind.Rectangle;
            shape.Size = new Vector2(SideLineWidth, MapPictures.MapLandscapeWorldHeight);
            shape.Color = MapPalette.For(chapter).Surround.WithAlpha(0.85f);
            shape.SortingOrder = -4;
        }

        view.m_filterSideLinesHolder = sides;

        var ways = new GameObject("MapWays", root.Transform);
        ways.Transform.LocalPosition = new Vector3(0f, 0f, WayDepth);
        BuildWay(ways.Transform, points, MapPalette.For(chapter));
        view.m_mapWaysHolder = ways;

        for (var i = 0; i < points.Count; i++)
        {
            var at = points[i];
            view.m_levelsObj.Add(MapButtonTemplate.Build(main.Transform, (chapter * 12) + i, new Vector3(at, ButtonDepth)));
        }

        BuildTitle(main.Transform, chapter, description);
        view.m_puzzleDoor = MapButtonTemplate.Picture(main.Transform, "PuzzleDoor", MapPictures.DoorClosed, new Vector3(DoorPlace(points), ButtonDepth + 0.2f));
        view.m_puzzleDoor.SortingOrder = -3;
        return view;
    }

    /// <summary>How far the door stands above or below the last level button: the button's and the door's half heights and a gap.</summary>
    public const float DoorStep = 1.8f;

    /// <summary>The band of the frame (its pixels, from the top) the door keeps to: below the crown bar, above the bottom buttons.</summary>
    public const float DoorTopLimit = 250f;
    public const float DoorBottomLimit = 1000f;

    /// <summary>The door's half height in the artwork's units.</summary>
    private const float DoorHalfHeight = 1f;

    /// <summary>
    /// The door to the chapter's puzzle stands over or under the last level button, on the side the path does not
    /// come from, unless that would take it out of the band between the crown bar and the bottom buttons. It never
    /// stands beyond the last button towards the screen's edge, where the side bars and the chapter arrow are.
    /// </summary>
    public static Vector2 DoorPlace(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var last = points[^1];
        var previous = points.Count > 1 ? points[^2] : last + new Vector2(0f, -1f);
        var up = previous.Y < last.Y;
        var top = FromPixels(960f, DoorTopLimit).Y;
        var bottom = FromPixels(960f, DoorBottomLimit).Y;
        var y = last.Y + (up ? DoorStep : -DoorStep);
        if (y + DoorHalfHeight > top || y - DoorHalfHeight < bottom)
        {
            y = last.Y + (up ? -DoorStep : DoorStep);
        }

        return new Vector2(last.X, y);
    }

    /// <summary>The chapter's plaque at the top left: "Chapter n" over the chapter's name (the bundle's title term).</summary>
    private static void BuildTitle(Transform parent, int chapter, JsonElement description)
    {
        var plaque = new GameObject("Title", parent);
        plaque.Transform.LocalPosition = TitlePosition;
        var board = plaque.AddComponent<ShapeRenderer>();
        board.Kind = ShapeKind.Rectangle;
        board.Size = TitleSize;
        board.Color = Color.FromHex("#3A2A1E").WithAlpha(0.82f);
        board.OutlineColor = Color.FromHex("#F4C95D");
        board.SortingOrder = -2;
        var number = new GameObject("Number", plaque.Transform);
        number.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.01f);
        var numberText = number.AddComponent<WorldText>();
        numberText.FontSize = 0.45f;
        numberText.Color = Color.FromHex("#F4C95D");
        numberText.Text = numberText.Term("Map/chapter_number", (chapter + 1).ToString(CultureInfo.InvariantCulture));
        var term = description.ValueKind == JsonValueKind.Object && description.TryGetProperty("title", out var t) && t.ValueKind == JsonValueKind.String
            ? t.GetString()!
            : "Map/chapter_" + (chapter + 1).ToString(CultureInfo.InvariantCulture);
        var name = new GameObject("Name", plaque.Transform);
        name.Transform.LocalPosition = new Vector3(0f, -0.3f, -0.01f);
        var nameText = name.AddComponent<WorldText>();
        nameText.FontSize = 0.55f;
        nameText.Color = Color.FromHex("#FFF8E6");
        nameText.Text = nameText.Term(term);
        FitOnPlaque(numberText);
        FitOnPlaque(nameText);
    }

    /// <summary>A line of the plaque too long for its board (a long name in some languages, in any language chosen later) is drawn smaller until it fits.</summary>
    private static void FitOnPlaque(WorldText text) => text.MaxWidth = TitleSize.X - 0.4f;

    /// <summary>The chapter shown instead of one whose puzzle is not reached yet: mist, a padlock and a line saying why.</summary>
    public static Chapter BuildLockedDummy(Transform? parent)
    {
        var root = new GameObject("ChapterLockedDummy", parent);
        var fog = root.AddComponent<SpriteRenderer>();
        fog.Sprite = MapPictures.Load(MapPictures.LockedFog);
        fog.SortingOrder = -10;
        var view = root.AddComponent<Chapter>();
        view.m_bgItem = fog;
        MapButtonTemplate.Picture(root.Transform, "Padlock", MapPictures.Padlock, new Vector3(0f, 0.6f, -1f));
        var text = new GameObject("Caption", root.Transform);
        text.Transform.LocalPosition = new Vector3(0f, -1.6f, -1f);
        var caption = text.AddComponent<WorldText>();
        caption.FontSize = 0.5f;
        caption.Text = caption.Term("Map/chapter_locked");
        caption.Color = Color.FromHex("#F2F4F7");
        return view;
    }

    /// <summary>The level points in the main object's space: bundle pixels (1920 × 1080, y down) over the reference scale.</summary>
    public static List<Vector2> ReadPoints(int chapter, JsonElement description)
    {
        var points = new List<Vector2>();
        if (description.ValueKind == JsonValueKind.Object && description.TryGetProperty("levels", out var levels) && levels.ValueKind == JsonValueKind.Array)
        {
            foreach (var level in levels.EnumerateArray())
            {
                if (level.ValueKind == JsonValueKind.Object && level.TryGetProperty("x", out var x) && level.TryGetProperty("y", out var y) && x.TryGetSingle(out var px) && y.TryGetSingle(out var py))
                {
                    points.Add(FromPixels(px, py));
                }
            }
        }

        if (points.Count == 12)
        {
            return points;
        }

        Log.Warning($"[ChapterTemplate] The map bundle of chapter {chapter + 1} gives {points.Count} level points, not 12; the buttons follow an even arc.");
        points.Clear();
        for (var i = 0; i < 12; i++)
        {
            var t = i / 11f;
            points.Add(FromPixels(220f + (1480f * t), 800f - (540f * MathF.Sin(t * MathF.PI))));
        }

        return points;
    }

    public static Vector2 FromPixels(float x, float y) => new((x - 960f) / 100f / ReferenceScale, (540f - y) / 100f / ReferenceScale);

    private static void BuildWay(Transform parent, IReadOnlyList<Vector2> points, MapPalette palette)
    {
        // Scaled like the artwork: the way's own object carries the chapter's scale, so its points are in the same units.
        var curve = Smooth(points, 10);
        var edge = new GameObject("Edge", parent);
        var edgeLine = edge.AddComponent<LineRenderer>();
        edgeLine.Width = 0.42f;
        edgeLine.Color = MapPalette.Shade(palette.Path, -0.45f).WithAlpha(0.6f);
        edgeLine.SortingOrder = -3;
        edgeLine.SetPositions(curve.Select(p => new Vector3(p, 0.01f)).ToArray());
        var road = new GameObject("Road", parent);
        var roadLine = road.AddComponent<LineRenderer>();
        roadLine.Width = 0.3f;
        roadLine.Color = palette.Path;
        roadLine.SortingOrder = -3;
        roadLine.SetPositions(curve.Select(p => new Vector3(p, 0f)).ToArray());
        for (var i = 5; i < curve.Count; i += 10)
        {
            var stone = new GameObject("Stone", parent);
            stone.Transform.LocalPosition = new Vector3(curve[i], -0.01f);
            var shape = stone.AddComponent<ShapeRenderer>();
            shape.Kind = ShapeKind.Ellipse;
            shape.Size = new Vector2(0.22f, 0.13f);
            shape.Color = MapPalette.Shade(palette.Path, -0.2f);
            shape.SortingOrder = -3;
        }
    }

    /// <summary>A Catmull-Rom curve through the points, <paramref name="steps"/> segments between two of them.</summary>
    public static List<Vector2> Smooth(IReadOnlyList<Vector2> points, int steps)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3)));
            }
        }

        result.Add(points[^1]);
        return result;
    }
}
