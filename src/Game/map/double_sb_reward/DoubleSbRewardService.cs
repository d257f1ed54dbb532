namespace Lanternmoor.Game;

/// <summary>
/// Holds the one pending doubled-gift request. The tasks page registers it when a gift opens, the gift animation
/// subscribes its multiply and go-on actions and asks for the cloud window, and the window resolves it. A request
/// is doubled at most once and discarded at most once, however many advertisement callbacks follow.
/// </summary>
public class DoubleSbRewardService : IDoubleSbRewardRequestService, IDoubleSbRewardResolveService
{
    private static readonly Action NoOp = static () => { };

    private readonly EventHolder m_eventHolder;
    private readonly Func<FeatureConfigModel?> m_featureConfig;
    private Action m_requestedApplyDoubleReward = NoOp;
    private Action m_requestedDiscardDoubleReward = NoOp;
    private DoubleSbRewardPayload m_payload = new(false, NoOp);
    private bool m_applied;
    private bool m_discarded;

    [Inject]
    public DoubleSbRewardService(EventHolder eventHolder, FeatureConfigManager featureConfigManager)
        : this(eventHolder, () => featureConfigManager.m_configData)
    {
    }

    public DoubleSbRewardService(EventHolder eventHolder, Func<FeatureConfigModel?> featureConfig)
    {
        m_eventHolder = eventHolder;
        m_featureConfig = featureConfig;
    }

    public int CurrentMultiplier => m_featureConfig()?.SbDoubleRewardMultiplier ?? 0;

    public DoubleSbRewardPayload Payload => m_payload;

    public void RegisterNewSbDoubledRequest(DoubleSbRewardPayload payload)
    {
        ClearRequests();
        m_payload = payload;
        m_applied = false;
        m_discarded = false;
    }

    public bool IsDoubleRewardAvailable() => m_payload.IsFixingSbStage && (m_featureConfig()?.IsSbDoubleRewardCloudActive ?? false);

    public void TrySubscribeToApplyDoubleRewardAction(Action action)
    {
        if (IsDoubleRewardAvailable())
        {
            m_requestedApplyDoubleReward += action;
        }
    }

    public void TrySubscribeToDiscardDoubleRewardAction(Action action)
    {
        if (IsDoubleRewardAvailable())
        {
            m_requestedDiscardDoubleReward += action;
        }
    }

    public void TryShowDoubleSbRewardWindow()
    {
        if (IsDoubleRewardAvailable())
        {
            m_eventHolder.OnShowDoubleSbRewardCloudWindow();
        }
    }

    public void RequestApplyDoubleReward()
    {
        if (m_applied)
        {
            return;
        }

        m_applied = true;
        m_requestedApplyDoubleReward();
        m_payload.ApplyRewards?.Invoke();
    }

    public void RequestDiscardDoubleReward()
    {
        if (m_discarded)
        {
            return;
        }

        m_discarded = true;
        m_requestedDiscardDoubleReward();
    }

    public void ClearRequests()
    {
        m_requestedApplyDoubleReward = NoOp;
        m_requestedDiscardDoubleReward = NoOp;
    }
}
