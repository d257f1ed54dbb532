namespace Lanternmoor.Game;

/// <summary>
/// Classifies a screen by its width-to-height ratio, rounded to two decimals (halves to even). The scale and
/// the offset helpers differ in one threshold: a ratio of 2.10 is scaled as wide but placed as semi-wide.
/// </summary>
public static class DeviceTypes
{
    public static DeviceType Classify(float aspectRatio, double wideThreshold)
    {
        var r = Math.Round((double)aspectRatio, 2, MidpointRounding.ToEven);
        return r switch
        {
            >= 2.16 => DeviceType.Iphone10To13,
            _ when r >= wideThreshold => DeviceType.WideAndroid,
            >= 2.0 => DeviceType.SemiWideAndroid,
            >= 1.77 => DeviceType.Iphone7To8,
            >= 1.6 => DeviceType.GalaxyTabA7,
            >= 1.4 => DeviceType.IpadBig,
            >= 1.3 => DeviceType.Ipad,
            _ => DeviceType.None,
        };
    }

    /// <summary>The class the scale helper uses (wide from 2.1).</summary>
    public static DeviceType ForScale(float aspectRatio) => Classify(aspectRatio, 2.1);

    /// <summary>The class the offset helper uses (wide from 2.11).</summary>
    public static DeviceType ForOffset(float aspectRatio) => Classify(aspectRatio, 2.11);

    /// <summary>Lays out the live elements of every entry of class <paramref name="device"/>, entry by entry in order, so of two entries for one element the later stays.</summary>
    public static void LayOut(IEnumerable<IDeviceLayoutEntry> entries, DeviceType device)
    {
        foreach (var entry in entries)
        {
            if (entry.Device != device)
            {
                continue;
            }

            foreach (var model in entry.Elements)
            {
                if (model.Element is { } element && element.IsAlive())
                {
                    model.LayOut(element);
                }
            }
        }
    }
}
