namespace Lanternmoor.Game;

/// <summary>The algorithm that builds the popup queue.</summary>
public enum PopupPriorityAlgorithmType
{
    None = 0,
    Initial = 1,
    NotPaying = 2,
    Paying = 3,
}
