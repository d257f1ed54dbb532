using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the update reward: shows the unlimited energy on offer in hours and minutes ("30 m", "1 h",
/// "1 h 30 m"); the claim button runs the caller's action (which grants the energy and remembers the version),
/// clicks and closes.
/// </summary>
public class AutoUpdateConfirmMediator : IAutoUpdateConfirmMediator
{
    private readonly AutoUpdateConfirmRuntimeData m_runtimeData;
    private readonly EventHolder m_eventHolder;
    private readonly GlobalConst m_globalConst;
    private AutoUpdateConfirmViewModel? m_viewModel;

    public AutoUpdateConfirmMediator(AutoUpdateConfirmRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst)
    {
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
        m_globalConst = globalConst;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public AutoUpdateConfirmRuntimeData DataModel => m_runtimeData;

    public AutoUpdateConfirmViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as AutoUpdateConfirmViewModel;

    public void OnClaimButtonClick()
    {
        var claim = m_runtimeData.OnClaimButtonClickAction;
        m_runtimeData.OnClaimButtonClickAction = null;
        claim?.Invoke();
        m_viewModel?.SoundPatterns?.OnButtonMouseClick();
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    public void DisplayRewardValue()
    {
        if (m_viewModel?.CurrentRewardValueText is { } text)
        {
            text.Text = ConvertCurrentRewardTime();
        }
    }

    public string ConvertCurrentRewardTime()
    {
        var minutes = m_runtimeData.RewardedEnergyDurationInMinutes;
        var hours = minutes >= 60 ? minutes / 60 : 0;
        var rest = minutes >= 60 ? minutes % 60 : minutes;
        var hoursText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", hours, LocalizedTerm.Get(m_globalConst.HOURS_SINGLE_TEXT_LOCALIZATION));
        var minutesText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", rest, LocalizedTerm.Get(m_globalConst.MINUTES_SINGLE_TEXT_LOCALIZATION));
        if (hours >= 1 && rest >= 1)
        {
            return hoursText + " " + minutesText;
        }

        return hours < 1 ? minutesText : hoursText;
    }
}
