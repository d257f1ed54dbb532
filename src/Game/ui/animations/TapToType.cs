namespace Lanternmoor.Game;

/// <summary>Which call to action a tap label shows.</summary>
public enum TapToType
{
    TapToSkip = 0,
    TapToContinue = 1,
}
