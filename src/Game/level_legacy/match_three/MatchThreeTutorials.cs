namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The scripted steps of the tutorial boards (<see cref="MatchThreeTutorials"/>): which step is due, the record the
/// tutorial service shows, the scene objects it lights above its dark cover, the swap shown on the board while the
/// step stands, and the closing of a step by a swap or a fired bomb.
/// <para>
/// A step is offered when the loading screen has gone and after a restart (at a level start: a step that waits
/// for a move is not taken then), at the end of every move, and when the hammer button is first pressed. It stands
/// until its closing action: the swap steps close when the player swaps (the items know their level), the bomb
/// steps when a bomb fires, the text-only step by the tutorial service's own close action. The highlighted objects
/// (one for each step item, cell and tile, made for the step and gone with it) follow the pieces they stand for.
/// </para>
/// </summary>
public sealed partial class LevelMatchThree : IMatchThreeTutorialSteps
{
    private const int CellMarkOrder = 0;
    private const int ItemMarkOrder = 1;
    private const int TileMarkOrder = 2;
    private const float ItemMarkHalfSide = 0.455f;

    private static readonly Color s_markCell = new(0.42f, 0.4f, 0.6f, 1f);

    private readonly List<(GameObject Mark, MatchThreeItem? Item, Vector2 Offset)> m_tutorialMarks = new();
    private List<MatchThreeItem>? m_potentialMatches;
    private int m_shownStep;
    private bool m_levelStartOffered;
    private bool m_swapClosedStep;

    /// <summary>The board step on screen now; 0 for none.</summary>
    public int ShownTutorialStep => m_shownStep;

    /// <summary>The items of the shown step's swap that the board demonstrates (empty for the steps that show none).</summary>
    public IReadOnlyList<MatchThreeItem> TutorialHintList => m_potentialMatches ?? (IReadOnlyList<MatchThreeItem>)Array.Empty<MatchThreeItem>();

    /// <summary>
    /// Shows the due step of this level, if any: none while another tutorial runs, on a level without board steps,
    /// once every step is done, or at a level start when the next step waits for a move. <paramref name="externalObjects"/>
    /// is accepted and not used.
    /// </summary>
    public void ShowMatchThreeTutorial(List<GameObject>? externalObjects, bool isLevelStart)
    {
        _ = externalObjects;
        if (Tutorial is { IsActive: true } || m_loop is not { IsFinished: false } loop || loop.LineModel.IsAllGoalsComplete)
        {
            return;
        }

        var level = MatchThreeLevelNumber;
        if (!MatchThreeTutorials.Levels.Contains(level))
        {
            return;
        }

        var step = MatchThreeTutorials.StepsOf(level).FirstOrDefault(s => !IsStepDone(s.Step));
        if (step is null || (step.NotAtLevelStart && isLevelStart))
        {
            return;
        }

        Log.Info("[LevelMatchThree] show " + step.Step.ToString(CultureInfo.InvariantCulture));
        ClearTutorialMarks();
        m_potentialMatches ??= new List<MatchThreeItem>();
        m_potentialMatches.Clear();
        var objects = new List<GameObject>();
        var cells = step.Cells.Select(c => CellOf(loop, c)).OfType<MatchThreeCell>().ToList();
        foreach (var cell in cells)
        {
            if (cell.Item is { } item)
            {
                objects.Add(ItemMark(item));
                if (step.DemonstratesCells)
                {
                    m_potentialMatches.Add(item);
                }
            }
        }

        foreach (var cell in cells)
        {
            objects.Add(CellMark(cell));
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                objects.Add(TileMark(tile, cell));
            }
        }

