namespace Lanternmoor.Game;

/// <summary>
/// Keeps, per advertisement placement, a cooldown in seconds of play within one level, so the booster
/// purchase window cannot offer the same ad again too soon. The clock stands still while the level is paused.
/// Its three bus answers live from <see cref="Initialize"/> to <see cref="Dispose"/>.
/// </summary>
public class LevelAdCooldownService : IInitializable, ITickable, IDisposable
{
    private readonly List<LevelAdPlacementModel> m_placements = new();
    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;

    public LevelAdCooldownService(LevelDataModel levelDataModel, EventHolder eventHolder)
    {
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
    }

    public IReadOnlyList<LevelAdPlacementModel> ActivePlacements => m_placements;

    public void Initialize()
    {
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnHasActivePlacementCoolDownEvent(HasActivePlacementCoolDown),
            m_eventHolder.SubscribeOnGetPlacementCoolDownDurationInSecondsEvent(GetPlacementCoolDownDurationInSeconds),
            m_eventHolder.SubscribeOnAddLevelBoosterAdPlacementEvent(AddLevelBoosterAdPlacement));
    }

    public void Dispose() => m_subscriptions.Dispose();

    public bool HasActivePlacementCoolDown(MotivationTriggerType placementType) => Find(placementType) is not null;

    public float GetPlacementCoolDownDurationInSeconds(MotivationTriggerType placementType) => Find(placementType)?.TimeLeft ?? 0f;

    /// <summary>Starts a cooldown, unless one of that kind is already running.</summary>
    public void AddLevelBoosterAdPlacement(MotivationTriggerType placementType, float coolDownDuration, Action onTimerEndAction)
    {
        if (Find(placementType) is not null)
        {
            return;
        }

        m_placements.Add(new LevelAdPlacementModel(placementType, coolDownDuration, onTimerEndAction));
    }

    public void Tick()
    {
        if (m_levelDataModel.m_isPause || m_placements.Count == 0)
        {
            return;
        }

        var delta = Time.DeltaTime;
        for (var i = m_placements.Count - 1; i >= 0; i--)
        {
            var placement = m_placements[i];
            placement.Tick(delta);
            if (placement.IsCompleted)
            {
                m_placements.Remove(placement);
            }
        }
    }

    private LevelAdPlacementModel? Find(MotivationTriggerType placementType)
    {
        foreach (var placement in m_placements)
        {
            if (placement.PlacementType == placementType && !placement.IsCompleted)
            {
                return placement;
            }
        }

        return null;
    }
}
