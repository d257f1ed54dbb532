namespace Lanternmoor.Game;

/// <summary>
/// The hint booster: one matching group gets a circle on each item, after a short delay, pulled out of the heap
/// first in heap levels. The targets come from the level kind's <see cref="HintTargetFinder"/>. A forced
/// big-and-small hint repeats once after its set.
/// </summary>
public sealed class HintBooster
{
    private const float HintDelaySeconds = 0.6f;
    private const string HintWorkSound = "hint work";

    private readonly BoosterContext m_boosters;
    private readonly Action m_show;
    private bool m_isActive;
    private bool m_isShowed;
    private bool m_isSaveCurrentMatch;
    private int m_currentMatch;
    private bool m_isForcedDouble;

    public HintBooster(BoosterContext boosters)
    {
        m_boosters = boosters;
        m_show = Show;
    }

    public BoosterContext Boosters => m_boosters;

    /// <summary>A circle hint has targets and waits to show its circles.</summary>
    public bool IsActive => m_isActive;

    /// <summary>A circle hint asked for by the player is running.</summary>
    public bool IsShowed => m_isShowed;

    /// <summary>The first level's tutorial handed out its hint: nothing of that level is debited after it.</summary>
    public bool DontDebit { get; private set; }

    /// <summary>No turn was made since the hint was pressed (card spot shows its circle only then).</summary>
    public bool NoTurnSincePress => m_boosters.Level.TurnCount == m_currentMatch;

    /// <summary>The player's hint: true when it found targets and started.</summary>
    public bool Start()
    {
        m_isActive = m_boosters.Finder.Find(m_boosters.Search);
        if (m_isActive)
        {
            m_isShowed = true;
        }

        return m_isActive;
    }

    /// <summary>Tells the panel and plays the hint's sound once a started hint was paid for.</summary>
    public void Announce()
    {
        m_boosters.ForceTransformOfTargets();
        m_boosters.Events.RunBoostAnimation(ConsumableLevelBoostType.Hint, false, m_boosters.TargetTransforms());
        m_boosters.PlaySound(HintWorkSound);
    }

    /// <summary>A free circle hint: the tutorial driver's, the level restore's and the bus's.</summary>
    public void Force(Func<int> levelCountComplete)
    {
        var level = m_boosters.Level;
        m_isForcedDouble = level.Kind.SetsOfTwoCouples && !m_isForcedDouble;
        m_isActive = m_boosters.Finder.Find(m_boosters.Search);
        if (!m_boosters.Finder.OnCards)
        {
            if (levelCountComplete() == 0 && m_boosters.IsTutorActive)
            {
                DontDebit = true;
            }

            m_boosters.ForceTransformOfTargets();
        }

        m_boosters.Events.RunBoostAnimation(ConsumableLevelBoostType.Hint, false, m_boosters.TargetTransforms());
        m_boosters.PlaySound(HintWorkSound);
    }

    /// <summary>The hint circle ended or a set was made; a forced big-and-small hint repeats once after its set.</summary>
    public void Finish(bool isFinishedBySet, Func<int> levelCountComplete)
    {
        m_isShowed = false;
        if (isFinishedBySet && m_isForcedDouble)
        {
            Force(levelCountComplete);
        }
    }

    public void Tick()
    {
        if (m_isActive)
        {
            m_boosters.PullOrShow(m_show);
        }
    }

    /// <summary>Card spot keeps the turn count at the press, once.</summary>
    public void RememberTurn()
    {
        if (!m_isSaveCurrentMatch)
        {
            m_isSaveCurrentMatch = true;
            m_currentMatch = m_boosters.Level.TurnCount;
        }
    }

    public void ForgetTurn() => m_isSaveCurrentMatch = false;

    /// <summary>The level ends: nothing is left undebited for the next one.</summary>
    public void Reset() => DontDebit = false;

    private void Show()
    {
        var b = m_boosters;
        var finder = b.Finder;
        b.CurrentBoost = LevelBoostService.ActiveBosst.Hint;
        finder.BeginCircles(this);
        b.HintDelay += b.FrameTime();
        if (b.HintDelay < HintDelaySeconds)
        {
            return;
        }

        var targets = b.Targets;
        if (b.Level.Leavs.Count > 0)
        {
            b.Cells.SetLongCell(targets);
        }

        foreach (var target in targets)
        {
            if (!target.IsAlive())
            {
                continue;
            }

            b.BringToFront(target);
            finder.ShowCircle(this, target);
        }

        if (targets.Count == 0)
        {
            // Card spot with cards that share nothing: the hint points at the skip button.
            ForgetTurn();
            b.PlaySound(HintWorkSound);
            b.Events.OnEnableCardSpotHintSkipButton();
        }

        b.HintDelay = 0f;
        b.IsMoveComplete = false;
        targets.Clear();
        m_isActive = false;
        b.CurrentBoost = LevelBoostService.ActiveBosst.Nan;
    }
}
