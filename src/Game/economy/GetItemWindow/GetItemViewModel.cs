/*
 * Holds the control references that the template fills in while it builds the window. Four of them
 * are exposed again through explicit interface members, so code written against
 * IRewardTilesViewModel can reach them without knowing this window's field names.
 */
namespace Lanternmoor.Game;

/// <summary>References to the get-item window's controls, set by its template; <see cref="m_layoutElement"/> builds one tile.</summary>
public class GetItemViewModel : IRewardTilesViewModel
{
    public Label? m_enjoyDisplayLableText;
    public Image? m_mainImage;
    public HorizontalLayoutGroup? m_upperLayoutGroup;
    public HorizontalLayoutGroup? m_lowerLayoutGroup;
    public Label? m_singularText;
    public Button? m_ttcButton;
    public CanvasGroup? m_canvasAlpha;
    public Func<GameObject> m_layoutElement = GetRewardObjectTemplate.Build;
    public TapToContinueAnimatorController? m_tapToContinueAnimator;

    /// <summary>
    /// Starts as null despite its non-nullable type, so it must be assigned before anything reads
    /// it.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;

    CanvasGroup? IRewardTilesViewModel.CanvasAlpha => m_canvasAlpha;

    Button? IRewardTilesViewModel.TapButton => m_ttcButton;

    TapToContinueAnimatorController? IRewardTilesViewModel.TapToContinueAnimator => m_tapToContinueAnimator;

    Func<GameObject> IRewardTilesViewModel.LayoutElement => m_layoutElement;
}
