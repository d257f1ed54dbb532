/*
 * Hands the controls that PuzzleWindowTemplate.Build writes into the public fields to the window
 * and its mediator through read-only properties. Controls are nullable, and the mediator tests
 * each one before use; for the fade it prefers ContinueGroup and turns to TapToContinueText only
 * when the group is null.
 */
namespace Lanternmoor.Game;

/// <summary>References to the puzzle reward window's controls, set by its template.</summary>
public class PuzzleWindowViewModel : IViewModel
{
    public RectTransform? m_puzzleWindowRect;
    public Label? m_congratulationText;
    public Label? m_tapToContinueText;
    public Button? m_closeButton;
    public Button? m_continueButton;
    public CanvasGroup? m_continueGroup;
    public AdaptiveTapToContinueAnimator? m_tapToContinueAnimator;

    public RectTransform? PuzzleWindowRect => m_puzzleWindowRect;

    public Label? CongratulationText => m_congratulationText;

    public Label? TapToContinueText => m_tapToContinueText;

    public Button? CloseButton => m_closeButton;

    public Button? ContinueButton => m_continueButton;

    public CanvasGroup? ContinueGroup => m_continueGroup;

    public AdaptiveTapToContinueAnimator? TapToContinueAnimator => m_tapToContinueAnimator;

    public BaseWindow ThisWindow { get; set; } = null!;
}
