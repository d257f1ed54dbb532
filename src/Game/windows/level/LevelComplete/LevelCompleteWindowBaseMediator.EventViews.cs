namespace Lanternmoor.Game;

/// <summary>
/// The event label's pieces: its entrance with the time left, the star that flies into it, the bar's fills,
/// and the bag's or flower's update or bounce.
/// </summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    public const float EventParticleDuration = 0.8f;

    private readonly LevelCompleteEventViews m_eventViews = new();
    private Sequence? m_eventLabelSequence;
    private Vector3? m_eventLabelEnd;

    /// <summary>What the upgrade check asked the event's view to play last: the animation and the reward level.</summary>
    public (EventViewAnimation Animation, int Level)? LastEventAnimation { get; private set; }

    /// <summary>The event's views made for this showing.</summary>
    public LevelCompleteEventViews EventViews => m_eventViews;

    /// <summary>The label of a running event: the time left, the label sliding in, the picture at the level last shown, the bar at the streak last shown.</summary>
    private void ShowEventLabel(ITimedGameEvent gameEvent, IEventUpgradeView? view)
    {
        var vm = m_viewModel;
        if (vm?.EventTimerHolder is { } timer)
        {
            timer.GameObject.AddComponentOnce<TimerView>().Init(() => gameEvent.SecondsLeft(), TimerView.Format.Interval, int.MaxValue);
        }

        if (vm?.EventFirstItemHolder is { } label)
        {
            AnimateEventLabel(label);
        }

        m_eventViews.ProgressBar = vm?.EventProgressBarModel is { } bar ? new CommonEventProgressController(bar) : null;
        var progress = gameEvent.Progress ?? new TimedGameEventProgress();
        var config = gameEvent.Config ?? new TimedGameEventConfig();
        view?.PlayIdle(progress.LastRewardsLevel);
        m_eventViews.ProgressBar?.InitializeProgressBar(progress.LastWinStreakCount, progress.LastRewardsLevel == config.MaxRewardsLevel, config.LevelsCountToUpgrade);
    }

    /// <summary>The label comes down from one height above its place, then punches.</summary>
    private void AnimateEventLabel(RectTransform rect)
    {
        var vm = m_viewModel!;
        m_eventLabelSequence?.Kill();
        var end = m_eventLabelEnd ??= rect.LocalPosition;
        rect.LocalPosition = end + new Vector3(0f, rect.SizeDelta.Y, 0f);
        m_eventLabelSequence = Tweens.Sequence()
            .AppendInterval(vm.EvenLabelStartDelay)
            .Append(rect.TweenLocalMove(end, vm.EvenLabelShowDuration))
            .Append(rect.TweenPunchScale(vm.EventLabelPunchForce, vm.EventLabelPunchDuration, 4, 1f));
        m_eventLabelSequence.SetEase(Ease.OutQuint).SetAutoKill();
    }

    /// <summary>A grown streak or a reached reward level: the star flies into the label, the bar fills, the view plays its update or bounce.</summary>
    private void PlayEventUpgrade(ITimedGameEvent timedEvent, bool hasUpgrade)
    {
        if (GameEventKinds.LevelViewOf(timedEvent.Info.Type) == GameEventLevelView.None)
        {
            TriggerEventUpgradeAnimation(timedEvent, hasUpgrade);
            return;
        }

        PlayEventUpgradeParticle(() => PlayEventProgressIncreaseAnimation(timedEvent, () => TriggerEventUpgradeAnimation(timedEvent, hasUpgrade)));
    }

    /// <summary>The star flies from the stars to the label's first cell along a curve, in real time.</summary>
    private void PlayEventUpgradeParticle(Action onComplete)
    {
        var vm = m_viewModel;
        if (vm?.StarFlyingObject is not { } star || vm.StarsHolder is not { } from || vm.EventFirstCellRect is not { } cell)
        {
            onComplete();
            return;
        }

        star.Position = from.Transform.Position;
        star.GameObject.SetActive(true);
        var control = Space.WorldOrigin() + Space.WorldOffset(new Vector3(0f, 0.1f, 0f));
        star.TweenPath([cell.Position, from.Transform.Position, control], EventParticleDuration, PathType.CubicBezier, 10)
            .SetEase(Ease.Linear).SetUnscaled().OnComplete(onComplete);
    }

    /// <summary>The bar fills to the streak reached; with none, the shown streak grows by one first and then takes the reached one.</summary>
    private void PlayEventProgressIncreaseAnimation(ITimedGameEvent timedEvent, Action onChanged)
    {
        m_viewModel?.StarFlyingObject?.GameObject.SetActive(false);
        var progress = timedEvent.Progress!;
        var max = timedEvent.Config?.LevelsCountToUpgrade ?? 0;
        if (progress.WinStreakCount > 0)
        {
            FillEventBar(progress.WinStreakCount, max, onChanged);
            return;
        }

        progress.LastWinStreakCount++;
        FillEventBar(progress.LastWinStreakCount, max, onChanged);
        progress.LastWinStreakCount = progress.WinStreakCount;
    }

    /// <summary>The win changed nothing upward: the bar shows how the streak went back, then the view bounces or updates.</summary>
    private void CheckForProgressDecrease(ITimedGameEvent timedEvent)
    {
        var w = timedEvent.Progress!.WinStreakCount;
        var max = timedEvent.Config?.LevelsCountToUpgrade ?? 0;
        switch (DecreaseFor(timedEvent.Progress))
        {
            case EventDecrease.EmptySetFillUpdate:
                FillEventBar(0, max, () =>
                {
                    SetEventBar(w + 1, max);
                    FillEventBar(w, max, () => TriggerEventUpgradeAnimation(timedEvent, true));
                });
                break;
            case EventDecrease.SetFillBounce:
                SetEventBar(w + 1, max);
                FillEventBar(w, max, () => TriggerEventUpgradeAnimation(timedEvent, false));
                break;
            case EventDecrease.SetTwoFillUpdate:
                SetEventBar(w + 2, max);
                FillEventBar(w, max, () => TriggerEventUpgradeAnimation(timedEvent, true));
                break;
        }
    }

    private void SetEventBar(int value, int max) => m_eventViews.ProgressBar?.InitializeProgressBar(value, false, max);

    private void FillEventBar(int value, int max, Action onChanged)
    {
        if (m_eventViews.ProgressBar is { } bar)
        {
            bar.TriggerProgressBarFill(value, max, onChanged);
        }
        else
        {
            onChanged();
        }
    }

    /// <summary>The flower or the bag plays its update (a reward level reached) or its bounce at the level reached.</summary>
    private void TriggerEventUpgradeAnimation(ITimedGameEvent timedEvent, bool hasUpgrade)
    {
        var view = GameEventKinds.LevelViewOf(timedEvent.Info.Type) switch
        {
            GameEventLevelView.Flowers => (IEventUpgradeView?)m_eventViews.FlowerView,
            GameEventLevelView.Bags => m_eventViews.BagView,
            _ => null,
        };
        if (GameEventKinds.LevelViewOf(timedEvent.Info.Type) == GameEventLevelView.None)
        {
            return;
        }

        var animation = hasUpgrade ? EventViewAnimation.Update : EventViewAnimation.Bounce;
        LastEventAnimation = (animation, timedEvent.Progress!.RewardsLevel);
        if (hasUpgrade)
        {
            view?.PlayUpdate(timedEvent.Progress.RewardsLevel);
        }
        else
        {
            view?.PlayBounce(timedEvent.Progress.RewardsLevel);
        }
    }
}
