namespace Lanternmoor.Game;

/// <summary>Which priority columns of a settings row apply to a queue item.</summary>
public enum PopupPriorityStatus
{
    None = 0,
    FirstShow = 1,
    Initial = 2,
    Main = 3,
}
