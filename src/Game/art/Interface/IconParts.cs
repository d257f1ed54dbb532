using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>Pieces the reward, booster and shop icons share: crystals, bolts, bottles, chests, cards, badges, clock faces.</summary>
internal static class IconParts
{
    public static readonly Color Crystal = Color.FromHex("#52C8F0");
    public static readonly Color Energy = Color.FromHex("#FFC93C");
    public static readonly Color Potion = Color.FromHex("#6BD66B");
    public static readonly Color Royal = Color.FromHex("#8A5BD6");

    /// <summary>A faceted crystal, <paramref name="size"/> units wide, centred on (x, y).</summary>
    public static void Gem(ArtCanvas a, float x, float y, float size, Color c, float degrees = 0f)
    {
        var s = size / 100f;
        ArtShape P(params float[] xy) => Poly(xy).Scale(s, s, 50, 50).Move(x - 50, y - 50).Rotate(degrees, x, y);
        a.Fill(P(22, 34, 78, 34, 96, 48, 50, 96, 4, 48), c, 1.4f);
        a.Flat(P(22, 34, 36, 48, 4, 48), c.Lighter(0.35f));
        a.Flat(P(22, 34, 78, 34, 64, 48, 36, 48), c.Lighter(0.55f));
        a.Flat(P(78, 34, 96, 48, 64, 48), c.Lighter(0.2f));
        a.Flat(P(4, 48, 36, 48, 50, 96), c.Lighter(0.1f));
        a.Flat(P(36, 48, 64, 48, 50, 96), c.Lighter(0.3f));
        a.Flat(P(64, 48, 96, 48, 50, 96), c.Darker(0.15f));
        a.Flat(P(26, 36, 40, 36, 30, 44), Ink.White.Alpha(0.85f));
        a.Rim(P(22, 34, 78, 34, 96, 48, 50, 96, 4, 48), c.Darker(0.55f), 1.4f * MathF.Max(0.6f, s));
    }

    /// <summary>A lightning bolt, <paramref name="height"/> units high.</summary>
    public static void Bolt(ArtCanvas a, float x, float y, float height, Color c)
    {
        var s = height / 92f;
        var bolt = Path("M60 4 L22 54 L46 54 L34 96 L80 40 L54 40 L70 4 Z").Scale(s, s, 50, 50).Move(x - 50, y - 50);
        a.Fill(bolt, c, 1.6f);
        a.Flat(Path("M58 10 L30 50 L37 50 L62 12 Z").Scale(s, s, 50, 50).Move(x - 50, y - 50), Ink.White.Alpha(0.6f));
    }

    /// <summary>A purple disc with the infinity sign: the mark of a timed unlimited booster.</summary>
    public static void InfinityBadge(ArtCanvas a, float x = 76, float y = 78, float r = 17)
    {
        a.Ball(Circle(x, y, r), Royal);
        StrokeGlyphs.Draw(a, "∞", x, y + r * 0.05f, r * 1.3f, Ink.White);
    }

    /// <summary>A playing card turned by <paramref name="degrees"/> around its centre, with a star on its face.</summary>
    public static void Card(ArtCanvas a, float x, float y, float degrees, Color back, bool face)
    {
        var card = Rect(x - 20, y - 28, 40, 56, 6).Rotate(degrees, x, y);
        if (face)
        {
            a.Fill(card, Ink.White);
            a.Fill(Star(x, y, 13, 6).Rotate(degrees, x, y), Ink.Gold, 1.2f);
            a.Rim(Rect(x - 16, y - 24, 32, 48, 4).Rotate(degrees, x, y), back, 1.4f);
        }
        else
        {
            a.Fill(card, back);
            a.Within(card, l =>
            {
                for (var i = -6; i <= 6; i++)
                {
                    l.Line(1.6f, back.Lighter(0.3f), x - 40 + i * 8, y - 40, x + i * 8 + 40, y + 40);
                }
            });
            a.Rim(Rect(x - 15, y - 23, 30, 46, 4).Rotate(degrees, x, y), Ink.Gold, 1.6f);
            a.Rim(card, back.Darker(0.55f));
        }
    }

