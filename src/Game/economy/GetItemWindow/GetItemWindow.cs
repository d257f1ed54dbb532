using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The get-item window's view: set up when made, faded in when shown, closed by a tap anywhere once it has faded in.</summary>
public class GetItemWindow : BaseWindow
{
    public GetItemViewModel m_viewModel = new();
    private GetItemMediator? m_mediator;

    public GetItemMediator? Mediator => m_mediator;

    public GetItemViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(GetItemMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_ttcButton?.OnClick.AddListener(OnTap);
        m_mediator?.SetUpWindow();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_ttcButton?.OnClick.RemoveListener(OnTap);
    }

    private void OnTap() => m_mediator?.TTCButtonClick();
}
