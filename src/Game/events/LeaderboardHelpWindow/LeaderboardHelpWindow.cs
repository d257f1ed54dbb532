using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The leaderboard help window, opened by the leaderboard page's help button; its close and OK buttons close it.</summary>
public class LeaderboardHelpWindow : BaseWindow
{
    public LeaderboardHelpViewModel m_viewModel = new();
    public Button? m_okButton;
    private LeaderboardHelpMediator? m_mediator;

    public LeaderboardHelpMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LeaderboardHelpMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_closeWindowButton?.OnClick.AddListener(OnClose);
        m_okButton?.OnClick.AddListener(OnClose);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_closeWindowButton?.OnClick.RemoveListener(OnClose);
        m_okButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
