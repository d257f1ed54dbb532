namespace Lanternmoor.Game;

/// <summary>Free uses of the line-hint booster in the current level.</summary>
public class UnlimLineHint : UnlimBoostModelLevel, IUnlimLineHint
{
    public override string NameUnlimBoost => "UnlimLineHint";
}
