namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation train level (<c>train</c>, <c>trainHalf</c>): items lie over the play area and a small train, an engine
/// and six carriages, runs along the bottom of the screen, coming back in at the left each time it leaves on the
/// right. Each carriage carries the small twin of a scene item (or its picture's other half); selecting a scene item
/// and its cargo sends both off the screen, counts the pair and gives the carriage the next cargo. All pairs found
/// win; the level clock running out loses (a pair in flight holds the loss until it lands).
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> → <see cref=<c>StartLevel</c>/>
/// (build, the first cargos loaded, the train running) → the loading screen finishes → <see cref=<c>OnLevelLoadingComplete</c>/>
/// (the clock runs, first-time hint circles) → play → <see cref=<c>OnComplete</c>/> (the train stops) or the base's loss →
/// <see cref=<c>UnloadData</c>/>. A restart destroys the items and starts again behind the loading screen.
/// </para>
/// A level with fewer pairs than carriages loads what it has (the other carriages run empty) and logs it.
/// <para>
/// In a moving level (the model's IsMoving) the scene items of the pairs still waiting for a carriage wander: every
/// second one of them, picked at random, glides for a second to another place of the field, unless it is selected.
/// The scene items whose cargo rides on the train stay where they are, so a pair the player can take holds still.
/// </para>
/// </summary>
public sealed class LevelTrain : LevelHOBase
{
    public const string TemplatePath = LegacyLevelTemplates.Folder + "LevelTrain";

    public const int TrainLength = 7;
    public const float CarriageLength = 2.4f;
    public const float RailY = -4.05f;

    /// <summary>The wait before each wandering move.</summary>
    public const float RANDOM_MOVE_PAUSE = 1f;

    /// <summary>How long a wandering item takes to glide to its new place.</summary>
    public const float RANDOM_MOVE_DURATION = 1f;

    public List<Sprite> m_toolArr = new();
    public List<Sprite> m_toolHalvesList = new();
    public List<TrainCarriage> m_carriages = new();
    public float m_leftEnd = -10.8f;
    public float m_rightEnd = 10.8f;
    public List<HO_Element[]> m_instants = new();
    public List<HO_Element[]?> m_currentObjectives = new();
    public TrainBuilder? m_builder;
    public bool m_setNewItemInstantly;
    public float m_trainSpeedNormal = 1f;
    public int m_trainLength = TrainLength;

    private Transform? m_train;

    /// <summary>The pairs on the carriages, carriage order, empty carriages skipped.</summary>
    public IEnumerable<HO_Element[]> Objectives => m_currentObjectives.Where(p => p is not null)!;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        TakePictures(levelModel);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        m_train ??= MakeTrain();
        StartLevel();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_builder = new TrainBuilder(BuilderScreen());
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        var items = WithServices(RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var leaves = WithServices(RegisteredTemplate(LegacyItemTemplates.LeafPath));
        var pairs = new List<HO_Element[]>();
        m_builder.Build(new(model, items, Transform, GetCristalSprite, items, leaves, m_dinamitSprite, m_leavesList, m_leavesGrid, m_areas), model.Kind.CarriesHalves ? m_toolHalvesList : m_toolArr, pairs);
        m_instants = pairs;
        BuildLevelComplete();
        var carriages = m_trainLength - 1;
        if (m_instants.Count < carriages)
        {
            Log.Warning("[LevelTrain] Level " + model.LevelNumber + " has " + m_instants.Count + " pairs for " + carriages + " carriages; the others run empty.");
        }

        m_currentObjectives = new List<HO_Element[]?>();
        for (var i = 0; i < carriages; i++)
        {
            m_currentObjectives.Add(i < m_instants.Count ? m_instants[i] : null);
        }

        m_instants.RemoveRange(0, Math.Min(carriages, m_instants.Count));
        TrainSetUp(m_currentObjectives);
        Events.OnChangePairInIngamePanel(m_hitCount);
        InitTimers();
    }

    /// <summary>The train is scaled to the screen, every vehicle runs, and each carriage gets its first cargo at once.</summary>
    public void TrainSetUp(List<HO_Element[]?> pairs)
    {
        var ratio = AspectRatio() / 1.7777778f;
        m_train!.LocalScale = new Vector3(ratio, ratio, 1f);
        for (var i = 0; i < pairs.Count && i + 1 < m_carriages.Count; i++)
        {
            m_carriages[i + 1].Run(m_leftEnd, m_rightEnd, m_trainSpeedNormal);
            if (pairs[i] is { } pair)
            {
                SetNewCargo(pair, i, true);
            }
        }

        m_carriages[0].Run(m_leftEnd, m_rightEnd, m_trainSpeedNormal);
    }

