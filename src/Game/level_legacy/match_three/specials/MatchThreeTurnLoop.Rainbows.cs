namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Rainbows: bombs feed the rainbow progress; each whole unit earns a rainbow that flies onto a random chip at the
/// end of the move. A rainbow swapped with a chip or balloon sends a comet to every piece of that colour and clears
/// them, with a freak it clears every freak, with a bomb it fires the bomb (and stays), and two rainbows swapped
/// together clear the whole board. The timed parts run as the board's own routines (<see cref="StepSpecials"/>).
/// </summary>
public sealed partial class MatchThreeTurnLoop
{
    /// <summary>The tutorial step two rainbows swapped together close on board 5.</summary>
    public const int TwoRainbowsTutorialStep = 112;

    /// <summary>The board whose two-rainbow swap closes <see cref="TwoRainbowsTutorialStep"/>.</summary>
    public const int TwoRainbowsTutorialBoard = 5;

    private const float RainbowFlightTime = 1f;
    private const float CometInterval = 0.05f;
    private const float CometTime = 0.22f;
    private const float CollapseWaitPerTarget = 0.03f;
    private const float TwoRainbowsEnergyTime = 0.5f;
    private const float TwoRainbowsBoomTrigger = 0.3f;

    private readonly List<Routine> m_routines = new();
    private readonly List<MatchThreeEffect> m_effects = new();
    private float m_rainbowScore;
    private int m_rainbowWhenMoveEnd;

    /// <summary>Rainbow progress toward the next rainbow, in units of <see cref="GlobalConst.MATCHTHREE_SCORE_FOR_RAINBOW"/>.</summary>
    public float RainbowScore => m_rainbowScore;

    /// <summary>Rainbows earned and not yet placed; they fly onto chips at the end of the move.</summary>
    public int RainbowWhenMoveEnd => m_rainbowWhenMoveEnd;

    /// <summary>
    /// The level's match-three number (<see cref="LevelMatchThree.MatchThreeLevelNumber"/>), which rules tied to one
    /// board (a tutorial step) read: 0 on a bonus part, negative for a board outside the levels.
    /// </summary>
    public int BoardNumber { get; set; }

    /// <summary>The looks of specials now on the board (flights, comets, bursts), for the view.</summary>
    public IReadOnlyList<MatchThreeEffect> Effects => m_effects;

    /// <summary>A board tutorial step is done by the player's action (the level stores it and closes the step).</summary>
    public event Action<int>? TutorialStepDone;

    // A routine or a look that has yet to act keeps the board from resting.
    private bool SpecialsBusy => m_routines.Count > 0 || m_effects.Any(e => e.Trigger is not null) || BalloonsBusy;

    /// <summary>The rainbow progress of a bomb of <paramref name="size"/> 1 to 4.</summary>
    public static float RainbowScoreOfBomb(int size) => size switch
    {
        1 => GlobalConst.MATCHTHREE_RAINBOW_SCORE_BOMB_1,
        2 => GlobalConst.MATCHTHREE_RAINBOW_SCORE_BOMB_2,
        3 => GlobalConst.MATCHTHREE_RAINBOW_SCORE_BOMB_3,
        4 => GlobalConst.MATCHTHREE_RAINBOW_SCORE_BOMB_4,
        _ => 0f,
    };

    /// <summary>
    /// Adds rainbow progress: a whole unit earns one rainbow (at most one a call; a rest above a unit stays in the
    /// progress). Nothing once the goals are reached or on a board outside the levels.
    /// </summary>
    public void AddRainbowScore(float score)
    {
        if (LineModel.IsAllGoalsComplete || BoardNumber < 0)
        {
            return;
        }

        m_rainbowScore += score;
        if (m_rainbowScore >= GlobalConst.MATCHTHREE_SCORE_FOR_RAINBOW)
        {
            m_rainbowScore -= GlobalConst.MATCHTHREE_SCORE_FOR_RAINBOW;
            m_rainbowWhenMoveEnd++;
        }
    }

    // The end of a move places every earned rainbow; the number placed (their flights turn input back on).
    private int PlaceEarnedRainbows()
    {
        var placed = 0;
        while (m_rainbowWhenMoveEnd > 0)
        {
            placed += AddRainbowToField() ? 1 : 0;
        }

        return placed;
    }

