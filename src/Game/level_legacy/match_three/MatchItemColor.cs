namespace Lanternmoor.Game.Legacy;

/// <summary>The colour that matching compares: a chip and a balloon of one colour match each other.</summary>
public enum MatchItemColor
{
    NONE = 0,
    WHITE = 1,
    BLUE = 2,
    RED = 3,
    GREEN = 4,
    PURPLE = 5,
    YELLOW = 6,
}
