namespace Lanternmoor.Game;

/// <summary>The level-complete window of the cups event's cycled levels: stars in place of the cups while no cups display is drawn, no extra-star offer, and no ranking.</summary>
public class LevelCompleteWindowCycledMediator : LevelCompleteWindowBaseMediator
{
    private ICycledLevelCompleteWindowViewModel? m_cycledViewMpdel;

    public LevelCompleteWindowCycledMediator(EventHolder eventHolder, DataBaseHolder dataBaseHolder, GlobalConst globalConst, ILevelCompleteWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub)
        : base(eventHolder, dataBaseHolder, globalConst, runtimeData, unlimBoostHub)
    {
    }

    public override void SetModel(IViewModel viewModel)
    {
        m_cycledViewMpdel = viewModel as ICycledLevelCompleteWindowViewModel;
        base.SetModel(viewModel);
    }

    /// <summary>Two taps: the first shows the final result, the second leaves.</summary>
    public override void OnOkButtonClick()
    {
        if (!m_tapClickEnabled)
        {
            return;
        }

        if (m_viewModel is { Lose: true } || m_firstTap)
        {
            Exit();
            return;
        }

        m_firstTap = true;
        ShowFinalValues();
        CheckExtraCloudOffers();
    }

    protected override void SwitchCurrentStarObjects()
    {
        m_cycledViewMpdel?.CupsHolder?.SetActive(false);
        m_viewModel?.StarsHolder?.SetActive(true);
    }

    protected override bool IsExtraStarOfferAvailable() => false;

    protected override bool IsDoubleCrystalOfferAvailable() => false;

    protected override void SetUpBattlePassRewards()
    {
    }
}
