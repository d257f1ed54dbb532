namespace Lanternmoor.Game;

/// <summary>The timed unlimited max-combo booster; nothing grants it and it never opens.</summary>
public class UnlimMaxCombo : UnlimBoostModelPreLevel, IUnlimMaxCombo
{
    public override string NameUnlimBoost => "UnlimMaxCombo";
}
