namespace Lanternmoor.Game;

/// <summary>The device's region as the cups tables show it ("DE", "RU"...), empty where the system names none.</summary>
public static class DeviceRegion
{
    public static string Current()
    {
        try
        {
            return RegionInfo.CurrentRegion.Name;
        }
        catch (ArgumentException)
        {
            return string.Empty;
        }
    }
}
