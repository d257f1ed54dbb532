namespace Lanternmoor.Game;

/// <summary>The timed unlimited magnet booster; opened by its tutorial.</summary>
public class UnlimMagnet : UnlimBoostModelPreLevel, IUnlimMagnet
{
    [Inject]
    public UnlimMagnet(IGameState gameState)
        : base(() => gameState, GlobalConst.TUTORIAL_KEY_MAGNET)
    {
    }

    public override string NameUnlimBoost => "UnlimMagnet";
}