    /// <summary>The cargo rides on its carriage, its bottom just over the floor; its scene item may now be matched.</summary>
    public void SetNewCargo(HO_Element[] pair, int index, bool instantly)
    {
        var cargo = pair[1];
        var carriage = m_carriages[index + 1];
        cargo.Transform.SetParent(carriage.Transform, worldPositionStays: false);
        cargo.GameObject.SetActive(true);
        var c = Model.Kind.CarriesHalves ? 0.6f : 0.45f;
        var lowest = cargo.SpriteRenderer?.Sprite is { } sprite ? sprite.Bounds.YMin : -0.5f;
        cargo.Transform.LocalPosition = new Vector3(0f, 0.2f - (c * lowest), -0.5f);
        cargo.Transform.LocalEulerAngles = Vector3.Zero;
        if (instantly)
        {
            cargo.Transform.LocalScale = new Vector3(c, c, 1f);
        }
        else
        {
            cargo.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            cargo.ScaleTo(new Vector2(c, c), 1f, null);
        }

        pair[0].m_isBlocked = false;
        Events.SetHintActive(OneIsActiveAndEnabled(m_currentObjectives));
    }

    public static bool OneIsActiveAndEnabled(List<HO_Element[]?> pairs) =>
        pairs.Any(p => p is not null && p[1].GameObject.ActiveInHierarchy && p[1].Enabled);

    public override void OnItemActive(LevelItem item)
    {
        base.OnItemActive(item);
        if (!m_isTimeOver && !item.m_isBlocked && item is HO_Element element && m_currentState == GameState.InProgress)
        {
            var index = m_currentObjectives.FindIndex(p => p is not null && p[0].m_keyInPair == element.m_keyInPair);
            if (index >= 0 && m_currentObjectives[index] is { } pair && pair[0].m_isActive && pair[1].m_isActive)
            {
                m_hitCount++;
                m_loseLevelLocked = true;
                var target = new Vector3(0f, MinWorldY() - 3f, 0f);
                pair[0].MatchItem(target, Vector2.One, CheckComplete, true);
                pair[1].Transform.SetParent(pair[0].Transform.Parent, worldPositionStays: true);
                pair[1].MatchItem(target, Vector2.One, null, true);
                if (m_instants.Count == 0)
                {
                    m_currentObjectives[index] = null;
                }
                else
                {
                    var next = m_instants[0];
                    m_instants.RemoveAt(0);
                    m_currentObjectives[index] = next;
                    if (m_setNewItemInstantly)
                    {
                        SetNewCargo(next, index, false);
                    }
                    else
                    {
                        m_carriages[index + 1].OnIterationEnd = () => SetNewCargo(next, index, false);
                    }
                }

                CalculateScore(false);
                Audio?.PlaySound("ho/pair_find_1");
                Events.SetHintActive(OneIsActiveAndEnabled(m_currentObjectives));
            }
        }

        CountClick(item);
    }

    public override void CheckComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        if (m_instants.Count == 0 && m_currentObjectives.All(p => p is null))
        {
            OnComplete();
        }
        else if (m_timer is { CurrentTime: <= 0f } && ProfilesContainer.CurrentProfile.Mode != 0)
        {
            TimeUp();
        }

