namespace Lanternmoor.Game.Legacy;

/// <summary>A match-three markup that cannot make a board: the build stops and the level goes back to the map.</summary>
public sealed class MatchThreeBoardException : Exception
{
    public MatchThreeBoardException(string message)
        : base(message)
    {
    }
}
