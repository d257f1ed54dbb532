namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the match-three side of the in-game panel shows: the moves (left in the timed mode, made in the others),
/// the two goals with the pieces still to collect (<see cref="MatchThreeElementType.M3_None"/> for a goal the board
/// has not), and the hammer button: its count, whether it may be pressed now and whether the hammer is in hand.
/// </summary>
public sealed record MatchThreePanelState(
    int Moves,
    bool MovesLeft,
    MatchThreeElementType GoalOne,
    int GoalOneCount,
    MatchThreeElementType GoalTwo,
    int GoalTwoCount,
    int Hammers,
    bool HammerClickable,
    bool HammerActive);