    /// <summary>
    /// Places one earned rainbow on a random chip (full, not selected, without ice); without a chip the rainbow is
    /// spent. True when one flies.
    /// </summary>
    public bool AddRainbowToField()
    {
        m_rainbowWhenMoveEnd--;
        var candidates = new List<MatchThreeCell>();
        foreach (var cell in Board)
        {
            if (cell.CellType == TypeOfCell.Cell_Full && cell.Item is { IsActive: false } item && cell.CellModel.IceOnCell is null
                && MatchThreeKinds.IsChip(item.CurrentMatchThreeType))
            {
                candidates.Add(cell);
            }
        }

        if (candidates.Count == 0)
        {
            return false;
        }

        ActivityChangeColiders(false);
        Start(AddRainbowFly(candidates[m_random.Range(0, candidates.Count)]));
        return true;
    }

    // The flight onto a chip: the chip is a rainbow at once (so the next placing picks another cell); the picture
    // comes from the middle of the board, from twice its size, in a second; then it shows and input comes back.
    private IEnumerator<float> AddRainbowFly(MatchThreeCell cell)
    {
        var item = cell.Item!;
        MakeRainbow(item, cell, showAtOnce: false);
        var flight = AddEffect(MatchThreeEffectKind.RainbowFlight, BoardMiddle(), cell.LocalPosition + s_itemPosCorrection, RainbowFlightTime);
        flight.Scale = 2f;
        yield return RainbowFlightTime;

        item.AtlasOffset = MatchThreeAtlas.SetOffset(MatchThreeElementType.M3_Rainbow);
        item.Alpha = 1f;
        AddEffect(MatchThreeEffectKind.RainbowShow, item.LocalPosition, item.LocalPosition, 2f);
        if (!m_startMove && !m_finished && !LineModel.IsAllGoalsComplete)
        {
            ActivityChangeColiders(true);
        }
    }

    // Turns the item into a rainbow on its cell.
    private static void MakeRainbow(MatchThreeItem item, MatchThreeCell cell, bool showAtOnce)
    {
        item.IsItemColor = MatchItemColor.NONE;
        item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
        item.CurrentMatchThreeType = MatchThreeElementType.M3_Rainbow;
        item.Name = MatchThreeKinds.NameOf(MatchThreeElementType.M3_Rainbow) + "_" + cell.Row.ToString(CultureInfo.InvariantCulture) + "_" + cell.Column.ToString(CultureInfo.InvariantCulture);
        if (showAtOnce)
        {
            item.AtlasOffset = MatchThreeAtlas.SetOffset(MatchThreeElementType.M3_Rainbow);
        }

        cell.CellModel.RainbowOnCell = MatchThreeElementType.M3_Rainbow;
        cell.CellType = TypeOfCell.Cell_Full;
    }

    // A rainbow swapped by hand with a partner that starts an action; false when the pair is resolved as an ordinary swap.
    private bool StartRainbowSwap(MatchThreeCell aCell, MatchThreeCell bCell)
    {
        if (IsRainbowSwap(aCell, bCell))
        {
            return StartRainbowOn(aCell, bCell);
        }

        return IsRainbowSwap(bCell, aCell) && StartRainbowOn(bCell, aCell);
    }

    private static bool IsRainbowSwap(MatchThreeCell rainbowCell, MatchThreeCell partnerCell) =>
        rainbowCell.Item?.CurrentMatchThreeType == MatchThreeElementType.M3_Rainbow && partnerCell.Item is { } partner
        && partner.CurrentMatchThreeType is not (MatchThreeElementType.M3_Emty_Item or MatchThreeElementType.M3_Anchor or MatchThreeElementType.M3_ItemAddMove);

    private bool StartRainbowOn(MatchThreeCell rainbowCell, MatchThreeCell partnerCell)
    {
        var rainbow = rainbowCell.Item!;
        var partner = partnerCell.Item!;
        m_boostBeOnCloud = CheckCellForClouds(rainbowCell, partnerCell);
        if (partner.CurrentMatchThreeType == MatchThreeElementType.M3_Rainbow)
        {
            Start(TwoRainbowsCollapseAction(rainbow, partner));
            m_analysisRunning = true;
            return true;
        }

        // The action works on a copy of the partner as it was swapped, so what the partner becomes does not change it.
        var actionItem = new MatchThreeItem { CurrentMatchThreeType = partner.CurrentMatchThreeType, CurrentCell = partnerCell, IsItemColor = partner.IsItemColor };
        var run = MatchThreeAnalyzer.GetAllMatches(partnerCell, Board, false);
        var makesBomb = run.Count > 3;
        if (makesBomb)
        {
            // The partner's new place completes a run of four or more: the run goes first and leaves its bomb.
            AddToMatching(run);
            TotalCollapse(run, true);
        }

        Start(RainbowAction(rainbow, actionItem, makesBomb));
        if (makesBomb)
        {
            partnerCell.IsSwap = false;
        }

        return true;
    }

