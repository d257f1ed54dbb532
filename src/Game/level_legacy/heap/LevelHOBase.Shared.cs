namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What several heap kinds do alike, in one place: the screen their builders lay out for, the reload button's rebuild behind the loading screen, the clock
/// running again after a pause, the wandering of a moving level of loose items, and the leaves a hint pushes aside.
/// </summary>
public abstract partial class LevelHOBase
{
    /// <summary>A loose item's pause between two moves, and a move's length, in a moving level.</summary>
    public const float LOOSE_MOVE_PAUSE = 1f;
    public const float LOOSE_MOVE_DURATION = 1f;

    /// <summary>The crystal pictures the builder scatters in the heap; the shipped crystal unless the kind's template gave some.</summary>
    public List<Sprite> m_spriteCristal = new();

    /// <summary>The picture of the heap's bombs; the shipped dynamite unless the kind's template gave one.</summary>
    public Sprite? m_dinamitSprite;

    private Func<LevelBuilderScreen>? m_screen;

    /// <summary>The screen the kind's builder lays the level out for: the area screen when one is bound.</summary>
    [Inject]
    public void ConstructScreen(IAreaScreen? screen = null)
    {
        if (screen is not null)
        {
            m_screen = () => LevelBuilderScreen.For(screen);
        }
    }

    /// <summary>The screen the builder lays the level out for; the world's own screen unless given.</summary>
    public Func<LevelBuilderScreen> BuilderScreen
    {
        get => m_screen ??= () => LevelBuilderScreen.ForPixels(GameObject.World.Screen.Width, GameObject.World.Screen.Height);
        set => m_screen = value;
    }

    /// <summary>The reload button's own part: the items and the hint pictures go, and the level is built again behind the loading screen.</summary>
    protected void RebuildBehindLoadingScreen()
    {
        Events.OnDestroyItem();
        Events.DestroyAllHintObjects();
        m_currentState = GameState.InProgress;
        Events.ShowLoadingScreen(StartLevel);
    }

    /// <summary>The level is built again: behind the loading screen while one stands, at once otherwise.</summary>
    protected void BuildAgain()
    {
        m_currentState = GameState.InProgress;
        if (UI?.Loadingscreen is { } loading && loading.IsAlive())
        {
            Events.ShowLoadingScreen(StartLevel);
        }
        else
        {
            StartLevel();
        }
    }

    /// <summary>
    /// The reload button of a kind with nothing of its own to stop: a fog goes, and the level is built again
    /// behind the loading screen.
    /// </summary>
    protected void RestartBehindLoadingScreen()
    {
        base.OnRestart();
        DisableDark();
        RebuildBehindLoadingScreen();
    }

    /// <summary>A random crystal picture for the builder; none when there is none.</summary>
    public Sprite? GetCristalSprite() => m_spriteCristal.Count == 0 ? null : m_spriteCristal[RandomSource.Global.Range(0, m_spriteCristal.Count)];

    /// <summary>
    /// The pictures a level of loose tools plays with: the set the model chooses among <paramref name="sets"/>,
    /// which become the season's common sets when the template named none.
    /// </summary>
    protected static List<Sprite> ChosenToolPictures(ref List<SpriteAtlas> sets, LevelModel model, SessionDataContainer? session)
    {
        if (sets.Count == 0)
        {
            sets = ShippedToolPictures.CommonSets(session?.CurrentSeason ?? 1);
        }

        return ShippedToolPictures.ChosenSet(sets, model);
    }

    /// <summary>The crystal and dynamite pictures of the heap: the shipped ones, unless the kind's template chose others.</summary>
    protected void TakeHeapPieces()
    {
        if (m_spriteCristal.Count == 0 && LegacyLevelPieces.Piece(LegacyLevelPieces.Crystal) is { } crystal)
        {
            m_spriteCristal.Add(crystal);
        }

        m_dinamitSprite ??= LegacyLevelPieces.Piece(LegacyLevelPieces.Dynamite);
    }

    /// <summary>
    /// The heap's own events, for a kind that has crystals, bombs and objective cards: a found crystal counts, the
    /// wandering starts again when a bomb is done, and a closed card checks the level.
    /// </summary>
    protected void SubscribeHeapEvents(Action restartWandering) =>
        LevelSubscriptions.Add(
            Events.SubscribeOnCristalFaundEvent(OnCristalFound),
            Events.SubscribeOnBombDoneEvent(restartWandering),
            Events.SubscribeOnConstraintCloseEvent(CheckComplete));

    /// <summary>A lesson step that talks holds the level and combo clocks; when it ends they run again while the level is in play.</summary>
    protected void HoldClocksForLesson(bool isActive)
    {
        if (m_timer is not null)
        {
            if (isActive)
            {
                m_timer.Pause();
                m_timerCombo?.Pause();
            }
            else if (m_currentState == GameState.InProgress)
            {
                m_timer.Resume();
                m_timerCombo?.Resume();
            }
        }
    }

    /// <summary>The first entry of a level of <paramref name="key"/> circles its first true item, once.</summary>
    protected void CircleOnFirstEntry(string key)
    {
        var stored = GlobalConst.FIRST_LEVEL_ENTER + key;
        if (!StoredState.HasKey(stored))
        {
            StoredState.SetState(stored, 1);
            ShowHintCircleWithoutAnim();
        }
    }

