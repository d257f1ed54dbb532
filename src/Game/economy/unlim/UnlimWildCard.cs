namespace Lanternmoor.Game;

/// <summary>The end time of a timed unlimited booster; none is set yet.</summary>
public class UnlimWildCard : IUnlimWildCard
{
}