    /// <summary>
    /// The rainbow's action with a partner as swapped: a comet to every piece that matches it, one every 0.05 s, each
    /// clearing its piece; then the rainbow spends itself and the pieces' cells collapse. A bomb partner fires.
    /// One move is spent (none once the goals are reached).
    /// </summary>
    private IEnumerator<float> RainbowAction(MatchThreeItem rainbow, MatchThreeItem actionItem, bool swapBombCreating)
    {
        var rainbowCell = rainbow.CurrentCell!;
        var partnerCell = actionItem.CurrentCell!;
        ActivityChangeColiders(false);
        if (!LineModel.IsAllGoalsComplete)
        {
            DecreaseMove(1);
        }

        m_startMove = true;
        m_analysisRunning = false;
        var needAddClouds = false;
        var targets = RainbowTargets(actionItem);
        var comets = new List<MatchThreeEffect>();
        if (targets.Count > 0)
        {
            rainbowCell.IsSwap = false;
            partnerCell.IsSwap = false;
            foreach (var target in targets)
            {
                if (rainbowCell.CellModel.RainbowOnCell is null)
                {
                    // The rainbow's picture is gone: no comets and no waiting; the targets are still cleared at the end.
                    break;
                }

                Sound?.Invoke("m3/rainbow_lasers");
                var hit = target;
                comets.Add(CreateCometAnimation(rainbowCell, target, () =>
                {
                    needAddClouds = needAddClouds || CheckCellForClouds(hit, rainbowCell);
                    if (hit.Item is { } item && item.CurrentMatchThreeType != MatchThreeElementType.M3_Rainbow)
                    {
                        ItemMatch(item);
                    }
                }));
                yield return CometInterval;
            }

            // Every comet has arrived before the rainbow spends itself.
            while (comets.Any(c => c.Trigger is not null))
            {
                yield return 0f;
            }

            Sound?.Invoke("m3/rainbow_magic");
            Sound?.Invoke("m3/rainbow_magic");
            targets.Add(rainbowCell);
            AddEffect(MatchThreeEffectKind.RainbowBlast, rainbow.LocalPosition, rainbow.LocalPosition, Math.Max(0.3f, targets.Count * CollapseWaitPerTarget));
            rainbowCell.CellModel.RainbowOnCell = null;
            yield return targets.Count * CollapseWaitPerTarget;

            rainbowCell.CellType = TypeOfCell.Cell_Emty;
            rainbow.CurrentMatchThreeType = MatchThreeElementType.M3_Emty_Item;
            rainbow.Alpha = 0f;
            rainbow.AtlasOffset = MatchThreeAtlas.Nothing;
            if (needAddClouds && m_boostBeOnCloud)
            {
                m_boostBeOnCloud = false;
                AddTileToCells(MatchThreeElementType.M3_Clouds, FilteringCellsForClouds(targets));
            }

            SpecialCollapse(targets, rainbowMatch: true);
        }
        else if (swapBombCreating)
        {
            rainbowCell.IsSwap = false;
        }

        if (MatchThreeKinds.IsBomb(actionItem.CurrentMatchThreeType) && !swapBombCreating)
        {
            rainbowCell.IsSwap = false;
            partnerCell.IsSwap = false;
            Detonate(partnerCell);
        }

        // The move always reaches its end, whatever the action took.
        m_collapsedSomething = true;
        m_analysisRunning = true;
    }

    // What a rainbow (rainbowMatch) or two rainbows take: every piece of the cells with score and goals, the tiles hit
    // as a run hits them (a rainbow) or as a blast does (two rainbows, where anchors stay); no bomb is made, and a cell
    // in transit only lowers the refill work.
    private void SpecialCollapse(List<MatchThreeCell> cells, bool rainbowMatch)
    {
        m_collapsedSomething = true;
        Sound?.Invoke("m3/sobrali_match_" + m_random.Range(1, 4).ToString(CultureInfo.InvariantCulture));
        foreach (var cell in cells)
        {
            if (cell.CellType == TypeOfCell.Cell_In_Action)
            {
                DecreaseFactoryRequest();
                continue;
            }

            if (cell.Item is { } item)
            {
                var before = item.CurrentMatchThreeType;
                ItemMatch(item, !rainbowMatch);
                HitTilesOfSpecialCell(cell, before, rainbowMatch);
                m_listOfMatchingItems.Remove(item);
            }
        }
    }

    // The tiles of a cell a rainbow cleared are hit as a run hits them; those two rainbows cleared, as a blast does.
    private void HitTilesOfSpecialCell(MatchThreeCell cell, MatchThreeElementType before, bool rainbowMatch)
    {
        if (rainbowMatch)
        {
            HitTilesOfRunCell(cell, before);
        }
        else
        {
            HitTilesOfBlastCell(cell);
        }
    }

