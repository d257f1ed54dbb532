namespace Lanternmoor.Game;

/// <summary>A window view that tells its mediator after each show.</summary>
public abstract class ShowingWindow<TViewModel, TMediator> : BaseWindow<TViewModel, TMediator>
    where TViewModel : class, IViewModel, new()
    where TMediator : class, IShowingMediator
{
    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }
}

/// <summary>A window view that tells its mediator after each show and after each close.</summary>
public abstract class ShowingClosingWindow<TViewModel, TMediator> : ShowingWindow<TViewModel, TMediator>
    where TViewModel : class, IViewModel, new()
    where TMediator : class, IShowingClosingMediator
{
    public override void Close()
    {
        base.Close();
        Mediator?.ExecutClose();
    }
}
