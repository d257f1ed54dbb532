using Lanternmoor.Engine;
namespace Lanternmoor.Game;

/// <summary>The leaderboard help window, opened by the leaderboard page's help button; its close and OK buttons close it.</summary>
public class LeaderboardHelpWindow : BaseWindow<LeaderboardHelpViewModel, LeaderboardHelpMediator>
{
    public Button? m_okButton;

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

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
