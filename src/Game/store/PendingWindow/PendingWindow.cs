namespace Lanternmoor.Game;

/// <summary>
/// The modal waiting window of purchases, advertisements and other slow steps: a row of lanterns lit in turn,
/// with no text and no buttons. The bus opens it ("ShowPendingWindow") and closes it ("ClosePendingWindow", or
/// after a while with "OnCloseInTimePendingWindow"); its mediator holds the spinner.
/// </summary>
public class PendingWindow : ShowingWindow<PendingWindowViewModel, IPendingWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is { } mediator)
        {
            Own(Bus.SubscribeOnClosePendingWindowEvent(mediator.OnCloseButtonClick));
            Own(Bus.SubscribeOnCloseInTimePendingWindowEvent(mediator.OnCloseInTimeButtonClick));
        }
    }

    public override void Close()
    {
        base.Close();
        Mediator?.WindowClosed();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Mediator?.WindowClosed();
    }
}
