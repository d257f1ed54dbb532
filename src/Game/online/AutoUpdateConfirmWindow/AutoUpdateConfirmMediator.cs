using System.Globalization;
using Lanternmoor.Engine.Localization;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the update reward: shows the unlimited energy on offer in hours and minutes ("30 m", "1 h",
/// "1 h 30 m"); the claim button runs the caller's action (which grants the energy and remembers the version),
/// clicks and closes.
/// </summary>
public class AutoUpdateConfirmMediator : WindowMediator<AutoUpdateConfirmRuntimeData, AutoUpdateConfirmViewModel>, IAutoUpdateConfirmMediator
{
    private readonly GlobalConst m_globalConst;
    private readonly LocalizationService m_localization;

    public AutoUpdateConfirmMediator(AutoUpdateConfirmRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst, LocalizationService localization)
        : base(runtimeData, eventHolder)
    {
        m_localization = localization;
        m_globalConst = globalConst;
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

    public string ConvertCurrentRewardTime()
    {
        var minutes = m_dataModel.RewardedEnergyDurationInMinutes;
        var hours = minutes >= 60 ? minutes / 60 : 0;
        var rest = minutes >= 60 ? minutes % 60 : minutes;
        var hoursText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", hours, m_localization.GetTranslation(m_globalConst.HOURS_SINGLE_TEXT_LOCALIZATION));
        var minutesText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", rest, m_localization.GetTranslation(m_globalConst.MINUTES_SINGLE_TEXT_LOCALIZATION));
        if (hours >= 1 && rest >= 1)
        {
            return hoursText + " " + minutesText;
        }

        return hours < 1 ? minutesText : hoursText;
    }
}
