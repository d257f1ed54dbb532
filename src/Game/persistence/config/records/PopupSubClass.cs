namespace Lanternmoor.Game;

/// <summary>Whether a popup's availability changes only slowly (and so is checked less often).</summary>
public enum PopupSubClass
{
    Regular = 0,
    LongUpdating = 1,
}
