namespace Lanternmoor.Game;

/// <summary>What the bot battle preview's view asks of its mediator.</summary>
public interface IBotBattlePreviewMediator : IShowingMediator
{
    void OnCloseButtonClick();
}
