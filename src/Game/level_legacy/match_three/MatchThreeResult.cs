namespace Lanternmoor.Game.Legacy;

/// <summary>The numbers of a finished match-three level: final score (moves bonus included), stars and the hammers earned.</summary>
public sealed record MatchThreeResult(float Score, int Stars, int HammersEarned, int MovesBonus);
