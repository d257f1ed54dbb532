namespace Lanternmoor.Game;

/// <summary>
/// The rows of the level-complete window a kind fills beside its total: the points of its matches, of its combos,
/// of the time left on its clock, and the ranking against the bots. A board of moves fills only its matches.
/// </summary>
[Flags]
public enum LevelResultRows
{
    Matches = 1,
    Combos = 2,
    TimeBonus = 4,
    Ranking = 8,
    All = Matches | Combos | TimeBonus | Ranking,
}
