namespace Lanternmoor.Game;

/// <summary>The safe complete window's controls.</summary>
public interface ISafeCompleteWindowViewModel : IViewModel
{
    SafeCompleteWindowViewModel Controls { get; }
}

/// <summary>References to the safe complete window's controls, set by its template.</summary>
public class SafeCompleteWindowViewModel : ISafeCompleteWindowViewModel
{
    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public Button? m_tapToContinueButton;
    public Label? m_crystalCountText;
    public Transform? m_crystalStartPosition;
    public RectTransform? m_dragonRect;
    public SkeletonGraphic? m_dragonAnimator;
    public string m_dragonCompleteAnimation = SafeArt.Complete;
    public string m_dragonIdleAnimation = SafeArt.Idle;
    public GameObject? m_royalClubBonusBadge;
    public Label? m_royalClubBonusPercentText;

    public SafeCompleteWindowViewModel Controls => this;

    public BaseWindow ThisWindow { get; set; } = null!;
}

/// <summary>The safe complete window's view: a tap anywhere goes to the mediator; closing ends its animations.</summary>
public class SafeCompleteWindow : ShowingClosingWindow<SafeCompleteWindowViewModel, ISafeCompleteWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_tapToContinueButton, OnTap);
    }

    private void OnTap() => Mediator?.OnTapButtonClick();
}
