namespace Lanternmoor.Game.Tests.Online.NetworkTime;

/// <summary>
/// The application's network clock as it stands before any answer, on an object that stays inactive: it never
/// wakes, so it never sends a request, and it reads the device clock of its world (plus any day shift).
/// </summary>
internal static class QuietNetworkClock
{
    public static NTPDate Make()
    {
        var go = new GameObject("NetworkTime");
        go.SetActive(false);
        return go.AddComponent<NTPDate>();
    }
}
