namespace Lanternmoor.Game;

/// <summary>
/// The cups group table. <see cref="Initialize"/> asks the mediator to load the table and binds the play, help and
/// close buttons, the round's countdown and the reward collection; <see cref="Close"/> destroys the window, lets the
/// mediator end the round when it had ended, and lets all of them go.
/// </summary>
public class CupsLeaderboardWindow : BaseWindow<CupsLeaderboardWindowViewModel, ICupsLeaderboardWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.ExecutInitialize();
        OnClick(m_viewModel.PlayButton, () => Mediator?.OnPlayButtonClicked());
        OnClick(m_viewModel.HelpButton, () => Mediator?.OnHelpButtonClick());
        OnClick(m_viewModel.CloseWindowButton, () => Mediator?.OnCloseButtonClick());
        Own(Bus.SubscribeOnCupsEventTimeTickEvent(left => Mediator?.TimerTick(left)));
        m_viewModel.RewardCollectElement?.Initialize(Bus);
    }

    public override void Close()
    {
        base.Close();
        Mediator?.ExecutClose();
        m_viewModel.RewardCollectElement?.Dispose();
    }
}
