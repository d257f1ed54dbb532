/*
 * Chooses and places the items of a due tutorial while the level is built, then sends the triggers
 * that start that tutorial when play begins. The two phases must run in that order, because the
 * first highlights read the pair stored by the preparation. Most tutorials are tested in both
 * phases with the same condition, so a change to one test usually needs the same change in the
 * other. Each phase runs several branch chains in turn, and a later chain that sets a pair
 * replaces the earlier one. While tutorials are disabled, neither phase does anything.
 */
namespace Lanternmoor.Game;

/// <summary>Readying the level for its tutorial while it is built, and choosing the tutorials when play begins.</summary>
public partial class TutorialLevelHandler
{
    /// <summary>After the level's items, cards and leaves exist and before play: the due tutorial's items go to their places.</summary>
    public void PrepareLevelForTutorial()
    {
        if (!IsEnabled)
        {
            return;
        }

        // Must come before any placement: MoveToTutorialPosition silently skips a position the
        // list does not hold, so with an empty list the items would stay where they are.
        InitializeFakePositions();
        if (Runs(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL))
        {
            SetLastIndexPairs();
            // With N items, N-1 to N-4 go to positions 0 to 3, which are (-2, 1), (2, 0), (-3, 0)
            // and (3, 1).
            SetPairsTutorPos(4);
        }
        else if (IsSingleHeap && !IsComplete(GlobalConst.TUTORIAL_KEY_HEAP))
        {
            SetLastIndexPairs();
        }

        // A new chain rather than a further else, so a level may pass through both. Within this
        // chain the first branch that applies ends the search.
        if (IsDoubleHeap && !IsComplete(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP))
        {
            SetLastIndexPairs();
        }
        else if (L.LevelNumber == BoostLevel(ConsumableLevelBoostType.LineHint) && !IsComplete(GlobalConst.TUTORIAL_KEY_LINEHINT))
        {
            SetPairsLineHintTutorPos();
            // Pair k is item N-1-k. At step 2 SetPairFrontPos raises pairs 0 and 2, items N-1 and
            // N-3, which the call above put at positions 0 and 1; the two orders must change
            // together.
            SetLineHintPairs();
        }
        else if (Runs(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD))
        {
            FrontPair();
        }
        else if (L.LevelNumber >= DynamiteFirstLevel && !IsComplete(GlobalConst.TUTORIAL_KEY_DYNAMITE))
        {
            // From level 19 on this branch is taken even when no bomb is found, and the branches
            // below it are then not tried.
            if (GetTutorialBomb().FirstOrDefault() is { } bomb)
            {
                bomb.SetTutorialPosition(System.Numerics.Vector2.Zero);
            }
        }
        else if (HasLeaves && !IsComplete(GlobalConst.TUTORIAL_KEY_LEAVES))
        {
            // HasLeaves guarantees that index 0 exists; StartKindTutorial later highlights this
            // same leaf.
            L.Leavs[0].SetPosition(System.Numerics.Vector3.Zero);
        }
        else if ((L.IsColor && !IsComplete(GlobalConst.TUTORIAL_KEY_COLOR))
            || (L.IsStaying && !IsComplete(GlobalConst.TUTORIAL_KEY_STAYING)))
        {
            FrontPair();
        }
        else if (Lesson.TaughtWithModifiers && Lesson.IsDue(this))
        {
            Lesson.Prepare(this);
        }

        PrepareKindPair();
    }

    /// <summary>When play begins (card-spot levels: when the cards are shuffled in): starts the tutorials that are due.</summary>
    public void TriggerTutorialStart()
    {
        if (!IsEnabled)
        {
            return;
        }

        if (L.IsBot && !IsComplete(GlobalConst.TUTORIAL_KEY_LEVELBOT))
        {
            // Sends Start without NextStep: BotStep shows the pointer at index 0 and hides it at
            // index 1.
            Start(GlobalConst.TUTORIAL_KEY_LEVELBOT);
        }

        if (Runs(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL))
        {
            // Runs is true only for a tutorial that is already active, so this one gets no Start
            // here.
            Next(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL);
        }
        else if (L.LevelNumber == BoostLevel(ConsumableLevelBoostType.FreezeTime) && !IsComplete(GlobalConst.TUTORIAL_KEY_TIMEFREEZE))
        {
            StartAndNext(GlobalConst.TUTORIAL_KEY_TIMEFREEZE);
        }
        else if (IsSingleHeap && !IsComplete(GlobalConst.TUTORIAL_KEY_HEAP))
        {
            StartAndNext(GlobalConst.TUTORIAL_KEY_HEAP);
            Highlight(0, 1);
        }

        if (IsDoubleHeap && !IsComplete(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP))
        {
            StartAndNext(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP);
            // Only the second pair item at first; TutorialClickStep highlights item 0 at step 2,
            // and step 3 points at both.
            Highlight(1);
        }
        else
        {
            StartKindTutorial();
        }

        StartPairKindTutorial();
    }

