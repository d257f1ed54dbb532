namespace Lanternmoor.Game.Legacy;

/// <summary>One cell of the match-three board; carries nothing yet.</summary>
public class MatchThreeCell
{
}