        m_loseLevelLocked = false;
    }

    public override void OnComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        StopTrain();
        m_currentState = GameState.Win;
        m_levelData.IsBot = false;
        base.OnComplete();
    }

    public override void OnLevelLoadingComplete()
    {
        m_timer?.Resume();
        ShowHintHelp(Model.Type);
        RestartRandomMove();
    }

    /// <summary>
    /// Starts the wandering again (after the loading and after every bomb): a moving level makes its timer the first
    /// time, a running one is paused, and the next move comes a second from now. A level that does not move does nothing.
    /// </summary>
    public void RestartRandomMove()
    {
        if (WanderingTimer() is not null)
        {
            RandomMoveItem();
        }
    }

    /// <summary>The next wandering move a second from now, while pairs wait for a carriage.</summary>
    public void RandomMoveItem()
    {
        if (m_timeRundomMove is { } timer && m_instants.Count > 0)
        {
            timer.Initialize(RANDOM_MOVE_PAUSE, RandomMoveTick);
        }
    }

    /// <summary>The first play of the type shows the hint circles at once, once.</summary>
    public void ShowHintHelp(string type) => CircleOnFirstEntry(type);

    public void StopTrain()
    {
        foreach (var vehicle in m_carriages)
        {
            vehicle.Stop();
        }
    }

    public override void OnRestart() => RestartBehindLoadingScreen();

    protected override bool UnloadsItems => true;

    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetCheckedPosition(element) ?? Vector2.Zero;

    public override LevelExitDataContainer? GetLevelExitData() => m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_hitCount) : null;

    /// <summary>The hint: the first carriage, in order, whose cargo rides shown, with its scene item.</summary>
    protected override List<Transform> OnHint()
    {
        var pair = m_currentObjectives.FirstOrDefault(p => p is not null && p[1].GameObject.ActiveInHierarchy && p[1].Enabled);
        return pair is null ? [] : [pair[0].Transform, pair[1].Transform];
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMove);
    }

    // One waiting pair, picked at random, sends its scene item elsewhere in the field; a selected one stays put, and
    // nothing moves while the level is not in play (a lose window that may yet give time back). The next countdown
    // starts when the move would have ended, whether or not the move gets there (a bomb may stop it).
    private void RandomMoveTick()
    {
        if (m_instants.Count == 0 || m_builder is null)
        {
            return;
        }

        var scene = m_instants[RandomSource.Global.Range(0, m_instants.Count)][0];
        if (m_currentState != GameState.InProgress || scene.m_isActive || scene.IsDestroyed || !scene.GameObject.ActiveInHierarchy || scene.m_isMatchItem)
        {
            m_timeRundomMove?.Pause();
            RandomMoveItem();
            return;
        }

        scene.SinusMoveTo(new Vector3(m_builder.FieldPosition(new Vector2(scene.Transform.LocalPosition.X, scene.Transform.LocalPosition.Y)), scene.Transform.LocalPosition.Z), RANDOM_MOVE_DURATION, null);
        m_timeRundomMove?.Initialize(RANDOM_MOVE_DURATION + RANDOM_MOVE_PAUSE, RandomMoveTick);
    }

    private float MinWorldY() => Camera.Main is { } camera ? camera.WorldView.YMin : -5.4f;

    private void TakePictures(LevelModel model)
    {
        var sets = ResourceLevelService.CammonSubpacksIn(1);
        var pack = 1 + Math.Clamp(model.Groups.Count > 0 ? model.Groups[0] : 0, 0, sets - 1);
        if (m_toolArr.Count == 0)
        {
            m_toolArr = LegacyHeapKit.ShippedSet(ResourceLevelService.CAMMON_PATH, pack).GetSprites().ToList();
        }

        if (m_toolHalvesList.Count == 0)
        {
            m_toolHalvesList = LegacyHeapKit.ShippedSet(ResourceLevelService.HALVES_PATH, 1).GetSprites().ToList();
            m_toolHalvesList.Sort(static (a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        }

        TakeHeapPieces();
    }

    // The engine in front, six carriages behind it, on a rail along the bottom of the screen.
    private Transform MakeTrain()
    {
        var train = new GameObject("Train", Transform).Transform;
        train.LocalPosition = new Vector3(0f, RailY, -2f);
        m_carriages = new List<TrainCarriage>();
        for (var i = 0; i < m_trainLength; i++)
        {
            var vehicle = new GameObject(i == 0 ? "Engine" : "Carriage" + i.ToString(CultureInfo.InvariantCulture), train).AddComponent<TrainCarriage>();
            vehicle.m_carriageLength = CarriageLength;
            vehicle.m_carriageStartPosition = new Vector3(7.2f - (i * CarriageLength), 0f, 0f);
            vehicle.Transform.LocalPosition = vehicle.m_carriageStartPosition;
            var body = new GameObject("Body", vehicle.Transform);
            body.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
            LevelKindPieces.AddRenderer(body, i == 0 ? LevelKindPieces.TrainEngine : LevelKindPieces.TrainWagon, CarriageLength * 0.95f).SortingOrder = 4;
            m_carriages.Add(vehicle);
        }

        return train;
    }
}
