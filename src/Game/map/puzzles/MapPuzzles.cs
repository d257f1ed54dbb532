namespace Lanternmoor.Game;

/// <summary>
/// A chapter's puzzle picture once loaded: its eleven pieces (list position = piece index), which of them are
/// collected and placed (kept in game state, so a half-done puzzle reopens with its placed pieces on their places),
/// the depth order of the loose ones, the skip, and the puzzle tutorials. When the last piece is placed the
/// puzzle is assembled, once.
/// <para>
/// The picture's subscriptions go when its object is destroyed.
/// </para>
/// </summary>
public class MapPuzzles : Component
{
    public const float PUZZLE_START_DEPTH = -3.1f;

    /// <summary>What the loose pieces keep from the picture's edge, the screen's edge and the top bar.</summary>
    public const float BandMargin = 0.12f;

    /// <summary>How far down the top bar's plates and buttons reach, in the window canvas's reference pixels (1920 × 1080).</summary>
    public const float TopBarReach = 175f;

    /// <summary>The lowest the loose pieces reach, in the scene's units: above the puzzle button and the bottom row.</summary>
    public const float LowestLoosePieceEdge = -2.8f;

    private const float DepthStep = 0.1f;
    private const float FrontStep = 0.01f;

    public List<PuzzleItem> m_puzzles = new();
    public List<SpriteRenderer> m_sprites = new();
    public List<SpriteRenderer> m_emptyMap = new();
    public float m_waitTime = 2f;
    public bool m_isComingSoon;
    public int m_puzzlesPlaced;
    public Action? m_onAllPuzzlesPlacedEvent;
    public Action? m_onFadeFinishEvent;
    public int m_currentChapter = -1;
    public bool m_dragEnabled = true;

    /// <summary>The first piece's lit place, shown while the drag lesson asks for that piece (none on a sealed picture).</summary>
    public PuzzlePlaceGlow? m_firstPlace;

    /// <summary>The first piece's size in the picture's units, which the drag lesson needs to set it beside the picture.</summary>
    public Vector2 m_firstPieceSize;

    /// <summary>Each piece's picture round its position, in the picture's units (list position = piece index), to lay the loose ones beside the picture.</summary>
    public List<Rect> m_pieceBounds = new();

    /// <summary>The drag lesson's arrow from the set-aside first piece to its place, while that lesson is due.</summary>
    public PuzzleLessonArrow? m_firstArrow;

    private readonly Subscriptions m_subscriptions = new();
    private bool m_assembled;

    /// <summary>Given by the controller before <see cref="Initialize"/>.</summary>
    public MapServices? Services { get; set; }

    /// <summary>The picture's own sprite display (what the swipe moves).</summary>
    public SpriteRenderer? Picture { get; set; }

    /// <summary>Draws the order of the depth shuffle.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>Whether the puzzle was assembled while this picture was open.</summary>
    public bool IsAssembled => m_assembled;

    private MapServices S => Services ?? throw new InvalidOperationException("[MapPuzzles] The picture was not given its services.");

    private int Collected => S.Profiles.GetPuzzlesCollectedCount(m_currentChapter);

    public void Initialize(int currentChapter, int puzzlesCollected, Action? onAllPuzzlesPlacedEvent, Action? onFadeFinishEvent)
    {
        var s = S;
        m_currentChapter = currentChapter;
        s.Events.OnSetCurrentChapterNumber(currentChapter + 1);
        m_puzzlesPlaced = 0;
        for (var i = 0; i < m_puzzles.Count; i++)
        {
            var piece = m_puzzles[i];
            if (i < puzzlesCollected)
            {
                piece.GameObject.SetActive(true);
                if (s.GameState.GetStateIntValue(PlacedKey(i), 0) < 1)
                {
                    piece.InitializePuzzle(i, false, OnPuzzlePlaced);
                }
                else
                {
                    piece.InitializePuzzle(i, true, null);
                    m_puzzlesPlaced++;
                }
            }
            else
            {
                piece.GameObject.SetActive(false);
            }
        }

        m_onAllPuzzlesPlacedEvent = onAllPuzzlesPlacedEvent;
        m_onFadeFinishEvent = onFadeFinishEvent;
        var lessonDue = IsDragLessonDue();
        LayLoosePiecesAside(lessonDue ? 1 : 0);
        if (lessonDue)
        {
            SetFirstPieceAside();
        }

        InitEvents();
        LockPuzzleInputDuringTutor();
        ReshufflePuzzles();
        if (lessonDue)
        {
            // The piece the lesson asks for lies in front of the others beside the picture.
            m_puzzles[0].SetPuzzleDepthPos(PUZZLE_START_DEPTH - FrontStep);
        }
    }

