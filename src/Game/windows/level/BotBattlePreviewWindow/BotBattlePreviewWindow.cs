namespace Lanternmoor.Game;

/// <summary>The bot battle preview's view: hands its controls to the mediator, wires the full-screen tap, and asks the mediator to run the show.</summary>
public class BotBattlePreviewWindow : BaseWindow<BotBattlePreviewViewModel, IBotBattlePreviewMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnTap);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnTap);
    }

    private void OnTap() => Mediator?.OnCloseButtonClick();
}
