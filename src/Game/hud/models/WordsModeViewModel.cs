namespace Lanternmoor.Game;

/// <summary>
/// The words controls of the level panel: the row (the panel the state shows), one word label and one cross-out
/// line per slot in slot order, the row's slide-in and the equaliser that gives the word labels one size. A
/// slot's plate is its label's parent: showing or hiding a slot's text shows or hides its plate.
/// </summary>
[Serializable]
public class WordsModeViewModel : SidePanelViewModel
{
    public List<Label> m_wordsMesh = new();
    public List<Image> m_wordsCrosslines = new();
    public Button? m_buttonSkipCard;
    public UISlideTween? m_rowSlideTween;
    public TextFontSizeEqualizer? m_fontSizeEqualizer;

    public GameObject? WordsPanel { get => m_panel; set => m_panel = value; }

    public List<Label> WordsMesh { get => m_wordsMesh; set => m_wordsMesh = value; }

    public List<Image> WordsCrossLines { get => m_wordsCrosslines; set => m_wordsCrosslines = value; }

    public Button? ButtonSkipCard { get => m_buttonSkipCard; set => m_buttonSkipCard = value; }
}
