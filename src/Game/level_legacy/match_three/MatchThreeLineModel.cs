namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Facts about the running match-three level that the builder, the factory and the turn loop share: whether all
/// goals are reached, the factory cells, the balloons and balloon generators. One per level, made with its board,
/// so nothing of a finished level reaches the next.
/// </summary>
public sealed class MatchThreeLineModel
{
    /// <summary>The goals are reached and the completion display has started; generators stop and input stays off.</summary>
    public bool IsAllGoalsComplete { get; set; }

    /// <summary>The final bombing after the goals is running.</summary>
    public bool LastBombing { get; set; }

    /// <summary>The factory cells that may receive new anchors.</summary>
    public List<MatchThreeCell> AllFactorysOnField { get; } = new();

    public List<MatchThreeItem> AllBalloonsOnField { get; } = new();

    public List<MatchThreeCell> AllBalloonsFactoryOnField { get; } = new();

    public void AddToAllBalloonsOnField(MatchThreeItem item) => AllBalloonsOnField.Add(item);

    public void RemoveFromBalloonsOnField(MatchThreeItem item) => AllBalloonsOnField.Remove(item);

    public void AddToBalloonsFactory(MatchThreeCell cell) => AllBalloonsFactoryOnField.Add(cell);

    /// <summary>Sets the item's matching colour from its type; other types keep theirs.</summary>
    public static void SetCurrentItemColor(MatchThreeItem? item)
    {
        if (item is not null)
        {
            item.IsItemColor = MatchThreeKinds.ColourOf(item.CurrentMatchThreeType, item.IsItemColor);
        }
    }

    /// <summary>Whether the first cell carries clouds; the second is not consulted.</summary>
    public static bool CheckCellForClouds(MatchThreeCell? aCell, MatchThreeCell? bCell = null) =>
        aCell is not null && aCell.CellModel.TilesOnCell.Any(t => t.CurrentMatchThreeType == MatchThreeElementType.M3_Clouds);
}
