namespace Lanternmoor.Game;

/// <summary>
/// The logic of the update reward: shows the unlimited energy on offer in hours and minutes ("30 m", "1 h",
/// "1 h 30 m"); the claim button runs the caller's action (which grants the energy and remembers the version),
/// clicks and closes.
/// </summary>
public class AutoUpdateConfirmMediator : WindowMediator<AutoUpdateConfirmRuntimeData, AutoUpdateConfirmViewModel>, IAutoUpdateConfirmMediator
{
    private readonly LocalizationService m_localization;

    public AutoUpdateConfirmMediator(AutoUpdateConfirmRuntimeData runtimeData, EventHolder eventHolder, LocalizationService localization)
        : base(runtimeData, eventHolder)
    {
        m_localization = localization;
    }

    public void OnClaimButtonClick()
    {
        var claim = m_dataModel.OnClaimButtonClickAction;
        m_dataModel.OnClaimButtonClickAction = null;
        claim?.Invoke();
        m_viewModel?.SoundPatterns?.OnButtonMouseClick();
        CloseThisWindow();
    }

    public void ExecutShow()
    {
        if (m_viewModel?.CurrentRewardValueText is { } text)
        {
            text.Text = ConvertCurrentRewardTime();
        }
    }

    public string ConvertCurrentRewardTime() => RewardTimeText.Of(m_localization, m_dataModel.RewardedEnergyDurationInMinutes);
}
