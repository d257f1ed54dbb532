namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What a tile may do to its board when it is hit: count a goal, show its break on the cell, leave the cell, free or
/// uncover what it held, and ask for refill. The turn loop answers it; tiles never reach the loop otherwise.
/// </summary>
public interface IMatchThreeTileRules
{
    /// <summary>A goal of <paramref name="type"/> counts one down: goal one first, then goal two. 1 or 2 for the goal that counted, 0 for none.</summary>
    int CountTileGoal(MatchThreeElementType type);

    /// <summary>The tile's hit or break shows on its cell.</summary>
    void ShowTileEffect(MatchThreeCell cell, MatchThreeTileEffect effect);

    /// <summary>The tile leaves its cell and the board.</summary>
    void RemoveTile(MatchThreeTile tile);

    /// <summary>A tile that held or covered something broke: the move ends once the board rests, even when nothing else was removed.</summary>
    void MarkBlockedTileDestroyed();

    /// <summary>One more new item is owed to the board (a cell a tile occupied is open now).</summary>
    void RequestRefill();

    /// <summary>Which cells of <paramref name="column"/> are fed straight from a factory is worked out again (a blocking tile came or went).</summary>
    void ChangeFactoryConnectOnColumn(int column);

    /// <summary>A cell a tile uncovered is checked for a run at once.</summary>
    void CheckUncoveredCell(MatchThreeCell cell);

    /// <summary>Grass of the last layer left <paramref name="cell"/>: a gnome under it may be found.</summary>
    void CheckGnomes(MatchThreeCell cell);

    /// <summary>A gnome was found (it turns upright and comes to the front).</summary>
    void GnomeFound(TileGnomes gnome);
}
