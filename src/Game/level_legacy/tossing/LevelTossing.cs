namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The tossing level ("tossing", "tossingHalves"): the silhouette row of the level panel shows one wanted picture
/// per column; in waves, pictures are thrown across the screen on curved paths, spinning as they fly. Tapping a
/// wanted one sends it into its column's card, which then shows the column's next picture; tapping anything else
/// freezes the cards for 2 s. Every pair caught wins; the level clock running out loses. The first tossing level a
/// player meets starts with a slow tutorial wave that stops in mid-air until the player taps the wanted picture.
/// Three variants share the play: halves (one half flies, the card shows the other), colour (one colour of a
/// picture flies, the card shows another) and simple (the same picture).
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> (the level
/// controller; the model is checked and mended first) → <see cref="StartLevel"/> builds the objectives →
/// <see cref="OnLevelLoadingComplete"/> once the loading screen is gone: the clock runs and the waves (or the
/// tutorial wave) start → play → <see cref="OnComplete"/> or <see cref="LoseLevel"/>, both of which stop the waves →
/// <see cref="UnloadData"/>. A restart stops every routine, destroys the items and runs the start again behind the
/// loading screen. Waves, flights, freezes and the tutorial are routines of the level, stepped once a frame.
/// </para>
/// </summary>
public sealed class LevelTossing : LevelHOBase
{
    /// <summary>The tutorial step of the first tossing level.</summary>
    public const int TUTORIAL_STEP = 190;

    /// <summary>The most columns: the level panel's silhouette row has five cards.</summary>
    public const int MAX_COLUMNS = 5;

    /// <summary>Depth of a wanted item in a wave: in front of every fake (which take 0 .. n - 1).</summary>
    public const float WANTED_DEPTH = 31f;

    public const float TUTORIAL_WANTED_DEPTH = 200f;

    /// <summary>Flight paths, each a start, a middle and an end point; path k + 3 is path k flown from right to left.</summary>
    public static readonly Vector3[,] m_traectoriies =
    {
        { new(-11f, -5f, 0f), new(0f, 10f, 0f), new(11f, -5f, 0f) },
        { new(-7f, -7f, 0f), new(0f, 12f, 0f), new(7f, -7f, 0f) },
        { new(-11f, -2f, 0f), new(0f, 7f, 0f), new(11f, -2f, 0f) },
        { new(11f, -5f, 0f), new(0f, 10f, 0f), new(-11f, -5f, 0f) },
        { new(7f, -7f, 0f), new(0f, 12f, 0f), new(-7f, -7f, 0f) },
        { new(11f, -2f, 0f), new(0f, 7f, 0f), new(-11f, -2f, 0f) },
    };

    public Transform? m_toolParent;
    public List<SpriteAtlas> m_toolsAtlas = new();
    public List<Sprite> m_toolArr = new();
    public List<Sprite> m_toolHalvesList = new();
    public List<Sprite> m_toolColorList = new();
    public List<Stack<Sprite[]>> m_objectives = new();
    public List<Sprite> m_trashList = new();
    public List<Sprite?> m_stackTail = new();
    public List<Sprite> m_itemToFly = new();
    public List<Sprite> m_itemToMatch = new();
    public List<HO_Element> m_instants = new();
    public Dictionary<HO_Element, Routine?> m_itemToMoveDict = new();
    public Routine? m_launchingSequence;
    public int m_columnPrev;
    public int m_maxMatchCount = 2;
    public bool m_panelFreezed;
    public bool m_tutorialActive;
    public float m_movingTimeMultiplier = 1f;
    public Vector3 m_itemScale = new(0.6f, 0.6f, 0.6f);
    public float m_flyDuration = 5f;
    public int m_extraFlyFakeCount = 3;
    public float m_freezeFullDuration = 2f;
    public float m_freezeAnimationDuration = 0.4f;
    public float m_iceNormalScale = 0.7f;
    public float m_iceSmallScale = 0.3f;
    public List<Image> m_iceInstance = new();

    private TossingBuilder? m_builder;
    private LocalizationService? m_localization;
    private SessionDataContainer? m_sessionData;
    private int m_columns = 1;
    private int m_pairTotal;
    private bool m_picturesTaken;

    /// <summary>The level's own services: the texts of its tutorial step and the season (which picture sets open).</summary>
    [Inject]
    public void ConstructTossing(LocalizationService? localization = null, SessionDataContainer? sessionData = null)
    {
        m_localization = localization;
        m_sessionData = sessionData;
    }

    /// <summary>The base's silhouette flag, read by scene bindings.</summary>
    public bool IsSiluet => m_hasSiluet;

    /// <summary>The columns of this level (the model's Siluet, mended to 1 .. <see cref="MAX_COLUMNS"/>).</summary>
    public int Columns => m_columns;

    /// <summary>The pairs to catch: what the builder handed out (the model's PairCount unless the pictures ran short).</summary>
    public int PairTotal => m_pairTotal;

    /// <summary>Makes an item under the given parent; the registered heap element when not set.</summary>
    public Func<Transform, GameObject>? ItemTemplate { get; set; }

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        Mend(levelModel);
        m_columns = levelModel.Siluet;
        base.Initialize(levelModel, boost, areas);
        m_hasSiluet = true;
        LegacyItemTemplates.Register();
        TakePictures(levelModel);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        m_toolParent ??= Transform;
        StartLevel();
    }

    /// <summary>
    /// Checks the level data and mends what would break the play, with one warning each: a column count outside
    /// 1 .. <see cref="MAX_COLUMNS"/> (0 leaves no card to fill, more than the row has loses pairs) and fewer pairs
    /// than one. Pairs not above the columns are allowed: such a level adds no extra fakes as it goes.
    /// </summary>
    public static void Mend(LevelModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.Siluet is < 1 or > MAX_COLUMNS)
        {
            var mended = Math.Clamp(model.Siluet, 1, MAX_COLUMNS);
            Log.Warning($"[LevelTossing] Level {model.LevelNumber} has {model.Siluet} columns; it plays with {mended}.");
            model.Siluet = mended;
        }

        if (model.PairCount < 1)
        {
            Log.Warning($"[LevelTossing] Level {model.LevelNumber} has {model.PairCount} pairs; it plays with 1.");
            model.PairCount = 1;
        }
    }

    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_movingTimeMultiplier = 1f;
        m_panelFreezed = false;
        m_toolParent ??= Transform;
        m_builder = new TossingBuilder(WithServices(ItemTemplate ?? RegisteredTemplate(LegacyItemTemplates.ElementPath)), m_toolParent);
        List<Stack<Sprite[]>> objectives;
        List<Sprite> fakes;
        if (model.Kind.CarriesHalves)
        {
            m_builder.GenerateHalvesObjective(m_columns, model.PairCount, m_toolHalvesList, out objectives, out fakes);
        }
        else if (model.IsColor)
        {
            m_builder.GenerateColorObjective(m_columns, model.PairCount, m_toolColorList, out objectives, out fakes);
        }
        else
        {
            m_builder.GenerateSimpleObjective(m_columns, model.PairCount, m_toolArr, out objectives, out fakes);
        }

        m_objectives = objectives;
        m_trashList = fakes;
        m_pairTotal = m_builder.PairsBuilt;
        Events.OnChangePairInIngamePanel(m_hitCount);
        m_itemToFly = new List<Sprite>();
        m_itemToMatch = new List<Sprite>();
        m_instants = new List<HO_Element>();

        // A column that received no pair shows its tail picture from the start, as one emptied in play does.
        m_stackTail = new List<Sprite?>();
        for (var c = 0; c < m_columns; c++)
        {
            Sprite? tail = null;
            if (m_trashList.Count > 0)
            {
                tail = m_trashList[0];
                m_trashList.RemoveAt(0);
            }

            m_stackTail.Add(tail);
        }

        Events.FillSiluetPanels(TopOnPanels());
        BuildLevelComplete();
        m_columnPrev = RandomSource.Global.Range(0, m_columns);
        m_maxMatchCount = m_columns;
        InitTimers();
    }

    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        if (!StoredState.HasKey(TutorialKey))
        {
            m_tutorialActive = true;
        }
    }

    /// <summary>The clock runs and the waves start; the pre-level wildcard and double-score window have no part here.</summary>
    public override void OnLevelLoadingComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        m_timer?.Resume();
        StartSequence();
        ShowHintHelp(Model.Type);
    }

    /// <summary>The card picture of each column's top pair, or its tail picture once the column is empty.</summary>
    public List<Sprite> TopOnPanels()
    {
        var list = new List<Sprite>();
        for (var c = 0; c < m_objectives.Count; c++)
        {
            if (m_objectives[c].Count > 0)
            {
                list.Add(m_objectives[c].Peek()[1]);
            }
            else if (c < m_stackTail.Count && m_stackTail[c] is { } tail)
            {
                list.Add(tail);
            }
        }

        return list;
    }

    /// <summary>The columns that still have pairs, in random order.</summary>
    public List<int> NotEmptyStack()
    {
        var columns = new List<int>();
        for (var c = 0; c < m_objectives.Count; c++)
        {
            if (m_objectives[c].Count > 0)
            {
                columns.Add(c);
            }
        }

        Shuffle(columns);
        return columns;
    }

    /// <summary>The first column whose top pair flies this sprite; -1 when none.</summary>
    public int CollumnIndex(Sprite sprite)
    {
        for (var c = 0; c < m_objectives.Count; c++)
        {
            if (m_objectives[c].Count > 0 && ReferenceEquals(m_objectives[c].Peek()[0], sprite))
            {
                return c;
            }
        }

        return -1;
    }

    /// <summary>The fakes a wave adds as the level goes on: found / (pairs - columns) x 3, halves to even; none when the pairs are not above the columns.</summary>
    public int ExtraFakes()
    {
        var span = m_pairTotal - m_columns;
        if (span <= 0)
        {
            return 0;
        }

        return (int)Math.Round((double)m_hitCount / span * m_extraFlyFakeCount, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The make-up of one wave: 1 to Siluet wanted pictures (at most one a column; one only until 4 pairs are found;
    /// the column used last left out unless every column is needed) and fakes to Siluet + the extra fakes.
    /// </summary>
    public void FillToFlyList()
    {
        m_itemToFly.Clear();
        m_itemToMatch.Clear();
        var extra = ExtraFakes();
        var columns = NotEmptyStack();
        var random = RandomSource.Global;
        var wanted = 1;
        while (m_hitCount >= 4 && random.Value < (float)m_hitCount / Math.Max(1, m_pairTotal) && wanted < m_maxMatchCount)
        {
            wanted++;
        }

        if (wanted < columns.Count)
        {
            columns.Remove(m_columnPrev);
        }
        else
        {
            wanted = columns.Count;
        }

        for (var i = 0; i < wanted && i < columns.Count; i++)
        {
            m_columnPrev = columns[i];
            var sprite = m_objectives[columns[i]].Peek()[0];
            m_itemToFly.Add(sprite);
            m_itemToMatch.Add(sprite);
        }

        var fakes = new List<Sprite>(m_trashList);
        for (var i = 0; i < m_columns + extra - wanted && fakes.Count > 0; i++)
        {
            var k = random.Range(0, fakes.Count);
            m_itemToFly.Add(fakes[k]);
            fakes.RemoveAt(k);
        }

        Shuffle(m_itemToFly);
    }

    /// <summary>The waves (or the tutorial wave) start; the ice of each column goes onto its card.</summary>
    public void StartSequence()
    {
        m_itemToMoveDict = new Dictionary<HO_Element, Routine?>();
        StopRoutine(m_launchingSequence);
        m_launchingSequence = StartRoutine(m_tutorialActive ? TutorialSequence() : LaunchingSequence());
        PlaceIce();
    }

    /// <summary>Waves, one after another, while the level is in progress.</summary>
    public IEnumerator LaunchingSequence()
    {
        var random = RandomSource.Global;
        m_instants = new List<HO_Element>();
        while (true)
        {
            m_instants.Clear();
            FillToFlyList();
            if (random.Range(0, 2) == 0)
            {
                var path = random.Range(0, 6);
                for (var i = 0; i < m_itemToFly.Count; i++)
                {
                    Launch(m_itemToFly[i], i, path, random.Range(0.8f, 1f) * m_flyDuration, offset: true);
                    yield return new WaitForSeconds(random.Range(0.3f, 0.5f));
                }

                yield return new WaitForSeconds(m_flyDuration);
            }
            else
            {
                var path = random.Range(0, 3);
                var fromLeft = true;
                for (var i = 0; i < m_itemToFly.Count; i++)
                {
                    Launch(m_itemToFly[i], i, fromLeft ? path : path + 3, random.Range(1.2f, 1.4f) * m_flyDuration, offset: true);
                    fromLeft = !fromLeft;
                    yield return new WaitForSeconds(random.Range(0.3f, 0.5f));
                }

                yield return new WaitForSeconds(1.4f * m_flyDuration);
            }

            Events.SetHintActive(false);
            DestroyItems(m_instants);
            if (m_currentState != GameState.InProgress)
            {
                yield break;
            }
        }
    }

    /// <summary>The one-time slow wave: three pictures, the middle one wanted; the flights stop until it is tapped.</summary>
    public IEnumerator TutorialSequence()
    {
        m_timer?.Pause();
        Events.SetHintActive(false);
        m_instants = new List<HO_Element>();
        GetItemsToFlyInTutor(0);
        for (var i = 0; i < m_itemToFly.Count; i++)
        {
            var sprite = m_itemToFly[i];
            var wanted = m_itemToMatch.Contains(sprite);
            var start = m_traectoriies[2, 0];
            var middle = m_traectoriies[2, 1] - new Vector3(0f, 2.5f, 0f);
            var end = m_traectoriies[2, 2];
            LaunchAlong(sprite, wanted ? TUTORIAL_WANTED_DEPTH : i, start, middle, end, m_flyDuration);
            yield return new WaitForSeconds(0.5f);
        }

        yield return new WaitForSeconds((m_flyDuration * 0.5f) - 1f);
        m_movingTimeMultiplier = 0f;
        TutorialStep();
        yield return new WaitForSeconds(1.5f);
        while (m_itemToMatch.Count > 0)
        {
            yield return null;
        }

        m_movingTimeMultiplier = 1f;
        StoredState.SetState(TutorialKey, 1);
        Events.OnCloseStepTutorial();
        yield return new WaitForSeconds((m_flyDuration * 0.5f) + 2f);
        DestroyItems(m_instants);
        if (m_currentState != GameState.InProgress)
        {
            yield break;
        }

        m_timer?.Resume();
        m_tutorialActive = false;
        m_launchingSequence = StartRoutine(LaunchingSequence());
    }

    /// <summary>The tutorial wave: three fakes, the middle one replaced by the top picture of a random column with pairs.</summary>
    public void GetItemsToFlyInTutor(int phase)
    {
        m_itemToFly.Clear();
        m_itemToMatch.Clear();
        var random = RandomSource.Global;
        var fakes = new List<Sprite>(m_trashList);
        for (var i = 0; i < 3 && fakes.Count > 0; i++)
        {
            var k = random.Range(0, fakes.Count);
            m_itemToFly.Add(fakes[k]);
            fakes.RemoveAt(k);
        }

        var columns = NotEmptyStack();
        if (columns.Count == 0)
        {
            return;
        }

        var column = columns[0];
        m_columnPrev = column;
        var wanted = m_objectives[column].Peek()[0];
        while (m_itemToFly.Count < 2)
        {
            m_itemToFly.Add(wanted);
        }

        m_itemToFly[1] = wanted;
        m_itemToMatch.Add(wanted);
    }

    /// <summary>The tutorial's words and pointers: the step text, an arrow and a circle on the wanted picture, a circle on its card.</summary>
    public void TutorialStep()
    {
        if (m_instants.Count < 2)
        {
            return;
        }

        var item = m_instants[1];
        var data = new TutorialData
        {
            objects = [item.GameObject],
            IsArrow = true,
            NeedOkBtn = false,
            Step = TUTORIAL_STEP,
            Z = 0f,
            Text = StepText(TUTORIAL_STEP),
        };
        Events.OnShowTutorial(data);
        HighliteByHintCircle(item.Transform);
        if (CollumnIndex(item.SpriteRenderer?.Sprite!) is var column and >= 0)
        {
            HighliteByHintCircle(new Vector2(PanelSlot(column).X, PanelSlot(column).Y));
        }
    }

    /// <summary>Whether a tap now reaches the level: not while the cards are frozen, nor while the tutorial's pictures fly.</summary>
    public bool GetItemClickInTutorial() => !m_panelFreezed && !(m_tutorialActive && m_movingTimeMultiplier != 0f);

    /// <summary>A tap on a flying picture: a wanted one flies into its card, anything else freezes the cards.</summary>
    public override void OnItemActive(LevelItem item)
    {
        if (item is not HO_Element element || m_currentState != GameState.InProgress)
        {
            return;
        }

        // A tossed picture is never left selected: a second tap on it must count again.
        var sprite = element.SpriteRenderer?.Sprite;
        if (!GetItemClickInTutorial() || sprite is null || !m_instants.Contains(element))
        {
            element.DeactivateItem();
            return;
        }

        if (!m_itemToMatch.Contains(sprite))
        {
            element.DeactivateItem();
            m_mistakeCount++;
            if (m_mistakeCount >= GlobalConst.DEFAULT_MISTAKE_COUNT)
            {
                DropCombo();
                m_mistakeCount = 0;
            }

            StartRoutine(FreezingSequence());
            return;
        }

        m_loseLevelLocked = true;
        m_hitCount++;
        Events.SetHintActive(false);
        var column = CollumnIndex(sprite);
        var target = PanelSlot(column);
        if (m_itemToMoveDict.TryGetValue(element, out var flight))
        {
            StopRoutine(flight);
            m_itemToMoveDict.Remove(element);
        }

        var stack = m_objectives[column];
        var subimage = Model.Kind.CarriesHalves || Model.IsColor ? stack.Peek()[0] : null;
        stack.Pop();
        Sprite? next = stack.Count > 0 ? stack.Peek()[1] : m_stackTail.ElementAtOrDefault(column);
        element.MatchItem(target, null, () =>
        {
            if (subimage is not null)
            {
                Events.SetSiluetPanelSubimage(subimage, column, 1f);
            }

            Events.ChangeSiluetPanel(next!, column, null!, 1f);
        }, true);
        Audio?.PlaySound("ho/pair_find_1");
        m_instants.Remove(element);
        m_itemToMatch.Remove(sprite);
        CalculateScore(false);
        CheckComplete();
    }

    /// <summary>Every pair caught wins.</summary>
    protected override bool AllFound => m_hitCount >= m_pairTotal;

    /// <summary>The cards freeze for 2 s: the ice grows over them and melts away; taps do nothing meanwhile.</summary>
    public IEnumerator FreezingSequence()
    {
        if (m_panelFreezed)
        {
            yield break;
        }

        m_panelFreezed = true;
        Audio?.PlaySound("no_hint");
        var grow = m_freezeAnimationDuration;
        for (var t = 0f; t < grow; t += Time.DeltaTime)
        {
            SetIce(Ease(t / grow), true);
            yield return null;
        }

        // The ice grows within the first 1.6 s and melts in the last 0.4 s: 2 s in all.
        SetIce(1f, true);
        yield return new WaitForSeconds(m_freezeFullDuration - (2f * m_freezeAnimationDuration));
        for (var t = 0f; t < grow; t += Time.DeltaTime)
        {
            SetIce(1f - Ease(t / grow), true);
            yield return null;
        }

        SetIce(0f, false);
        m_panelFreezed = false;
    }

    /// <summary>One flight along a quadratic curve, turning as it goes; the level's time factor scales its clock (0 stops it).</summary>
    public IEnumerator ItemMoveAndRotate(HO_Element item, Action? onFinish, Vector3 start, Vector3 middle, Vector3 end, float angle, float duration)
    {
        var elapsed = 0f;
        while (true)
        {
            if (item.IsDestroyed || item.GameObject.IsDestroyed)
            {
                yield break;
            }

            if (elapsed > duration)
            {
                item.Transform.LocalPosition = end;
                onFinish?.Invoke();
                yield break;
            }

            var t = elapsed / duration;
            item.Transform.LocalPosition = Bezier(start, middle, end, t);
            var dt = Time.DeltaTime * m_movingTimeMultiplier;
            item.Transform.LocalRotation += angle / duration * dt;
            elapsed += dt;
            yield return null;
        }
    }

    /// <summary>The quadratic curve through its control point: (1 - t)^2 a + 2t(1 - t) b + t^2 c.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, float t) =>
        ((1f - t) * (1f - t) * a) + (2f * t * (1f - t) * b) + (t * t * c);

    /// <summary>The items go: each destroyed, the list emptied.</summary>
    public void DestroyItems(List<HO_Element> items)
    {
        foreach (var item in items)
        {
            if (!item.IsDestroyed && !item.GameObject.IsDestroyed)
            {
                item.DestroySelf();
            }

            m_itemToMoveDict.Remove(item);
        }

        items.Clear();
    }

    /// <summary>The first level of a type shows where the wanted picture is, once.</summary>
    public void ShowHintHelp(string type) => CircleOnFirstEntry(type + (m_hasSiluet ? "_siluet" : string.Empty));

    /// <summary>Scene bindings: the tutorial wave runs next.</summary>
    public void PrepareForTutorial() => m_tutorialActive = true;

    /// <summary>Scene bindings: the cards freeze.</summary>
    public void FreezePanel() => StartRoutine(FreezingSequence());

    /// <summary>Scene bindings: the first-entry hint for this level's type.</summary>
    public void NeedShowAutoHint() => ShowHintHelp(Model.Type);

    /// <summary>Scene bindings: lost to the bot.</summary>
    public void LoseLevelBot() => LoseLevel(true);

    public override void LoseLevel(bool loseByBot)
    {
        m_currentState = GameState.Lose;
        StopRoutine(m_launchingSequence);
        m_timer?.Pause();
        base.LoseLevel(loseByBot);
    }

    public override void OnComplete()
    {
        StopRoutine(m_launchingSequence);
        base.OnComplete();
    }

    public override void OnResum()
    {
        if (m_currentState == GameState.InProgress && !(m_tutorialActive && m_movingTimeMultiplier == 0f))
        {
            m_timer?.Resume();
        }
    }

    /// <summary>A continuation after a loss: the last wave's pictures go, the clock runs and the waves start again.</summary>
    public void ContinueAfterLoss()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        DestroyItems(m_instants);
        m_itemToMatch.Clear();
        m_tutorialActive = false;
        m_timer?.Resume();
        StartSequence();
    }

    /// <summary>The reload button: every routine stops, the items go and the level is built again behind the loading screen.</summary>
    public override void OnRestart()
    {
        base.OnRestart();
        StopEverything();
        Events.OnDestroyItem();
        Events.DestroyAllHintObjects();
        m_instants.Clear();
        m_currentState = GameState.InProgress;
        Events.ShowLoadingScreen(StartLevel);
    }

    public override void UnloadData()
    {
        StopEverything();
        Events.OnDestroyItem();
        DestroyIce();
        base.UnloadData();
    }

    /// <summary>What the leave-level warning shows: the pairs caught and to catch.</summary>
    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_hitCount) : null;

    /// <summary>The first wanted picture in flight and its card.</summary>
    protected override List<Transform> OnHint()
    {
        var targets = new List<Transform>();
        var wanted = m_instants.FirstOrDefault(i => !i.IsDestroyed && i.SpriteRenderer?.Sprite is { } s && m_itemToMatch.Contains(s));
        if (wanted is null)
        {
            return targets;
        }

        targets.Add(wanted.Transform);
        if (CollumnIndex(wanted.SpriteRenderer!.Sprite!) is var column and >= 0 && Events.GetSiluetItemPositions(column) is { } card)
        {
            targets.Add(card);
        }

        return targets;
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        // Heard after the base's own answer, which has set the level going again with the bought time.
        LevelSubscriptions.Add(
            Events.SubscribeOnConstraintCloseEvent(CheckComplete),
            Events.SubscribeOnLevelTimeRestoredEvent((_, _, _, _, _) => ContinueAfterLoss()));
    }

    protected override void OnDestroy()
    {
        DestroyIce();
        base.OnDestroy();
    }

    private string TutorialKey => GlobalConst.TUTORIAL_STEP_NUMBER + TUTORIAL_STEP.ToString(CultureInfo.InvariantCulture);

    private static float Ease(float t) => (MathF.Cos((MathF.PI * Math.Clamp(t, 0f, 1f)) - MathF.PI) + 1f) / 2f;

    private static void Shuffle<T>(List<T> list)
    {
        var random = RandomSource.Global;
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private void StopEverything()
    {
        StopAllRoutines();
        m_launchingSequence = null;
        m_itemToMoveDict.Clear();
        m_panelFreezed = false;
        m_movingTimeMultiplier = 1f;
        SetIce(0f, false);
    }

    private string StepText(int step)
    {
        var term = string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step);
        return m_localization is { } language && language.TryGetTranslation(term, out var text) && !string.IsNullOrEmpty(text) ? text : term;
    }

    // One picture of a wave on path p (a random point of a 3-unit disc moves its middle when asked).
    private void Launch(Sprite sprite, int index, int path, float duration, bool offset)
    {
        var wanted = m_itemToMatch.Contains(sprite);
        if (wanted)
        {
            Events.SetHintActive(true);
        }

        var middle = m_traectoriies[path, 1];
        if (offset)
        {
            var random = RandomSource.Global;
            var angle = random.Range(0f, MathF.PI * 2f);
            var radius = MathF.Sqrt(random.Value);
            middle += 3f * new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        }

        LaunchAlong(sprite, wanted ? WANTED_DEPTH : index, m_traectoriies[path, 0], middle, m_traectoriies[path, 2], duration);
    }

    private void LaunchAlong(Sprite sprite, float depth, Vector3 start, Vector3 middle, Vector3 end, float duration)
    {
        var item = m_builder!.CreateItem(sprite, ElementType.HoElement, m_itemScale, true, Model.IsBlackWhite);
        var z = new Vector3(0f, 0f, -depth);
        start += z;
        middle += z;
        end += z;
        item.Transform.LocalPosition = start;
        var spin = RandomSource.Global.Range(180, 270);
        m_instants.Add(item);
        m_itemToMoveDict[item] = StartRoutine(ItemMoveAndRotate(item, null, start, middle, end, spin, duration));
    }

    // Where a caught picture flies: its column's card, as a point of the table the pictures fly over.
    private Vector3 PanelSlot(int column)
    {
        var node = column >= 0 ? Events.GetSiluetItemPositions(column) : null;
        Vector3 screen;
        if (node is RectTransform rect)
        {
            var r = rect.WorldRect;
            screen = new Vector3(r.X + (r.Width / 2f), r.Y + (r.Height / 2f), 0f);
        }
        else if (node is not null)
        {
            return node.Position with { Z = 0f };
        }
        else
        {
            return new Vector3(0f, -4.2f, 0f);
        }

        var camera = Camera.Main;
        var world = camera is null ? screen : camera.ScreenToWorldPoint(screen);
        var parent = m_toolParent ?? Transform;
        return parent.InverseTransformPoint(world) with { Z = 0f };
    }

    private void TakePictures(LevelModel model)
    {
        if (m_picturesTaken)
        {
            return;
        }

        m_picturesTaken = true;
        m_toolArr = ChosenToolPictures(ref m_toolsAtlas, model, m_sessionData);
        if (m_toolHalvesList.Count == 0)
        {
            m_toolHalvesList = ShippedToolPictures.Halves();
        }

        if (m_toolColorList.Count == 0)
        {
            m_toolColorList = ShippedToolPictures.Colours();
        }
    }

    // The ice of each column: a picture over the card, made once the cards stand.
    private void PlaceIce()
    {
        DestroyIce();
        var sprite = TossingPieces.Ice();
        for (var c = 0; c < m_columns; c++)
        {
            if (Events.GetSiluetItemPositions(c) is not RectTransform card)
            {
                continue;
            }

            var ice = UIBuilder.Element("Ice", card).Stretch(-14f, -14f, -14f, -14f).Image(sprite, Color.White, raycastTarget: false);
            ice.GameObject.SetActive(false);
            m_iceInstance.Add(ice.GameObject.GetComponent<Image>()!);
        }
    }

    private void SetIce(float amount, bool shown)
    {
        var scale = m_iceSmallScale + ((m_iceNormalScale - m_iceSmallScale) * amount);
        foreach (var ice in m_iceInstance)
        {
            if (ice.IsDestroyed || ice.GameObject.IsDestroyed)
            {
                continue;
            }

            ice.GameObject.SetActive(shown);
            ice.Color = new Color(1f, 1f, 1f, amount);
            var s = scale / m_iceNormalScale;
            ice.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    private void DestroyIce()
    {
        foreach (var ice in m_iceInstance)
        {
            if (!ice.IsDestroyed && !ice.GameObject.IsDestroyed)
            {
                Destroy(ice.GameObject);
            }
        }

        m_iceInstance.Clear();
    }
}
