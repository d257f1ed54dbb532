namespace Lanternmoor.Game;

/// <summary>What the ads-not-ready toast's view asks of its mediator.</summary>
public interface IAdsNotReadyMediator : IShowingMediator
{
}
