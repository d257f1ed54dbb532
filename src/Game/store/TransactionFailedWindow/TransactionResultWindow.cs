namespace Lanternmoor.Game;

/// <summary>The view of the failed and cancelled purchase windows: binds the one button, sets itself up on every show and lets the button go when disposed.</summary>
public abstract class TransactionResultWindow<TViewModel, TMediator> : ShowingWindow<TViewModel, TMediator>
    where TViewModel : TransactionResultViewModel, new()
    where TMediator : class, ITransactionResultMediator
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.DismissButton, () => Mediator?.OnCloseButtonClick());
    }
}
