namespace Lanternmoor.Game;

/// <summary>
/// What the level-complete windows share: the OK and restart buttons bound to the mediator, the window set up as
/// a win or a loss once when it is made, shown by the mediator on every show and let go on close and dispose.
/// </summary>
public abstract class LevelCompleteWindowView<TViewModel, TMediator> : ShowingClosingWindow<TViewModel, TMediator>
    where TViewModel : LevelCompleteWindowViewModel, new()
    where TMediator : class, ILevelCompleteWindowMediator
{
    /// <summary>Shows Continue only while it takes a press (see <see cref="LateUpdate"/>).</summary>
    private CanvasGroup? m_okShown;

    public override void Initialize()
    {
        base.Initialize();
        if (m_viewModel.ButtonOk is { } button)
        {
            m_okShown = button.GameObject.GetComponent<CanvasGroup>() ?? button.GameObject.AddComponent<CanvasGroup>();
        }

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

    /// <summary>
    /// Continue shows only while it takes a press: in the moments it is locked (the window growing in, the count
    /// jumping to its end, the ranking's crown) it is hidden, never drawn grey as if it were switched off; its own
    /// fades and scalings go on as before.
    /// </summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (m_okShown is { } shown && m_viewModel.ButtonOk is { } ok)
        {
            shown.Alpha = ok.Interactable ? 1f : 0f;
        }
    }
}
