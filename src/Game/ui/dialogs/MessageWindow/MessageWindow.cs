using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The one-button message dialog: the view binds its OK button to the mediator and asks it to fill the texts on every show.</summary>
public class MessageWindow : BaseWindow
{
    public MessageWindowViewModel m_viewModel = new();
    private IMessageWindowMediator? m_mediator;

    public IMessageWindowMediator? Mediator => m_mediator;

    public MessageWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IMessageWindowMediator messageWindowMediator)
    {
        m_mediator = messageWindowMediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializeButton();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close() => base.Close();

    private void InitializeButton() => m_viewModel.OkButton?.OnClick.AddListener(OnOkClick);

    private void OnOkClick() => m_mediator?.OnOkButtonClick();
}
