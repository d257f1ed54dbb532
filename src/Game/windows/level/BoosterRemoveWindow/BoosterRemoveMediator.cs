namespace Lanternmoor.Game;

/// <summary>
/// Tells a player who still held boosters of a kind the game no longer has how many they had and how many
/// crystals they get for them. It only informs: the refund itself comes with the chapter's loading, and both
/// buttons just close the window.
/// </summary>
public class BoosterRemoveMediator : WindowMediator<BoosterRemoveRuntimeData, BoosterRemoveViewModel>, IBoosterRemoveMediator
{
    public const string HeaderTerm = "common/refund_label_text";
    public const string BodyTerm = "common/removed_boosters_body_text";

    private readonly Func<string, Sprite?> m_boosterIcon;
    private readonly LocalizationService m_localization;

    [Inject]
    public BoosterRemoveMediator(EventHolder eventHolder, BoosterRemoveRuntimeData dataModel, UIController ui, LocalizationService localization)
        : this(eventHolder, dataModel, localization, name => ui.BoosterIconsSpriteAtlas?.GetSprite(name))
    {
    }

    public BoosterRemoveMediator(EventHolder eventHolder, BoosterRemoveRuntimeData dataModel, LocalizationService localization, Func<string, Sprite?> boosterIcon)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_boosterIcon = boosterIcon;
    }

    public void SetUpWindowContent()
    {
        if (m_viewModel is not { } view)
        {
            return;
        }

        var name = m_dataModel.LocalizedBoosterName ?? string.Empty;
        var count = m_dataModel.RemovedBoosterCount;
        var crystals = (long)count * m_dataModel.CrystalDifferenceMultiplicator;
        SetText(view.HeaderText, m_localization.GetTranslation(HeaderTerm, name));
        SetText(view.BodyText, m_localization.GetTranslation(BodyTerm, name, count, crystals));
        SetText(view.RemovedBoosterCountText, count.ToString(CultureInfo.InvariantCulture));
        SetText(view.CrystalCountText, crystals.ToString(CultureInfo.InvariantCulture));
        if (view.RemovedBoosterImage is { } image)
        {
            image.Sprite = string.IsNullOrEmpty(m_dataModel.BoosterImageName) ? null : m_boosterIcon(m_dataModel.BoosterImageName);
        }
    }

    public void OnCloseButtonClick() => CloseThisWindow();

    public void OnConfirmButtonClick() => CloseThisWindow();

    private static void SetText(Label? label, string text) => HudControls.SetText(label, text);
}
