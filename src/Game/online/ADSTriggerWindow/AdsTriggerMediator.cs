using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The ad-trigger window: watch a charged advertisement (energy, or hints), go to the shop's booster tab, or
/// close. The window closes at once; the advertisement goes on without it. After an energy advertisement, rewarded
/// or not, the player is back at the level's preview.
/// </summary>
public class AdsTriggerMediator : IAdsTriggerMediator
{
    private readonly AdsTriggerRuntimeData m_runtimeData;
    private readonly EventHolder m_eventHolder;
    private MotivationADSHolder? m_motivationADSHolder;
    private EnergyController? m_energyController;
    private AdsTriggerViewModel? m_viewModel;

    public AdsTriggerMediator(AdsTriggerRuntimeData runtimeData, EventHolder eventHolder)
    {
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
    }

    [Inject]
    public void Construct(MotivationADSHolder motivationADSHolder, EnergyController energyController)
    {
        m_motivationADSHolder = motivationADSHolder;
        m_energyController = energyController;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public AdsTriggerRuntimeData DataModel => m_runtimeData;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as AdsTriggerViewModel;

    public void SetUpMessageText() => HudControls.SetText(m_viewModel?.m_message, m_runtimeData.LocalizedMessageText ?? string.Empty);

    public void OnADSButtonClick()
    {
        var type = m_runtimeData.CurrentTriggerType;
        m_motivationADSHolder?.ShowRewardedAD(type, AdPlacementType.None, () => OnADSComplete(type), () => OnADSClose(type), null, () => OnADSClose(type));
        Close();
    }

    public void OnShopButtonClick()
    {
        m_eventHolder.ShowShopWindow(ShopWindowTab.BoostTab, false, null!, true);
        Close();
    }

    public void OnCloseButtonClick() => Close();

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
        if (type == MotivationTriggerType.RewardEnergy && m_runtimeData.LevelModel is { } level)
        {
            m_eventHolder.ShowLevelPreview(level, new List<NonConsumableLevelBoostType>(), m_runtimeData.BonusIndex);
        }
    }

    private void Close()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
