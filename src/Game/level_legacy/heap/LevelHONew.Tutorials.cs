namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The help of a heap pairs level: the hint circles shown once on the first entry into a level of a new kind
/// (remembered per kind in the game state), and the level's side of the guided lessons: it lays the lesson's items
/// out where the lesson's pictures point, starts and advances the lessons, and highlights what each step shows.
/// A lesson is unseen while the game state holds 0 under its name.
/// </summary>
public partial class LevelHONew
{
    /// <summary>The first entry into a level of a new kind shows where a group is, once per kind.</summary>
    public void ShowHintHelp()
    {
        if (Tutorial is { IsActive: true })
        {
            return;
        }

        var model = Model;
        var kind = model.Siluet >= 1 ? "siluet"
            : model.Word >= 1 ? "word"
            : model.IsBlackWhite ? "blackWhite"
            : model.IsMoving ? "moving"
            : model.IsColor ? "color"
            : model.Type;
        var key = GlobalConst.FIRST_LEVEL_ENTER + kind;
        if (StoredState.HasKey(key))
        {
            return;
        }

        if (kind == model.Type && model.Kind.Has(LevelKindTraits.Halves))
        {
            // The key is stored when the first objective is matched, so a level left before that shows the help again.
            ShowHintCircleWithoutAnim();
            m_halvesAutohint = true;
            return;
        }

        switch (kind)
        {
            case "moving":
                m_timeRundomMove?.Pause();
                if (m_currentObjectives.Count > 0 && m_currentObjectives[0] is { Length: >= 2 } first)
                {
                    RandomMoveItem(first[0], () => RandomMoveItem(first[1], RestartRandomMoveAfterBomb));
                }
                else
                {
                    RestartRandomMoveAfterBomb();
                }

                ShowHintCircleWithoutAnim();
                StoredState.SetState(key, 1);
                break;
            default:
                StoredState.SetState(key, 1);
                ShowHintCircleWithoutAnim();
                break;
        }
    }

