namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation heap level of the type "ice". The player finds pairs in a heap of draggable pictures; in
/// every fourth pair one picture is frozen in an ice block that can be dragged but whose picture cannot be selected.
/// Ammunition lies in the heap: a tap takes a piece, which flies to the cannon in the corner. With three pieces a tap
/// on the cannon enters aim mode: the pointer becomes a red sight, green over a block, and a tap on a block fires a
/// shot that costs three pieces, breaks the block and frees its picture. Clocks, score, boosters and the loss come
/// from <see cref="LevelHOBase"/>.
/// <para>
/// The level holds exactly three pieces for every block, and a shot only ever leaves the cannon at a block, so every
/// block of a level of any size can be broken and every level can be won.
/// </para>
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref="StartLevel"/> (build; the loading screen finishes) → <see cref="OnLevelLoadingComplete"/> (the clock
/// runs) → play → the base's win or loss → <see cref="UnloadData"/>. A restart stops a shot under way, destroys the
/// items, blocks and pieces and builds again behind the loading screen; the pointer is the default one again
/// whenever aim mode ends, the level restarts or is left.
/// </para>
/// </summary>
public partial class LevelIce : LevelHOBase
{
    public const string TemplatePath = LegacyLevelTemplates.Folder + "LevelIce";
    public const string IcePath = "Prefabs/LevelsLegacy/IceBlock";
    public const string AmmoPath = "Prefabs/LevelsLegacy/IceAmmo";

    /// <summary>The cannon ball's flight from the cannon to the block.</summary>
    public const float SHOT_FLIGHT = 0.35f;

    /// <summary>How long the broken ice's shards fly apart.</summary>
    public const float SHATTER_DURATION = 0.45f;

    public Transform? m_toolParent;
    public List<SpriteAtlas> m_toolsAtlas = new();
    public Func<Transform, GameObject>? m_iceTemplate;
    public Func<Transform, GameObject>? m_ammoTemplate;
    public Func<Transform, GameObject>? m_commonTemplate;
    public Func<Transform, GameObject>? m_leavesTemplate;
    public string m_ammoTakeSound = "ho/activate_1";
    public string m_cannonLoadSound = "ho/pair_find_1";
    public string m_cannonShotSound = "ho/bomb";
    public List<Sprite> m_toolArr = new();
    public List<Sprite> m_toolColorList = new();
    public List<HO_Element[]> m_currentObjectives = new();
    public List<IceElement> m_iceInstants = new();
    public List<AmmoElement> m_ammoInstants = new();
    public IceBuilder? m_builder;
    public bool m_aimMode;
    public int m_ammoCount;
    public bool m_aimIce;
    public bool m_shootInProgress;
    public Routine? m_shootAnimationSequence;

    private SessionDataContainer? m_sessionData;
    private ILevelCursor? m_app;
    private IceCannon? m_cannon;
    private LocalizationService? m_localization;
    private int m_goal;

    /// <summary>What the pointer shows: the default pointer, or the red or green sight of aim mode.</summary>
    public enum Sight
    {
        Default,
        Red,
        Green,
    }

    [Inject]
    public void ConstructIce(SessionDataContainer? sessionData = null, ILevelCursor? app = null, LocalizationService? localization = null)
    {
        m_sessionData = sessionData;
        m_app = app;
        m_localization = localization;
    }

    /// <summary>The pairs in play.</summary>
    public IReadOnlyList<HO_Element[]> Objectives => m_currentObjectives;

    /// <summary>The pairs to find in this start: the level's count, or fewer when the build ran short.</summary>
    public int Goal => m_goal;

    /// <summary>The pointer the level shows now.</summary>
    public Sight CurrentSight { get; private set; }

    /// <summary>The cannon in the corner.</summary>
    public IceCannon? Cannon => m_cannon;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        RegisterTemplates();
        TakeShippedPictures();
        m_hasBot = false;
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        // In the lower right corner of the field, clear of the level panel's plates and inside the screen on 16:9 and 4:3.
        m_cannon = IceCannon.Create(Transform, new Vector3(MaxPoint.X - 1.6f, MinPoint.Y + 0.3f, -60f));
        m_cannon.Clicked = OnIcebreakCannonClick;
        StartLevel();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        SetAimMode(false);
        m_shootInProgress = false;
        m_ammoCount = 0;
        m_toolParent ??= Transform;
        m_builder = new IceBuilder(BuilderScreen());
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        var world = GameObject.World;
        var items = WithServices(m_levelItemObj ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var ice = WithServices(m_iceTemplate ?? RegisteredTemplate(IcePath));
        var ammo = WithServices(m_ammoTemplate ?? RegisteredTemplate(AmmoPath));
        var common = WithServices(m_commonTemplate ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var leaves = WithServices(m_leavesTemplate ?? RegisteredTemplate(LegacyItemTemplates.LeafPath));
        List<HO_Element[]> groups;
        var inputs = new BuilderInputs(Model, items, m_toolParent, GetCristalSprite, common, leaves, m_dinamitSprite, m_leavesList, m_leavesGrid, m_areas);
        if (Model.IsColor)
        {
            m_builder.BuildIceColor(inputs, m_toolColorList, ice, ammo, out groups, out m_iceInstants, out m_ammoInstants);
        }
        else
        {
            m_builder.BuildIce(inputs, m_toolArr, ice, ammo, out groups, out m_iceInstants, out m_ammoInstants);
        }

        m_currentObjectives = new List<HO_Element[]>(groups);
        foreach (var item in groups.SelectMany(g => g))
        {
            item.m_isBlocked = false;
        }

        m_goal = Math.Min(Model.PairCount, groups.Count);
        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(m_hitCount);
        InitTimers();
        RestartRandomMove();
        ShowCannon();
    }

    public override void OnLevelLoadingComplete()
    {
        m_timer?.Resume();
        if (m_tutorPhase == 0)
        {
            TutorialStep(TUTORIAL_STEP);
        }

        var key = GlobalConst.FIRST_LEVEL_ENTER + Model.Type;
        if (!StoredState.HasKey(key))
        {
            StoredState.SetState(key, 1);
        }

        base.OnLevelLoadingComplete();
    }

    /// <summary>What a selection means: a piece is taken, a block is shot in aim mode, a picture counts towards its pair.</summary>
    public override void OnItemActive(LevelItem item)
    {
        base.OnItemActive(item);
        if (m_currentState != GameState.InProgress || m_isTimeOver)
        {
            CountClick(item);
            return;
        }

        switch (item.m_currentType)
        {
            case ElementType.Ammo when item is AmmoElement piece:
                TakeAmmo(piece);
                return;
            case ElementType.Ice when item is IceElement block:
                // A tap on a block is a shot only in aim mode, and only one at a time; the tap itself says the sight is on it.
                if (m_aimMode && !m_shootInProgress && m_ammoCount >= IceBuilder.AMMO_PER_SHOT && block.ContainedItem is not null)
                {
                    m_aimIce = true;
                    TutorialShot();
                    m_ammoCount -= IceBuilder.AMMO_PER_SHOT;
                    m_shootAnimationSequence = StartRoutine(IceDestroySequence(block));
                    OnIcebreakCannonClick();
                }

                return;
        }

        if (item is HO_Element element)
        {
            var index = m_currentObjectives.FindIndex(g => g[0].m_keyInPair == element.m_keyInPair);
            if (index >= 0 && AllIsActive(m_currentObjectives[index]))
            {
                m_loseLevelLocked = true;
                var group = m_currentObjectives[index];
                var complete = AfterMatchRecalculate(index, element.m_isActiveByBot);
                var target = new Vector3(0f, MinPoint.Y - 3f, 0f);
                group[0].MatchItem(target, Vector2.One, complete, true);
                group[1].MatchItem(target, Vector2.One, null, true);
                Audio?.PlaySound("ho/pair_find_1");
            }
        }

        CountClick(item);
    }

    /// <summary>The cannon: with a shot loaded, aim mode flips (red sight); without, only a way out of aim mode.</summary>
    public void OnIcebreakCannonClick()
    {
        if (!m_aimMode && (m_ammoCount < IceBuilder.AMMO_PER_SHOT || m_currentState != GameState.InProgress))
        {
            Audio?.PlaySound("no_hint");
            return;
        }

        SetAimMode(!m_aimMode);
        TutorialAimChanged();
    }

    public void OnIceElementMouseEnter()
    {
        if (m_aimMode)
        {
            m_aimIce = true;
            ShowSight(Sight.Green);
        }
    }

    public void OnIceElementMouseExit()
    {
        if (m_aimMode)
        {
            m_aimIce = false;
            ShowSight(Sight.Red);
        }
    }

    /// <summary>The shot: a ball flies from the cannon to the block, the ice shatters and the picture is free.</summary>
    public IEnumerator IceDestroySequence(IceElement block)
    {
        m_shootInProgress = true;
        block.m_isAvailableForClick = false;
        block.m_isDruggable = false;
        Audio?.PlaySound(m_cannonShotSound);
        var ball = new GameObject("CannonBall", Transform).AddComponent<SpriteRenderer>();
        ball.Sprite = LegacyIcePieces.Piece(LegacyIcePieces.CannonBall);
        ball.SortingOrder = 40;
        var from = m_cannon?.Transform.Position ?? new Vector3(MaxPoint.X, MinPoint.Y, -60f);
        var elapsed = 0f;
        while (elapsed < SHOT_FLIGHT && !block.IsDestroyed)
        {
            var to = block.Transform.Position;
            var f = (1f - MathF.Cos(MathF.PI * elapsed / SHOT_FLIGHT)) / 2f;
            var at = Vector3.Lerp(from, to, f);
            ball.Transform.Position = new Vector3(at.X, at.Y + (MathF.Sin(MathF.PI * f) * 1.2f), -60f);
            elapsed += Time.DeltaTime;
            yield return null;
        }

        var hit = block.IsDestroyed ? from : block.Transform.Position;
        GameObject.Destroy(ball.GameObject);
        if (!block.IsDestroyed)
        {
            m_iceInstants.Remove(block);
            block.DestroySelf();
        }

        m_shootInProgress = false;
        m_aimIce = false;
        yield return Shatter(hit);
    }

    /// <summary>Every item of the pair is selected.</summary>
    public bool AllIsActive(HO_Element[] pair) => pair.All(e => e.m_isActive);

    /// <summary>At least one item of the pair is selected.</summary>
    public bool OneOfIsActive(HO_Element[] pair) => pair.Any(e => e.m_isActive);

    /// <summary>Takes the pair out of play now; the returned action scores it and checks the end when it has flown.</summary>
    public Action AfterMatchRecalculate(int index, bool isBot)
    {
        m_currentObjectives.RemoveAt(index);
        return () =>
        {
            m_hitCount++;
            CalculateScore(isBot);
            CheckComplete();
        };
    }

    /// <summary>Every group built is found (or the model's count).</summary>
    protected override bool AllFound => m_currentObjectives.Count == 0 || m_hitCount >= m_goal || base.AllFound;

    public override void OnComplete()
    {
        EndTutorial();
        SetAimMode(false);
        m_currentState = GameState.Win;
        m_levelData.IsBot = false;
        base.OnComplete();
    }

    public override void LoseLevel(bool loseByBot)
    {
        EndTutorial();
        SetAimMode(false);
        base.LoseLevel(loseByBot);
    }

    public override void OnRestart()
    {
        base.OnRestart();
        EndTutorial();
        StopShot();
        SetAimMode(false);
        RebuildBehindLoadingScreen();
    }

    public override void UnloadData()
    {
        EndTutorial();
        StopShot();
        Events.OnDestroyItem();
        SetAimMode(false);
        base.UnloadData();
    }

    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetCheckedPosition(element) ?? Vector2.Zero;

    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_hitCount) : null;

    /// <summary>
    /// The hint: the first pair whose pictures are both free, pulled to the two edges in front of the heap; else a
    /// frozen pair, its block pulled out (the block is what to shoot).
    /// </summary>
    protected override List<Transform> OnHint()
    {
        var targets = new List<Transform>();
        var group = m_currentObjectives.FirstOrDefault(g => g.All(e => e.m_isAvailableForClick && !e.IsDestroyed && e.GameObject.ActiveInHierarchy))
            ?? m_currentObjectives.FirstOrDefault(g => g.All(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy));
        if (group is null)
        {
            return targets;
        }

        targets.Add(group[0].Transform);
        targets.Add(group[1].Transform);
        var left = new Vector3(MinPoint.X + 1f, 0f, -100f);
        var right = new Vector3(MaxPoint.X - 1f, 0f, -100f);
        group[0].SinusMoveTo(left, GlobalConst.MOVE_AND_ROTATE_DURATION, null);
        if (group[1].Transform.Parent?.GameObject.GetComponent<IceElement>() is { } block)
        {
            block.SinusMoveTo(right, GlobalConst.MOVE_AND_ROTATE_DURATION, null);
        }
        else
        {
            group[1].SinusMoveTo(right, GlobalConst.MOVE_AND_ROTATE_DURATION, null);
        }

        return targets;
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMove);
        LevelSubscriptions.Add(
            Events.SubscribeOnIceElementMouceEnterEvent(OnIceElementMouseEnter),
            Events.SubscribeOnIceElementMouceExitEvent(OnIceElementMouseExit),
            Events.SubscribeOnCloseStepTutorialEvent(ResumeTime));
    }

    /// <summary>The block and piece templates for every world; again changes nothing.</summary>
    public static void RegisterTemplates()
    {
        TemplateRegistry.RegisterShared(IcePath, static () => Piece<IceElement>("IceBlock", LegacyIcePieces.IceBlock, -0.1f));
        TemplateRegistry.RegisterShared(AmmoPath, static () => Piece<AmmoElement>("IceAmmo", LegacyIcePieces.Ammo, 0f));
    }

    private static GameObject Piece<T>(string name, string picture, float z)
        where T : LevelItem, new()
    {
        var go = new GameObject(name);
        var item = go.AddComponent<T>();
        var renderer = new GameObject(LegacyItemTemplates.SpriteChildName, go.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = LegacyIcePieces.Piece(picture);
        renderer.Transform.LocalPosition = new Vector3(0f, 0f, z);
        item.m_spriteRenderer = renderer;
        return go;
    }

    private void TakeAmmo(AmmoElement piece)
    {
        if (!piece.m_isAvailableForClick)
        {
            return;
        }

        Audio?.PlaySound(m_ammoTakeSound);
        m_ammoCount++;
        piece.m_isAvailableForClick = false;
        piece.m_isMatchItem = true;
        TutorialPieceTaken();
        var z = piece.Transform.LocalPosition.Z;
        var to = m_cannon is not null ? Transform.InverseTransformPoint(m_cannon.Transform.Position) : new Vector3(MaxPoint.X, MinPoint.Y, z);
        piece.SinusMoveTo(new Vector3(to.X, to.Y, z), GlobalConst.MOVE_AND_ROTATE_DURATION, () =>
        {
            if (m_ammoCount == IceBuilder.AMMO_PER_SHOT)
            {
                Audio?.PlaySound(m_cannonLoadSound);
            }

            m_ammoInstants.Remove(piece);
            piece.DestroySelf();
            ShowCannon();
        });
    }

    private void SetAimMode(bool on)
    {
        m_aimMode = on;
        m_aimIce = false;
        foreach (var block in m_iceInstants)
        {
            if (!block.IsDestroyed && block.m_isAvailableForClick)
            {
                // In aim mode a press on a block is a shot, not a drag; the lesson holds every block still until its last step.
                block.m_isDruggable = !on && m_tutorPhase is < 0 or >= 4;
            }
        }

        ShowSight(on ? Sight.Red : Sight.Default);
        ShowCannon();
    }

    private void ShowSight(Sight sight)
    {
        CurrentSight = sight;
        if (m_app is null)
        {
            return;
        }

        switch (sight)
        {
            case Sight.Red:
                m_app.SetCursorTexture(LegacyIcePieces.SightRed, LegacyIcePieces.SightHotSpot);
                break;
            case Sight.Green:
                m_app.SetCursorTexture(LegacyIcePieces.SightGreen, LegacyIcePieces.SightHotSpot);
                break;
            default:
                m_app.SetDefaultCursor();
                break;
        }
    }

    private void ShowCannon()
    {
        if (m_cannon is { IsDestroyed: false } cannon)
        {
            cannon.Show(m_ammoCount, m_aimMode);
        }
    }

    private void StopShot()
    {
        if (m_shootAnimationSequence is not null)
        {
            StopRoutine(m_shootAnimationSequence);
            m_shootAnimationSequence = null;
        }

        foreach (var ball in Transform.Children.Where(c => c.GameObject.Name is "CannonBall" or "IceShard").ToList())
        {
            GameObject.Destroy(ball.GameObject);
        }

        m_shootInProgress = false;
    }

    private IEnumerator Shatter(Vector3 at)
    {
        var shards = new List<(SpriteRenderer Renderer, Vector2 Way)>();
        for (var i = 0; i < 6; i++)
        {
            var shard = new GameObject("IceShard", Transform).AddComponent<SpriteRenderer>();
            shard.Sprite = LegacyIcePieces.Piece(LegacyIcePieces.Shard);
            shard.SortingOrder = 40;
            shard.Transform.Position = new Vector3(at.X, at.Y, -60f);
            var angle = (i * MathF.PI / 3f) + 0.3f;
            shards.Add((shard, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 1.4f));
        }

        var elapsed = 0f;
        while (elapsed < SHATTER_DURATION)
        {
            var f = elapsed / SHATTER_DURATION;
            foreach (var (renderer, way) in shards)
            {
                renderer.Transform.Position = new Vector3(at.X + (way.X * f), at.Y + (way.Y * f) - (f * f), -60f);
                renderer.Transform.LocalRotation = f * 240f;
                renderer.Color = Color.White.WithAlpha(1f - f);
            }

            elapsed += Time.DeltaTime;
            yield return null;
        }

        foreach (var (renderer, _) in shards)
        {
            GameObject.Destroy(renderer.GameObject);
        }
    }

    // Items wander in a moving ice level: one free picture a second (a frozen one stays in its block).
    private void RestartRandomMove()
    {
        if (WanderingTimer() is { } timer)
        {
            timer.Initialize(LegacyHeapKit.RANDOM_MOVE_PAUSE, () => LegacyHeapKit.RandomMoveTick(timer, m_currentObjectives, [], e => GetAreaSafePosition(e)));
        }
    }

    private void TakeShippedPictures()
    {
        if (m_toolsAtlas.Count == 0)
        {
            m_toolsAtlas = LegacyHeapKit.CommonSets(m_sessionData?.CurrentSeason ?? 1);
        }

        if (m_toolArr.Count == 0 && m_toolsAtlas.Count > 0)
        {
            var index = Math.Clamp(Model.Groups.Count > 0 ? Model.Groups[0] : 0, 0, m_toolsAtlas.Count - 1);
            m_toolArr = new List<Sprite>(m_toolsAtlas[index].GetSprites());
        }

        if (m_toolColorList.Count == 0)
        {
            m_toolColorList = LegacyHeapKit.ColourPictures();
        }

        TakeHeapPieces();
    }
}
