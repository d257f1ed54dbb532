namespace Lanternmoor.Game;

/// <summary>Where the tutorial text panel stands for a step; <see cref="None"/> shows no panel.</summary>
public enum TutorialWindowType
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Big = 3,
    Central = 4,
}
