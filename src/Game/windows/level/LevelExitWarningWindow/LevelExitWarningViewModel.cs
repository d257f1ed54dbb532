/*
 * Hands the exit warning's controls from the code that builds the window to the code that drives
 * it: public fields are there to be assigned, and get-only properties expose the same objects.
 * Each property reads its field on every access, so a late assignment is seen at once and an unset
 * control reads as null.
 */
namespace Lanternmoor.Game;

/// <summary>References to the exit warning's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class LevelExitWarningViewModel : ILevelExitWarningViewModel
{
    public Label? m_currentProgressText;
    public Label? m_overallProgressText;
    public Image? m_levelTypeImage;
    public List<Sprite> m_sprites = new();
    public Label? m_quitBodyText;
    public Button? m_continueButton;
    public Button? m_closeButton;
    public Image? m_windowFrameImage;
    public EventBubbleElement? m_eventBubbleElement;

    public Label? CurrentProgressText => m_currentProgressText;

    public Label? OverallProgressText => m_overallProgressText;

    public Image? LevelTypeImage => m_levelTypeImage;

    public IReadOnlyList<Sprite> Sprites => m_sprites;

    public Label? QuitBodyText => m_quitBodyText;

    public Button? ContinueButton => m_continueButton;

    public Button? CloseButton => m_closeButton;

    public Image? WindowFrameImage => m_windowFrameImage;

    public EventBubbleElement? EventBubbleElement => m_eventBubbleElement;

    /// <summary>
    /// Null until the view assigns it, although the type says otherwise, so it must not be read
    /// earlier.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
