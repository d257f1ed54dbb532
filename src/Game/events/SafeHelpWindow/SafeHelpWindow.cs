using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The safe help window's controls.</summary>
public interface ISafeHelpWindowViewModel : IViewModel
{
    Label? MainBodyText { get; }

    Label? MultiplierText { get; }
}

/// <summary>References to the safe help window's controls, set by its template.</summary>
public class SafeHelpWindowViewModel : ISafeHelpWindowViewModel
{
    public Label? m_mainBodyText;
    public Label? m_multiplierText;
    public Button? m_tapToContinueButton;

    public Label? MainBodyText => m_mainBodyText;

    public Label? MultiplierText => m_multiplierText;

    public BaseWindow ThisWindow { get; set; } = null!;
}

/// <summary>The safe help window's view: its one button closes it through the mediator; closing is the base close.</summary>
public class SafeHelpWindow : BaseWindow
{
    public SafeHelpWindowViewModel m_viewModel = new();
    private ISafeHelpWindowMediator? m_mediator;

    public ISafeHelpWindowMediator? Mediator => m_mediator;

    public SafeHelpWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ISafeHelpWindowMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_tapToContinueButton?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_tapToContinueButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
