namespace Lanternmoor.Game;

/// <summary>The timed unlimited wildcard booster; opened by its tutorial.</summary>
public class UnlimWildCard : UnlimBoostModelPreLevel, IUnlimWildCard
{
    [Inject]
    public UnlimWildCard(IGameState gameState)
        : base(() => gameState, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD)
    {
    }

    public override string NameUnlimBoost => "UnlimWildCard";
}