    /// <summary>The lesson layouts: the items a lesson's pictures point at stand where the pictures show them.</summary>
    public void PrepareTutorial()
    {
        var model = Model;
        if (model.LevelNumber == GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.FreezeTime] && IsUnseen(GlobalConst.TUTORIAL_KEY_TIMEFREEZE))
        {
            StartTutorial(GlobalConst.TUTORIAL_KEY_TIMEFREEZE);
        }
        else if (model.LevelNumber == GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.LineHint] && IsUnseen(GlobalConst.TUTORIAL_KEY_LINEHINT))
        {
            StartTutorial(GlobalConst.TUTORIAL_KEY_LINEHINT);
            LayOut(TutorialLayout.LineHint);
        }
        else if (model.IsHeap && !model.IsDouble && IsUnseen(GlobalConst.TUTORIAL_KEY_HEAP))
        {
            StartTutorial(GlobalConst.TUTORIAL_KEY_HEAP);
        }
        else if (model.IsHeap && model.IsDouble && IsUnseen(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP))
        {
            StartTutorial(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP);
        }
        else if (model.CountOfBombs > 0 && IsUnseen(GlobalConst.TUTORIAL_KEY_DYNAMITE))
        {
            if (m_builder?.GetBombList() is { Count: > 0 } bombs)
            {
                PlaceLocal(bombs[0], 0f, 0f);
            }

            StartTutorial(GlobalConst.TUTORIAL_KEY_DYNAMITE);
        }
        else if (model.CountOfLeaves > 0 && IsUnseen(GlobalConst.TUTORIAL_KEY_LEAVES))
        {
            if (m_leavesList.Count > 0)
            {
                PlaceLocal(m_leavesList[0], 0f, 0f);
            }

            StartTutorial(GlobalConst.TUTORIAL_KEY_LEAVES);
        }
        else if (model.IsColor && IsUnseen(GlobalConst.TUTORIAL_KEY_COLOR))
        {
            LayOut(TutorialLayout.OneGroup);
            StartTutorial(GlobalConst.TUTORIAL_KEY_COLOR);
        }

        if (model.IsStaying && IsUnseen(GlobalConst.TUTORIAL_KEY_STAYING))
        {
            LayOut(TutorialLayout.Staying);
            StartTutorial(GlobalConst.TUTORIAL_KEY_STAYING);
        }

        if (Tutorial is { IsActive: true } tutorial)
        {
            if (tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL)
            {
                LayOut(TutorialLayout.FirstLevel);
            }
            else if (tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_TRIPPLEWILD)
            {
                LayOut(TutorialLayout.OneGroup);
            }
        }
    }

    /// <summary>At the start of play the running lesson goes on to the step that shows the level.</summary>
    public void TutorialStep()
    {
        if (Tutorial is not { IsActive: true })
        {
            return;
        }

        var model = Model;
        m_timer?.Pause();
        foreach (var name in new[] { GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, GlobalConst.TUTORIAL_KEY_LINEHINT, GlobalConst.TUTORIAL_KEY_MAXCOMBO })
        {
            Events.TutorialTriggered(TutorialTriggerType.NextStep, name, 0);
        }

        var next = model.IsHeap && !model.IsDouble && IsUnseen(GlobalConst.TUTORIAL_KEY_HEAP) ? GlobalConst.TUTORIAL_KEY_HEAP
            : model.IsHeap && model.IsDouble && IsUnseen(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP) ? GlobalConst.TUTORIAL_KEY_DOUBLEHEAP
            : model.CountOfBombs >= 1 ? GlobalConst.TUTORIAL_KEY_DYNAMITE
            : model.CountOfLeaves >= 1 ? GlobalConst.TUTORIAL_KEY_LEAVES
            : model.IsColor ? GlobalConst.TUTORIAL_KEY_COLOR
            : model.IsStaying ? GlobalConst.TUTORIAL_KEY_STAYING
            : null;
        if (next is not null)
        {
            Events.TutorialTriggered(TutorialTriggerType.NextStep, next, 0);
        }
    }

    partial void LayOutTutorial() => PrepareTutorial();

    // The loading screen has gone: the first-entry help (not against the bot, not on the very first level), then the lesson's step.
    partial void LevelStartHelp()
    {
        if (!m_hasBot && Model.LevelNumber != 0)
        {
            ShowHintHelp();
        }

        TutorialStep();
    }

    // After every match of either side, the lessons that a match moves on.
    partial void AfterScoreTutorial()
    {
        if (Tutorial is not { IsActive: true } tutorial)
        {
            return;
        }

        Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_HEAP, 0);
        Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_DOUBLEHEAP, 0);
        Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_COLOR, 0);
        Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_STAYING, 0);
        if (tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL)
        {
            Events.TutorialTriggered(tutorial.CurrentTutorialStepIndex < 5 ? TutorialTriggerType.NextStep : TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 0);
        }
    }

    // A lesson step shows (or hides) its objects: the clocks hold while it talks, and the level shows what it is about.
    partial void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        if (m_timer is not null)
        {
            if (isActive)
            {
                m_timer.Pause();
                m_timerCombo?.Pause();
            }
            else if (name != GlobalConst.TUTORIAL_KEY_TIMEFREEZE)
            {
                m_timer.Resume();
                m_timerCombo?.Resume();
            }
        }

        if (!isActive)
        {
            HideTutorialStep(name, index);
            return;
        }

        var e = FirstTwo();
        switch (name)
        {
            case GlobalConst.TUTORIAL_KEY_HEAP:
                Highlight(e);
                if (index == 3)
                {
                    Arrow(e);
                }

                break;
            case GlobalConst.TUTORIAL_KEY_DOUBLEHEAP when index == 1:
                Highlight(e.Take(1));
                break;
            case GlobalConst.TUTORIAL_KEY_DOUBLEHEAP when index == 2:
                Highlight(e.Skip(1).Take(1));
                break;
            case GlobalConst.TUTORIAL_KEY_DOUBLEHEAP when index == 3:
            case GlobalConst.TUTORIAL_KEY_FIRSTLEVEL when index is 3 or 5:
            case GlobalConst.TUTORIAL_KEY_COLOR when index == 1:
                HighlightAndArrow(e);
                break;
            case GlobalConst.TUTORIAL_KEY_DYNAMITE when index == 1:
                HighlightAndArrow(m_builder?.GetBombList()?.Take(1).Select(b => b.GameObject) ?? []);
                break;
            case GlobalConst.TUTORIAL_KEY_LEAVES when index == 1:
                Highlight(m_leavesList.Take(1).Select(l => l.GameObject));
                break;
            case GlobalConst.TUTORIAL_KEY_STAYING when index == 1:
                ShowHintCircleWithoutAnim();
                HighlightAndArrow(e);
                break;
            case GlobalConst.TUTORIAL_KEY_STAYING when index == 2:
                Highlight(m_fakeItems.Count > 0 ? [m_fakeItems[^1].GameObject] : []);
                break;
            case GlobalConst.TUTORIAL_KEY_LEVELBOT when index == 0:
                Events.OnBotWait();
                // The bot's lesson shows its pointer in the light of a fog that comes at once.
                ShowFogNow(m_botController is { } bot ? Flat(bot.BotPointerPosition()) : null);
                break;
            case GlobalConst.TUTORIAL_KEY_TRIPPLEWILD when index == 4:
                HighlightAndArrow(e.Take(1));
                break;
        }
    }

    private void HideTutorialStep(string name, int index)
    {
        if (name == GlobalConst.TUTORIAL_KEY_LEVELBOT && index == 0)
        {
            HideFogNow();
        }
        else if (name == GlobalConst.TUTORIAL_KEY_LEVELBOT && index == 2)
        {
            Events.OnBotResume();
        }

        if (Model.LevelNumber != 0)
        {
            ShowHintHelp();
        }
    }

    private bool IsUnseen(string tutorial) => StoredState.GetStateIntValue(tutorial, 0) == 0;

    private void StartTutorial(string name) => Events.TutorialTriggered(TutorialTriggerType.Start, name, 0);

    // The first two elements of the first slot, those the lessons point at.
    private List<GameObject> FirstTwo() =>
        m_currentObjectives.Count > 0 && m_currentObjectives[0] is { } group ? group.Take(2).Select(e => e.GameObject).ToList() : new List<GameObject>();

    private void Highlight(IEnumerable<GameObject> objects)
    {
        var list = objects.ToList();
        if (list.Count > 0)
        {
            Events.TutorialHighliteObjects(list);
        }
    }

    private void Arrow(IEnumerable<GameObject> objects)
    {
        var list = objects.ToList();
        if (list.Count > 0)
        {
            Events.TutorialHighliteObjectsByArrow(list, true);
        }
    }

    private void HighlightAndArrow(IEnumerable<GameObject> objects)
    {
        var list = objects.ToList();
        Highlight(list);
        Arrow(list);
    }

    private enum TutorialLayout
    {
        OneGroup,
        LineHint,
        FirstLevel,
        Staying,
    }

    // Where the lesson pictures show the items: world x and y, each item keeping its depth.
    private void LayOut(TutorialLayout layout)
    {
        switch (layout)
        {
            case TutorialLayout.OneGroup:
                PlaceSlot(0, (-1f, 1f), (2f, 0f));
                break;
            case TutorialLayout.LineHint:
                PlaceSlot(0, (-1f, 1f), (2f, 0f));
                PlaceSlot(1, (1f, 1f), (-2f, 0f));
                PlaceSlot(2, (2f, 0f), (-1f, 1f));
                break;
            case TutorialLayout.FirstLevel:
                PlaceSlot(0, (-1f, 1f), (2f, 0f));
                PlaceSlot(1, (1f, 1f), (-2f, 0f));
                break;
            case TutorialLayout.Staying:
                PlaceSlot(0, (-2f, 1.5f), (0.5f, 0f));
                break;
        }
    }

    private void PlaceSlot(int slot, (float X, float Y) first, (float X, float Y) second)
    {
        if (slot >= m_currentObjectives.Count || m_currentObjectives[slot] is not { Length: >= 2 } group)
        {
            return;
        }

        PlaceWorld(group[0], first.X, first.Y);
        PlaceWorld(group[1], second.X, second.Y);
    }

    private static void PlaceWorld(LevelItem item, float x, float y)
    {
        var at = item.Transform.Position;
        item.Transform.Position = new Vector3(x, y, at.Z);
    }

    private static void PlaceLocal(LevelItem item, float x, float y)
    {
        var at = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(x, y, at.Z);
    }
}
