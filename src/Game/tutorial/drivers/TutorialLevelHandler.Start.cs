/*
 * Runs a level's tutorials in two phases: PrepareLevelForTutorial moves items into place while the
 * level is built, and TriggerTutorialStart later starts the lessons. Nothing is handed from one
 * phase to the other here; each works out what is due from the level's traits in L and the
 * completion state behind IsComplete and Runs. A lesson's condition therefore has to agree in both
 * phases, or the items placed will not suit the lesson that starts. Within a chain the order of
 * cases is the priority, while separate chains can each contribute a lesson on the same level.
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

        InitializeFakePositions();
        if (Runs(K.TUTORIAL_KEY_FIRSTLEVEL))
        {
            SetLastIndexPairs();
            SetPairsTutorPos(4);
        }
        else if (IsSingleHeap && !IsComplete(K.TUTORIAL_KEY_HEAP))
        {
            SetLastIndexPairs();
        }

        // Starts a second chain, independent of the one above: a single-heap level that also has
        // leaves gets its index pairs there and its first leaf placed here. Within this chain only
        // the first matching case acts.
        if (IsDoubleHeap && !IsComplete(K.TUTORIAL_KEY_DOUBLEHEAP))
        {
            SetLastIndexPairs();
        }
        else if (L.LevelNumber == BoostLevel(ConsumableLevelBoostType.LineHint) && !IsComplete(K.TUTORIAL_KEY_LINEHINT))
        {
            SetPairsLineHintTutorPos();
            SetLineHintPairs();
        }
        else if (Runs(K.TUTORIAL_KEY_TRIPPLEWILD))
        {
            FrontPair();
        }
        else if (L.LevelNumber >= DynamiteFirstLevel && !IsComplete(K.TUTORIAL_KEY_DYNAMITE))
        {
            // The case is taken on level number and completion alone, so a level without a bomb
            // still passes over the leaves and colour cases below.
            if (GetTutorialBomb().FirstOrDefault() is { } bomb)
            {
                bomb.SetTutorialPosition(System.Numerics.Vector2.Zero);
            }
        }
        else if (HasLeaves && !IsComplete(K.TUTORIAL_KEY_LEAVES))
        {
            L.Leavs[0].SetPosition(System.Numerics.Vector3.Zero);
        }
        else if ((L.IsColor && !IsComplete(K.TUTORIAL_KEY_COLOR))
            || (L.IsStaying && !IsComplete(K.TUTORIAL_KEY_STAYING))
            || (L.IsTransform && !IsComplete(K.TUTORIAL_KEY_TRANSFORMATION_LEVEL)))
        {
            FrontPair();
        }

        // Runs whichever cases were taken above, even none, so a colour level that is also an
        // association level goes through both FrontPair and the association placement.
        PrepareKindPair();
    }

    /// <summary>When play begins (card-spot levels: when the cards are shuffled in): starts the tutorials that are due.</summary>
    public void TriggerTutorialStart()
    {
        if (!IsEnabled)
        {
            return;
        }

        // Stands outside the chains, so a bot level can start this lesson and still go on to the
        // others below.
        if (L.IsBot && !IsComplete(K.TUTORIAL_KEY_LEVELBOT))
        {
            Start(K.TUTORIAL_KEY_LEVELBOT);
        }

        if (Runs(K.TUTORIAL_KEY_FIRSTLEVEL))
        {
            Next(K.TUTORIAL_KEY_FIRSTLEVEL);
        }
        else if (L.LevelNumber == BoostLevel(ConsumableLevelBoostType.FreezeTime) && !IsComplete(K.TUTORIAL_KEY_TIMEFREEZE))
        {
            StartAndNext(K.TUTORIAL_KEY_TIMEFREEZE);
        }
        else if (IsSingleHeap && !IsComplete(K.TUTORIAL_KEY_HEAP))
        {
            StartAndNext(K.TUTORIAL_KEY_HEAP);
            Highlight(0, 1);
        }

        // A due double-heap lesson replaces the kind lessons, whereas a single heap started above
        // does not: IsDoubleHeap is then false and StartKindTutorial still runs.
        if (IsDoubleHeap && !IsComplete(K.TUTORIAL_KEY_DOUBLEHEAP))
        {
            StartAndNext(K.TUTORIAL_KEY_DOUBLEHEAP);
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

    /// <summary>
    /// Callers compare this with the level number for equality, so a boost lesson is due on that
    /// one level only; the dynamite lesson uses &gt;= and stays due on later levels until complete.
    /// </summary>
    private int BoostLevel(ConsumableLevelBoostType type) => K.TUTOR_CBOOST_LEVEL[type];

    /// <summary>
    /// Keeps the same priority as StartPairKindTutorial, association before card spot before
    /// associative series, so the pair set here belongs to the lesson started there.
    /// </summary>
    private void PrepareKindPair()
    {
        if (L.IsAssociation && !IsComplete(K.TUTORIAL_KEY_ASSOCIATION))
        {
            SetPairsTutorPos(2);
            SetAssociationPair();
        }
        else if (L.Kind.PlaysOnCards && !IsComplete(K.TUTORIAL_KEY_CARDSPOT))
        {
            // The pair is the last two cards, with five cards those at indices 3 and 4; with fewer
            // than two, [^2] would be out of range.
            if (L.LevelCards.Count < 2)
            {
                ReportOnce("cards", "[Tutorial] The card-spot tutorial needs two cards.");
                return;
            }

            SetCardSpotPairAtCard(L.LevelCards[^2], L.LevelCards[^1]);
        }
        else if (L.IsAssociativeSerie && !IsComplete(K.TUTORIAL_KEY_ASSOCIATIVE_SERIAS))
        {
            SetAssociativeSeriesPair();
        }
    }

    /// <summary>
    /// ADDTIME and MAGNET are asked first, so while either runs, none of the lessons below starts
    /// from this call.
    /// </summary>
    private void StartKindTutorial()
    {
        if (Runs(K.TUTORIAL_KEY_ADDTIME))
        {
            Next(K.TUTORIAL_KEY_ADDTIME);
        }
        else if (Runs(K.TUTORIAL_KEY_MAGNET))
        {
            Next(K.TUTORIAL_KEY_MAGNET);
        }
        else if (L.LevelNumber == BoostLevel(ConsumableLevelBoostType.LineHint) && !IsComplete(K.TUTORIAL_KEY_LINEHINT))
        {
            StartAndNext(K.TUTORIAL_KEY_LINEHINT);
        }
        else if (L.LevelNumber >= DynamiteFirstLevel && !IsComplete(K.TUTORIAL_KEY_DYNAMITE))
        {
            // Without bombs on the level nothing further of this step happens.
            if (GetTutorialBomb().FirstOrDefault() is { } bomb)
            {
                StartAndNext(K.TUTORIAL_KEY_DYNAMITE);
                m_eventHolder.TutorialHighliteObjects([bomb.GameObject]);
                m_eventHolder.TutorialHighliteObjectsByArrow([bomb.GameObject], true);
            }
        }
        else if (HasLeaves && !IsComplete(K.TUTORIAL_KEY_LEAVES))
        {
            StartAndNext(K.TUTORIAL_KEY_LEAVES);
            m_eventHolder.TutorialHighliteObjects([L.Leavs[0].GameObject]);
        }
        else if (L.IsColor && !IsComplete(K.TUTORIAL_KEY_COLOR))
        {
            StartAndNext(K.TUTORIAL_KEY_COLOR);
        }
        else if (L.IsStaying && !IsComplete(K.TUTORIAL_KEY_STAYING))
        {
            StartAndNext(K.TUTORIAL_KEY_STAYING);
        }
        else if (L.IsTransform && !IsComplete(K.TUTORIAL_KEY_TRANSFORMATION_LEVEL))
        {
            Start(K.TUTORIAL_KEY_TRANSFORMATION_LEVEL);
        }
    }

    private void StartPairKindTutorial()
    {
        if (L.IsAssociation && !IsComplete(K.TUTORIAL_KEY_ASSOCIATION))
        {
            Start(K.TUTORIAL_KEY_ASSOCIATION);
        }
        else if (L.Kind.PlaysOnCards && !IsComplete(K.TUTORIAL_KEY_CARDSPOT))
        {
            Start(K.TUTORIAL_KEY_CARDSPOT);
        }
        else if (L.Kind.PlaysOnCards && L.FakeCards > 0 && !IsComplete(K.TUTORIAL_KEY_CARDSPOT_FAKE))
        {
            // Reached on a card level only once the CARDSPOT lesson is complete, because the case
            // above takes it until then; one call never starts both.
            Start(K.TUTORIAL_KEY_CARDSPOT_FAKE);
        }
        else if (L.IsAssociativeSerie && !IsComplete(K.TUTORIAL_KEY_ASSOCIATIVE_SERIAS))
        {
            Start(K.TUTORIAL_KEY_ASSOCIATIVE_SERIAS);
            m_eventHolder.OnActivateAssociativeSeriesTutorialView();
        }
        else if (L.IsTrain && !IsComplete(K.TUTORIAL_KEY_TRAIN))
        {
            Start(K.TUTORIAL_KEY_TRAIN);
        }
    }
}
