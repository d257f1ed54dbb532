namespace Lanternmoor.Game;

/// <summary>
/// The logic of the question dialog: fills the texts on every show and, for either answer, runs the caller's
/// callback of that answer and then asks to be closed (removed, HUD brought back).
/// </summary>
public class YesNoDialogMediator : WindowMediator<YesNoDialogDataModel, IYesNoDialogViewModel>, IYesNoDialogMediator
{
    public const string YesTerm = "common/btn_yes";
    public const string NoTerm = "common/btn_no";

    private readonly LocalizationService m_localization;

    public YesNoDialogMediator(YesNoDialogDataModel dataModel, EventHolder eventHolder, LocalizationService localization)
        : base(dataModel, eventHolder) => m_localization = localization;

    public void ExecutShow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        var hasHeader = !string.IsNullOrEmpty(m_dataModel.Header);
        if (m_viewModel.Header is { } header)
        {
            header.Text = m_dataModel.Header ?? string.Empty;
        }

        m_viewModel.HeaderPlate?.SetActive(hasHeader);
        if (m_viewModel.Message is { } message)
        {
            message.Text = m_dataModel.Message ?? string.Empty;
        }

        if (m_viewModel.YesText is { } yes)
        {
            yes.Text = m_localization.GivenOr(m_dataModel.YesBttonText, YesTerm);
        }

        if (m_viewModel.NoText is { } no)
        {
            no.Text = m_localization.GivenOr(m_dataModel.NoButtonText, NoTerm);
        }

        // The way that stays is green, the way that leaves red.
        Paint(m_viewModel.YesButton, m_viewModel.YesText, m_dataModel.YesLeaves ? "red" : "green");
        Paint(m_viewModel.NoButton, m_viewModel.NoText, m_dataModel.YesLeaves ? "green" : "red");
    }

    private static void Paint(Button? button, Label? label, string colour)
    {
        if (button?.GetComponent<SkinnedButton>() is { } skin && button.GetComponent<Image>() is { } image)
        {
            skin.Use("btn_" + colour);
            image.Sprite = UISkin.ButtonPicture("btn_" + colour);
        }

        if (label is not null)
        {
            label.FontMaterial = UISkin.ButtonMaterial(colour);
        }
    }

    public void OnYesButtonClick()
    {
        m_dataModel.OnYes?.Invoke();
        CloseThisWindow();
    }

    public void OnNoButtonClick()
    {
        m_dataModel.OnNo?.Invoke();
        CloseThisWindow();
    }
}
