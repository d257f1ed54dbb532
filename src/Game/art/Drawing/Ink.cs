namespace Lanternmoor.Game;

/// <summary>
/// The shared palette of every code-drawn picture, warm and slightly muted so that pictures from
/// different recipes sit together, plus the tone shifts the shading uses.
/// </summary>
public static class Ink
{
    /// <summary>The outline around every picture: a warm, very dark plum rather than black.</summary>
    public static readonly Color Outline = Color.FromHex("#3A2630");

    public static readonly Color Shadow = new(0.16f, 0.08f, 0.18f, 0.38f);

    public static readonly Color White = Color.FromHex("#FFFDF7");
    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    public static readonly Color Red = Color.FromHex("#E2483D");
    public static readonly Color Cherry = Color.FromHex("#C8283E");
    public static readonly Color Coral = Color.FromHex("#F47C5E");
    public static readonly Color Orange = Color.FromHex("#F59A2F");
    public static readonly Color Amber = Color.FromHex("#F6B93B");
    public static readonly Color Yellow = Color.FromHex("#FFD84A");
    public static readonly Color Lime = Color.FromHex("#A8D64A");
    public static readonly Color Green = Color.FromHex("#5DB54F");
    public static readonly Color Leaf = Color.FromHex("#4FA64A");
    public static readonly Color DarkGreen = Color.FromHex("#2F7D45");
    public static readonly Color Teal = Color.FromHex("#2DB3A6");
    public static readonly Color Sky = Color.FromHex("#5EC2F0");
    public static readonly Color Blue = Color.FromHex("#3F7FE0");
    public static readonly Color Navy = Color.FromHex("#2C4A8F");
    public static readonly Color Purple = Color.FromHex("#8A5BD6");
    public static readonly Color Violet = Color.FromHex("#B26BD9");
    public static readonly Color Pink = Color.FromHex("#F48FB8");
    public static readonly Color Rose = Color.FromHex("#E8607E");
    public static readonly Color Brown = Color.FromHex("#9A6236");
    public static readonly Color DarkBrown = Color.FromHex("#64391F");
    public static readonly Color Wood = Color.FromHex("#C98A4B");
    public static readonly Color Tan = Color.FromHex("#E3B57A");
    public static readonly Color Sand = Color.FromHex("#F1D49A");
    public static readonly Color Skin = Color.FromHex("#F6C9A0");
    public static readonly Color Grey = Color.FromHex("#9AA0AE");
    public static readonly Color LightGrey = Color.FromHex("#D5D9E2");
    public static readonly Color Steel = Color.FromHex("#B7C3D0");
    public static readonly Color DarkGrey = Color.FromHex("#5B6070");
    public static readonly Color Charcoal = Color.FromHex("#3B3F4C");
    public static readonly Color Gold = Color.FromHex("#F4C542");
    public static readonly Color Silver = Color.FromHex("#C9D2DC");
    public static readonly Color Glass = Color.FromHex("#BFE6F5");

    /// <summary>Towards white by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static Color Lighter(this Color c, float amount) =>
        new(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);

    /// <summary>
    /// Towards a deep warm shade by <paramref name="amount"/> (0..1): shadows lean to plum instead of
    /// grey, which keeps the pictures warm.
    /// </summary>
    public static Color Darker(this Color c, float amount) =>
        new(c.R * (1 - amount) + 0.16f * amount * 0.4f, c.G * (1 - amount) + 0.05f * amount * 0.4f, c.B * (1 - amount) + 0.18f * amount * 0.4f, c.A);

    /// <summary>Mixes two colours.</summary>
    public static Color Mix(this Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Alpha(this Color c, float alpha) => c.WithAlpha(alpha);

    /// <summary>The perceived brightness (0..1).</summary>
    public static float Luma(this Color c) => c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
}