    /// <summary>
    /// Lays the collected pieces not yet placed (from <paramref name="from"/> on) in the two bands beside the
    /// picture, each on the side of its place, spread from under the top bar to above the bottom row's buttons, so
    /// none hides part of the picture or lies off the screen. Where a band is narrower than the pieces (a squarer
    /// screen) they lie there smaller, and take their full size again when picked up.
    /// </summary>
    public void LayLoosePiecesAside(int from = 0)
    {
        var screen = S.Screen();
        var halfHeight = PuzzleSceneView.CameraHalfHeight;
        var screenHalfWidth = halfHeight * screen.AspectRatio;
        var pictureHalfWidth = PuzzlePictures.Width / 2f / PuzzlePictures.PixelsPerUnit;
        var canvasScale = MathF.Min(screen.Width / 1920f, screen.Height / 1080f);
        var topBar = TopBarReach * canvasScale / MathF.Max(1, screen.Height) * 2f * halfHeight;
        var top = halfHeight - topBar - BandMargin - PuzzleSceneView.PictureLift;
        var bottom = LowestLoosePieceEdge - PuzzleSceneView.PictureLift;
        var bandLeft = pictureHalfWidth + BandMargin;
        var bandWidth = MathF.Max(0.1f, screenHalfWidth - BandMargin - bandLeft);
        var loose = new List<PuzzleItem>[] { new(), new() };
        var widest = 0.01f;
        for (var i = from; i < m_puzzles.Count; i++)
        {
            var piece = m_puzzles[i];
            if (piece.GameObject.ActiveSelf && !piece.IsPlaced)
            {
                loose[piece.TruePosition.X > 0f ? 1 : 0].Add(piece);
                widest = MathF.Max(widest, BoundsOf(i).Width);
            }
        }

        var scale = MathF.Min(1f, bandWidth / widest);
        for (var side = 0; side < 2; side++)
        {
            var pieces = loose[side];
            var x = (side == 1 ? 1f : -1f) * (bandLeft + (bandWidth / 2f));
            for (var k = 0; k < pieces.Count; k++)
            {
                var piece = pieces[k];
                var b = BoundsOf(piece.m_index);
                var (low, high) = (b.YMin * scale, b.YMax * scale);

                // Evenly from the top of the band to its bottom; one piece alone sits in the middle.
                var t = pieces.Count == 1 ? 0.5f : k / (float)(pieces.Count - 1);
                var y = (top - high) + (t * ((bottom - low) - (top - high)));
                if (top - bottom < high - low)
                {
                    y = ((top + bottom) / 2f) - ((low + high) / 2f);
                }

                var centreX = x - ((b.XMin + b.XMax) / 2f * scale);
                piece.Transform.LocalPosition = new Vector3(centreX, y, piece.Transform.LocalPosition.Z);
                piece.m_startPosition = piece.Transform.LocalPosition;
                piece.LieAside(scale);
            }
        }
    }

    /// <summary>
    /// The first piece is still to be dragged home in the lesson: it lies loose, the lesson's drag step is not stored
    /// and the game shows that step.
    /// </summary>
    public bool IsDragLessonDue() =>
        m_puzzles.Count > 0 && m_puzzles[0].GameObject.ActiveSelf && !m_puzzles[0].IsPlaced
        && !S.GameState.HasKey(StepKey(25)) && (S.Tutorial?.WillShowNumberedStep(25) ?? false);

    /// <summary>
    /// Puts the first piece beside the picture, on the side of its place, halfway down, so the lesson asks for a
    /// drag from the dark ground into the picture, and adds the arrow from it to its place. On a screen too narrow
    /// for the whole piece beside the picture it keeps to the screen and overlaps the picture's edge.
    /// </summary>
    public void SetFirstPieceAside()
    {
        var piece = m_puzzles[0];
        var half = m_firstPieceSize / 2f;
        var screenHalfWidth = PuzzleSceneView.CameraHalfHeight * S.Screen().AspectRatio;
        var pictureHalfWidth = PuzzlePictures.Width / 2f / PuzzlePictures.PixelsPerUnit;
        // In the middle of the band beside the picture, or against the screen's edge when the band is narrower than the piece.
        var x = MathF.Min((pictureHalfWidth + screenHalfWidth) / 2f, screenHalfWidth - half.X);
        var side = piece.TruePosition.X > 0f ? 1f : -1f;
        piece.Transform.LocalPosition = new Vector3(side * x, 0f, piece.Transform.LocalPosition.Z);
        piece.m_startPosition = piece.Transform.LocalPosition;
        m_firstArrow = PuzzleLessonArrow.Attach(Transform, piece);
    }

