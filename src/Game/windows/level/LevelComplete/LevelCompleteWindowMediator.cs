namespace Lanternmoor.Game;

/// <summary>The level-complete window of regular levels, and the result of a lost level; it shows its stars and offers no after-level extras yet.</summary>
public class LevelCompleteWindowMediator : LevelCompleteWindowBaseMediator
{
    public LevelCompleteWindowMediator(EventHolder eventHolder, DataBaseHolder dataBaseHolder, GlobalConst globalConst, ILevelCompleteWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub)
        : base(eventHolder, dataBaseHolder, globalConst, runtimeData, unlimBoostHub)
    {
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public ILevelCompleteWindowRuntimeData DataModel => m_runtimeData;

    protected override void SwitchCurrentStarObjects() => m_viewModel?.StarsHolder?.SetActive(true);

    protected override bool IsExtraStarOfferAvailable() => false;

    protected override bool IsDoubleCrystalOfferAvailable() => false;

    protected override void SetUpBattlePassRewards()
    {
    }
}
