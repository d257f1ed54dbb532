namespace Lanternmoor.Game;

/// <summary>One running cooldown of an advertisement placement inside a level: its kind, the seconds left and what to do when it ends.</summary>
public class LevelAdPlacementModel
{
    private readonly Action? m_onTimerEndAction;

    public LevelAdPlacementModel(MotivationTriggerType placementType, float cooldownDuration, Action? onTimerEndAction)
    {
        PlacementType = placementType;
        TimeLeft = cooldownDuration;
        m_onTimerEndAction = onTimerEndAction;
    }

    public MotivationTriggerType PlacementType { get; }

    public float TimeLeft { get; private set; }

    public bool IsCompleted { get; private set; }

    /// <summary>Counts <paramref name="tick"/> seconds down; reaching zero ends the cooldown.</summary>
    public void Tick(float tick)
    {
        if (IsCompleted)
        {
            return;
        }

        TimeLeft -= tick;
        if (TimeLeft <= 0f)
        {
            MarkCompleted();
        }
    }

    /// <summary>Ends the cooldown now; the end action runs once.</summary>
    public void MarkCompleted()
    {
        if (IsCompleted)
        {
            return;
        }

        IsCompleted = true;
        TimeLeft = 0f;
        m_onTimerEndAction?.Invoke();
    }
}
