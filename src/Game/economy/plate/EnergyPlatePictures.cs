namespace Lanternmoor.Game;

/// <summary>The few pictures of the energy plate, painted once on first use in the house style.</summary>
public static class EnergyPlatePictures
{
    public const string BoltName = "energy_plate_bolt";
    public const string InfinityName = "energy_plate_infinity";

    private static readonly Lazy<Sprite> s_bolt = new(() => ArtCanvas.Picture(BoltName, 96, 96, a => IconParts.Bolt(a, 50, 50, 92, IconParts.Energy)));
    private static readonly Lazy<Sprite> s_infinity = new(() => ArtCanvas.Picture(InfinityName, 96, 96, a => StrokeGlyphs.Draw(a, "∞", 50, 52, 70, Color.White)));

    /// <summary>The lightning bolt of the energy counter and of the flying energy.</summary>
    public static Sprite Bolt => s_bolt.Value;

    /// <summary>The infinity sign shown over the bar while unlimited energy runs.</summary>
    public static Sprite Infinity => s_infinity.Value;
}
