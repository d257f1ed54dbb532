namespace Lanternmoor.Game;

/// <summary>References to the versus screen's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class BotBattlePreviewViewModel : IViewModel
{
    public Label? m_textLabel;
    public Image? m_botImage;
    public Label? m_botName;
    public Image? m_playerImage;
    public Label? m_playerName;
    public GameObject? m_tapLabelObject;
    public GameObject? m_vsBotContentHolder;
    public Button? m_closeButton;

    /// <summary>The countdown numbers and the battle caption.</summary>
    public Label? TextLabel => m_textLabel;

    public Image? BotImage => m_botImage;

    public Label? BotName => m_botName;

    public Image? PlayerImage => m_playerImage;

    public Label? PlayerName => m_playerName;

    /// <summary>The hint that a tap skips the preview.</summary>
    public GameObject? TapLabelObject => m_tapLabelObject;

    /// <summary>Both avatars and names, shown before the countdown.</summary>
    public GameObject? VSBotContentHolder => m_vsBotContentHolder;

    /// <summary>Covers the whole screen: a tap anywhere is a skip.</summary>
    public Button? CloseButton => m_closeButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
