namespace Lanternmoor.Game;

/// <summary>References to the season-end window's controls, set by its template.</summary>
public class StoryEndsViewModel : IViewModel
{
    public Image? m_seasonEndImage;
    public List<Sprite?> m_seasonEndSprites = new();
    public Label? m_storyEndText;
    public Button? m_okButton;
    public Button? m_closeButton;

    public Image? SeasonEndImage => m_seasonEndImage;

    /// <summary>The closing pictures, one per season that can end, in season order.</summary>
    public IReadOnlyList<Sprite?> SeasonEndSprites => m_seasonEndSprites;

    public Label? StoryEndText => m_storyEndText;

    public Button? OkButton => m_okButton;

    public Button? CloseButton => m_closeButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
