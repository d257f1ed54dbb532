using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Injection;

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
public class SafeCompleteWindow : BaseWindow
{
    public SafeCompleteWindowViewModel m_viewModel = new();
    private ISafeCompleteWindowMediator? m_mediator;

    public ISafeCompleteWindowMediator? Mediator => m_mediator;

    public SafeCompleteWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ISafeCompleteWindowMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_tapToContinueButton?.OnClick.AddListener(OnTap);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.m_tapToContinueButton?.OnClick.RemoveListener(OnTap);
        m_mediator?.ExecutClose();
    }

    private void OnTap() => m_mediator?.OnTapButtonClick();
}
