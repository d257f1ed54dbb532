using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The goodie bags help window: how the event works, with a close button.</summary>
public class GoodieBagsHelpWindow : EventHelpWindowView<GoodieBagsHelpWindowViewModel>
{
    public IGoodieBagsHelpWindowMediator? Mediator { get; private set; }

    [Inject]
    public void Construct(IGoodieBagsHelpWindowMediator mediator)
    {
        Mediator = mediator;
        Bind(mediator);
    }
}
