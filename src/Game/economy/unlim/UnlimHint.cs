namespace Lanternmoor.Game;

/// <summary>Free uses of the hint booster in the current level.</summary>
public class UnlimHint : UnlimBoostModelLevel, IUnlimHint
{
    public override string NameUnlimBoost => "UnlimHint";
}