    private Rect BoundsOf(int index) => index >= 0 && index < m_pieceBounds.Count ? m_pieceBounds[index] : new Rect(-m_firstPieceSize.X / 2f, -m_firstPieceSize.Y / 2f, m_firstPieceSize.X, m_firstPieceSize.Y);

    /// <summary>−1 for the coming-soon picture, else the pieces placed so far.</summary>
    public int GetPlacedPuzzles() => m_isComingSoon ? -1 : m_puzzlesPlaced;

    /// <summary>The game-state key that says piece <paramref name="index"/> of this chapter is placed.</summary>
    public string PlacedKey(int index) => PlacedKey(m_currentChapter, index);

    public static string PlacedKey(int chapter, int index) =>
        GlobalConst.PUZZLE_PLACED + "_" + chapter.ToString(CultureInfo.InvariantCulture) + "_" + index.ToString(CultureInfo.InvariantCulture);

    public void OnPuzzlePlaced(int puzzleIndex)
    {
        var s = S;
        var state = s.GameState;
        state.SetState(PlacedKey(puzzleIndex), 1);
        if (puzzleIndex == 0)
        {
            m_firstPlace?.Hide();
            m_firstArrow?.Finish();
        }

        if (s.IsTutorialActive && puzzleIndex == 0 && !state.HasKey(StepKey(25)))
        {
            state.SetState(StepKey(23), 1);
            state.SetState(StepKey(25), 1);
            state.SetState(GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 1);
            s.Events.OnCloseStepTutorial();
            ShowTutorial();
        }

        s.PlaySound("puzzle/puzzle_install");
        m_puzzlesPlaced++;
        if (m_puzzlesPlaced >= GlobalConst.TOTAL_PUZZLE_PIECES)
        {
            AllPuzzlePlased();
        }

        // The count of this picture's own chapter: assembling has already moved the puzzle index on.
        if (m_puzzlesPlaced == Collected)
        {
            s.Events.OnPuzzleFinished(true);
        }
    }

