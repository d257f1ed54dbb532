namespace Lanternmoor.Game;

/// <summary>
/// The ad-trigger window: watch a charged advertisement (energy, or hints), go to the shop's booster tab, or
/// close. The window closes at once; the advertisement goes on without it. After an energy advertisement, rewarded
/// or not, the player is back at the level's preview.
/// </summary>
public class AdsTriggerMediator : WindowMediator<AdsTriggerRuntimeData, AdsTriggerViewModel>, IAdsTriggerMediator
{
    private MotivationADSHolder? m_motivationADSHolder;
    private IAdEnergy? m_energyController;

    public AdsTriggerMediator(AdsTriggerRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    [Inject]
    public void Construct(MotivationADSHolder motivationADSHolder, IAdEnergy energyController)
    {
        m_motivationADSHolder = motivationADSHolder;
        m_energyController = energyController;
    }

    public void SetUpMessageText() => HudControls.SetText(m_viewModel?.m_message, m_dataModel.LocalizedMessageText ?? string.Empty);

    public void OnADSButtonClick()
    {
        var type = m_dataModel.CurrentTriggerType;
        m_motivationADSHolder?.ShowRewardedAD(type, AdPlacementType.None, () => OnADSComplete(type), () => OnADSClose(type), null, () => OnADSClose(type));
        CloseThisWindow();
    }

    public void OnShopButtonClick()
    {
        m_eventHolder.ShowShopWindow(ShopWindowTab.BoostTab, false, null!, true);
        CloseThisWindow();
    }

    public void OnCloseButtonClick() => CloseThisWindow();

    private void OnADSComplete(MotivationTriggerType type)
    {
        switch (type)
        {
            case MotivationTriggerType.RewardHint:
                m_eventHolder.RestoreHintByADS();
                break;
            case MotivationTriggerType.RewardEnergy:
                m_energyController?.RestoreEnergyByADS(false);
                m_eventHolder.OnEnergyValueChanged();
                break;
        }
    }

    private void OnADSClose(MotivationTriggerType type)
    {
        if (type == MotivationTriggerType.RewardEnergy && m_dataModel.LevelModel is { } level)
        {
            m_eventHolder.ShowLevelPreview(level, new List<NonConsumableLevelBoostType>(), m_dataModel.BonusIndex);
        }
    }
}
