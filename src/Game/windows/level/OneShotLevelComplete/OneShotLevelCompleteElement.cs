namespace Lanternmoor.Game;

/// <summary>The potion character of a one-hit level's result, on the result window; the window tells it the level's kind, shows it and closes it.</summary>
public class OneShotLevelCompleteElement : Component
{
    public OneShotLevelCompleteViewModel m_viewModel = new();
    private IOneShotLevelCompleteMediator? m_mediator;

    public IOneShotLevelCompleteMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LevelScreenProvider screens) =>
        m_mediator = new OneShotLevelCompleteMediator(m_viewModel, screens);

    public void Initialize(bool isOneHitLevel) => m_mediator?.SetUp(isOneHitLevel);

    public void Display(bool isWin) => m_mediator?.UpdateElement(isWin);

    public void ForceHideAnimation() => m_mediator?.ForceHideAnimation();

    public void Close() => m_mediator?.CloseElement();
}
