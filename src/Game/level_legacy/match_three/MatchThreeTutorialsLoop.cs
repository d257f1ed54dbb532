namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The turn loop's part in the tutorial boards: the news a step waits for (a move's end, a swap slid back, a bomb
/// fired), the swap a step demonstrates in place of the board's own hint, and the landed pieces a bomb step keeps
/// from the player's taps until the move ends.
/// </summary>
public sealed partial class MatchThreeTurnLoop
{
    /// <summary>How far (in cells) the step's first piece leans toward the last one in the demonstration.</summary>
    public const float DemonstrationReach = 0.35f;

    /// <summary>Seconds of one demonstration: the lean out and back, then a rest.</summary>
    public const float DemonstrationPeriod = 2f;

    private const float DemonstrationLean = 1.2f;

    private IReadOnlyList<MatchThreeItem>? m_demonstration;
    private float m_demonstrationIdle;
    private bool m_demonstrationShown;

    /// <summary>A move has ended and the board plays on (input back).</summary>
    public event Action? MoveEnded;

    /// <summary>A hand swap that made nothing has slid back.</summary>
    public event Action? SwapUndone;

    /// <summary>A bomb is set off by a swap, a double tap, the hammer or the final bombing (chained bombs are not told).</summary>
    public event Action<MatchThreeCell>? BombFired;

    /// <summary>While this answers true, pieces other than bombs that land after a fall keep their input off until the move ends.</summary>
    public Func<bool>? HoldsLandedItems { get; set; }

    /// <summary>A tutorial step stands: the board's own hint stays away and its swap is demonstrated instead.</summary>
    public bool IsTutorialDemonstrating => m_demonstration is not null;

    /// <summary>The demonstration is on screen now (the board rested a second with a step standing).</summary>
    public bool IsDemonstrationShown => m_demonstrationShown;

    /// <summary>
    /// A step stands with these items: after <see cref="MatchThreeTutorials.DemonstrationDelay"/> at rest the first
    /// leans toward the last and all of them grow, again and again; an empty list demonstrates nothing.
    /// </summary>
    public void ShowTutorialDemonstration(IReadOnlyList<MatchThreeItem> items)
    {
        ResetTutorialDemonstration();
        ResetHint();
        m_demonstration = items;
    }

    /// <summary>The step is gone: the pieces go back to their places and sizes, and the board's own hint returns.</summary>
    public void EndTutorialDemonstration()
    {
        ResetTutorialDemonstration();
        m_demonstration = null;
    }

    /// <summary>The hint search runs again at the next rest.</summary>
    public void RestartHintSearch() => m_needCheck = true;

    private bool KeepsLandedInputOff(MatchThreeItem item) =>
        HoldsLandedItems is { } holds && !MatchThreeKinds.IsBomb(item.CurrentMatchThreeType) && holds();

    // True while a step stands (the board's own hint is not shown then).
    private bool StepTutorialDemonstration(float dt)
    {
        if (m_demonstration is not { } items)
        {
            return false;
        }

        if (items.Count == 0 || m_finished || LineModel.IsAllGoalsComplete || !IsAtRest || HammerArmed || items.Any(i => i.CurrentCell is null))
        {
            ResetTutorialDemonstration();
            return true;
        }

        m_demonstrationIdle += dt;
        if (m_demonstrationIdle < MatchThreeTutorials.DemonstrationDelay)
        {
            return true;
        }

        m_demonstrationShown = true;
        var phase = (m_demonstrationIdle - MatchThreeTutorials.DemonstrationDelay) % DemonstrationPeriod;
        var lean = phase < DemonstrationLean ? MathF.Sin(MathF.PI * phase / DemonstrationLean) : 0f;
        var scale = RestScale + ((SelectedScale - RestScale) * lean);
        foreach (var item in items)
        {
            if (!item.IsActive)
            {
                item.Scale = new Vector3(scale, scale, 1f);
            }
        }

        var first = items[0];
        var from = first.CurrentCell!.LocalPosition;
        var to = items[^1].CurrentCell!.LocalPosition;
        var home = from + s_itemPosCorrection;
        first.LocalPosition = home + ((to - from) with { Z = 0f }) * (DemonstrationReach * lean);
        return true;
    }

    private void ResetTutorialDemonstration()
    {
        m_demonstrationIdle = 0f;
        if (!m_demonstrationShown || m_demonstration is null)
        {
            return;
        }

        m_demonstrationShown = false;
        foreach (var item in m_demonstration)
        {
            if (!item.IsActive)
            {
                item.Scale = MatchThreeItem.RestScale;
            }

            if (item.CurrentCell is { } cell && !m_listOfMovingItems.Contains(item) && m_slide is null)
            {
                item.LocalPosition = cell.LocalPosition + s_itemPosCorrection;
            }
        }
    }
}
