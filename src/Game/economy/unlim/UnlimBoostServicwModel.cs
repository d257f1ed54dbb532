namespace Lanternmoor.Game;

/// <summary>
/// The registry of the unlimited boosters: the five timed pre-level models and the three counted in-level
/// models, each list in the order the hub and the ticking service walk it.
/// </summary>
public class UnlimBoostServicwModel
{
    public UnlimBoostServicwModel(
        UnlimDoubleScore unlimDoubleScore,
        UnlimMaxCombo unlimMaxCombo,
        UnlimWildCard unlimWildCard,
        UnlimAddTime unlimAddTime,
        UnlimMagnet unlimMagnet,
        UnlimFrezTime unlimFrezTime,
        UnlimHint unlimHint,
        UnlimLineHint unlimLineHint)
    {
        UnlimBoostModelsPreLevel = [unlimDoubleScore, unlimMaxCombo, unlimWildCard, unlimAddTime, unlimMagnet];
        UnlimBoostModelsLevel = [unlimFrezTime, unlimHint, unlimLineHint];
    }

    public IReadOnlyList<UnlimBoostModelPreLevel> UnlimBoostModelsPreLevel { get; }

    public IReadOnlyList<UnlimBoostModelLevel> UnlimBoostModelsLevel { get; }
}