    /// <summary>The clock runs again, unless the level has ended or the freeze holds it.</summary>
    protected void ResumeClock()
    {
        if (m_currentState == GameState.InProgress && !m_isBoostInProgress[ConsumableLevelBoostType.FreezeTime])
        {
            m_timer?.Resume();
        }
    }

    /// <summary>
    /// A moving level of loose items (the model's <c>IsMoving</c>) starts its wandering again: the timer is made the
    /// first time, or paused, and a second later a random item of <paramref name="items"/> glides for a second to
    /// <paramref name="randomPosition"/>'s place at its own depth; a selected, matched or destroyed one stays and the
    /// next draw comes a second later. It stops while the level is not in play, has no items or no place to give.
    /// </summary>
    protected void RestartLooseMove(Func<IReadOnlyList<LevelItem>> items, Func<Vector2?> randomPosition)
    {
        if (WanderingTimer() is not null)
        {
            ScheduleLooseMove(items, randomPosition);
        }
    }

    /// <summary>
    /// The timer of a moving level's wandering (the model's <c>IsMoving</c>), made the first time and paused when it
    /// runs, so the caller can set the next move; none on a level that does not move.
    /// </summary>
    protected Timer? WanderingTimer()
    {
        if (m_timeRundomMove is null)
        {
            if (!Model.IsMoving)
            {
                return null;
            }

            m_timeRundomMove = AddTimer();
        }
        else
        {
            m_timeRundomMove.Pause();
        }

        return m_timeRundomMove;
    }

    /// <summary>
    /// Leaves near the hinted items go, one each, to free cells of the leaves grid away from them. A leaf counts as
    /// near within <paramref name="radius"/> of a hinted item on the table; <paramref name="leafOncePerItem"/> lists
    /// a leaf once for each hinted item it is near (else once in all). Free cells are the grid's empty ones, in grid
    /// order, less those near a hinted item; with <paramref name="cellAtLeafIndex"/> leaf k takes the k-th of the
    /// cells still free (each taken cell leaves the list, so the leaves take every other one), else the cells in turn.
    /// </summary>
    protected void PushLeavesAside(IReadOnlyList<Vector2> hinted, float radius, bool leafOncePerItem, bool cellAtLeafIndex)
    {
        if (m_leavesList.Count == 0 || hinted.Count == 0)
        {
            return;
        }

        bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < radius;
        var near = new List<LeavesHO>();
        if (leafOncePerItem)
        {
            foreach (var at in hinted)
            {
                near.AddRange(m_leavesList.Where(l => !l.IsDestroyed && Near(Flat(l.Transform.Position), at)));
            }
        }
        else
        {
            near.AddRange(m_leavesList.Where(l => !l.IsDestroyed && hinted.Any(at => Near(Flat(l.Transform.Position), at))));
        }

        var free = m_leavesGrid.Where(c => c.m_isEmpty && !hinted.Any(at => Near(c.m_posCell, at))).ToList();
        for (var k = 0; k < near.Count && (cellAtLeafIndex ? k < free.Count : free.Count > 0); k++)
        {
            var leaf = near[k];
            var local = leaf.Transform.LocalPosition;
            StartDragLeaves(Flat(local));
            var slot = cellAtLeafIndex ? k : 0;
            var cell = free[slot];
            cell.m_isEmpty = false;
            free.RemoveAt(slot);
            Audio?.PlaySound("ho/leaves_move_1");
            leaf.SinusMove(new Vector3(cell.m_posCell, local.Z), GlobalConst.LEAVES_MOVE_DURATION, null);
        }
    }

    /// <summary>
    /// A template that makes its object, then hands every level item in it the level's services (the bus, sounds,
    /// the tutorial, the game state and the hint button a found crystal flies to) before the builder initialises it.
    /// </summary>
    protected Func<Transform, GameObject> WithServices(Func<Transform, GameObject> template) =>
        LegacyItemServices.With(template, Events, Audio, Tutorial, StoredState, () => UI?.HintButtonPosition ?? Vector3.Zero);

    /// <summary>The world's registered template at <paramref name="path"/>, made under the given parent.</summary>
    protected Func<Transform, GameObject> RegisteredTemplate(string path) => LegacyItemServices.Registered(GameObject.World, path);

    /// <summary>A point of the table: x and y of a position.</summary>
    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void ScheduleLooseMove(Func<IReadOnlyList<LevelItem>> items, Func<Vector2?> randomPosition)
    {
        if (m_timeRundomMove is { } timer && items().Count > 0)
        {
            timer.Initialize(LOOSE_MOVE_PAUSE, () => LooseMoveTick(items, randomPosition));
        }
    }

    private void LooseMoveTick(Func<IReadOnlyList<LevelItem>> items, Func<Vector2?> randomPosition)
    {
        var list = items();
        if (list.Count == 0 || m_currentState != GameState.InProgress)
        {
            return;
        }

        var element = list[RandomSource.Global.Range(0, list.Count)];
        if (randomPosition() is not { } to)
        {
            return;
        }

        if (element.m_isActive || element.m_isMatchItem || element.IsDestroyed)
        {
            m_timeRundomMove?.Pause();
            ScheduleLooseMove(items, randomPosition);
            return;
        }

        element.SinusMoveTo(new Vector3(to, element.Transform.LocalPosition.Z), LOOSE_MOVE_DURATION, null);
        m_timeRundomMove?.Initialize(LOOSE_MOVE_DURATION + LOOSE_MOVE_PAUSE, () => LooseMoveTick(items, randomPosition));
    }
}
