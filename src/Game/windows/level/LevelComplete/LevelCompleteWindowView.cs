namespace Lanternmoor.Game;

/// <summary>
/// What the level-complete windows share: the OK and restart buttons bound to the mediator, the window set up as
/// a win or a loss once when it is made, shown by the mediator on every show and let go on close and dispose.
/// </summary>
public abstract class LevelCompleteWindowView<TViewModel, TMediator> : ShowingClosingWindow<TViewModel, TMediator>
    where TViewModel : LevelCompleteWindowViewModel, new()
    where TMediator : class, ILevelCompleteWindowMediator
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ButtonOk, () => Mediator?.OnOkButtonClick());
        OnClick(m_viewModel.ButtonRestart, () => Mediator?.OnRestartClick());
        OnClick(m_viewModel.PanelTap, () => Mediator?.OnPanelTap());
        Mediator?.WindowInitAction();
        if (m_viewModel.Lose)
        {
            Mediator?.SetUpLooseCondition();
        }
        else
        {
            Mediator?.SetUpWinCondition();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Mediator?.WindowDisposeAction();
    }
}
