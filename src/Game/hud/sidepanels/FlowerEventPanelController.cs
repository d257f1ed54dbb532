namespace Lanternmoor.Game;

/// <summary>
/// The side state of the flowers event. At a level start the pre-level events step asks it to play the flower:
/// the level panel darkens, a flower of the rewards level's colour opens over the level and releases its rewards
/// one per marker, the last wild card adds the cards and, 1.5 s later, lets the level go on and lifts the fade.
/// When there is nothing to show the step is released at once, so the level is never left waiting.
/// <para>It hears its event from <see cref="Initialize"/> to <see cref="Dispose"/>; its exit removes the rewards.</para>
/// </summary>
public class FlowerEventPanelController : InGamePanelState
{
    public const float ANIMATION_END_DELAY = 1.5f;

    private readonly FlowerEventViewModel m_flowerEventViewModel;
    private readonly List<AnimatedFlowerReward> m_currentRewardsList = new();
    private readonly List<Action?> m_activationActions = new();
    private readonly EventSidePanelServices m_services;
    private Sequence? m_sequnceAnim;

    public FlowerEventPanelController(FlowerEventViewModel viewModel, EventSidePanelServices services)
    {
        m_flowerEventViewModel = viewModel;
        m_services = services ?? throw new ArgumentNullException(nameof(services));
    }

    public IReadOnlyList<AnimatedFlowerReward> CurrentRewards => m_currentRewardsList;

    public override void Initialize()
    {
        var e = m_services.Events;
        Own(e.SubscribeOnTriggerFlowerSpawnAnimationEvent(TriggerFlowerSpawn));
    }

    public override void Exit() => DestroyAllRewards();

    private void TriggerFlowerSpawn(Action onFlowerShown)
    {
        m_currentRewardsList.Clear();

        // Only three flowers exist; a higher configured level would darken the panel with nothing to lift it.
        if (m_services.RewardsToPlay(GameEventType.Flowers, (int)AnimatedFlowerRewardType.WildCardAndHourGlass, "[FlowerEventPanel] No flower for rewards level ", onFlowerShown) is not (var level, var rewards))
        {
            return;
        }

        var events = m_services.Events;
        events.OnSwitchInGameFadePanel(true);
        m_activationActions.Clear();
        Action addCards = () =>
        {
            events.OnPlayWildCardAddAnimation(rewards.wildcardCount, true);
            DelayAnimationEnd(onFlowerShown);
        };
        Action addTime = () => events.OnPlayTimeAddAnimation(rewards.additionalTime);
        var vm = m_flowerEventViewModel;
        events.OnPlayWildCardEventCreationAnimation();
        switch (level)
        {
            case 1:
                InitializeReward(EventsRewardType.WildCard, vm.SingleCardPreset, addCards);
                break;
            case 2:
                InitializeReward(EventsRewardType.WildCard, Preset(vm.DoubleCardPreset, 0), null);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.DoubleCardPreset, 1), addCards);
                break;
            default:
                InitializeReward(EventsRewardType.WildCard, Preset(vm.CardAndHourGlassPreset, 0), null);
                InitializeReward(EventsRewardType.HourGlass, Preset(vm.CardAndHourGlassPreset, 1), addTime);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.CardAndHourGlassPreset, 2), addCards);
                break;
        }

        foreach (var reward in m_currentRewardsList)
        {
            m_activationActions.Add(reward.TriggerRewardAnimation);
        }

        InitializeFlower((AnimatedFlowerRewardType)level);
    }

    private static FlowerAnimationPreset Preset(List<FlowerAnimationPreset> presets, int index) => index < presets.Count ? presets[index] : new FlowerAnimationPreset();

    private void InitializeReward(EventsRewardType type, FlowerAnimationPreset preset, Action? onComplete)
    {
        var reward = EventRewardSpawner.Create<AnimatedFlowerReward>(m_services.Events, m_flowerEventViewModel.AnimatedFlowerRewardPrefab, m_flowerEventViewModel.RewardHolder);
        if (reward is null)
        {
            // A reward that cannot be made still pays out, so the level goes on.
            onComplete?.Invoke();
            return;
        }

        reward.Initialize(type, preset, onComplete);
        m_currentRewardsList.Add(reward);
    }

    private void InitializeFlower(AnimatedFlowerRewardType kind)
    {
        var flower = EventRewardSpawner.Create<AnimatedFlowerElement>(m_services.Events, m_flowerEventViewModel.AnimatedFlowerPrefab, m_flowerEventViewModel.RewardHolder);
        if (flower is not null)
        {
            flower.Initialize(kind, m_activationActions, null);
            return;
        }

        // Without a flower nothing would release the rewards; send them off at once.
        foreach (var action in m_activationActions.ToArray())
        {
            action?.Invoke();
        }
    }

    private void DelayAnimationEnd(Action? onFinish)
    {
        var sequence = Tweens.Sequence();
        m_sequnceAnim = sequence;
        sequence.AppendInterval(ANIMATION_END_DELAY).AppendCallback(() =>
        {
            onFinish?.Invoke();
            m_services.Events.OnSwitchInGameFadePanel(false);
            sequence.Kill();
        });
    }

    private void DestroyAllRewards() => EventRewardSpawner.DestroyAll(m_currentRewardsList, r => r.DestroyReward());
}
