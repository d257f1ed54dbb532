namespace Lanternmoor.Game.Legacy;

/// <summary>Hint circles and the line hint of the heap kinds, and the cells of the leaves cover.</summary>
public abstract partial class LevelHOBase
{
    /// <summary>The hint booster on the kind's hint targets. False (nothing shown, nothing paid) when there is none.</summary>
    public virtual bool ShowHintCircle()
    {
        var targets = OnHint();
        if (targets.Count == 0)
        {
            return false;
        }

        ShowHintCircle(targets);
        return true;
    }

    /// <summary>The kind's automatic hint: circles at once, without the booster's animation.</summary>
    public virtual void ShowHintCircleWithoutAnim()
    {
        var targets = OnHint();
        if (targets.Count == 0)
        {
            return;
        }

        m_isBoostInProgress[ConsumableLevelBoostType.Hint] = true;
        foreach (var target in targets)
        {
            HighliteByHintCircle(target);
        }

        Audio?.PlaySound("hint work");
    }

    /// <summary>The hint booster on the given targets: the circles come 0.6 s after the booster's animation starts.</summary>
    public virtual void ShowHintCircle(List<Transform> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        m_isBoostInProgress[ConsumableLevelBoostType.Hint] = true;
        var targets = new List<Transform>(objects);
        StartRoutine(WaitThen(0.6f, () =>
        {
            foreach (var target in targets)
            {
                HighliteByHintCircle(target);
            }
        }));
        Audio?.PlaySound("hint work");
        Events.RunBoostAnimation(ConsumableLevelBoostType.Hint, false, targets);
    }

    /// <summary>
    /// One line of the line-hint booster. A use shows three lines in a row (each asks for the next when it ends)
    /// and is paid once, for its first line; a use whose targets give no line ends at once and is not paid.
    /// </summary>
    public virtual bool ShowHintLine(bool debitTry)
    {
        Events.HighliteSiluelByHint(false, 0);
        if (m_lineHintQuenue == -1)
        {
            var targets = OnHint();
            if (targets.Count < 2 || m_currentState == GameState.Win)
            {
                // Nothing to point at: no line would end and ask for the next, so the use would never finish.
                return false;
            }

            Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_LINEHINT, 0);
            m_lineHintQuenue = 2;
            HighliteByHintLine(targets);
            m_isBoostInProgress[ConsumableLevelBoostType.LineHint] = true;
            Events.RunBoostAnimation(ConsumableLevelBoostType.LineHint, false, null!);
            return true;
        }

        if (m_lineHintQuenue >= 1)
        {
            Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_LINEHINT, 0);
            m_lineHintQuenue--;
            var targets = OnHint();
            if (targets.Count >= 2)
            {
                HighliteByHintLine(targets);
                return false;
            }
        }

        Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_LINEHINT, 0);
        m_lineHintQuenue = -1;
        m_isBoostInProgress[ConsumableLevelBoostType.LineHint] = false;
        Events.OnLinehintComplete();
        return false;
    }

    /// <summary>A circle on the node for 4 s (all circles alive go with the first that times out).</summary>
    protected void HighliteByHintCircle(Transform item) => HighliteByHintCircle(item, null);

    protected void HighliteByHintCircle(Transform item, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(item);
        AddHintCircle(item, new Vector3(0f, 0f, 0f), item.GameObject.InstanceId);
        StartRoutine(WaitThen(GlobalConst.CIRCLEHINT_DURATION, () =>
        {
            HideHint();
            onFinish?.Invoke();
        }));
    }

    /// <summary>A circle at a point of the level (not on an item) for 4 s.</summary>
    protected void HighliteByHintCircle(Vector2 position)
    {
        AddHintCircle(null, new Vector3(position, 1f), -1);
        StartRoutine(WaitThen(GlobalConst.CIRCLEHINT_DURATION, HideHint));
    }

    /// <summary>A glowing line through the nodes in order (nothing for fewer than two, or once the level is won).</summary>
    protected void HighliteByHintLine(List<Transform> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        if (Tutorial is { IsActive: true } tutorial && tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LINEHINT)
        {
            Events.TutorialHighliteObjects(objects.Select(o => o.GameObject).ToList());
        }

        if (objects.Count < 2 || m_currentState == GameState.Win)
        {
            return;
        }

        AddHintLine(objects);
    }

    /// <summary>Every hint circle goes.</summary>
    protected void HideHint()
    {
        m_isBoostInProgress[ConsumableLevelBoostType.Hint] = false;
        DestroyHintObjects();
        Events.HighliteSiluelByHint(false, 0);
    }

    private void InitializeHintObjects() => m_hintObjects = new List<HintCircle>();
}
