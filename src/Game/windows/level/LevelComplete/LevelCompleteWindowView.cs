namespace Lanternmoor.Game;

/// <summary>
/// What the level-complete windows share: the OK and restart buttons bound to the mediator, the window set up as
/// a win or a loss once when it is made, shown by the mediator on every show and let go on close and dispose.
/// </summary>
public abstract class LevelCompleteWindowView : BaseWindow
{
    protected ILevelCompleteWindowMediator? m_mediator;

    /// <summary>The view model the template filled.</summary>
    protected abstract LevelCompleteWindowViewModel Model { get; }

    public override void Initialize()
    {
        base.Initialize();
        Model.ButtonOk?.OnClick.AddListener(OnOk);
        Model.ButtonRestart?.OnClick.AddListener(OnRestart);
        m_mediator?.WindowInitAction();
        if (Model.Lose)
        {
            m_mediator?.SetUpLooseCondition();
        }
        else
        {
            m_mediator?.SetUpWinCondition();
        }
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.WindowCloseAction();
    }

    public override void Dispose()
    {
        base.Dispose();
        Model.ButtonOk?.OnClick.RemoveListener(OnOk);
        Model.ButtonRestart?.OnClick.RemoveListener(OnRestart);
        m_mediator?.WindowDisposeAction();
    }

    /// <summary>Hands the mediator its view model, once the container has injected it.</summary>
    protected void Attach(ILevelCompleteWindowMediator mediator)
    {
        m_mediator = mediator;
        Model.ThisWindow = this;
        m_mediator.SetModel(Model);
    }

    private void OnOk() => m_mediator?.OnOkButtonClick();

    private void OnRestart() => m_mediator?.OnRestartClick();
}
