using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The collection layer on the cups leaderboard: made ready by the window's <see cref="Initialize"/>, played by the
/// player's row at the claim, let go by the window's close (running tweens finish on their own).
/// </summary>
public sealed class CupsRewardCollectElement : Component
{
    public RewardCollectViewModel m_viewModel = new();
    private IRewardCollectController? m_controller;

    public IRewardCollectController? Controller => m_controller;

    public void Initialize(EventHolder eventHolder)
    {
        m_controller = new RewardCollectController(m_viewModel, eventHolder);
        m_controller.SetUpView();
        m_viewModel.TapToContinueButton?.OnClick.AddListener(OnTap);
    }

    public void TriggerRewardCollect(RectTransform? elementToAnimate, CupsEventRewardModel currentReward, bool needTextOnShinedReward) =>
        m_controller?.StartRewardCollectAnimation(elementToAnimate, currentReward, needTextOnShinedReward);

    public void Dispose() => m_viewModel.TapToContinueButton?.OnClick.RemoveListener(OnTap);

    private void OnTap() => m_controller?.OnTapToContinueButtonClick();
}