    private bool IsSingleHeap => L.IsHeap && !L.IsDouble;

    private bool IsDoubleHeap => L.IsHeap && L.IsDouble;

    private bool HasLeaves => L.Leavs.Count > 0;

    private int BoostLevel(ConsumableLevelBoostType type) => GlobalConst.TUTOR_CBOOST_LEVEL[type];

    private KindLesson Lesson => L.Kind.Lesson;

    /// <summary>
    /// TaughtWithModifiers decides where a kind's lesson is handled: in the chain above or here,
    /// but not in both, so it is prepared at most once. StartPairKindTutorial splits the start the
    /// same way.
    /// </summary>
    private void PrepareKindPair()
    {
        if (!Lesson.TaughtWithModifiers && Lesson.IsDue(this))
        {
            Lesson.Prepare(this);
        }
        else if (L.Kind.PlaysOnCards && !IsComplete(GlobalConst.TUTORIAL_KEY_CARDSPOT))
        {
            // The index from the end below would throw with fewer than two cards.
            if (L.LevelCards.Count < 2)
            {
                ReportOnce("cards", "[Tutorial] The card-spot tutorial needs two cards.");
                return;
            }

            // The last two cards are used: with five cards, indices 3 and 4.
            SetCardSpotPairAtCard(L.LevelCards[^2], L.LevelCards[^1]);
        }
    }

    /// <summary>
    /// The first branch that applies wins, so at most one tutorial is moved on per call. On a level
    /// that is both colour and staying, the staying tutorial waits until the colour one is
    /// complete.
    /// </summary>
    private void StartKindTutorial()
    {
        if (Runs(GlobalConst.TUTORIAL_KEY_ADDTIME))
        {
            Next(GlobalConst.TUTORIAL_KEY_ADDTIME);
        }
        else if (Runs(GlobalConst.TUTORIAL_KEY_MAGNET))
        {
            Next(GlobalConst.TUTORIAL_KEY_MAGNET);
        }
        else if (L.LevelNumber == BoostLevel(ConsumableLevelBoostType.LineHint) && !IsComplete(GlobalConst.TUTORIAL_KEY_LINEHINT))
        {
            StartAndNext(GlobalConst.TUTORIAL_KEY_LINEHINT);
        }
        else if (L.LevelNumber >= DynamiteFirstLevel && !IsComplete(GlobalConst.TUTORIAL_KEY_DYNAMITE))
        {
            // Without bombs on the level nothing further of this step happens.
            if (GetTutorialBomb().FirstOrDefault() is { } bomb)
            {
                StartAndNext(GlobalConst.TUTORIAL_KEY_DYNAMITE);
                m_eventHolder.TutorialHighliteObjects([bomb.GameObject]);
                m_eventHolder.TutorialHighliteObjectsByArrow([bomb.GameObject], true);
            }
        }
        else if (HasLeaves && !IsComplete(GlobalConst.TUTORIAL_KEY_LEAVES))
        {
            StartAndNext(GlobalConst.TUTORIAL_KEY_LEAVES);
            m_eventHolder.TutorialHighliteObjects([L.Leavs[0].GameObject]);
        }
        else if (L.IsColor && !IsComplete(GlobalConst.TUTORIAL_KEY_COLOR))
        {
            StartAndNext(GlobalConst.TUTORIAL_KEY_COLOR);
        }
        else if (L.IsStaying && !IsComplete(GlobalConst.TUTORIAL_KEY_STAYING))
        {
            StartAndNext(GlobalConst.TUTORIAL_KEY_STAYING);
        }
        else if (Lesson.TaughtWithModifiers && Lesson.IsDue(this))
        {
            Lesson.Start(this);
        }
    }

    private void StartPairKindTutorial()
    {
        if (!Lesson.TaughtWithModifiers && Lesson.IsDue(this))
        {
            Lesson.Start(this);
        }
        else if (L.Kind.PlaysOnCards && !IsComplete(GlobalConst.TUTORIAL_KEY_CARDSPOT))
        {
            // Only Start is sent; the card-spot service moves the tutorial on through NextStep.
            Start(GlobalConst.TUTORIAL_KEY_CARDSPOT);
        }
        else if (L.Kind.PlaysOnCards && L.FakeCards > 0 && !IsComplete(GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE))
        {
            // Reached only once the ordinary card-spot tutorial is complete, since the branch
            // above catches the level until then.
            Start(GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE);
        }
    }
}
