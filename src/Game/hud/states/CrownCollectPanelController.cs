namespace Lanternmoor.Game;

/// <summary>
/// The side state of the map's crown bar: how many of the chapter's twelve crowns the player has won, the bar
/// filling up when new crowns arrive, the crowns flying in from the level buttons, and the crown bar that
/// introduces the panel after the very first won level. It hears its events whether or not it is entered, and
/// every request of the map's series is answered, so no series waits on the bar.
/// </summary>
public class CrownCollectPanelController : InGamePanelState
{
    private readonly CrownCollectViewModel m_crownCollectViewModel;
    private readonly HudContext m_context;
    private CrownAchievement? m_currentAchievement;
    private Action? m_onFinishOrTrigger;
    private Sequence? m_rewardDisplaySequence;
    private Sequence? m_barFillSequence;
    private AnimatedCrownCollectController? m_animatedCrownProgressBar;

    public CrownCollectPanelController(CrownCollectViewModel viewModel, HudContext context)
    {
        m_crownCollectViewModel = viewModel;
        m_context = context;
    }

    public CrownAchievement? CurrentAchievement => m_currentAchievement;

    public AnimatedCrownCollectController? AnimatedProgressBar => m_animatedCrownProgressBar;

    public bool IsFilling => m_barFillSequence is { IsActive: true };

    private EventHolder Events => m_context.Events;


    private CrownCollectViewModel Vm => m_crownCollectViewModel;

    public override void Initialize()
    {
        base.Initialize();
        OnClick(Vm.m_sliderButton, OnSliderButtonClick);
        OnClick(Vm.m_rewardChestButton, OnRewardButtonClick);
        var e = Events;
        Own(
            e.SubscribeOnInitializeCurrentCrownProgressEvent(InitializeCurrentCrownProgress),
            e.SubscribeOnUpdateChapterCrownsProgressBarEvent(UpdateCrownsProgressBar),
            e.SubscribeOnIngamePanelElementsMoveEvent(ChapterSwitchAnimation),
            e.SubscribeOnTriggerCrownStarParticleEvent(TriggerStarParticle),
            e.SubscribeOnSpawnCrownProgressBarEvent(SpawnAnimatedProgressBar),
            e.SubscribeOnActivateAnimatedProgressBarFillEvent(ActivateAnimatedProgressBarFill));
        InitializeCurrentCrownProgress(null);
        CheckCurrentCrownsProgress();
    }

    public override void Enter()
    {
        base.Enter();
        InitializeCurrentCrownProgress(null);
    }

    /// <summary>Stops a running fill and tip. A fill cut off here stores nothing, but its series is still answered.</summary>
    public override void Exit()
    {
        base.Exit();
        var wasFilling = IsFilling;
        DisposeDoTween();
        if (wasFilling)
        {
            Answer();
        }
    }

    public void DisposeDoTween()
    {
        var wasFilling = IsFilling;
        m_barFillSequence?.Kill();
        m_rewardDisplaySequence?.Kill();
        if (wasFilling && m_context.Session.IsRewardShowing)
        {
            // The fill cut off opens no chest.
            m_context.Session.RewardCollected();
        }
    }

    /// <summary>The one-based chapter the bar shows; before the map has chosen one, the player's furthest chapter.</summary>
    public int GetMapIndex()
    {
        var chapter = m_context.Session.CurrentMapChapter;
        return chapter >= 0 ? chapter + 1 : Math.Min(m_context.CurrentPuzzleIndex(), m_context.CurrentMapIndex()) + 1;
    }

    /// <summary>The key under which the crowns of a chapter already shown are stored.</summary>
    public string CountKey(int chapter) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", GlobalConst.COLLECTED_CROWNS_BY_CHAPTER, chapter);

    private void InitializeCurrentCrownProgress(Action? onFinish)
    {
        if (m_context.HasKey(GlobalConst.ANIM_CROWN_BAR_PLAYED) || m_context.LevelCountComplete() != 1)
        {
            if (m_animatedCrownProgressBar is not null)
            {
                if (m_animatedCrownProgressBar.IsAlive())
                {
                    Events.OnDestroyObject(m_animatedCrownProgressBar.GameObject);
                }

                m_animatedCrownProgressBar = null;
            }

            InitializeCurrentAchievement();
            if (m_currentAchievement is not null)
            {
                var visible = !m_currentAchievement.IsRewardClaimed() && m_context.LevelCountComplete() > 0;
                SetProgressPanelActivity(visible);
                SetChestDisplayActivity(visible);
            }
        }

        onFinish?.Invoke();
    }

