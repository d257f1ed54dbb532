/*
 * Holds the control references that the template fills in and the mediator reads to place tiles.
 * The explicit interface members map this window's field names to the common ones of
 * IRewardTilesViewModel.
 */
namespace Lanternmoor.Game;

/// <summary>References to the get-reward window's controls, set by its template; <see cref="m_layoutElement"/> builds one tile.</summary>
public class GetRewardViewModel : IRewardTilesViewModel
{
    public CanvasGroup? m_canvasAlpha;
    public Label? m_windowLabel;
    public Transform? m_firstGroupRewardsHolder;
    public Transform? m_secondGroupRewardsHolder;
    public Transform? m_thirdGroupUpperHolder;
    /// <summary>
    /// Kept as the layout group, not its Transform, because the mediator changes its spacing when
    /// there are exactly seven rewards.
    /// </summary>
    public HorizontalLayoutGroup? m_thirdHorizontalLayout;
    public Button? m_tapToCloseButton;
    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public Func<GameObject> m_layoutElement = GetRewardObjectTemplate.Build;

    public BaseWindow ThisWindow { get; set; } = null!;

    CanvasGroup? IRewardTilesViewModel.CanvasAlpha => m_canvasAlpha;

    Button? IRewardTilesViewModel.TapButton => m_tapToCloseButton;

    TapToContinueAnimatorController? IRewardTilesViewModel.TapToContinueAnimator => m_tapToContinueAnimator;

    Func<GameObject> IRewardTilesViewModel.LayoutElement => m_layoutElement;
}
