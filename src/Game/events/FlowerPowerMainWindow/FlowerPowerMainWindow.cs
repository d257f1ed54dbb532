using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The flower power main window: the event's entry window with its time left, a confirm, a help and a close button.</summary>
public class FlowerPowerMainWindow : EventMainWindowView<FlowerPowerMainWindowViewModel>
{
    public IFlowerPowerMainWindowMediator? Mediator { get; private set; }

    [Inject]
    public void Construct(IFlowerPowerMainWindowMediator mediator)
    {
        Mediator = mediator;
        Bind(mediator);
    }

    /// <summary>Closing also takes the button listeners off.</summary>
    public override void Close()
    {
        base.Close();
        Dispose();
    }
}