    private void InitializeCurrentAchievement()
    {
        var chapter = GetMapIndex();
        m_currentAchievement = m_context.CrownAchievements().FirstOrDefault(a => a.m_targetChapter == chapter);
        if (m_currentAchievement is null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "NO ACHIEVEMENT FOR CHAPTER NUMBER {0}", chapter));
        }
    }

    private void UpdateCrownsProgressBar(Action onFinishOrTrigger)
    {
        m_onFinishOrTrigger = onFinishOrTrigger;
        CheckCurrentCrownsProgress();
    }

    /// <summary>Fills the bar from the crowns shown to the crowns won; off the map it only answers the series.</summary>
    private void CheckCurrentCrownsProgress()
    {
        var chapter = GetMapIndex();
        var won = m_context.CrownsCountByChapter(chapter);
        var shown = m_context.GetInt(CountKey(chapter), 0);
        SetCrownCountText(shown);
        SetProgressBarValue(shown);
        if (m_context.CurrentScene() != SceneLoaded.Map)
        {
            Answer();
            return;
        }

        if (won == shown)
        {
            // Twelve crowns shown and the chest still shut (the game closed while it stood on screen, or it could
            // not be shown): a series that asks opens it now, so the chapter's rewards are never lost.
            if (m_onFinishOrTrigger is not null && won >= Vm.MAX_CROWNS_COUNT && m_currentAchievement is { } achievement && !achievement.IsRewardClaimed())
            {
                SetChestDisplayActivity(false);
                ActivateGift();
                return;
            }

            Answer();
            return;
        }

        TriggerBarFillAnimation(won);
    }

    private void SetProgressPanelActivity(bool isActive)
    {
        if (isActive)
        {
            var shown = m_context.GetInt(CountKey(GetMapIndex()), 0);
            SetCrownCountText(shown);
            SetProgressBarValue(shown);
        }

        HudControls.Show(Vm.m_crownCollectPanelHolder, isActive);
    }

    private void SetChestDisplayActivity(bool isActive) => HudControls.Show(Vm.m_rewardChestButton, isActive);

    private void SetCrownCountText(int count) =>
        HudControls.SetText(Vm.m_currentCrownsText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, Vm.MAX_CROWNS_COUNT));

    private float BarWidth(int count) => Vm.MAX_PROGRESS_BAR_WIDTH * count / Vm.MAX_CROWNS_COUNT;

    private void SetProgressBarValue(int count)
    {
        HudControls.Show(Vm.m_leftSliderEdge, false);
        if (Vm.m_progressBarSliderRect.IsAlive())
        {
            var rect = Vm.m_progressBarSliderRect;
            rect.SizeDelta = new Vector2(BarWidth(count), rect.SizeDelta.Y);
        }

        if (count > 0)
        {
            HudControls.Show(Vm.m_leftSliderEdge, true);
        }
    }

    private void TriggerBarFillAnimation(int end)
    {
        // A fill up to the twelfth crown ends in the chest: from its start the chest is as good as on screen.
        if (end >= Vm.MAX_CROWNS_COUNT && m_currentAchievement is { } achievement && !achievement.IsRewardClaimed())
        {
            m_context.Session.RewardShown();
        }

        HudControls.Show(Vm.m_leftSliderEdge, true);
        var sequence = Tweens.Sequence();
        m_barFillSequence = sequence;
        sequence.AppendInterval(1f);
        if (Vm.m_progressBarSliderRect.IsAlive())
        {
            var rect = Vm.m_progressBarSliderRect;
            sequence.Append(rect.TweenSizeDelta(new Vector2(BarWidth(end), rect.SizeDelta.Y), Vm.m_progressBarFillDuration));
        }
        else
        {
            sequence.AppendInterval(Vm.m_progressBarFillDuration);
        }

        sequence.AppendCallback(() =>
        {
            SetCrownCountText(end);
            CheckForCrownReward();
        });
    }

    /// <summary>
    /// Stores the chapter's crowns as shown. Below twelve, or with no achievement to pay out, the series goes on;
    /// at twelve the chest takes the panel's place and the series goes on once it is dismissed.
    /// </summary>
    private void CheckForCrownReward()
    {
        var chapter = m_context.Session.CurrentMapChapter + 1;
        var won = m_context.CrownsCountByChapter(chapter);
        m_context.SetInt(CountKey(chapter), won);

        // The introductory bar fills over the panel: the panel under it reads the stored count too.
        SetCrownCountText(won);
        SetProgressBarValue(won);
        if (won < Vm.MAX_CROWNS_COUNT || m_currentAchievement is null)
        {
            if (m_context.Session.IsRewardShowing)
            {
                m_context.Session.RewardCollected();
            }

            Answer();
            return;
        }

        SetChestDisplayActivity(false);
        ActivateGift();
    }

    /// <summary>
    /// The chest opens over the windows with the chapter's crown rewards and the achievement is claimed; the panel goes
    /// once the chest has played, and the series goes on when the player has collected the rewards. Where no chest can
    /// be shown the bar leaves, nothing is claimed (so nothing is lost) and the series goes on.
    /// </summary>
    private void ActivateGift()
    {
        var achievement = m_currentAchievement;
        var spawn = Vm.m_rewardChestButton?.Transform.Position ?? Vector3.Zero;

        // The chest takes the screen's taps until its rewards are collected; lessons due meanwhile wait for it.
        var session = m_context.Session;
        session.RewardShown();
        if (achievement is null || !m_context.ShowCrownChest(spawn, achievement.m_rewardModels, () => { session.RewardCollected(); Answer(); }, () => SetProgressPanelActivity(false)))
        {
            session.RewardCollected();
            SetProgressPanelActivity(false);
            Answer();
            return;
        }

        achievement.ClaimRewards();
    }

    /// <summary>Releases the series that asked last; each request is answered once.</summary>
    private void Answer()
    {
        var callback = m_onFinishOrTrigger;
        m_onFinishOrTrigger = null;
        callback?.Invoke();
    }

    private void OnSliderButtonClick() => Events.OnShowCrownCollectionCoreLoopWindow();

    /// <summary>The tip shows the chest's rewards, one row each, for the tip's time; a chapter without an achievement shows its title alone.</summary>
    private void OnRewardButtonClick()
    {
        var rewards = m_currentAchievement?.m_rewardModels ?? [];
        for (var i = 0; i < Vm.m_tipRewardsList.Count; i++)
        {
            var row = Vm.m_tipRewardsList[i];
            var shown = i < rewards.Count && row.IsAlive();
            HudControls.Show(row, shown);
            if (shown)
            {
                row.InitializeReward(rewards[i]);
            }
        }

        HudControls.Show(Vm.m_rewardsTipHolder, true);
        var sequence = Tweens.Sequence();
        m_rewardDisplaySequence = sequence;
        sequence.AppendInterval(Vm.m_tipDisplayDuration);
        sequence.AppendCallback(() => HudControls.Show(Vm.m_rewardsTipHolder, false));
    }

    private void ChapterSwitchAnimation(bool isHide)
    {
        if (isHide)
        {
            HudControls.Show(Vm.m_rewardsTipHolder, false);
        }
    }

    private void TriggerStarParticle(Vector3 startPosition)
    {
        if (Vm.m_animatedStarParticleObject is not { } template)
        {
            return;
        }

        var made = Events.OnCreateInGamePanelNewObjectNoParent(template);
        if (made?.GetComponent<CrownFlyController>() is not { } crown)
        {
            return;
        }

        crown.Transform.Position = startPosition;
        if (m_context.EffectsRoot() is { } effects)
        {
            crown.Transform.SetParent(effects, true);
        }

        crown.Transform.LocalScale = Vector3.One;
        var end = Vm.m_starEndFlyPosition.IsAlive() ? Vm.m_starEndFlyPosition.Transform.Position : crown.Transform.Position;
        crown.Initialize(crown.Transform.Position, end, null);
    }

    private void SpawnAnimatedProgressBar(Action onFinish)
    {
        if (EnsureAnimatedProgressBar() is { } bar)
        {
            bar.RunAnimation(CrownCollectAnimationType.Appear, onFinish);
        }
        else
        {
            onFinish?.Invoke();
        }
    }

    private void ActivateAnimatedProgressBarFill(Action onFinish)
    {
        void Done()
        {
            // A player who met the introduction only after more levels goes on with the chapter's own bar, which
            // shows the crowns of every level won.
            if (m_context.LevelCountComplete() > 1)
            {
                InitializeCurrentCrownProgress(null);
            }

            onFinish?.Invoke();
            CheckForCrownReward();
        }

        if (EnsureAnimatedProgressBar() is { } bar)
        {
            bar.RunAnimation(CrownCollectAnimationType.Collect, Done);
        }
        else
        {
            Done();
        }
    }

    /// <summary>The introductory bar, made under its holder the first time it is asked for.</summary>
    private AnimatedCrownCollectController? EnsureAnimatedProgressBar()
    {
        if (m_animatedCrownProgressBar.IsAlive())
        {
            return m_animatedCrownProgressBar;
        }

        m_context.SetInt(GlobalConst.ANIM_CROWN_BAR_PLAYED, 1);
        m_animatedCrownProgressBar = null;
        if (Vm.m_animatedProgressBar is { } template && Vm.m_spawnObjectHolder.IsAlive())
        {
            var holder = Vm.m_spawnObjectHolder.Transform;
            var made = Events.OnCreateInGamePanelNewObject(template, holder.Position, Quaternion.Identity, holder);
            m_animatedCrownProgressBar = made?.GetComponent<AnimatedCrownCollectController>();

            // The introductory bar stands in for the chapter's bar, which is not shown beside it.
            if (m_animatedCrownProgressBar is not null)
            {
                HudControls.Show(Vm.m_crownCollectPanelHolder, false);
            }
        }

        return m_animatedCrownProgressBar;
    }
}
