namespace Lanternmoor.Game;

/// <summary>The logic of the safe help window as its view asks for it.</summary>
public interface ISafeHelpWindowMediator : IShowingMediator
{
    void OnCloseButtonClick();
}

/// <summary>The safe help window's logic: the explanation with the cap and the multiplier; closing runs the opener's callback (the first-time introduction goes on) and wakes the map.</summary>
public class SafeHelpWindowMediator : WindowMediator<SafeHelpWindowDataModel, ISafeHelpWindowViewModel>, ISafeHelpWindowMediator
{
    private readonly LocalizationService m_localization;

    public SafeHelpWindowMediator(SafeHelpWindowDataModel dataModel, EventHolder eventHolder, LocalizationService localization)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
    }

    public void ExecutShow()
    {
        if (m_viewModel?.MainBodyText is { } body)
        {
            body.Text = m_localization.GetTranslation(GlobalConst.COMMON_LOCALIZATION_PATH + GlobalConst.SAFE_HELP_BODY_LOCALIZATION, Fmt.Count(m_localization, GlobalConst.STRONGBOX_MAX_CRYSTALS), GlobalConst.STRONGBOX_MULTIPLIER);
        }

        if (m_viewModel?.MultiplierText is { } multiplier)
        {
            multiplier.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", GlobalConst.STRONGBOX_MULTIPLIER);
        }
    }

    public void OnCloseButtonClick()
    {
        var onFinish = m_dataModel.OnFinishAction;
        m_dataModel.OnFinishAction = null;
        onFinish?.Invoke();
        CloseThisWindow();

        m_eventHolder.OnMapActive();
    }
}
