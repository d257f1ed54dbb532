namespace Lanternmoor.Game;

/// <summary>One piece of a collectable object of the match-three board, with its object's size and turn.</summary>
public sealed class CollectingObject
{
    public int objectCollectingIndex;
    public int partCollectingIndex;
    public int objectColumnsCount;
    public int objectRowsCount;
    public int objectRotation;

    /// <summary>The scene object showing the piece; none until the board is built.</summary>
    public object? m_pieceObject;
}
