using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of the cycled levels' complete window; it works as <see cref="LevelComplete"/> does, with its own mediator.</summary>
public class LevelCompleteCycled : LevelCompleteWindowView
{
    public CycledLevelCompleteWindowViewModel m_viewModel = new() { m_lose = false };

    public LevelCompleteWindowCycledMediator? Mediator => m_mediator as LevelCompleteWindowCycledMediator;

    public CycledLevelCompleteWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(LevelCompleteWindowCycledMediator mediator, LevelCompleteWindowRuntimeData runtimeData)
    {
        Attach(mediator);
    }

    protected override LevelCompleteWindowViewModel Model => m_viewModel;
}
