/*
 * Turns the player's clicks and matches into triggers for the tutorial controller, and answers the
 * controller's step changes with highlights and arrows. Control therefore runs in a loop: a click
 * or match sends a trigger, the controller changes step, and the switch event comes back to select
 * what the new step points at. Most highlights are indices into the pair list filled during
 * preparation, while the first level's last step and the line-hint lesson use items remembered
 * from the boosters. The step index is read live from the controller, so a check made after a
 * trigger may see a new step.
 */
namespace Lanternmoor.Game;

/// <summary>The player's clicks and matches as tutorial triggers, and the highlights each step begins with.</summary>
public partial class TutorialLevelHandler
{
    /// <summary>After the player releases an item or a leaf or sets off a bomb, while a tutorial runs.</summary>
    public void TutorialClickStep()
    {
        if (!IsTutorActive)
        {
            return;
        }

        if (Runs(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL) || Runs(GlobalConst.TUTORIAL_KEY_LINEHINT))
        {
            // Puts the pair back at its start position and at the highlight depth after the
            // release; in the line-hint tutorial only the two items of the current step.
            SetPairFrontPos();
        }

        if (Runs(GlobalConst.TUTORIAL_KEY_HEAP))
        {
            if (CurrentStep is 1 or 2)
            {
                SetPairDepthPos();
                Next(GlobalConst.TUTORIAL_KEY_HEAP);
                // Reads the step again after the trigger. Coming from step 1 it is now 2 and the
                // pair is highlighted here; coming from step 2 it is 3, which
                // SwitchTutorialObjects handles.
                if (CurrentStep == 2)
                {
                    SetPairDepthPos();
                    Highlight(0, 1);
                }
            }

            // Stays last and runs at every step, so it undoes the depth resets above and leaves
            // the pair at the highlight depth.
            SetPairFrontPos();
        }
        else if (Runs(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP))
        {
            // Unlike the single heap, step 0 also advances here.
            if (CurrentStep <= 2)
            {
                SetPairDepthPos();
                Next(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP);
                if (CurrentStep == 2)
                {
                    SetPairDepthPos();
                    // The start highlighted item 1 of the pair, so this step turns to item 0.
                    Highlight(0);
                }
            }

            SetPairFrontPos();
        }
        else
        {
            OtherClickStep();
        }
    }