    // Row by row from the top: every piece that matches the partner (freaks for a freak, else chips and balloons of its colour); held cells are left.
    private List<MatchThreeCell> RainbowTargets(MatchThreeItem partner)
    {
        var targets = new List<MatchThreeCell>();
        var freak = partner.CurrentMatchThreeType == MatchThreeElementType.M3_Freak;
        var coloured = IsColouredPiece(partner.CurrentMatchThreeType);
        foreach (var cell in Board)
        {
            if (cell.Item is not { } item || cell.CellType == TypeOfCell.Cell_Virtual_Hold)
            {
                continue;
            }

            var matches = freak
                ? item.CurrentMatchThreeType == MatchThreeElementType.M3_Freak
                : coloured && IsColouredPiece(item.CurrentMatchThreeType) && item.IsItemColor == partner.IsItemColor;
            if (matches)
            {
                targets.Add(cell);
            }
        }

        return targets;
    }

    private static bool IsColouredPiece(MatchThreeElementType type) => MatchThreeKinds.IsChip(type) || MatchThreeKinds.IsBalloon(type);

    /// <summary>A comet from the rainbow's cell to <paramref name="destinationCell"/>; <paramref name="onHit"/> runs as it arrives.</summary>
    public MatchThreeEffect CreateCometAnimation(MatchThreeCell rainbowCell, MatchThreeCell destinationCell, Action onHit)
    {
        var from = rainbowCell.LocalPosition + s_itemPosCorrection;
        var to = destinationCell.LocalPosition + s_itemPosCorrection;
        var comet = AddEffect(MatchThreeEffectKind.Comet, from, to, CometTime);
        var along = to - from;
        comet.Rotation = (MathF.Atan2(along.Y, along.X) * 180f / MathF.PI) + 180f;
        comet.Scale = Vector3.Distance(from, to) / 5.5f;
        comet.TriggerAt = CometTime;
        comet.Trigger = onHit;
        return comet;
    }

    // Two rainbows together: 200 points and a move; the energy between them, then the boom that clears every cell.
    // Bombs on the board are removed (each adding its rainbow progress), not fired.
    private IEnumerator<float> TwoRainbowsCollapseAction(MatchThreeItem rainbowA, MatchThreeItem rainbowB)
    {
        var aCell = rainbowA.CurrentCell!;
        var bCell = rainbowB.CurrentCell!;
        if (BoardNumber == TwoRainbowsTutorialBoard)
        {
            TutorialStepDone?.Invoke(TwoRainbowsTutorialStep);
        }

        ActivityChangeColiders(false);
        aCell.IsSwap = false;
        bCell.IsSwap = false;
        m_startMove = true;
        DecreaseMove(1);
        CalculateScore(GlobalConst.MATCHTHREE_SCORE_TWO_RAINBOW_MATCH);
        Sound?.Invoke("m3/double_rainbow_boom");
        AddEffect(MatchThreeEffectKind.RainbowBlast, rainbowA.LocalPosition, rainbowA.LocalPosition, TwoRainbowsEnergyTime + TwoRainbowsBoomTrigger);
        AddEffect(MatchThreeEffectKind.RainbowBlast, rainbowB.LocalPosition, rainbowB.LocalPosition, TwoRainbowsEnergyTime + TwoRainbowsBoomTrigger);
        var middle = (rainbowA.LocalPosition + rainbowB.LocalPosition) / 2f;
        var energy = AddEffect(MatchThreeEffectKind.TwoRainbowEnergy, middle, middle, TwoRainbowsEnergyTime + TwoRainbowsBoomTrigger);
        energy.Scale = 0.5f;
        energy.Rotation = aCell.Row != bCell.Row ? 90f : 0f;
        yield return TwoRainbowsEnergyTime;

        var boom = AddEffect(MatchThreeEffectKind.TwoRainbowBoom, middle, middle, 0.9f);
        boom.Scale = 8f;
        boom.TriggerAt = TwoRainbowsBoomTrigger;
        boom.Trigger = () => ClearByTwoRainbows(aCell, bCell);
        while (boom.Trigger is not null)
        {
            yield return 0f;
        }
    }

    /// <summary>The looks of one kind now on the board.</summary>
    public IReadOnlyList<MatchThreeEffect> EffectsOf(MatchThreeEffectKind kind) => m_effects.Where(e => e.Kind == kind).ToList();

