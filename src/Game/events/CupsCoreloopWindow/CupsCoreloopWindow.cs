namespace Lanternmoor.Game;

public interface ICupsCoreloopWindowViewModel : IViewModel
{
    Button? CloseWindowButton { get; }
}

/// <summary>The cups event's how-it-works window's controls: only its close button.</summary>
public sealed class CupsCoreloopWindowViewModel : ICupsCoreloopWindowViewModel
{
    public Button? m_closeWindowButton;

    public Button? CloseWindowButton => m_closeWindowButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}

/// <summary>The cups event's three steps (play, collect cups, win by place), opened over the leaderboard by its help button.</summary>
public class CupsCoreloopWindow : BaseWindow<CupsCoreloopWindowViewModel, ICupsCoreloopWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseWindowButton?.OnClick.AddListener(OnClose);
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