    /// <summary>After each confirmed match: advances or completes the running tutorial.</summary>
    public virtual void TutorialMatchStep()
    {
        if (!IsTutorActive)
        {
            return;
        }

        // Taken once before any trigger, so the branches keep testing the tutorial that was
        // running when the match came in.
        var name = CurrentName;
        if (name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL)
        {
            // A match at step 3 moves on to the hint step; one at the last step (reached by the hint button) ends it.
            if (CurrentStep == 3)
            {
                Next(name);
            }

            // Tests the step anew, yet one match does not do both: after step 3 has advanced, the
            // index is 4, not 5.
            if (CurrentStep == 5)
            {
                Complete(name);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_HEAP || name == GlobalConst.TUTORIAL_KEY_DOUBLEHEAP || name == GlobalConst.TUTORIAL_KEY_COLOR
            || name == GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE || name == GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL || name == GlobalConst.TUTORIAL_KEY_TRAIN)
        {
            Complete(name);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_LINEHINT)
        {
            // The lesson's three pairs belong to steps 2, 3 and 4, so the match at step 4 ends it;
            // a match at any other step only advances.
            if (CurrentStep == 4)
            {
                Complete(name);
            }
            else
            {
                Next(name);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_STAYING)
        {
            Next(name);
            // The next step is about dragging, so the draggable item is highlighted and moved to
            // the level's origin; without one, only the step changes.
            if (GetFakePairObject() is { } drag)
            {
                m_eventHolder.TutorialHighliteObjects([drag.GameObject]);
                drag.SetTutorialPosition(Vector2.Zero);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_CARDSPOT)
        {
            Next(name);
            // Clicks raised the pair to the highlight depth through OtherClickStep; this returns
            // its items to their spawn depth.
            SetCardspotSpawnPos();
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ASSOCIATION)
        {
            Complete(name);
            m_eventHolder.OnForceHintBooster();
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ASSOCIATIVE_SERIAS)
        {
            Next(name);
        }
    }

    /// <summary>A step of the named tutorial begins (true) or ends (false); on a beginning the step's items are shown.</summary>
    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        if (!isActive)
        {
            return;
        }

        // Most branches need a pair and are passed over without one. The train branch does not
        // test this, so there a missing item is reported once by PairObjects.
        var pairs = m_tutorialPairs.Count > 0;
        if (name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL)
        {
            FirstLevelStep(index);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_HEAP && index == 3 && pairs)
        {
            // Resets the depth before the highlight, because clicks in earlier steps left the pair
            // at the highlight depth.
            SetPairDepthPos();
            HighlightWithArrow(0, 1);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_DOUBLEHEAP && index == 3 && pairs)
        {
            HighlightWithArrow(0, 1);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_LINEHINT)
        {
            LineHintStep(index);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_TRIPPLEWILD && index == 4 && pairs)
        {
            HighlightWithArrow(0);
        }
        else if ((name == GlobalConst.TUTORIAL_KEY_COLOR || name == GlobalConst.TUTORIAL_KEY_STAYING || name == GlobalConst.TUTORIAL_KEY_CARDSPOT) && index == 1 && pairs)
        {
            HighlightWithArrow(0, 1);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_STAYING && index == 2 && GetFakePairObject() is { } drag)
        {
            m_eventHolder.TutorialHighliteObjects([drag.GameObject]);
            m_eventHolder.TutorialHighliteObjectsByArrow([drag.GameObject], true);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE && index == 2 && pairs)
        {
            HighlightWithArrow(0, 1);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL && pairs && index is 0 or 1)
        {
            // Both steps highlight the pair, but only step 1 adds the arrow.
            Highlight(0, 1);
            if (index == 1)
            {
                Arrow(0, 1);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ASSOCIATION && pairs && index is 1 or 2)
        {
            // Step 1 points at pair item 0 and step 2 at item 1.
            HighlightWithArrow(index - 1);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ASSOCIATIVE_SERIAS)
        {
            SeriesStep(index, pairs);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_TRAIN && index is 1 or 2)
        {
            HighlightWithArrow(index - 1);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_LEVELBOT)
        {
            BotStep(index);
        }
    }

    /// <summary>
    /// Handles clicks for all tutorials but the two heap ones. The order of the tests matters,
    /// since the first that applies ends the search, and the level kind's own lesson gets the click
    /// only when none does.
    /// </summary>
    private void OtherClickStep()
    {
        if (Runs(GlobalConst.TUTORIAL_KEY_DYNAMITE))
        {
            Next(GlobalConst.TUTORIAL_KEY_DYNAMITE);
        }
        else if (Runs(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD))
        {
            Complete(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD);
        }
        else if (HasLeaves)
        {
            Complete(GlobalConst.TUTORIAL_KEY_LEAVES);
        }
        else if (L.IsStaying)
        {
            // Step 1 is passed by a match in TutorialMatchStep; only the click at the drag step
            // completes the tutorial.
            if (CurrentStep == 2)
            {
                Complete(GlobalConst.TUTORIAL_KEY_STAYING);
                SetFakeDepthPosition();
            }
        }
        else if (Runs(GlobalConst.TUTORIAL_KEY_CARDSPOT))
        {
            if (m_tutorialPairs.Count > 0)
            {
                // A click sends no trigger here; it only renews the highlight and depth.
                Highlight(0, 1);
                SetPairFrontPos();
            }
        }
        else
        {
            L.Kind.Lesson.OnClick(this);
        }
    }

    private void FirstLevelStep(int index)
    {
        if (index == 3)
        {
            HighlightWithArrow(0, 1);
        }
        else if (index == 5)
        {
            // KeepHintObjects fills this list when the hint booster runs, so the hint must have
            // been shown before step 5 begins. The count is tested first to keep the two index
            // reads in range.
            if (m_hintObjects.Count < 2 || !m_hintObjects[0].IsAlive() || !m_hintObjects[1].IsAlive())
            {
                ReportOnce("hint", "[Tutorial] The first level's last step needs the two hinted items; nothing is highlighted.");
                return;
            }

            List<GameObject> hinted = [m_hintObjects[0].GameObject, m_hintObjects[1].GameObject];
            m_eventHolder.TutorialHighliteObjects(hinted);
            m_eventHolder.TutorialHighliteObjectsByArrow(hinted, true);
        }
    }

    /// <summary>
    /// The line-hint lesson's steps 2 to 4 point at the two pictures the light joins, whichever pair the line hint
    /// chose: a new step points at the pair already lit, a pair lit during a step is pointed at when it lights.
    /// </summary>
    private void LineHintStep(int index)
    {
        // Forgets what the previous step pointed at, so a pair that is still lit and in play can
        // be pointed at again.
        m_pointedLineItems.Clear();
        if (index is >= 2 and <= 4)
        {
            PointAtLineHintItems(m_lineHintItems);
        }
    }

    /// <summary>The line hint lit these items (<see cref="BoosterContext.TellTutorialOfJoinedItems"/>).</summary>
    public void PointAtLineHintItems(IReadOnlyList<LevelItem> joined)
    {
        // LineHintStep passes this very list; clearing it would empty the argument too and leave
        // nothing to point at.
        if (!ReferenceEquals(joined, m_lineHintItems))
        {
            m_lineHintItems.Clear();
            m_lineHintItems.AddRange(joined);
        }

        // Tested only after the items are stored, so a pair lit outside steps 2 to 4 is remembered
        // and pointed at when such a step begins.
        if (!Runs(GlobalConst.TUTORIAL_KEY_LINEHINT) || CurrentStep is < 2 or > 4)
        {
            return;
        }

        // A pair already matched has left the level's items (it still flies off the field as the next step
        // begins): it is no longer pointed at.
        var inPlay = L.LevelItems;
        // With no level list the Contains result is null, which is not false, so the item counts
        // as in play. The last test keeps an item from being pointed at twice within one step.
        var items = m_lineHintItems.Where(i => i.IsAlive() && inPlay?.Contains(i) != false && !m_pointedLineItems.Contains(i)).ToList();
        if (items.Count == 0)
        {
            return;
        }

        m_pointedLineItems.AddRange(items);
        var objects = items.Select(i => i.GameObject).ToList();
        m_eventHolder.TutorialHighliteObjects(objects);
        m_eventHolder.TutorialHighliteObjectsByArrow(objects, true);
    }

    private void SeriesStep(int index, bool pairs)
    {
        if (index == 0)
        {
            m_eventHolder.TutorialHighliteObjects(new List<GameObject>());
        }
        else if (index == 1 && pairs)
        {
            HighlightWithArrow(0, 1);
        }
    }

    private void BotStep(int index)
    {
        // The level may have no bot pointer, or one already destroyed; both steps then do nothing.
        if (m_botDataModel.CurrentBotPointer is not { } pointer || !pointer.IsAlive())
        {
            return;
        }

        if (index == 0)
        {
            pointer.GameObject.SetActive(true);
            pointer.SetPointerTutorialOrder();
            m_eventHolder.TutorialHighliteObjectsByArrow([pointer.GameObject], true);
        }
        else if (index == 1)
        {
            // Undoes both changes of step 0. This happens as step 1 begins, because
            // SwitchTutorialObjects ignores the end of a step.
            pointer.GameObject.SetActive(false);
            pointer.SetPointerRegularOrder();
        }
    }
}
