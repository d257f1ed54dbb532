namespace Lanternmoor.Game;

/// <summary>The puzzle reward window's view: a tap anywhere continues; every opening sets the window up again.</summary>
public class PuzzleWindow : BaseWindow<PuzzleWindowViewModel, PuzzleWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, OnOk);
        OnClick(m_viewModel.ContinueButton, OnOk);
        Mediator?.SetUpWindow();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.TapToContinueAnimator?.EndCurrentRoutine();
    }

    private void OnOk() => Mediator?.OnOkButtonClick();
}
