using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The two-button question dialog: the view binds its buttons to the mediator and asks it to fill the texts on every show.</summary>
public class YesNoDialog : BaseWindow
{
    public YesNoDialogViewModel m_viewModel = new();
    private IYesNoDialogMediator? m_mediator;

    public IYesNoDialogMediator? Mediator => m_mediator;

    public YesNoDialogViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IYesNoDialogMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.YesButton?.OnClick.AddListener(OnYes);
        m_viewModel.NoButton?.OnClick.AddListener(OnNo);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.YesButton?.OnClick.RemoveListener(OnYes);
        m_viewModel.NoButton?.OnClick.RemoveListener(OnNo);
    }

    private void OnYes() => m_mediator?.OnYesButtonClick();

    private void OnNo() => m_mediator?.OnNoButtonClick();
}
