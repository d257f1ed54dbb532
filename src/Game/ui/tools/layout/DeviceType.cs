namespace Lanternmoor.Game;

/// <summary>The classes of screen shape the layout helpers tell apart, by width-to-height ratio.</summary>
public enum DeviceType
{
    None = 0,
    Iphone7To8 = 1,
    Iphone10To13 = 2,
    Ipad = 3,
    GalaxyTabA7 = 4,
    WideAndroid = 5,
    SemiWideAndroid = 6,
    IpadBig = 7,
}