        m_shownStep = step.Step;
        Events.OnShowTutorial(new TutorialData
        {
            objects = step.IsTextOnly ? null : objects.ToArray(),
            Z = MatchThreeTutorials.ObjectZ,
            Text = this.Term(string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step.Step)),
            Indexes = step.Indexes?.ToList(),
            Step = step.Step,
            IsArrow = false,
            NeedOkBtn = false,
            IsHidPanel = false,
            Onfinish = null,
            TypeWindow = TutorialWindowType.None,
            IndexArrow = 0,
        });

        if (Tutorial is not { IsActive: true } tutorial || tutorial.CurrentTutorialName != GlobalConst.DEPRECATED_TUTORIAL || tutorial.CurrentTutorialStepIndex != step.Step)
        {
            // The service did not take it (tutorials are off): nothing of the step stays on the board.
            EndShownStep();
            return;
        }

        loop.ShowTutorialDemonstration(m_potentialMatches.ToList());
    }

    /// <summary>Whether the profile has done the step.</summary>
    public bool IsStepDone(int step) => StoredState.HasKey(MatchThreeTutorials.KeyOf(step));

    /// <summary>
    /// A swap closes a step: it is stored as done, the board takes no input until the move ends, the step leaves the
    /// screen and the hint search starts again.
    /// </summary>
    public void CloseStepBySwap(int step)
    {
        Log.Info("[LevelMatchThree] stepNumber= " + step.ToString(CultureInfo.InvariantCulture));
        StoredState.SetState(MatchThreeTutorials.KeyOf(step), 1);
        m_swapClosedStep = true;
        m_loop?.ActivityChangeColiders(false);
        Events.OnCloseStepTutorial();
        EndShownStep();
        m_loop?.RestartHintSearch();
    }

    private void InitTutorialEvents()
    {
        m_subscriptions.Add(
            Events.SubscribeOnShowMatchThreeTutorialEvent(ShowMatchThreeTutorial),
            Events.SubscribeOnCloseStepTutorialEvent(EndShownStep));
    }

    // The board's news that concern the steps.
    private void WatchTutorial(MatchThreeTurnLoop loop)
    {
        foreach (var item in loop.Board.Cast<MatchThreeCell>().Select(c => c.Item).OfType<MatchThreeItem>())
        {
            item.KnowLevel(MatchThreeLevelNumber, this);
        }

        loop.MoveEnded += () =>
        {
            m_swapClosedStep = false;
            ShowMatchThreeTutorial(null, false);
        };
        loop.SwapUndone += () =>
        {
            // A swap that made nothing still closed its step: the board is as it was, so the input comes back and
            // the next step can show at once.
            if (m_swapClosedStep)
            {
                m_swapClosedStep = false;
                loop.ActivityChangeColiders(true);
                ShowMatchThreeTutorial(null, false);
            }
        };
        loop.BombFired += _ => BombCollapsTutorial();
        loop.HoldsLandedItems = () => MatchThreeTutorials.StepsOf(MatchThreeLevelNumber).Any(s => MatchThreeTutorials.HoldsLandedItems(s.Step) && !IsStepDone(s.Step));
    }

    // A fired bomb closes the level's open bomb step.
    private void BombCollapsTutorial()
    {
        var step = MatchThreeTutorials.BombStep(MatchThreeLevelNumber);
        if (step == 0 || IsStepDone(step))
        {
            return;
        }

        StoredState.SetState(MatchThreeTutorials.KeyOf(step), 1);
        Events.OnCloseStepTutorial();
        EndShownStep();
        m_loop?.RestartHintSearch();
    }

    // The level start's offer waits for the loading screen to go.
    private void OfferTutorialAtStart()
    {
        if (m_levelStartOffered || m_loop is null || (UI?.Loadingscreen is { } loading && !loading.IsDestroyed && !loading.IsPendingDestroy && !loading.GameObject.IsDestroyed && !loading.GameObject.IsPendingDestroy))
        {
            return;
        }

        m_levelStartOffered = true;
        ShowMatchThreeTutorial(null, true);
    }

    // A step still on screen when its board goes (a restart, the end, leaving) leaves with it, unstored.
    private void TakeDownTutorialStep()
    {
        if (m_shownStep != 0)
        {
            Events.OnCloseStepTutorial();
        }

        EndShownStep();
    }

    // The step has left the screen (by whatever closed it): its objects and the board's demonstration go.
    private void EndShownStep()
    {
        // The demonstration first puts its pieces back, while it still knows them.
        m_shownStep = 0;
        m_loop?.EndTutorialDemonstration();
        m_potentialMatches?.Clear();
        ClearTutorialMarks();
    }

    private static MatchThreeCell? CellOf(MatchThreeTurnLoop loop, (int Row, int Column) at)
    {
        var board = loop.Board;
        if (at.Row < 0 || at.Column < 0 || at.Row >= board.GetLength(0) || at.Column >= board.GetLength(1))
        {
            return null;
        }

        var cell = board[at.Row, at.Column];
        return cell.CellType is TypeOfCell.Cell_Absent or TypeOfCell.Cell_Factory ? null : cell;
    }

    // An item's object: its picture from the chip sheet, following the piece (place, size, look) while the step stands.
    private GameObject ItemMark(MatchThreeItem item)
    {
        var mark = NewMark(item.Name.Length > 0 ? item.Name : "Item_" + CellName(item.CurrentCell!), item.LocalPosition, ItemMarkOrder);
        var renderer = mark.GetComponent<MeshRenderer>()!;
        renderer.Sprite = MatchThreePictures.Load();
        renderer.Mesh = MatchThreeBoardView.CellQuad(item.AtlasOffset, ItemMarkHalfSide);
        m_tutorialMarks.Add((mark, item, item.AtlasOffset));
        return mark;
    }

    private GameObject CellMark(MatchThreeCell cell)
    {
        var mark = NewMark("Cell_" + CellName(cell), cell.LocalPosition, CellMarkOrder);
        var half = (GlobalConst.CHIP_SIZE_AND_BORDER / 100f - 0.04f) / 2f;
        mark.GetComponent<MeshRenderer>()!.Mesh = new Mesh
        {
            Name = "match_three_tutorial_cell",
            Vertices = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)],
            Colors = [s_markCell, s_markCell, s_markCell, s_markCell],
            Uv = new Vector2[4],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        m_tutorialMarks.Add((mark, null, default));
        return mark;
    }

    private GameObject TileMark(MatchThreeTile tile, MatchThreeCell cell)
    {
        var mark = NewMark(MatchThreeKinds.NameOf(tile.CurrentMatchThreeType) + "_" + CellName(cell), cell.LocalPosition, TileMarkOrder);
        if (MatchThreeTilePictures.TryOffset(tile.CurrentMatchThreeType, out var offset))
        {
            // The tile's own picture from the tile sheet, over the piece as the board draws it.
            var renderer = mark.GetComponent<MeshRenderer>()!;
            renderer.Sprite = MatchThreeTilePictures.Load();
            var t = MatchThreeTilePictures.Tiling;
            var half = ItemMarkHalfSide * 1.1f;
            renderer.Mesh = new Mesh
            {
                Name = "match_three_tutorial_tile",
                Vertices = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)],
                Uv = [offset, offset + new Vector2(t.X, 0), offset + t, offset + new Vector2(0, t.Y)],
                Triangles = [0, 1, 2, 0, 2, 3],
            };
        }

        m_tutorialMarks.Add((mark, null, default));
        return mark;
    }

    // A mark lies under the board's own drawing until the tutorial service lifts it above its cover.
    private GameObject NewMark(string name, Vector3 local, int order)
    {
        var mark = new GameObject("Tutorial_" + name, m_boardObject!.Transform);
        mark.Transform.LocalPosition = local with { Z = -1f };
        mark.AddComponent<MeshRenderer>().SortingOrder = order;
        return mark;
    }

    private static string CellName(MatchThreeCell cell) =>
        cell.Row.ToString(CultureInfo.InvariantCulture) + "_" + cell.Column.ToString(CultureInfo.InvariantCulture);

    // Each frame the item marks follow their pieces: the demonstration's slide and growth, a chip turned into a bomb.
    private void UpdateTutorialMarks()
    {
        for (var i = 0; i < m_tutorialMarks.Count; i++)
        {
            var (mark, item, offset) = m_tutorialMarks[i];
            if (item is null || mark.IsDestroyed)
            {
                continue;
            }

            mark.Transform.LocalPosition = item.LocalPosition with { Z = -1f };
            var grow = item.Scale.X / MatchThreeItem.RestScale.X;
            mark.Transform.LocalScale = new Vector3(grow, grow, 1f);
            var renderer = mark.GetComponent<MeshRenderer>()!;
            renderer.Enabled = item.Alpha > 0f && item.AtlasOffset.X >= 0f;
            if (item.AtlasOffset != offset && item.AtlasOffset.X >= 0f)
            {
                renderer.Mesh = MatchThreeBoardView.CellQuad(item.AtlasOffset, ItemMarkHalfSide);
                m_tutorialMarks[i] = (mark, item, item.AtlasOffset);
            }
        }
    }

    private void ClearTutorialMarks()
    {
        foreach (var (mark, _, _) in m_tutorialMarks)
        {
            if (!mark.IsDestroyed)
            {
                Destroy(mark);
            }
        }

        m_tutorialMarks.Clear();
    }
}
