namespace Lanternmoor.Game;

/// <summary>
/// The wheel of fortune window's view: made and initialised once per opening (which displays the wheel), it binds the
/// crystal and close buttons and hands everything else to its mediator; closing destroys it.
/// </summary>
public class WheelOfFortuneWindow : BaseWindow<WheelOfFortuneViewModel, IWheelOfFortuneMediator>
{
    /// <summary>The view model reads from the game state whether the wheel's tutorial is done.</summary>
    [Inject]
    public void ConstructTutorial(IGameState gameState) =>
        m_viewModel.m_isTutorFinished = () => gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) == 1;

    public override void Initialize()
    {
        base.Initialize();
        var m = Mediator!;
        OnClick(m_viewModel.CrystalButton, m.OnCrystalButtonClick);
        OnClick(m_viewModel.CloseButton, m.OnCloseButtonClick);
        m.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.CloseWindowAction();
    }
}
