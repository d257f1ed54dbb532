/*
 * Carries the help page's controls from LevelHelpTemplate, which fills the public fields, to
 * LevelHelpMediator, which reads them through the interface. It also holds the text fragments the
 * mediator joins into translation terms. These are set without any window, so the mediator keeps
 * one bare instance for building terms when no view model is passed.
 */
namespace Lanternmoor.Game;

/// <summary>References to the help page's controls, set by its template, and the fixed key parts; the view sets <see cref="ThisWindow"/>.</summary>
public class LevelHelpViewModel : ILevelHelpViewModel
{
    public Label? m_header;
    public Label? m_message;
    /// <summary>
    /// The template adds images from left to right, and the mediator fills them by position, so the
    /// order of adding matters.
    /// </summary>
    public List<Image> m_mainModesImages = new();
    public List<Image> m_subMods = new();
    public List<Sprite> m_listImage = new();
    public Button? m_continueButton;
    public LevelDifficultyDecorContainer? m_decorContainer;
    public Image? m_windowFrameImage;
    public Image? m_windowHeaderImage;
    public Image? m_buttonFrameImage;

    public Label? Header => m_header;

    public Label? Message => m_message;

    public IReadOnlyList<Image> MainModesImages => m_mainModesImages;

    public IReadOnlyList<Image> SubMods => m_subMods;

    /// <summary>The icon table, in the order of <see cref="LevelHelpMediator.GetSpriteIndex"/>.</summary>
    public IReadOnlyList<Sprite> ListImage => m_listImage;

    public Button? ContinueButton => m_continueButton;

    public LevelDifficultyDecorContainer? DecorContainer => m_decorContainer;

    public Image? WindowFrameImage => m_windowFrameImage;

    public Image? WindowHeaderImage => m_windowHeaderImage;

    public Image? ButtonFrameImage => m_buttonFrameImage;

    /// <summary>
    /// Changing it affects this instance alone; terms built without a view model keep the default.
    /// </summary>
    public string HelpLocatizationPath { get; set; } = "Help/";

    /// <summary>
    /// Followed by a kind's header, a level type or a modifier part: a silhouette level named by
    /// its modifiers gets "Help/help_header_modifier_silhouette".
    /// </summary>
    public string HeaderLocalizationPath => "help_header_";

    public string HelpModelPath => "help_";

    public string HelpCardspotPath => "help_cardspot";

    public string HelpCardspotSkipPath => "modifier_cardspot_skip";

    public string HelpVSBotPath => "modifier_versusbot";

    public string HelpBombsPath => "modifier_bombs";

    public string HelpLeavesPath => "modifier_leaves";

    public string HelpWordsPath => "modifier_words";

    public string HelpSiluetPath => "modifier_silhouette";

    public string HelpStayPath => "modifier_stay";

    public string HelpMovingPath => "modifier_moving";

    public string HelpBWPath => "modifier_BW";

    public string HelpColorPath => "modifier_color";

    public string HelpHeapPath => "modifier_heap";

    public string HelpDoubleForHeapPath => "modifier_doubleForHeap";

    public string HelpFogPath => "modifier_fog";

    public string HelpSortingPath => "modifier_sorting";

    public string HelpHalvesPath => "modifier_halves";

    /// <summary>
    /// Joined to HelpModelPath for the halves rule, so changing the icon's name also changes the
    /// translation term.
    /// </summary>
    public string HelpHalves => LevelKindRegistry.HalvesIcon;

    /// <summary>
    /// Stands before the mode and one of the two suffixes below: mode X gives
    /// "Help/levelmode_X_tipHeader" for the header and "Help/levelmode_X_tips" for the rules.
    /// </summary>
    public string LevelModePrefix => "levelmode_";

    public string TipHeader => "_tipHeader";

    public string TipsText => "_tips";

    public BaseWindow ThisWindow { get; set; } = null!;
}
