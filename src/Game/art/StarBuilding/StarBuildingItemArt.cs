/*
 * Paints the buildings and props of the star-building scene in code, at any stage of their repair.
 * PartsOf gives a kind's ordered list of painting steps, and PaintStage runs the first few of them
 * on a new canvas, then finishes it either as a grey ruin or as a coloured, outlined picture.
 * PaintIcon reuses a finished PaintStage picture, shrunk onto a round badge, while PaintRubble
 * draws its heap on its own. The only state held is constant colours and names, and the random
 * shapes come from fixed seeds, so equal arguments repeat the same layout. Each returned canvas
 * belongs to the caller, who disposes it.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The restorable things of the star-building locations, drawn part by part on a square canvas: a house is its
/// foundation, walls, door, windows, roof and chimney, a well its stone ring, posts, roof and bucket, and so on for
/// every icon type of the catalogue. A stage shows the first parts of its kind, more with every step; stage 0 is the
/// grey, cracked ruin of the first parts. Canvas pixels, y down.
/// </summary>
public static class StarBuildingItemArt
{
    /// <summary>
    /// The parts, cracks and scaffold are written as literal pixels for a 256 square, and
    /// StarBuildingPictures cuts source rows out of finished canvases the same way (130 + 126 = 256
    /// for the flowers). Changing this number alone resizes the canvas but not what is drawn on it.
    /// </summary>
    public const int Size = 256;

    /// <summary>The kinds the catalogue's "iconType" names; any other draws as a house.</summary>
    public static readonly IReadOnlyList<string> Kinds = new[]
    {
        "house", "tower", "lamp", "boat", "well", "bridge", "stall", "gate", "statue", "windmill", "fountain", "tree", "bench", "flowers", "lanterns", "banner",
    };

    /// <summary>
    /// These material colours stay the same whatever palette is passed in; only what a part takes
    /// from Palette varies between items. The bridge and the fountain use no palette colour at all,
    /// so they look alike in every location.
    /// </summary>
    private static readonly Color Stone = Color.FromHex("#B9B2A6");
    private static readonly Color DarkStone = Color.FromHex("#857D72");
    private static readonly Color Wood = Color.FromHex("#9A6235");
    private static readonly Color DarkWood = Color.FromHex("#6B3F20");
    private static readonly Color Gold = Color.FromHex("#F4C24A");
    private static readonly Color Glass = Color.FromHex("#FFE9A0");
    private static readonly Color Leaf = Color.FromHex("#5FA44A");
    private static readonly Color DarkLeaf = Color.FromHex("#3C7A35");
    private static readonly Color Water = Color.FromHex("#6EC3E8");

    /// <summary>The colours of one item: its main colour (walls, hull, cloth) and its accent (roofs, trims).</summary>
    public readonly record struct Palette(Color Main, Color Accent);

    /// <summary>Paints stage <paramref name="stage"/> of <paramref name="steps"/> of the kind: stage 0 the ruin, the last stage the whole thing.</summary>
    public static PictureCanvas PaintStage(string kind, int stage, int steps, Palette palette)
    {
        // Fetched once, because PartsOf builds a new array on each call.
        var parts = PartsOf(kind);
        var c = new PictureCanvas(Size, Size);
        if (stage <= 0)
        {
            // About a third of the parts, in whole numbers: six parts give 7 / 3 = 2, four give 5
            // / 3 = 1. The lower bound keeps a list of one part from ending up with none.
            var ruin = Math.Max(1, (parts.Count + 1) / 3);
            for (var i = 0; i < ruin; i++)
            {
                parts[i](c, palette);
            }

            // The seed depends only on the length of the name, so a kind cracks the same way each
            // time, and names of equal length, such as "tower" and "bench", share their cracks (5
            // × 131 = 655). The cracks come before the greyscale so that they are greyed with the
            // stone.
            Crack(c, kind.Length * 131);
            c.Greyscale();
            // The tint has to follow the greyscale, which would otherwise take its warmth out
            // again, and the outline comes last to keep its own colour.
            c.Tint(Color.FromHex("#C8C4BE"));
            c.Outline(3f, Color.FromHex("#4A4640"));
            return c;
        }

        // Rounding up lets the first step show something: a house of six parts in four steps shows
        // 2, 3, 5 and then 6. With more steps than parts some stages add nothing; a bench of three
        // parts in five steps shows 1, 2, 2, 3, 3. The clamp stops a stage beyond the last from
        // running off the list, and a step count below one is taken as one.
        var shown = Math.Clamp((int)MathF.Ceiling(parts.Count * stage / (float)Math.Max(1, steps)), 1, parts.Count);
        for (var i = 0; i < shown; i++)
        {
            parts[i](c, palette);
        }

        // Stage and steps both 1 therefore give the whole building without a scaffold, which is
        // how PaintIcon and the location-complete pictures ask for it. The scaffold goes on before
        // the outline so that it is outlined too.
        if (stage < steps)
        {
            // A building still under repair keeps its scaffold.
            Scaffold(c);
        }

        c.Outline(3f, Color.FromHex("#3B2A1E"));
        // The shadow follows the outline, so it falls from the outlined shape and is not itself
        // outlined. A ruin returns earlier and gets none.
        c.DropShadow(new Vector2(0, 5), 5, new Color(0f, 0f, 0f, 0.3f));
        return c;
    }

    /// <summary>The heap of broken stones and planks in front of a ruin, which another item's work clears away.</summary>
    public static PictureCanvas PaintRubble(int seed)
    {
        // Half as high as an item's canvas, since the heap is low and wide.
        var c = new PictureCanvas(Size, Size / 2);
        // The same seed gives the same heap. Each stone draws x, y and radius in that order from
        // one sequence, so an extra draw inside the loop changes the stones after it.
        var random = new RandomSource(9100 + seed);
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(40f, Size - 40f);
            var y = random.Range(60f, 110f);
            var r = random.Range(10f, 22f);
            // Stones 0, 3 and 6 are dark, the other six light. The widest half width is 22 × 1.3 =
            // 28.6, so with x between 40 and 216 a stone stays clear of the left and right edges.
            c.FillEllipse(new Vector2(x, y), new Vector2(r * 1.3f, r), i % 3 == 0 ? DarkStone : Stone);
        }

        // The planks lie at fixed places on top of the stones, so heaps differ only in their
        // stones.
        c.DrawLine(new Vector2(60, 70), new Vector2(150, 95), 9, Wood);
        c.DrawLine(new Vector2(120, 100), new Vector2(200, 66), 8, DarkWood);
        c.Outline(2.5f, Color.FromHex("#4A4640"));
        return c;
    }

    /// <summary>A small white glyph of the kind for the menu's icons and the tasks.</summary>
    public static PictureCanvas PaintIcon(string kind, Color back)
    {
        // The building is shrunk and its full-size canvas freed before the icon's own is made: two canvases at a time, not three.
        PictureCanvas small;
        // One step of one gives the finished building. Its cream and red are fixed, so only the
        // badge's colour differs between callers.
        using (var thing = PaintStage(kind, 1, 1, new Palette(Color.FromHex("#F2E6D0"), Color.FromHex("#D9534F"))))
        {
            small = Scaled(thing, 0.78f);
        }

        // Hands the shrunken canvas to a using declaration, which frees it when the method ends,
        // after it has been drawn below.
        using var shrunk = small;
        var c = new PictureCanvas(Size, Size);
        c.FillCircle(new Vector2(Size / 2f), (Size / 2f) - 6, Paint.Radial(new Vector2(Size * 0.4f, Size * 0.35f), Size * 0.7f, Color.Lerp(back, Color.White, 0.35f), back));
        // The shrunken picture is 199 pixels wide (256 × 0.78, cut down), so starting at 28.16
        // leaves nearly equal margins left and right; 25.6 from the top sets it slightly above the
        // middle.
        c.DrawCanvas(shrunk, new Vector2(Size * 0.11f, Size * 0.1f));
        // Stroked last, on the disc's own radius, to cover the disc's edge and whatever part of
        // the building crosses it.
        c.StrokeCircle(new Vector2(Size / 2f), (Size / 2f) - 6, 8, Color.FromHex("#FFF4D6"));
        return c;
    }

    private static PictureCanvas Scaled(PictureCanvas source, float scale)
    {
        // The size is cut to whole pixels, and the drawing below stretches to that cut size
        // instead of the exact scale, so the picture fills its new canvas. The caller disposes the
        // result.
        var w = (int)(source.Width * scale);
        var h = (int)(source.Height * scale);
        var c = new PictureCanvas(w, h);
        DrawScaled(c, source, new Rect(0, 0, source.Width, source.Height), new Rect(0, 0, w, h));
        return c;
    }

    /// <summary>
    /// Draws a part of a painted canvas into another, scaled to each of <paramref name="destinations"/>, through its
    /// colours held outside the managed heap and freed once drawn: as an array, each part was a quarter-megabyte of
    /// large-object garbage, some 17 MB for the castle's icons and location-complete pictures.
    /// </summary>
    public static void DrawScaled(PictureCanvas into, PictureCanvas part, Rect source, params Rect[] destinations)
    {
        // The texture is built on these colours, so they must live until the last draw; the using
        // declaration frees them only when the method ends. The texture must not be kept beyond
        // that.
        using var colours = part.ToColours(part.Width, part.Height);
        var texture = new Texture("part", part.Width, part.Height, colours);
        // The colours are read out once however many destinations there are, which is why the two
        // flower beds of a location-complete picture are drawn in one call. The source is in the
        // part's pixels and may be a piece of it, as with the garland, cut from rows 40 to 180 of
        // the lanterns.
        foreach (var destination in destinations)
        {
            into.DrawTexture(texture, source, destination);
        }
    }

    /// <summary>
    /// Draws four dark zigzags, each a fixed shape hung from a random starting point.
    /// </summary>
    private static void Crack(PictureCanvas c, int seed)
    {
        var random = new RandomSource(seed);
        for (var i = 0; i < 4; i++)
        {
            var x = random.Range(70f, 190f);
            // A crack reaches 14 pixels right and 38 down from its start, so these ranges end it
            // at 204 and 248 at most, inside the canvas.
            var y = random.Range(120f, 210f);
            c.StrokePolyline(new[] { new Vector2(x, y), new Vector2(x + 10, y + 14), new Vector2(x + 2, y + 26), new Vector2(x + 14, y + 38) }, 3, Color.FromHex("#3E3A35"));
        }
    }

    /// <summary>
    /// Has one fixed size for all kinds and is painted over the parts, so it stands in front of the
    /// building.
    /// </summary>
    private static void Scaffold(PictureCanvas c)
    {
        var pole = Color.FromHex("#C89A5A").WithAlpha(0.9f);
        c.DrawLine(new Vector2(28, 240), new Vector2(28, 70), 6, pole);
        c.DrawLine(new Vector2(228, 240), new Vector2(228, 70), 6, pole);
        // The crossbar runs 6 pixels past each pole, and the brace below climbs from the left
        // pole's foot to the right pole at this height.
        c.DrawLine(new Vector2(22, 150), new Vector2(234, 150), 6, pole);
        c.DrawLine(new Vector2(28, 240), new Vector2(228, 150), 4, pole);
    }

    /// <summary>
    /// One painting step. It gets the canvas and palette as arguments and captures nothing, so the
    /// same step serves any item and colours.
    /// </summary>
    private delegate void Part(PictureCanvas c, Palette p);

    /// <summary>
    /// The order is both the building order and the paint order. PaintStage shows the first parts
    /// only, so a part must not rely on a later one, and it covers those before it. Adding a part
    /// also shifts the stages: going from four to five raises the ruin from one part to two. A list
    /// needs at least one part. Names match exactly; "house" has no arm of its own and is drawn by
    /// the last one. A new kind also belongs in Kinds, which the icon atlas is made from. The
    /// flower stems and blossoms repeat one spacing formula and must change together.
    /// </summary>
    private static IReadOnlyList<Part> PartsOf(string kind) => kind switch
    {
        "tower" => new Part[]
        {
            (c, p) => c.FillRoundedRect(new Rect(78, 200, 100, 44), 6, Stone),
            (c, p) => c.FillRect(new Rect(90, 86, 76, 118), Paint.Horizontal(new Rect(90, 86, 76, 118), p.Main, Color.Lerp(p.Main, Color.Black, 0.2f))),
            (c, p) => { c.FillRoundedRect(new Rect(116, 110, 24, 34), 10, Glass); c.FillRoundedRect(new Rect(116, 160, 24, 30), 10, Glass); },
            (c, p) => c.FillRect(new Rect(82, 76, 92, 14), DarkStone),
            (c, p) => c.FillPolygon(new[] { new Vector2(78, 78), new Vector2(128, 14), new Vector2(178, 78) }, p.Accent),
            (c, p) => { c.DrawLine(new Vector2(128, 16), new Vector2(128, 0), 4, DarkWood); c.FillPolygon(new[] { new Vector2(130, 0), new Vector2(160, 6), new Vector2(130, 12) }, Gold); },
        },
        "lamp" => new Part[]
        {
            (c, p) => c.FillRoundedRect(new Rect(96, 214, 64, 30), 8, DarkStone),
            (c, p) => c.FillRect(new Rect(120, 90, 16, 128), Color.FromHex("#3A3F4A")),
            (c, p) => c.DrawLine(new Vector2(128, 96), new Vector2(178, 80), 8, Color.FromHex("#3A3F4A")),
            (c, p) => { c.FillRoundedRect(new Rect(98, 40, 60, 62), 10, p.Accent); c.FillRoundedRect(new Rect(108, 52, 40, 40), 8, Glass); },
            (c, p) => c.FillCircle(new Vector2(128, 72), 62, Paint.Radial(new Vector2(128, 72), 62, new Color(1f, 0.9f, 0.5f, 0.6f), new Color(1f, 0.9f, 0.5f, 0f))),
        },
        "boat" => new Part[]
        {
            (c, p) => c.FillPolygon(new[] { new Vector2(24, 170), new Vector2(232, 170), new Vector2(200, 226), new Vector2(56, 226) }, p.Main),
            (c, p) => c.FillRect(new Rect(40, 176, 176, 12), Color.White),
            (c, p) => c.FillRect(new Rect(124, 40, 8, 132), DarkWood),
            (c, p) => c.FillPolygon(new[] { new Vector2(136, 48), new Vector2(210, 160), new Vector2(136, 160) }, Color.FromHex("#FFF7E8")),
            (c, p) => c.FillPolygon(new[] { new Vector2(132, 30), new Vector2(170, 40), new Vector2(132, 50) }, p.Accent),
        },
        "well" => new Part[]
        {
            (c, p) => { c.FillEllipse(new Vector2(128, 206), new Vector2(80, 36), Stone); c.FillEllipse(new Vector2(128, 196), new Vector2(62, 20), Color.FromHex("#2E3B4A")); },
            (c, p) => { c.FillRect(new Rect(62, 90, 14, 116), Wood); c.FillRect(new Rect(180, 90, 14, 116), Wood); },
            (c, p) => c.FillPolygon(new[] { new Vector2(40, 100), new Vector2(128, 36), new Vector2(216, 100) }, p.Accent),
            (c, p) => { c.DrawLine(new Vector2(128, 100), new Vector2(128, 150), 3, DarkWood); c.FillRoundedRect(new Rect(114, 148, 28, 26), 4, Wood); },
        },
        "bridge" => new Part[]
        {
            (c, p) => { c.FillRect(new Rect(24, 150, 40, 90), Stone); c.FillRect(new Rect(192, 150, 40, 90), Stone); },
            (c, p) => { c.FillEllipse(new Vector2(128, 170), new Vector2(108, 60), Stone); c.FillEllipse(new Vector2(128, 200), new Vector2(66, 48), Water); },
            (c, p) => c.FillRect(new Rect(16, 126, 224, 24), Wood),
            (c, p) => { for (var x = 24; x <= 232; x += 26) { c.DrawLine(new Vector2(x, 126), new Vector2(x, 96), 5, DarkWood); } c.DrawLine(new Vector2(20, 98), new Vector2(236, 98), 6, DarkWood); },
            (c, p) => { c.FillCircle(new Vector2(24, 86), 12, Glass); c.FillCircle(new Vector2(232, 86), 12, Glass); },
        },
        "stall" => new Part[]
        {
            (c, p) => c.FillRoundedRect(new Rect(40, 160, 176, 78), 6, Wood),
            (c, p) => { c.FillRect(new Rect(44, 70, 12, 92), DarkWood); c.FillRect(new Rect(200, 70, 12, 92), DarkWood); },
            (c, p) => { for (var i = 0; i < 6; i++) { c.FillPolygon(new[] { new Vector2(28 + (i * 33), 60), new Vector2(61 + (i * 33), 60), new Vector2(61 + (i * 33), 96), new Vector2(28 + (i * 33), 96) }, i % 2 == 0 ? p.Accent : Color.White); } },
            (c, p) => { c.FillCircle(new Vector2(82, 150), 16, Color.FromHex("#E94F37")); c.FillCircle(new Vector2(118, 150), 16, Gold); c.FillCircle(new Vector2(154, 150), 16, Leaf); c.FillCircle(new Vector2(186, 150), 14, p.Main); },
        },
        "gate" => new Part[]
        {
            (c, p) => { c.FillRect(new Rect(30, 60, 44, 184), Stone); c.FillRect(new Rect(182, 60, 44, 184), Stone); },
            (c, p) => c.FillEllipse(new Vector2(128, 70), new Vector2(100, 36), DarkStone),
            (c, p) => { c.FillRect(new Rect(76, 96, 50, 148), p.Main); c.FillRect(new Rect(130, 96, 50, 148), p.Main); },
            (c, p) => { c.FillCircle(new Vector2(52, 50), 18, Gold); c.FillCircle(new Vector2(204, 50), 18, Gold); c.FillCircle(new Vector2(128, 36), 14, p.Accent); },
        },
        "statue" => new Part[]
        {
            (c, p) => c.FillRoundedRect(new Rect(70, 186, 116, 58), 6, Stone),
            (c, p) => c.FillRoundedRect(new Rect(100, 96, 56, 94), 22, Color.FromHex("#D8D3CA")),
            (c, p) => c.FillCircle(new Vector2(128, 74), 28, Color.FromHex("#E4DFD6")),
            (c, p) => { c.StrokeCircle(new Vector2(128, 70), 32, 6, Gold); c.FillRect(new Rect(84, 196, 88, 10), p.Accent); },
        },
        "windmill" => new Part[]
        {
            (c, p) => c.FillRoundedRect(new Rect(70, 206, 116, 38), 6, Stone),
            (c, p) => c.FillPolygon(new[] { new Vector2(88, 210), new Vector2(104, 82), new Vector2(152, 82), new Vector2(168, 210) }, p.Main),
            (c, p) => c.FillPolygon(new[] { new Vector2(96, 86), new Vector2(128, 48), new Vector2(160, 86) }, p.Accent),
            (c, p) => { var h = new Vector2(128, 80); foreach (var a in new[] { 0.4f, 2.0f, 3.5f, 5.1f }) { var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 78; c.DrawLine(h, h + d, 14, Color.FromHex("#F3E9D8")); } c.FillCircle(h, 10, DarkWood); },
            (c, p) => c.FillRoundedRect(new Rect(114, 176, 28, 34), 12, DarkWood),
        },
        "fountain" => new Part[]
        {
            (c, p) => c.FillEllipse(new Vector2(128, 214), new Vector2(104, 30), Stone),
            (c, p) => c.FillRect(new Rect(116, 120, 24, 92), DarkStone),
            (c, p) => c.FillEllipse(new Vector2(128, 120), new Vector2(56, 16), Stone),
            (c, p) => { c.FillEllipse(new Vector2(128, 208), new Vector2(88, 20), Water); c.FillEllipse(new Vector2(128, 84), new Vector2(22, 34), Water.WithAlpha(0.8f)); c.FillCircle(new Vector2(128, 50), 8, Color.White); },
        },
        "tree" => new Part[]
        {
            (c, p) => c.FillPolygon(new[] { new Vector2(112, 244), new Vector2(118, 130), new Vector2(138, 130), new Vector2(146, 244) }, Wood),
            (c, p) => c.FillEllipse(new Vector2(128, 140), new Vector2(92, 52), DarkLeaf),
            (c, p) => c.FillEllipse(new Vector2(128, 90), new Vector2(74, 62), Leaf),
            (c, p) => { foreach (var (x, y) in new[] { (96f, 96f), (150f, 80f), (120f, 130f), (170f, 132f), (80f, 140f) }) { c.FillCircle(new Vector2(x, y), 9, p.Accent); } },
        },
        "bench" => new Part[]
        {
            (c, p) => { foreach (var x in new[] { 36f, 104f, 140f, 208f }) { c.FillRect(new Rect(x, 196, 10, 44), DarkWood); } },
            (c, p) => { c.FillRoundedRect(new Rect(24, 186, 96, 14), 4, Wood); c.FillRoundedRect(new Rect(136, 186, 96, 14), 4, Wood); },
            (c, p) => { c.FillRoundedRect(new Rect(24, 150, 96, 14), 4, p.Main); c.FillRoundedRect(new Rect(136, 150, 96, 14), 4, p.Main); c.FillCircle(new Vector2(128, 120), 26, Leaf); },
        },
        "flowers" => new Part[]
        {
            (c, p) => c.FillEllipse(new Vector2(128, 212), new Vector2(108, 30), Color.FromHex("#7A4E2D")),
            (c, p) => { for (var x = 36; x <= 220; x += 23) { c.DrawLine(new Vector2(x, 210), new Vector2(x + 4, 160 - (x % 3 * 8)), 5, DarkLeaf); } },
            (c, p) => { var i = 0; for (var x = 36; x <= 220; x += 23) { var y = 158 - (x % 3 * 8); c.FillCircle(new Vector2(x + 4, y), 13, i++ % 2 == 0 ? p.Accent : p.Main); c.FillCircle(new Vector2(x + 4, y), 5, Gold); } },
        },
        "lanterns" => new Part[]
        {
            (c, p) => { c.FillRect(new Rect(16, 60, 10, 184), DarkWood); c.FillRect(new Rect(230, 60, 10, 184), DarkWood); },
            (c, p) => c.StrokePolyline(new[] { new Vector2(20, 66), new Vector2(70, 98), new Vector2(128, 110), new Vector2(186, 98), new Vector2(236, 66) }, 3, DarkWood),
            (c, p) => { foreach (var (x, y) in new[] { (70f, 112f), (128f, 124f), (186f, 112f) }) { c.FillRoundedRect(new Rect(x - 16, y, 32, 40), 12, p.Accent); c.FillRoundedRect(new Rect(x - 8, y + 8, 16, 24), 6, Glass); } },
            (c, p) => { foreach (var (x, y) in new[] { (70f, 132f), (128f, 144f), (186f, 132f) }) { c.FillCircle(new Vector2(x, y), 34, Paint.Radial(new Vector2(x, y), 34, new Color(1f, 0.85f, 0.4f, 0.55f), new Color(1f, 0.85f, 0.4f, 0f))); } },
        },
        "banner" => new Part[]
        {
            (c, p) => { c.FillRect(new Rect(40, 30, 10, 214), DarkWood); c.FillRect(new Rect(206, 30, 10, 214), DarkWood); },
            (c, p) => { c.FillPolygon(new[] { new Vector2(50, 40), new Vector2(110, 40), new Vector2(110, 170), new Vector2(80, 146), new Vector2(50, 170) }, p.Main); c.FillPolygon(new[] { new Vector2(146, 40), new Vector2(206, 40), new Vector2(206, 170), new Vector2(176, 146), new Vector2(146, 170) }, p.Main); },
            (c, p) => { c.FillCircle(new Vector2(80, 86), 16, Gold); c.FillCircle(new Vector2(176, 86), 16, Gold); c.FillCircle(new Vector2(45, 26), 9, p.Accent); c.FillCircle(new Vector2(211, 26), 9, p.Accent); },
        },
        _ => new Part[]
        {
            (c, p) => c.FillRoundedRect(new Rect(44, 214, 168, 30), 6, Stone),
            (c, p) => c.FillRect(new Rect(56, 120, 144, 98), Paint.Vertical(new Rect(56, 120, 144, 98), p.Main, Color.Lerp(p.Main, Color.Black, 0.15f))),
            (c, p) => c.FillRoundedRect(new Rect(112, 164, 32, 54), 14, DarkWood),
            (c, p) => { c.FillRoundedRect(new Rect(70, 140, 30, 28), 6, Glass); c.FillRoundedRect(new Rect(156, 140, 30, 28), 6, Glass); },
            (c, p) => c.FillPolygon(new[] { new Vector2(40, 124), new Vector2(128, 44), new Vector2(216, 124) }, p.Accent),
            (c, p) => { c.FillRect(new Rect(164, 56, 20, 42), DarkStone); c.FillRect(new Rect(66, 168, 38, 10), Leaf); c.FillCircle(new Vector2(75, 166), 6, Color.FromHex("#E94F37")); c.FillCircle(new Vector2(95, 166), 6, Gold); },
        },
    };
}