    /// <summary>The puzzle is assembled: stored, announced and handed to the controller, once per picture.</summary>
    public void AllPuzzlePlased()
    {
        if (m_assembled)
        {
            return;
        }

        m_assembled = true;
        var s = S;
        s.GameState.SetState(GlobalConst.PUZZLE_ASSEMBLY_COMPLETE + m_currentChapter.ToString(CultureInfo.InvariantCulture), 1);
        s.PlaySound("puzzle/all_puzzle_done");
        m_onAllPuzzlesPlacedEvent?.Invoke();
        if (s.IsTutorialActive)
        {
            s.Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, 0);
        }
    }

    /// <summary>The HUD's skip: every collected piece not yet placed is placed and counted, which assembles the puzzle.</summary>
    public void SkipPuzzleAction()
    {
        var s = S;
        if (Collected < GlobalConst.TOTAL_PUZZLE_PIECES || m_assembled)
        {
            Log.Info($"[MapPuzzles] Skip asked with {Collected} pieces collected; it needs all {GlobalConst.TOTAL_PUZZLE_PIECES}.");
            return;
        }

        var state = s.GameState;
        for (var i = 0; i < m_puzzles.Count; i++)
        {
            var piece = m_puzzles[i];
            piece.GameObject.SetActive(true);
            if (state.GetStateIntValue(PlacedKey(i), 0) > 0)
            {
                piece.InitializePuzzle(i, false, OnPuzzlePlaced);
            }
            else
            {
                piece.InitializePuzzle(i, true, null);
            }

            if (!state.HasKey(PlacedKey(i)))
            {
                OnPuzzlePlaced(i);
            }
        }
    }

    public void ChangeCurrentPuzzlesActivity(bool isActive)
    {
        foreach (var piece in m_puzzles)
        {
            piece.ChangeColliderActivity(isActive);
        }
    }

    /// <summary>Puts the piece just dropped in front of every loose piece.</summary>
    public void ChangeCurrentPuzzleDepth(PuzzleItem lastPuzzleDragged)
    {
        var front = 0f;
        foreach (var piece in m_puzzles)
        {
            if (!piece.IsAtTruePosition)
            {
                front = MathF.Min(front, piece.Transform.LocalPosition.Z);
            }
        }

        lastPuzzleDragged.SetPuzzleDepthPos(front - FrontStep);
    }

    /// <summary>
    /// The pieces stay locked while the puzzle's first numbered step is still to come, or while all eleven are
    /// collected and the completing tutorial is still to come; a tutorial the game does not show yet locks nothing.
    /// </summary>
    public void LockPuzzleInputDuringTutor()
    {
        var s = S;
        var tutorial = s.Tutorial;
        var state = s.GameState;
        var firstStepDue = !state.HasKey(StepKey(24)) && (tutorial?.WillShowNumberedStep(24) ?? false);
        var completeDue = Collected == GlobalConst.TOTAL_PUZZLE_PIECES
            && state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE, 0) == 0
            && (tutorial?.WillShow(GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE) ?? false);
        if (firstStepDue || completeDue)
        {
            ChangeCurrentPuzzlesActivity(false);
        }
    }

    /// <summary>The loose pieces in a random order, the last of it in front: −3.0, −2.9, … from the last to the second.</summary>
    public void ReshufflePuzzles()
    {
        var loose = m_puzzles.Where(p => !p.IsAtTruePosition).Select(p => (Piece: p, Key: Random.Value)).OrderBy(p => p.Key).Select(p => p.Piece).ToList();
        var z = PUZZLE_START_DEPTH;
        for (var i = loose.Count - 1; i >= 1; i--)
        {
            z += DepthStep;
            loose[i].SetPuzzleDepthPos(z);
        }
    }

    /// <summary>The puzzle's guidance, when pieces are collected: the first applicable of its steps and tutorials.</summary>
    public void ShowTutorial()
    {
        var s = S;
        var state = s.GameState;
        var collected = Collected;
        if (collected > 0)
        {
            // The first visit's two steps wait while a tutorial runs (the controller would drop them and the running
            // one would never hear of the scene); the drag lesson is over already when its piece lies on its place.
            var free = !s.IsTutorialActive;
            if (free && !state.HasKey(StepKey(24)))
            {
                s.Events.OnShowTutorial(Step(24, isArrow: true, null, null));
                return;
            }

            if (free && !state.HasKey(StepKey(25)) && state.GetStateIntValue(PlacedKey(0), 0) > 0)
            {
                state.SetState(StepKey(25), 1);
            }

            if (free && !state.HasKey(StepKey(25)))
            {
                var objects = m_puzzles.Take(2).Select(p => p.GameObject).ToArray();
                s.Events.OnShowTutorial(Step(25, isArrow: false, objects, [1]));
                m_firstPlace?.Show();
                ChangeCurrentPuzzlesActivity(true);
                return;
            }

            if (s.IsTutorialActive)
            {
                s.Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE, 0);
                s.Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE, 0);
                return;
            }

            if (collected == GlobalConst.TOTAL_PUZZLE_PIECES && state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE, 0) == 0)
            {
                s.Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE, 0);
                return;
            }

            if (collected == GlobalConst.TOTAL_PUZZLE_PIECES && state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, 0) == 0)
            {
                s.Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, 0);
                return;
            }

            if (!state.HasKey(StepKey(26)))
            {
                s.Events.OnShowTutorial(Step(26, isArrow: false, null, null));
                s.Tutorial?.AutoCompleteDeprecatedTutorial(26);
                return;
            }
        }

        var levels = s.Levels;
        var puzzle = levels.GetCurrentPuzzleIndex();
        if (levels.GetLevelCountComplete() <= 12 && collected == GlobalConst.TOTAL_PUZZLE_PIECES && puzzle == 2 && puzzle < levels.GetCurrentMapIndex())
        {
            s.UI?.ShowMessageDialog(s.Translate("common/complete_puzzle_message"), s.Translate("common/complete_puzzle_header"), s.Translate("common/gotcha_text"), () => { });
        }
    }

    /// <summary>Runs the tutorial check, then the controller's fade-finish callback.</summary>
    public void OnFadeFinish()
    {
        ShowTutorial();
        m_onFadeFinishEvent?.Invoke();
    }

    public void InitEvents()
    {
        m_subscriptions.Dispose();
        var e = S.Events;
        m_subscriptions.Add(
            e.SubscribeOnShowPuzzleTutorialEvent(ShowTutorial),
            e.SubscribeOnSkipPuzzleButtonActionEvent(SkipPuzzleAction),
            e.SubscribeOnSetPuzzlesPositionsEvent(ChangeCurrentPuzzleDepth),
            e.SubscribeOnChangeCurrentPuzzlesActivityEvent(ChangeCurrentPuzzlesActivity));
    }

    public void UnInitEvents() => m_subscriptions.Dispose();

    protected override void OnDestroy() => UnInitEvents();

    private string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    private TutorialData Step(int step, bool isArrow, GameObject[]? objects, List<int>? indexes) => new()
    {
        Text = S.Translate(string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step)),
        Step = step,
        Z = 200f,
        IsArrow = isArrow,
        objects = objects,
        Indexes = indexes,
    };
}
