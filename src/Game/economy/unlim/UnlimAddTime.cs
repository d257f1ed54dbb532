namespace Lanternmoor.Game;

/// <summary>The timed unlimited add-time booster; opened by its tutorial.</summary>
public class UnlimAddTime : UnlimBoostModelPreLevel, IUnlimAddTime
{
    [Inject]
    public UnlimAddTime(IGameState gameState)
        : base(() => gameState, GlobalConst.TUTORIAL_KEY_ADDTIME)
    {
    }

    public override string NameUnlimBoost => "UnlimAddTime";
}
