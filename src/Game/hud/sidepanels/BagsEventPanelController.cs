/*
 * Drives the bag event's panel from bus events, with three pieces of state carried between
 * handlers: the chosen preview preset, the list of resting rewards and the view model's current
 * fill bar. Enter must come before a spawn, because it picks the preset whose places the spawn
 * hands to each reward. The spawn gives each reward the action it carries on completion, and
 * releases the pre-level step after the last one has appeared. Collect requests later take rewards
 * off the list by kind, and the action of the last kind also starts the panel's fade.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The side state of the bags event. Entered with the level, it shows the bag progress panel at the top of the
/// level panel when silhouettes, words or associations take the bottom, else at the bottom, with an empty bar.
/// At the level start it plays the bag: the rewards of the rewards level come out, wait at their preview places
/// and are collected later, when the bag progress passes their marks; the panel fades once the bag's last kind of
/// reward has been collected. When there is nothing to show the pre-level step is released at once.
/// <para>It hears its events from <see cref="Initialize"/> to <see cref="Dispose"/>; its exit removes the rewards.</para>
/// </summary>
public class BagsEventPanelController : InGamePanelState
{
    /// <summary>
    /// Seconds from the last reward's appearance to the release of the pre-level step and the
    /// lifting of the dark fade.
    /// </summary>
    public const float ANIMATION_END_DELAY = 0.5f;

    /// <summary>Seconds a collect request waits, so that a newer one can replace it.</summary>
    private const float CollectDelay = 0.1f;

    /// <summary>
    /// Read for panels, prefabs and presets, but also written: InitializePanel stores the chosen
    /// fill bar in it.
    /// </summary>
    private readonly BagsEventViewModel m_bagsViewModel;
    private readonly EventSidePanelServices m_services;
    /// <summary>
    /// Rewards of the latest spawn that no collect request has taken yet; the spawn puts a new list
    /// here rather than clearing the old one.
    /// </summary>
    private List<AnimatedBagReward> m_currentRewardsList = new();
    /// <summary>
    /// Null when the view model has no preset for the chosen placement; rewards then get no preview
    /// place and the panel hides without a fade.
    /// </summary>
    private BagsViewPreviewPresets? m_currentPreset;
    /// <summary>
    /// The latest collect request, kept so that the next one can cancel it while it still waits.
    /// </summary>
    private Sequence? m_triggerCollectAnimationSequence;
    private Sequence? m_endDelay;

    public BagsEventPanelController(BagsEventViewModel viewModel, EventSidePanelServices services)
    {
        m_bagsViewModel = viewModel;
        m_services = services ?? throw new ArgumentNullException(nameof(services));
    }

    /// <summary>
    /// The live list, not a copy. Read it again after a spawn, since a reference kept from before
    /// points to the previous list.
    /// </summary>
    public IReadOnlyList<AnimatedBagReward> CurrentRewards => m_currentRewardsList;

    public BagsViewPreviewPresets? CurrentPreset => m_currentPreset;

    /// <summary>
    /// The subscriptions belong to the state, not to one level: Enter and Exit leave them alone, so
    /// the handlers must cope with a bar or preset that is absent.
    /// </summary>
    public override void Initialize()
    {
        var e = m_services.Events;
        Own(e.SubscribeOnTriggerBagSpawnAnimationEvent(TriggerBagSpawn));
        Own(e.SubscribeOnTriggerBagCollectAnimationEvent(TriggerCollectAnimation));
        Own(e.SubscribeOnDestroyAllBagRewardsEvent(DestroyAllRewards));
        Own(e.SubscribeOnBagsProgressBarFillEvent(FillProgressBar));
    }

    /// <summary>
    /// The order matters: the first call chooses the fill bar, and the second empties the one just
    /// chosen.
    /// </summary>
    public override void Enter(LevelModel levelModel)
    {
        InitializePanel(levelModel);
        ResetCurrentFillBar();
    }

    /// <summary>
    /// Leaves the panels as they are; the next Enter hides both before it decides again.
    /// </summary>
    public override void Exit() => DestroyAllRewards();

    public override void Dispose()
    {
        base.Dispose();
        HidePanels();
    }

    private void InitializePanel(LevelModel levelModel)
    {
        var vm = m_bagsViewModel;
        // Hiding comes before the level check, so a level without bag rewards also clears the
        // panel left by the level before.
        HidePanels();
        if (m_services.RewardsLevel(GameEventType.Bags) < 1)
        {
            return;
        }

        // Any one of the three conditions is enough. With Siluet 0 and Word 3 the upper panel is
        // shown, and the preset index below is 0.
        var upper = levelModel.Siluet > 0 || levelModel.Word > 0 || levelModel.Kind.Has(LevelKindLayout.RaisedEventPanel);
        HudControls.Show(upper ? vm.UpperViewPanel : vm.BottomViewPanel, true);
        HudControls.Show(upper ? vm.BottomViewPanel : vm.UpperViewPanel, false);
        vm.m_currentFillBar = upper ? vm.UpperFillBar : vm.BottomFillBar;
        // These indexes rely on EventSidePanelTemplate.BuildBags adding the upper preset first and
        // the bottom one second; swapping them there would pair a panel with the other's preview
        // places.
        var index = upper ? 0 : 1;
        m_currentPreset = index < vm.PreviewPresets.Count ? vm.PreviewPresets[index] : null;
    }

    private void ResetCurrentFillBar()
    {
        if (m_bagsViewModel.CurrentFillBar.IsAlive())
        {
            m_bagsViewModel.CurrentFillBar.FillAmount = 0f;
        }
    }

    /// <summary>
    /// The value is the bar's new fill as a whole, not a step to add; without a living bar the
    /// event is ignored.
    /// </summary>
    private void FillProgressBar(float newProgressValue)
    {
        if (m_bagsViewModel.CurrentFillBar.IsAlive())
        {
            m_bagsViewModel.CurrentFillBar.TweenFill(newProgressValue, m_bagsViewModel.BarFillDuration);
        }
    }

    /// <summary>
    /// Creates the rewards of the level, starts them and then the bag. The caller waits for
    /// onBagShown, so each way out has to lead to it.
    /// </summary>
    private void TriggerBagSpawn(Action onBagShown)
    {
        // FullBag is the highest level with a picture. On a null result RewardsToPlay has already
        // run onBagShown, so the return must not run it again.
        if (m_services.RewardsToPlay(GameEventType.Bags, (int)AnimatedBagRewardType.FullBag, "[BagsEventPanel] No bag for rewards level ", onBagShown) is not (var level, var rewards))
        {
            return;
        }

        var events = m_services.Events;
        // From here on the panel is dark, and only DelayAnimationEnd lifts it; an early return
        // added below would have to do the same.
        events.OnSwitchInGameFadePanel(true);
        m_currentRewardsList = new List<AnimatedBagReward>();
        var vm = m_bagsViewModel;
        var p = m_currentPreset;
        // Passes the level's whole card count, so just one card of a set carries this action and
        // the others get null; giving it to two cards would play the full count twice.
        Action addCards = () => events.OnPlayWildCardAddAnimation(rewards.wildcardCount, true);
        Action addTime = () => events.OnPlayTimeAddAnimation(rewards.additionalTime);
        Action lineHint = () => events.OnForceLevelBoost(ConsumableLevelBoostType.LineHint);
        // Joined with + to the action of the last kind in each set. Delegates run in the order
        // they were joined, so the reward is given first and the fade starts after it.
        Action fade = StartBagsPanelFade;
        switch (level)
        {
            case 1:
                InitializeReward(EventsRewardType.WildCard, vm.SingleWildCardPreset, p?.SingleCardPreviewPos, addCards + fade);
                break;
            case 2:
                InitializeReward(EventsRewardType.WildCard, Preset(vm.DoubleWildCardPreset, 0), p?.DoubleFirstCardPreviewPos, addCards + fade);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.DoubleWildCardPreset, 1), p?.DoubleSecondCardPreviewPos, null);
                break;
            case 3:
                InitializeReward(EventsRewardType.WildCard, Preset(vm.TripleWildCardPreset, 0), p?.TripleFirstCardPreviewPos, addCards + fade);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.TripleWildCardPreset, 1), p?.TripleSecondCardPreviewPos, null);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.TripleWildCardPreset, 2), p?.TripleThirdCardPreviewPos, null);
                break;
            case 4:
                // No fade here, unlike level 3: cards are not the last kind at this level, so the
                // hourglass carries it. The preset indexes follow the list built in
                // EventSidePanelTemplate: cards 0 to 2, glass 3.
                InitializeReward(EventsRewardType.WildCard, Preset(vm.TripleCardAndHourGlassPreset, 0), p?.TripleFirstCardPreviewPos, addCards);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.TripleCardAndHourGlassPreset, 1), p?.TripleSecondCardPreviewPos, null);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.TripleCardAndHourGlassPreset, 2), p?.TripleThirdCardPreviewPos, null);
                InitializeReward(EventsRewardType.HourGlass, Preset(vm.TripleCardAndHourGlassPreset, 3), p?.HourGlassPreviewPos, addTime + fade);
                break;
            // RewardsToPlay lets through levels from 1 to FullBag, so this takes those above 4.
            default:
                InitializeReward(EventsRewardType.WildCard, Preset(vm.FullBagPreset, 0), p?.TripleFirstCardPreviewPos, addCards);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.FullBagPreset, 1), p?.TripleSecondCardPreviewPos, null);
                InitializeReward(EventsRewardType.WildCard, Preset(vm.FullBagPreset, 2), p?.TripleThirdCardPreviewPos, null);
                InitializeReward(EventsRewardType.HourGlass, Preset(vm.FullBagPreset, 3), p?.HourGlassPreviewPos, addTime);
                InitializeReward(EventsRewardType.LineHint, Preset(vm.FullBagPreset, 4), p?.LineHintPreviewPos, lineHint + fade);
                break;
        }

        // Taken from the list, not from the level, since a reward that could not be made is
        // missing from it. With four rewards last is 3, and only the reward at index 3 gets the
        // callback that ends the step.
        var last = m_currentRewardsList.Count - 1;
        for (var i = 0; i < m_currentRewardsList.Count; i++)
        {
            m_currentRewardsList[i].StartAnimationCycle(AnimationCycleType.AppearAnimation, i == last ? () => DelayAnimationEnd(onBagShown) : null);
        }

        // With no reward made there is no appearance to wait for, so the delayed end is started
        // directly and the level still goes on.
        if (last < 0)
        {
            DelayAnimationEnd(onBagShown);
        }

        // The bag is only a picture here: the step's release hangs on the rewards, so a bag that
        // cannot be made is skipped without holding the level.
        var bag = EventRewardSpawner.Create<AnimatedBagElement>(events, vm.AnimatedBagElement, vm.RewardHolder);
        bag?.Initialize((AnimatedBagRewardType)level, null);
        bag?.PlayClip();
    }

    /// <summary>
    /// A list shorter than the level needs yields a blank preset instead of an index exception.
    /// </summary>
    private static AnimationModelPreset Preset(List<AnimationModelPreset> presets, int index) => index < presets.Count ? presets[index] : new AnimationModelPreset();

    private void InitializeReward(EventsRewardType type, AnimationModelPreset preset, Transform? previewPosition, Action? onComplete)
    {
        var reward = EventRewardSpawner.Create<AnimatedBagReward>(m_services.Events, m_bagsViewModel.RewardPrefab, m_bagsViewModel.RewardHolder);
        if (reward is not null)
        {
            reward.Initialize(type, preset, previewPosition, onComplete);
            m_currentRewardsList.Add(reward);
        }
    }

    /// <summary>
    /// Runs onFinish before lifting the fade. The callback holds its own sequence in a local, so it
    /// ends the right one even if the field has since been replaced.
    /// </summary>
    private void DelayAnimationEnd(Action? onFinish)
    {
        var sequence = Tweens.Sequence();
        m_endDelay = sequence;
        sequence.AppendInterval(ANIMATION_END_DELAY).AppendCallback(() =>
        {
            sequence.Kill();
            onFinish?.Invoke();
            m_services.Events.OnSwitchInGameFadePanel(false);
        });
    }

    /// <summary>
    /// Only the newest request within the delay takes effect. With requests at 0 s and 0.05 s, the
    /// first is killed along with its callback, and the second fires at 0.15 s.
    /// </summary>
    private void TriggerCollectAnimation(EventsRewardType rewardType, Action onRewardCollectedAction)
    {
        if (m_triggerCollectAnimationSequence is { IsActive: true } pending)
        {
            pending.Pause();
            pending.Kill();
        }

        var sequence = Tweens.Sequence();
        m_triggerCollectAnimationSequence = sequence;
        sequence.AppendInterval(CollectDelay).AppendCallback(() =>
        {
            // FindAll returns a separate list, so the flights, the waiting time and the removal
            // below all work on the same fixed set.
            var collected = m_currentRewardsList.FindAll(r => r.IsAlive() && r.RewardType == rewardType);
            foreach (var reward in collected)
            {
                reward.StartAnimationCycle(AnimationCycleType.CollectAnimation, null);
            }

            // The event's own callback (the freeze time's claim) follows the flights; with none resting it runs at once.
            if (collected.Count == 0)
            {
                onRewardCollectedAction?.Invoke();
            }
            else
            {
                // Waits for the slowest flight: 0.8 s and 1.1 s give 1.1 s. The empty case is
                // handled above because Max throws on an empty list of floats. This sequence is
                // not kept in the field, so a newer request does not cancel it.
                Tweens.Sequence().AppendInterval(CollectSeconds(collected)).AppendCallback(() => onRewardCollectedAction?.Invoke());
            }

            // Rewards leave the list as their flight starts, not when it ends, so a repeated
            // request for the same kind finds none and runs its callback at once.
            m_currentRewardsList.RemoveAll(collected.Contains);
        });
    }

    /// <summary>The longest collect flight of the rewards.</summary>
    private static float CollectSeconds(List<AnimatedBagReward> rewards) => rewards.Max(r => r.CollectSeconds);

    private void StartBagsPanelFade()
    {
        var group = m_currentPreset?.BagsPanelCanvas;
        // Covers a missing preset, a missing group and a destroyed one; the panel then disappears
        // without a tween.
        if (!group.IsAlive())
        {
            HidePanels();
            return;
        }

        // Cannot be null here, because the living group was read from it.
        var preset = m_currentPreset!;
        var tween = group.TweenFade(0f, preset.FadeAnimationDuration).SetEase(preset.FadeAnimationEase).SetUnscaled();
        tween.OnComplete(() =>
        {
            HidePanels();
            // Restored only after the panels are hidden, so the panel does not flash. Without it
            // the next level would show a panel that is active but still at alpha 0.
            group.Alpha = 1f;
        });
    }

    private void HidePanels()
    {
        HudControls.Show(m_bagsViewModel.UpperViewPanel, false);
        HudControls.Show(m_bagsViewModel.BottomViewPanel, false);
    }

    private void DestroyAllRewards() => EventRewardSpawner.DestroyAll(m_currentRewardsList, r => r.DestroyReward());
}
