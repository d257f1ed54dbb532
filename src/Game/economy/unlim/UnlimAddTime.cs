namespace Lanternmoor.Game;

/// <summary>The timed unlimited add-time booster; opened by its tutorial.</summary>
public class UnlimAddTime : UnlimBoostModelPreLevel, IUnlimAddTime
{
    [Inject]
    public UnlimAddTime(IGameState gameState, GlobalConst globalConst)
        : base(() => gameState, globalConst.TUTORIAL_KEY_ADDTIME)
    {
    }

    public override string NameUnlimBoost => "UnlimAddTime";
}
