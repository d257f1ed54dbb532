namespace Lanternmoor.Game;

/// <summary>The timed unlimited double-score booster; opened by its tutorial.</summary>
public class UnlimDoubleScore : UnlimBoostModelPreLevel, IUnlimDoubleScore
{
    [Inject]
    public UnlimDoubleScore(IGameState gameState)
        : base(() => gameState, GlobalConst.TUTORIAL_KEY_DOUBLESCORE)
    {
    }

    public override string NameUnlimBoost => "UnlimeDoubleScor";
}
