namespace Lanternmoor.Game;

/// <summary>The bot battle preview's view: hands its controls to the mediator, wires the full-screen tap, and asks the mediator to run the show.</summary>
public class BotBattlePreviewWindow : ShowingWindow<BotBattlePreviewViewModel, IBotBattlePreviewMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, OnTap);
    }

    private void OnTap() => Mediator?.OnCloseButtonClick();
}