    private void ClearByTwoRainbows(MatchThreeCell aCell, MatchThreeCell bCell)
    {
        var collected = new List<MatchThreeCell>();
        foreach (var cell in Board)
        {
            if (cell.CellType is TypeOfCell.Cell_Emty or TypeOfCell.Cell_Full or TypeOfCell.Cell_Virtual_Hold or TypeOfCell.Cell_Virtual_Hold_Matching or TypeOfCell.Cell_Ore)
            {
                collected.Add(cell);
            }
        }

        foreach (var cell in collected)
        {
            if (cell.CellModel.BombOnCell is null || cell.CellType != TypeOfCell.Cell_Full)
            {
                continue;
            }

            if (cell.Item is { } bomb && MatchThreeKinds.IsBomb(bomb.CurrentMatchThreeType))
            {
                AddRainbowScore(RainbowScoreOfBomb(BombSize(bomb.CurrentMatchThreeType)));
            }

            cell.CellModel.BombOnCell = null;
            cell.CellType = TypeOfCell.Cell_Emty;
        }

        foreach (var cell in new[] { aCell, bCell })
        {
            cell.CellType = TypeOfCell.Cell_Emty;
            cell.CellModel.RainbowOnCell = null;
            if (cell.Item is { } item)
            {
                item.Alpha = 0f;
                item.AtlasOffset = MatchThreeAtlas.Nothing;
                item.CurrentMatchThreeType = MatchThreeElementType.M3_Emty_Item;
            }
        }

        m_startMove = true;
        SpecialCollapse(collected, rainbowMatch: false);
    }

    // The final bombing fires a rainbow with a random chip; false when there is no rainbow or no chip for one.
    private bool FireRainbowsOnFinalBombing()
    {
        var rainbows = Board.Cast<MatchThreeCell>().Where(c => c.CellType == TypeOfCell.Cell_Full && !HasBlockingTile(c)
            && c.Item?.CurrentMatchThreeType == MatchThreeElementType.M3_Rainbow && c.CellModel.RainbowOnCell is not null).ToList();
        var chips = Board.Cast<MatchThreeCell>().Where(c => c.CellType == TypeOfCell.Cell_Full && c.Item is { } i && MatchThreeKinds.IsChip(i.CurrentMatchThreeType)).ToList();
        if (rainbows.Count == 0 || chips.Count == 0)
        {
            return false;
        }

        // One rainbow a round, on a board at rest: a second one running beside it would see its pieces fall away.
        m_startMove = true;
        var chip = chips[m_random.Range(0, chips.Count)].Item!;
        Start(RainbowAction(rainbows[0].Item!, new MatchThreeItem { CurrentMatchThreeType = chip.CurrentMatchThreeType, CurrentCell = chip.CurrentCell, IsItemColor = chip.IsItemColor }, false));
        return true;
    }

    private Vector3 BoardMiddle()
    {
        var rows = Board.GetLength(0);
        var cols = Board.GetLength(1);
        return ((Board[0, 0].LocalPosition + Board[rows - 1, cols - 1].LocalPosition) / 2f) + s_itemPosCorrection;
    }

    private MatchThreeEffect AddEffect(MatchThreeEffectKind kind, Vector3 from, Vector3 to, float duration)
    {
        var effect = new MatchThreeEffect(kind, from, to, duration);
        m_effects.Add(effect);
        return effect;
    }

    private void Start(IEnumerator<float> body)
    {
        var routine = new Routine(body);
        m_routines.Add(routine);

        // A routine runs up to its first wait at once, as a started routine does.
        if (!routine.Advance())
        {
            m_routines.Remove(routine);
        }
    }

    // One frame of the specials: the looks age (their triggers run), the routines wait or go on, balloons move.
    private void StepSpecials(float dt)
    {
        for (var i = 0; i < m_effects.Count; i++)
        {
            var effect = m_effects[i];
            effect.Age += dt;
            if (effect.Trigger is { } trigger && effect.Age >= effect.TriggerAt)
            {
                effect.Trigger = null;
                trigger();
            }
        }

        m_effects.RemoveAll(e => e.Trigger is null && e.Age >= e.Duration);
        for (var i = 0; i < m_routines.Count; i++)
        {
            var routine = m_routines[i];
            routine.Wait -= dt;
            if (routine.Wait <= 0f && !routine.Advance())
            {
                m_routines.RemoveAt(i);
                i--;
            }
        }

        StepBalloons(dt);
    }

    // A timed routine: the body yields the seconds to wait before it goes on.
    private sealed class Routine(IEnumerator<float> body)
    {
        public float Wait { get; set; }

        public bool Advance()
        {
            if (!body.MoveNext())
            {
                return false;
            }

            Wait = body.Current;
            return true;
        }
    }
}
