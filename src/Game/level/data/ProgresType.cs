namespace Lanternmoor.Game;

/// <summary>The gameplay group a level belongs to for the first-generation level controller.</summary>
public enum ProgresType
{
    HiddenObject = 0,
    None = 1,
    All = 2,
}
