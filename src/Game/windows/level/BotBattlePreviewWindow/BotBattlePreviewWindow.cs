using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The bot battle preview's view: hands its controls to the mediator, wires the full-screen tap, and asks the mediator to run the show.</summary>
public class BotBattlePreviewWindow : BaseWindow
{
    public BotBattlePreviewViewModel m_viewModel = new();
    private IBotBattlePreviewMediator? m_mediator;

    public IBotBattlePreviewMediator? Mediator => m_mediator;

    public BotBattlePreviewViewModel ViewModel => m_viewModel;

    [Inject]
    public void Contruct(IBotBattlePreviewMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnTap);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnTap);
    }

    private void OnTap() => m_mediator?.OnCloseButtonClick();
}
