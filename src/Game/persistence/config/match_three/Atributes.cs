namespace Lanternmoor.Game;

/// <summary>The level-wide numbers of a match-three description.</summary>
public sealed class Atributes
{
    public int moves;
    public int score;
    public int AnchorsOnMoment;
    public int BalloonsOnField;
}
