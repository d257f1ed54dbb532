namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation odd-one-out level (<c>outsiderEasy</c>, <c>outsider</c>, <c>outsiderHard</c>). A panel shows the pool of
/// shapes in colours in its slots; a deck of cards is dealt one at a time, each card showing one, two or three items
/// by difficulty. The player taps the pool item that shares neither its shape nor its colour with any item on the
/// current card; exactly one qualifies. A right answer scores, flies a copy of the item to the match counter and
/// deals the next card; a wrong one pulses the card's items that share a property with the tapped one, turns the
/// pool's slots round and sends the card to the bottom of the deck. The level is won when every card of the deck
/// has been answered and lost when its clock runs out (<see cref=<c>LevelHOBase</c>/>).
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref=<c>StartLevel</c>/> (the builder lays the pool and the deck) → <see cref=<c>BuildLevelComplete</c>/> →
/// <see cref=<c>OnLevelLoadingComplete</c>/> (the clock runs, the first card is dealt) → taps → <see cref=<c>OnComplete</c>/>
/// or the loss → <see cref=<c>UnloadData</c>/>. One flag, <see cref="m_animationInProgress"/>, holds taps off while a deal,
/// an answer or a wrong answer's pulse runs; the hint button is off for the same spans.
/// </para>
/// </summary>
public class LevelOutsider : LevelHOBase
{
    public const int TUTORIAL_STEP = 138;

    /// <summary>The shapes the pool and the cards take; the level's code-drawn shapes when the template names none.</summary>
    public List<Sprite> m_toolsAtlas = new();
    public List<Transform> m_outsiderSlots = new();
    public Func<Transform, GameObject>? m_cardTemplate;
    public Transform? m_outsidersPanel;
    public Transform? m_backFrame;
    public AdvansedCardController? m_cardsController;
    public List<Sprite> m_toolArr = new();
    public List<Outsider_Element> m_outsiderItems = new();
    public Outsider_Builder m_builder = new();
    public bool m_levelComplete;
    public bool m_animationInProgress;
    public bool m_useAvatarReplacement = true;
    public bool m_tutorialActive;

    private const int FlyingCopyOrder = 115;
    private const float FlightSeconds = 1.4f;

    private static readonly BaseTransformAnimation s_animation = new();
    private LocalizationService? m_localization;
    private Func<(float Width, float Height)>? m_screenPixels;

    /// <summary>The level's own services: the texts of its tutorial step and the screen its panel fits.</summary>
    [Inject]
    public void ConstructOutsider(LocalizationService? localization = null, IAreaScreen? screen = null)
    {
        m_localization = localization;
        if (screen is not null)
        {
            m_screenPixels = () => (screen.Width, screen.Height);
        }
    }

    /// <summary>The draws of the builder and of the slots' rotation; the world's sequence unless a test sets one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>The cards the level must answer to win: the deck the builder could deal.</summary>
    public int CardsToWin => m_builder.CardsBuilt;

