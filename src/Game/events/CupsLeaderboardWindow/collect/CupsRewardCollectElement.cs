namespace Lanternmoor.Game;

/// <summary>
/// The collection layer on the cups leaderboard: made ready by the window's <see cref="Initialize"/>, played by the
/// player's row at the claim, let go by the window's close (running tweens finish on their own).
/// </summary>
public sealed class CupsRewardCollectElement : Component
{
    public RewardCollectViewModel m_viewModel = new();
    private readonly Subscriptions m_bindings = new();
    private IRewardCollectController? m_controller;

    public IRewardCollectController? Controller => m_controller;

    public void Initialize(EventHolder eventHolder)
    {
        m_controller = new RewardCollectController(m_viewModel, eventHolder);
        m_controller.SetUpView();
        m_bindings.OnClick(m_viewModel.TapToContinueButton, OnTap);
    }

    public void TriggerRewardCollect(RectTransform? elementToAnimate, CupsEventRewardModel currentReward, bool needTextOnShinedReward) =>
        m_controller?.StartRewardCollectAnimation(elementToAnimate, currentReward, needTextOnShinedReward);

    public void Dispose() => m_bindings.Dispose();

    private void OnTap() => m_controller?.OnTapToContinueButtonClick();
}
