namespace Lanternmoor.Game;

/// <summary>The case (0 to 11: location k's rebuilt picture is 2k, its enhanced one 2k + 1) and the action run on close; the window manager writes both before each show.</summary>
public class LocationCompleteRuntimeData : ILocationCompleteRuntimeData
{
    public Action? OnCloseAction { get; set; }

    public int CaseIndex { get; set; }
}