    /// <summary>A treasure chest in a colour, open with crystals showing when <paramref name="gems"/> is above 0.</summary>
    public static void Chest(ArtCanvas a, Color c, Color trim, int gems, float scale = 1f)
    {
        ArtShape T(ArtShape s) => s.Scale(scale, scale, 50, 60);
        if (gems > 0)
        {
            a.Fill(T(Path("M12 44 C12 18 24 8 50 8 C76 8 88 18 88 44 Z").Rotate(-14, 12, 44).Move(0, -6)), c.Lighter(0.1f));
            for (var i = 0; i < gems; i++)
            {
                var gx = 22 + (i * 37 % 56);
                var gy = 40 - (i % 3) * 6;
                Gem(a, 50 + (gx - 50) * scale, 60 + (gy - 60) * scale, 22 * scale, i % 2 == 0 ? Crystal : Ink.Violet, (i * 23 % 40) - 20);
            }
        }

        a.Fill(T(Rect(10, 46, 80, 46, 6)), c);
        if (gems == 0)
        {
            a.Fill(T(Path("M10 48 L10 40 C10 22 26 14 50 14 C74 14 90 22 90 40 L90 48 Z")), c.Lighter(0.12f));
        }

        a.Fill(T(Rect(8, 44, 84, 8, 3)), trim);
        a.Fill(T(Rect(20, 46, 8, 46, 2)), trim, 1.2f);
        a.Fill(T(Rect(72, 46, 8, 46, 2)), trim, 1.2f);
        a.Fill(T(Rect(41, 46, 18, 20, 4)), trim);
        a.Ball(T(Circle(50, 54, 3)), Ink.Outline, 0);
    }

    /// <summary>A round potion bottle with a bolt on its label.</summary>
    public static void Bottle(ArtCanvas a, float x, float y, float size, Color c)
    {
        var s = size / 100f;
        ArtShape T(ArtShape shape) => shape.Scale(s, s, 50, 50).Move(x - 50, y - 50);
        a.Fill(T(Rect(40, 6, 20, 14, 4)), Ink.Wood);
        a.Fill(T(Rect(36, 18, 28, 10, 3)), Ink.Glass);
        var flask = T(Sym("M50 24 L60 24 L60 38 C78 44 88 56 88 70 C88 88 72 98 50 98"));
        a.Fill(flask, Ink.Glass.Alpha(0.95f));
        a.Within(flask, l => l.Ball(T(Rect(0, 50, 100, 60)), c, 0));
        a.Rim(flask, Ink.Glass.Darker(0.55f), 1.6f * MathF.Max(0.7f, s));
        Bolt(a, x, y + 24 * s, 34 * s, Energy);
        a.Shine(x - 22 * s, y + 16 * s, 3 * s, 10 * s, 15, 0.6f);
    }

    /// <summary>
    /// A round clock on the picture's middle line, its centre at height <paramref name="y"/>: the case, a dial 8 units
    /// narrower with twelve hour marks (every third larger), the hour hand straight up, the minute hand to
    /// <paramref name="minuteHand"/>, and a red pin.
    /// </summary>
    public static void ClockFace(ArtCanvas a, float y, float caseRadius, Color caseColor, Color dial, (float X, float Y) minuteHand)
    {
        const float x = 50;
        var dialRadius = caseRadius - 8;
        a.Ball(Circle(x, y, caseRadius), caseColor);
        a.Ball(Circle(x, y, dialRadius), dial);
        for (var i = 0; i < 12; i++)
        {
            var t = i * MathF.PI / 6;
            a.Dot(x + MathF.Cos(t) * (dialRadius - 5), y + MathF.Sin(t) * (dialRadius - 5), i % 3 == 0 ? 2.2f : 1.2f, Ink.Outline);
        }

        a.Line(3, Ink.Outline, x, y, x, y - 18);
        a.Line(3, Ink.Outline, x, y, minuteHand.X, minuteHand.Y);
        a.Dot(x, y, 3, Ink.Red);
    }

    /// <summary>Four-point sparkles around an icon.</summary>
    public static void Sparkles(ArtCanvas a, params (float X, float Y, float R)[] sparkles)
    {
        foreach (var (x, y, r) in sparkles)
        {
            a.Fill(Star(x, y, r, r * 0.3f, 4), Ink.White, 0.8f);
        }
    }
}
