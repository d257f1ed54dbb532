namespace Lanternmoor.Game;

/// <summary>Free uses of the time-freeze booster in the current level.</summary>
public class UnlimFrezTime : UnlimBoostModelLevel, IUnlimFrezTime
{
    public override string NameUnlimBoost => "UnlimFrezTime";
}
