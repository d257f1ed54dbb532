/*
 * Runs the line hint as a small state machine stepped by Tick. Start or Force has the finder fill
 * the shared target list, and Tick hands Show to PullOrShow, which lets it draw the group's lines
 * once and then check whether the group is over. NextGroup judges that by the items themselves,
 * NextCardGroup by the card spot's state, and both finish in End, which restores the resting
 * values. Targets, IsMoveComplete and CurrentBoost sit in the BoosterContext that the circle hint
 * also uses, so a player's press is refused while either hint runs.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The line-hint booster: lines join the items of the next three groups, one group after the other; in a
/// card-spot level it follows the cards (a skipped card drops the line, a match shows the next one). The groups
/// come from the level kind's <see cref="HintTargetFinder"/>.
/// </summary>
public sealed class LineHintBooster
{
    public const int Groups = 3;

    private readonly BoosterContext m_boosters;
    /// <summary>
    /// Kept as one delegate, so Tick does not allocate a new one every frame.
    /// </summary>
    private readonly Action m_show;
    private readonly FactoryHintLineItem m_factoryHintLineItem;
    private HintLineItem? m_line;
    private bool m_isShowing;
    /// <summary>
    /// The current group's lines are drawn. It must be cleared whenever the group changes, or the
    /// next group gets no lines.
    /// </summary>
    private bool m_isShowed;
    /// <summary>
    /// Used with cards only: holds back drawing until the card spot is back at NOP and a fresh
    /// search has run.
    /// </summary>
    private bool m_isWaitingCard;
    /// <summary>
    /// Counts the group on show as well, so 1 means the last group.
    /// </summary>
    private int m_groupsLeft = Groups;

    public LineHintBooster(BoosterContext boosters, FactoryHintLineItem factoryHintLineItem)
    {
        m_boosters = boosters;
        m_factoryHintLineItem = factoryHintLineItem;
        m_show = Show;
    }

    /// <summary>A line hint is running.</summary>
    public bool IsShowing => m_isShowing;

    /// <summary>Groups the running line hint still shows; 3 at rest.</summary>
    public int GroupsLeft => m_groupsLeft;

    /// <summary>The player's line hint: true when it found a group and started.</summary>
    public bool Start()
    {
        if (m_boosters.Finder.FollowsCards)
        {
            m_isWaitingCard = true;
        }

        m_isShowing = m_boosters.Finder.Find(m_boosters.Search);
        return m_isShowing;
    }

    /// <summary>Tells the panel once a started line hint was paid for; in a staying level the targets rise above the decorations.</summary>
    public void Announce()
    {
        if (m_boosters.Level.IsStaying)
        {
            // Only the group found by Start is raised; groups found later do not pass through
            // here.
            foreach (var target in m_boosters.Targets)
            {
                target.SetSortingOrder(target.SortingOrder + 1);
            }
        }

        m_boosters.Events.RunBoostAnimation(ConsumableLevelBoostType.LineHint, false, m_boosters.TargetTransforms());
    }

    /// <summary>A free line hint; one that runs with fewer than four groups left gets three more.</summary>
    public void Force()
    {
        // The group on show stays and only the count grows, for example from 2 to 5. At rest, or
        // with 4 or more left, a search runs instead.
        if (m_isShowing && m_groupsLeft < 4)
        {
            m_groupsLeft += Groups;
        }
        else
        {
            m_isShowing = m_boosters.Finder.Find(m_boosters.Search);
        }
    }

    /// <summary>After the heap was shuffled: the running line hint looks for its group again and redraws.</summary>
    public void Restore()
    {
        // The group count is left alone, because the same group is being shown again and not a new
        // one.
        if (!m_isShowing || m_boosters.Targets.Count == 0)
        {
            return;
        }

        DestroyCurrentLine();
        m_boosters.Targets.Clear();
        m_boosters.IsMoveComplete = false;
        m_isShowing = m_boosters.Search.SearchHeap(m_boosters.Finder);
        if (m_isShowing)
        {
            m_isShowed = false;
        }
    }

    public void Tick()
    {
        if (m_isShowing)
        {
            m_boosters.PullOrShow(m_show);
        }
    }

    private void Show()
    {
        var b = m_boosters;
        var targets = b.Targets;
        var followsCards = b.Finder.FollowsCards;
        b.CurrentBoost = LevelBoostService.ActiveBosst.TripleHint;
        if (followsCards)
        {
            b.Bot.IsBoostActive = true;
        }

        b.ForceTransformOfTargets();
        // Returning here also skips the step to the next group, so a group whose items are not yet
        // active is neither drawn nor counted.
        if (b.Level.Kind.ItemsRideIn && targets.Count >= 2 && (!IsActive(targets[0]) || !IsActive(targets[1])))
        {
            return;
        }

        if (!m_isShowed && targets.Count >= 2 && !m_isWaitingCard)
        {
            DrawLines();
        }

        if (followsCards)
        {
            NextCardGroup();
        }
        else
        {
            NextGroup();
        }
    }

    private void DrawLines()
    {
        var targets = m_boosters.Targets;
        foreach (var target in targets)
        {
            m_boosters.BringToFront(target);
        }

        CreateLine(targets[0], targets[1]);
        // Three items form a chain of two lines, first to second and second to third.
        if (targets.Count == 3)
        {
            CreateLine(targets[1], targets[2]);
        }

        m_isShowed = true;
        m_boosters.TellTutorialOfJoinedItems(targets);
        if (m_boosters.Level.Leavs.Count > 0)
        {
            m_boosters.Cells.SetLongCell(targets);
        }
    }

    private void NextCardGroup()
    {
        var b = m_boosters;
        switch (b.CardSpot.CurrentState)
        {
            case CardSpotServiceModel.State.NOP:
                if (!m_isWaitingCard)
                {
                    return;
                }

                // The earlier targets belong to the previous cards, so the search runs again
                // before anything is drawn.
                m_isShowed = false;
                m_isWaitingCard = false;
                if (m_groupsLeft > 0)
                {
                    m_isShowing = b.Finder.Find(b.Search);
                    // The cards offer no group: the hint keeps running without using one up, and a
                    // skip leads to a new search at the next NOP.
                    if (b.Targets.Count == 0)
                    {
                        b.Events.OnSetCardSpotSkipButtonAnimationStatus(true);
                    }
                }

                break;
            case CardSpotServiceModel.State.ScipCard:
                DestroyCurrentLine();
                b.Targets.Clear();
                m_isShowed = false;
                m_isWaitingCard = true;
                break;
            case CardSpotServiceModel.State.Match:
                // Match can last several frames; the waiting flag set below makes each match count
                // once.
                if (m_isWaitingCard)
                {
                    return;
                }

                b.Targets.Clear();
                // A bot's match costs the player no group. Only the player's own matches count
                // down, 3, 2, 1, 0, and the third ends the hint.
                if (b.CardSpot.IsBotMatch)
                {
                    DestroyCurrentLine();
                }
                else
                {
                    m_groupsLeft--;
                }

                m_isWaitingCard = true;
                if (m_groupsLeft <= 0)
                {
                    m_isShowed = false;
                    End();
                }

                break;
        }
    }

    private void NextGroup()
    {
        var b = m_boosters;
        var targets = b.Targets;
        // The group stays on show while its first two items are alive and at rest; a third item is
        // not checked.
        if (targets.Count >= 2 && targets[0].IsAlive() && targets[1].IsAlive() && !targets[0].IsMove && !targets[1].IsMove)
        {
            return;
        }

        targets.Clear();
        b.IsMoveComplete = false;
        // From 3 the count drops to 2 and then 1 as new groups are found; when the group shown at
        // 1 is over, the hint ends. A failed search ends it early.
        if (m_groupsLeft > 1)
        {
            m_groupsLeft--;
            var found = b.Finder.Find(b.Search);
            m_isShowed = false;
            if (found)
            {
                return;
            }
        }

        m_isShowed = false;
        End();
    }

    private void End()
    {
        var b = m_boosters;
        b.CurrentBoost = LevelBoostService.ActiveBosst.Nan;
        b.Bot.IsBoostActive = false;
        // The hint still counts as running during this call; changes made to the flag or the count
        // from inside it are overwritten below.
        b.Events.OnLinehintComplete();
        m_isShowing = false;
        m_groupsLeft = Groups;
    }

    private void CreateLine(LevelItem a, LevelItem b)
    {
        if (!a.IsAlive() || !b.IsAlive())
        {
            return;
        }

        m_line = m_factoryHintLineItem.Create();
        m_line.Initialize(a, b, m_boosters.Level.Kind.TurnsMemoryCards);
    }

    private void DestroyCurrentLine()
    {
        if (m_line.IsAlive())
        {
            m_line.DestroyHint();
        }

        m_line = null;
    }

    private static bool IsActive(LevelItem item) => item.IsAlive() && item.GameObject.ActiveInHierarchy;
}
