using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The event label's pieces: its entrance, the progress the window changes, and the view's animation.</summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    private readonly LevelCompleteEventViews m_eventViews = new();

    /// <summary>What the upgrade check asked the event's view to play last: the animation and the reward level.</summary>
    public (EventViewAnimation Animation, int Level)? LastEventAnimation { get; private set; }

    private void ShowEventLabel()
    {
    }

    /// <summary>A grown streak or a reached reward level: the window takes the streak in and the view plays its update or bounce.</summary>
    private void PlayEventUpgrade(ITimedGameEvent timedEvent, bool hasUpgrade)
    {
        var progress = timedEvent.Progress!;
        if (timedEvent.Info.Type is GameEventType.Bags or GameEventType.Flowers)
        {
            if (progress.WinStreakCount > 0)
            {
                progress.LastWinStreakCount = progress.WinStreakCount;
            }
            else
            {
                progress.LastWinStreakCount++;
            }
        }

        TriggerEventUpgradeAnimation(timedEvent, hasUpgrade);
    }

    private void CheckForProgressDecrease(ITimedGameEvent timedEvent)
    {
        switch (DecreaseFor(timedEvent.Progress!))
        {
            case EventDecrease.EmptySetFillUpdate:
            case EventDecrease.SetTwoFillUpdate:
                TriggerEventUpgradeAnimation(timedEvent, true);
                break;
            case EventDecrease.SetFillBounce:
                TriggerEventUpgradeAnimation(timedEvent, false);
                break;
        }
    }

    private void TriggerEventUpgradeAnimation(ITimedGameEvent timedEvent, bool hasUpgrade)
    {
        if (timedEvent.Info.Type is not (GameEventType.Bags or GameEventType.Flowers))
        {
            return;
        }

        LastEventAnimation = (hasUpgrade ? EventViewAnimation.Update : EventViewAnimation.Bounce, timedEvent.Progress!.RewardsLevel);
    }
}
