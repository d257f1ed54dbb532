using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The get-reward window's view: set up when made, faded in when shown, closed by a tap anywhere once it has faded in.</summary>
public class GetRewardWindow : BaseWindow
{
    public GetRewardViewModel m_viewModel = new();
    private GetRewardMediator? m_mediator;

    public GetRewardMediator? Mediator => m_mediator;

    public GetRewardViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(GetRewardMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_tapToCloseButton?.OnClick.AddListener(OnTap);
        m_mediator?.InitializeWindow();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindowContent();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_tapToCloseButton?.OnClick.RemoveListener(OnTap);
    }

    private void OnTap() => m_mediator?.TTCButtonClick();
}
