namespace Lanternmoor.Game;

/// <summary>
/// The colours of one chapter's landscape: each season has its own family (a green spring moor, an amber autumn,
/// a blue winter), and each chapter shifts it a little by its own seed, so no two neighbouring chapters look the same.
/// </summary>
public sealed record MapPalette(
    Color SkyTop,
    Color SkyLow,
    Color FarHill,
    Color MidHill,
    Color NearHill,
    Color Ground,
    Color Foliage,
    Color FoliageDark,
    Color Accent,
    Color Water,
    Color Path,
    Color Surround)
{
    /// <summary>Chapters 0 to 11 are season 1, 12 to 23 season 2, 24 and on season 3.</summary>
    public static int SeasonOf(int chapter) => chapter < 12 ? 1 : chapter < 24 ? 2 : 3;

    public static MapPalette For(int chapter)
    {
        var season = SeasonOf(chapter);
        var random = new RandomSource(7919 + (chapter * 104729));
        var shift = random.Range(-0.06f, 0.06f);
        var p = season switch
        {
            2 => new MapPalette(
                Color.FromHex("#F2B36B"), Color.FromHex("#FCE3B0"), Color.FromHex("#C98A5E"), Color.FromHex("#A8643C"), Color.FromHex("#7E4A2C"),
                Color.FromHex("#B9773E"), Color.FromHex("#E0762E"), Color.FromHex("#9A3F22"), Color.FromHex("#F7D04C"), Color.FromHex("#6F93A8"),
                Color.FromHex("#F3DDB0"), Color.FromHex("#6B3C25")),
            3 => new MapPalette(
                Color.FromHex("#6E8FC4"), Color.FromHex("#DCE8F6"), Color.FromHex("#AFC3DE"), Color.FromHex("#8EA8CC"), Color.FromHex("#6D86AE"),
                Color.FromHex("#EEF4FB"), Color.FromHex("#2F6B5E"), Color.FromHex("#1F4A44"), Color.FromHex("#FFD982"), Color.FromHex("#9FD3E8"),
                Color.FromHex("#FFFFFF"), Color.FromHex("#3A4E74")),
            _ => new MapPalette(
                Color.FromHex("#7FC3E8"), Color.FromHex("#E3F4E9"), Color.FromHex("#9CC9A0"), Color.FromHex("#6FAE6A"), Color.FromHex("#4D8E4F"),
                Color.FromHex("#7DBA5E"), Color.FromHex("#3E8E47"), Color.FromHex("#276235"), Color.FromHex("#F6A6C1"), Color.FromHex("#5FB3D9"),
                Color.FromHex("#F4E3B5"), Color.FromHex("#2F5A3A")),
        };

        return p with
        {
            FarHill = Shade(p.FarHill, shift),
            MidHill = Shade(p.MidHill, shift * 0.8f),
            NearHill = Shade(p.NearHill, shift * 0.6f),
            Ground = Shade(p.Ground, -shift * 0.5f),
            Foliage = Shade(p.Foliage, shift),
        };
    }

    /// <summary>Lighter for a positive amount, darker for a negative one.</summary>
    public static Color Shade(Color c, float amount) => amount >= 0
        ? new Color(c.R + ((1f - c.R) * amount), c.G + ((1f - c.G) * amount), c.B + ((1f - c.B) * amount), c.A)
        : new Color(c.R * (1f + amount), c.G * (1f + amount), c.B * (1f + amount), c.A);
}