    /// <summary>The current card: the top of the open pile.</summary>
    public Card? CurrentCard => m_cardsController?.GetTop(1);

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        m_toolArr = new List<Sprite>(m_toolsAtlas.Count > 0 ? m_toolsAtlas : OutsiderShapes.All());
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        FitScreen();
        StartLevel();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_currentState = GameState.InProgress;
        m_levelComplete = false;
        m_animationInProgress = false;
        m_useAvatarReplacement = model.Type != "outsiderHard";
        m_mistakeCount = 0;
        m_builder = new Outsider_Builder { Random = Random };
        OutsiderLevelTemplate.ArrangeSlots(m_outsiderSlots, m_builder.ParametersOf(model.Type).PoolSize);
        var controller = m_cardsController ?? throw new InvalidOperationException("[LevelOutsider] The template gives no card stacks.");
        var items = WithServices(m_levelItemObj ?? (parent => OutsiderLevelTemplate.Under(Outsider_Element.BuildTemplate(), parent)));
        var cards = m_cardTemplate ?? (parent => GameObject.World.Templates.Instantiate(Card.TemplatePath, parent) ?? OutsiderLevelTemplate.Under(Card.BuildTemplate(), parent));
        m_builder.Build(model, m_outsiderSlots, m_toolArr, items, out m_outsiderItems, cards, controller);
        BuildLevelComplete();
        m_hitCount = 0;
        InitTimers();
    }

    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        Events.OnChangePairInIngamePanel(m_hitCount);
        if (!StoredState.HasKey(GlobalConst.TUTORIAL_STEP_NUMBER + TUTORIAL_STEP))
        {
            PrepareForTutorial();
        }
    }

    public override void OnLevelLoadingComplete()
    {
        m_animationInProgress = true;
        m_timer?.Resume();
        m_cardsController?.ShiftTopTop(0, 1, TutorialStep);
    }

    public override void OnItemActive(LevelItem obj)
    {
        if (m_levelComplete || m_animationInProgress || obj is not Outsider_Element item || !m_outsiderItems.Contains(item) || CurrentCard is not { } card)
        {
            return;
        }

        m_animationInProgress = true;
        Events.SetHintActive(false);
        if (HaveUnickProperties(item, card))
        {
            m_mistakeCount = 0;
            if (m_tutorialActive)
            {
                StoredState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + TUTORIAL_STEP, 1);
                Events.OnCloseStepTutorial();
                m_tutorialActive = false;

                // Two more wrong answers after the lesson open the help, not four.
                m_mistakeCount = 2;
                m_timer?.Resume();
            }

            Audio?.PlaySound("ho/pair_find_1");
            HitItem(item);
            NextCard();
            CalculateScore();
            return;
        }

        Action finish;
        if (m_tutorialActive)
        {
            finish = Unlock;
        }
        else
        {
            m_mistakeCount++;
            if (m_mistakeCount >= GlobalConst.DEFAULT_MISTAKE_COUNT)
            {
                Events.OnHelpButtonClick();
                m_mistakeCount = 0;
                DropCombo();
            }

            finish = () =>
            {
                if (m_cardsController is not { } cards || cards.GetCount(0) == 0)
                {
                    // The last card stays for another try.
                    Unlock();
                    return;
                }

                ShuffleOutsiders();
                cards.ShiftTopBottom(1, 0, NextCard, -1);
            };
        }

        HighliteMatch(item, finish);
    }

    /// <summary>The rule: no item of the card has the item's shape, and none its colour.</summary>
    public static bool HaveUnickProperties(Outsider_Element item, Card card)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(card);
        foreach (var other in card.CardItems.OfType<Outsider_Element>())
        {
            if (ReferenceEquals(other.Sprite, item.Sprite) || other.Color == item.Color)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The pool items that satisfy the rule for the card, in pool order.</summary>
    public List<Outsider_Element> FindAnsvers(Card? card) => card is null ? new() : m_outsiderItems.Where(i => HaveUnickProperties(i, card)).ToList();

    public List<Outsider_Element> FindAnsvers() => FindAnsvers(CurrentCard);

    /// <summary>The current card's items with the item's shape, then those with its colour (an item with both is listed twice).</summary>
    public List<Outsider_Element> FindPropertyMatch(Outsider_Element item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var on = CurrentCard?.CardItems.OfType<Outsider_Element>().ToList() ?? new List<Outsider_Element>();
        return [.. on.Where(i => ReferenceEquals(i.Sprite, item.Sprite)), .. on.Where(i => i.Color == item.Color)];
    }

    public override void OnComplete()
    {
        m_levelComplete = true;
        // The odd-one-out kinds each keep their own first win.
        var key = Model.Kind.FirstGeneration?.Level(Model) is FirstGenerationLevel.OddOne ? Model.Type + "FirstComplete" : null;
        if (key is not null)
        {
            StoredState.SetState(key, 1);
        }

        base.OnComplete();
    }

    public override void LoseLevel(bool loseByBot)
    {
        m_timer?.Pause();
        base.LoseLevel(loseByBot);
    }

    public override void OnRestart()
    {
        base.OnRestart();
        m_animationInProgress = false;
        StopTimers();
        StopAllRoutines();
        DestroyOutsiders();
        m_cardsController?.DestroyAllStacks();
        m_tutorialActive = false;
        Events.OnDestroyItem();
        Events.DestroyAllHintObjects();
        m_currentState = GameState.InProgress;
        Events.ShowLoadingScreen(StartLevel);
    }

    public override void UnloadData()
    {
        Events.SetHintActive(true);
        base.UnloadData();
    }

    public override void OnResum()
    {
        if (m_currentState == GameState.InProgress && !m_tutorialActive && !m_isBoostInProgress[ConsumableLevelBoostType.FreezeTime])
        {
            m_timer?.Resume();
        }
    }

    /// <summary>What the leave-level warning shows: the cards answered of the deck.</summary>
    public override LevelExitDataContainer? GetLevelExitData()
    {
        var data = LevelExitDataLegacy.Of(Model, m_hitCount);
        data.OverallProgress = CardsToWin;
        return data;
    }

    public void StopTimers()
    {
        m_timer?.Pause();
        m_timerCombo?.Pause();
    }

    public void DestroyOutsiders()
    {
        foreach (var item in m_outsiderItems)
        {
            if (item.IsAlive() && !item.GameObject.IsDestroyed)
            {
                GameObject.Destroy(item.GameObject);
            }
        }

        m_outsiderItems.Clear();
    }

    /// <summary>The answer items of the current card, for the hint boosters.</summary>
    protected override List<Transform> OnHint() => FindAnsvers().Select(i => i.Transform).ToList();

    /// <summary>The lesson puts the first card's answer in the rightmost slot.</summary>
    public void PrepareForTutorial()
    {
        m_tutorialActive = true;
        if (m_cardsController?.GetTop(0) is not { } first || FindAnsvers(first).FirstOrDefault() is not { } answer || answer.Transform.Parent is not { } slot)
        {
            return;
        }

        var slots = m_outsiderItems.Select(i => i.Transform.Parent).OfType<Transform>().ToList();
        var right = slots.Max(s => s.LocalPosition.X);
        if (slot.LocalPosition.X >= right)
        {
            return;
        }

        var other = slots.First(s => s.LocalPosition.X >= right);
        (slot.LocalPosition, other.LocalPosition) = (other.LocalPosition, slot.LocalPosition);
    }

    /// <summary>The end of the first deal: taps open, and the lesson speaks if it runs.</summary>
    public void TutorialStep()
    {
        m_animationInProgress = false;
        Events.SetHintActive(true);
        if (!m_tutorialActive)
        {
            return;
        }

        // The arrow stands on the answer's slot, which the lesson put rightmost; the clock waits for the right tap.
        var objects = FindAnsvers().Take(1).Select(i => (i.Transform.Parent ?? i.Transform).GameObject).ToArray();
        var term = string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", TUTORIAL_STEP);
        Events.OnShowTutorial(new TutorialData
        {
            objects = objects,
            IsArrow = true,
            NeedOkBtn = false,
            Step = TUTORIAL_STEP,
            Z = 220f,
            Text = m_localization?.GetTranslation(term) ?? term,
        });
        m_timer?.Pause();
    }

    /// <summary>The right answer: the slot flips flat and back (the item takes a fresh look meanwhile), and a copy flies to the match counter.</summary>
    public void HitItem(Outsider_Element item)
    {
        ArgumentNullException.ThrowIfNull(item);
        const float D = GlobalConst.ITEM_HIGHLITE_DURATION;
        var slot = item.Transform.Parent ?? item.Transform;
        var position = slot.LocalPosition;
        var scale = slot.LocalScale;
        var flat = new Vector3(position.X, 0f, position.Z);
        var flatScale = new Vector3(scale.X, 0f, scale.Z);
        StartRoutine(s_animation.SinusMove(slot, position, flat, 0.2f * D, null));
        StartRoutine(s_animation.SinusScale(slot, scale, flatScale, 0.2f * D, () =>
        {
            StartRoutine(s_animation.SinusMove(slot, flat, position, 0.8f * D, null));
            StartRoutine(s_animation.SinusScale(slot, flatScale, scale, 0.8f * D, null));
            if (m_useAvatarReplacement)
            {
                m_builder.ReplaceAvatar(item);
            }
        }));

        var copy = MakeFlyingCopy(item);
        var start = copy.Transform.LocalPosition;
        var control = start.X >= 0f ? new Vector3(start.X - 4f, 0f, 0f) : new Vector3(start.X + 4f, 0f, 0f);
        var counter = UI?.MatchCounterPosition ?? Vector3.Zero;
        var target = Transform.InverseTransformPoint(new Vector3(counter.X, counter.Y, 0f));
        var end = new Vector3(target.X, target.Y, 100f);
        var copyScale = copy.Transform.LocalScale;
        StartRoutine(s_animation.SinusScale(copy.Transform, copyScale, copyScale * 0.2f, FlightSeconds, null));
        StartRoutine(s_animation.ExponentBezierMove(copy.Transform, start, control, end, FlightSeconds, () =>
        {
            m_hitCount++;
            GameObject.Destroy(copy);
            Events.OnChangePairInIngamePanel(m_hitCount);
            if (m_hitCount == CardsToWin && m_currentState == GameState.InProgress)
            {
                OnComplete();
            }
        }));
    }

    /// <summary>The next card from the deck onto the open pile; with the deck empty the lock stays until the level ends.</summary>
    public void NextCard()
    {
        if (m_cardsController is { } cards && cards.GetCount(0) > 0)
        {
            cards.ShiftTopTop(0, 1, Unlock);
        }
    }

    /// <summary>The score of one right answer, with its combo.</summary>
    public void CalculateScore()
    {
        m_baseScore += GlobalConst.BASE_MATCH_SCORE;
        if (m_maxComboBoostEnabled)
        {
            m_comboScore += GlobalConst.BASE_MATCH_SCORE * (GlobalConst.MAX_COMBO_FACTOR - 1);
        }
        else
        {
            if (m_comboScoreFactor > 1)
            {
                m_comboScore += GlobalConst.BASE_MATCH_SCORE * (m_comboScoreFactor - 1);
            }

            if (m_comboScoreFactor < GlobalConst.MAX_COMBO_FACTOR)
            {
                m_comboScoreFactor++;
            }
        }

        var f = m_comboScoreFactor;
        Events.ComboChanged(f);
        m_timerCombo?.Restart(GlobalConst.DEFAULT_COMBO_DELAY);
        Events.RefreshComboCounter((f - 1) * 0.2f, (f - 2) * 0.2f, GlobalConst.DEFAULT_COMBO_DELAY);
    }

    /// <summary>The wrong answer's pulse: the tapped item and the card's items that share its shape or colour.</summary>
    public void HighliteMatch(Outsider_Element item, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(item);
        ItemHiglite(item.Transform, 1f, onFinish);
        foreach (var match in FindPropertyMatch(item))
        {
            ItemHiglite(match.Transform, 1f, null);
        }
    }

    /// <summary>Five eased scales of a fifth of the time each: n → 0.6 n → 1.2 n → 0.6 n → 1.2 n → n.</summary>
    public void ItemHiglite(Transform target, float duration, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(target);
        StartRoutine(Pulse(target, duration, onFinish));
    }

    /// <summary>The slots walk round by a random step, each to the place the next one holds now.</summary>
    public void ShuffleOutsiders()
    {
        var n = m_outsiderItems.Count;
        if (n < 2)
        {
            return;
        }

        var slots = m_outsiderItems.Select(i => i.Transform.Parent).OfType<Transform>().ToList();
        var s = Random.Range(0, n);
        var a = Random.Range(1, Math.Max(2, n - 1));
        var moves = new List<(Transform Slot, Vector3 To)>();
        for (var i = 0; i < n; i++)
        {
            var taken = slots[s];
            s = (s + a) % n;
            moves.Add((taken, slots[s].LocalPosition));
        }

        foreach (var (slot, to) in moves)
        {
            SinusMoveTo(slot, to, 1f, null);
        }
    }

    public void SinusMoveTo(Transform target, Vector3 destination, float duration, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(target);
        StartRoutine(s_animation.SinusMove(target, target.LocalPosition, destination, duration, onFinish));
    }

    private static IEnumerator Pulse(Transform target, float duration, Action? onFinish)
    {
        var n = target.LocalScale;
        var steps = new[] { n * 0.6f, n * 1.2f, n * 0.6f, n * 1.2f, n };
        var from = n;
        foreach (var to in steps)
        {
            yield return s_animation.SinusScale(target, from, to, duration * 0.2f, null);
            from = to;
        }

        onFinish?.Invoke();
    }

    private GameObject MakeFlyingCopy(Outsider_Element item)
    {
        var go = new GameObject("OutsiderFlight", Transform);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = item.Sprite;
        renderer.Color = item.Color.ToColor();
        renderer.SortingOrder = FlyingCopyOrder;
        go.Transform.Position = item.Transform.Position;
        go.Transform.LocalScale = item.Transform.LossyScale;
        return go;
    }

    private void Unlock()
    {
        m_animationInProgress = false;
        Events.SetHintActive(true);
    }

    // The panel scales with the screen's shape against 16:9; the frame behind it stretches across.
    private void FitScreen()
    {
        var (w, h) = m_screenPixels?.Invoke() ?? (GameObject.World.Screen.Width, GameObject.World.Screen.Height);
        var a = (GlobalConst.BASE_SCREEN_HEIGHT * Math.Max(1f, w)) / (GlobalConst.BASE_SCREEN_WIDTH * Math.Max(1f, h));
        if (m_outsidersPanel is not null)
        {
            var s = 0.65f * a;
            m_outsidersPanel.LocalScale = new Vector3(s, s, s);
            var p = m_outsidersPanel.LocalPosition;
            m_outsidersPanel.LocalPosition = new Vector3(OutsiderLevelTemplate.PanelX * a, p.Y, p.Z);
        }

        if (m_backFrame is not null)
        {
            m_backFrame.LocalScale = new Vector3(a, 1f, 1f);
        }

        if (m_cardsController is not null)
        {
            var s = OutsiderLevelTemplate.CardsScale * MathF.Min(1f, a);
            m_cardsController.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
