namespace Lanternmoor.Game.Legacy;

/// <summary>One end of a portal: an item on the entrance passes to the exit's cell when that cell is empty.</summary>
public sealed class MatchThreePortal : MatchThreeTile
{
    public MatchThreePortal(MatchThreeElementType type)
        : base(type)
    {
    }

    /// <summary>The cell at the other end.</summary>
    public MatchThreeCell? AnotherSide { get; set; }

    /// <summary>
    /// Sends the entrance's item to the exit at once when the exit's cell is empty; false, and nothing changes, otherwise.
    /// </summary>
    public bool TeleportAction()
    {
        if (CurrentMatchThreeType != MatchThreeElementType.M3_Portal_IN || CurrentCell?.Item is not { } item
            || AnotherSide is not { CellType: TypeOfCell.Cell_Emty } exit)
        {
            return false;
        }

        item.LocalPosition = exit.LocalPosition with { Z = -4f };
        return true;
    }
}
