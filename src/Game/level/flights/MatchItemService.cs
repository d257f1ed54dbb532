namespace Lanternmoor.Game;

/// <summary>
/// Shows what the match check decided: every item of a completed set flies to the middle of the screen, then
/// to its destination (the pair counter, its word slot, the player's or the bot's portrait), and is hidden. When
/// a set's flight ends it updates the objectives panel and asks for the result window, once the completion
/// service has marked the level won or lost.
/// <para>
/// Ticks every frame after the six ordered services of the level scene, so the completion service has already
/// decided in the frame of the winning turn. A matched list stays filled until its first item has arrived; items
/// already flying are skipped, so each flight starts once. The result window is requested at most once per level,
/// also when the completion service has requested one itself (a loss accepted in the lose window while the last
/// set was still flying). Main thread only; the flights are tweens on the main loop.
/// </para>
/// </summary>
public class MatchItemService : ITickable, IDisposable
{
    public const float ASSOCIATIONS_MATCH_DELAY = 0.2f;

    public const string PAIR_FIND_SOUND = "ho/pair_find_1";

    /// <summary>Depth of the middle of the screen that the items fly through, in front of the heap.</summary>
    public const float CENTRE_DEPTH = -100f;

    /// <summary>How far beyond the level borders an item leaving the screen goes.</summary>
    public const float SCREEN_EXIT_OFFSET = 2f;

    public float m_speedMoveToCentrAndRotate = 0.3f;
    public float m_delayBetweenMatchSequence;
    public int m_sortingOrder = 14;

    private readonly MatchItemsDataModel m_matchItemsDataModel;
    private readonly LevelDataModel m_levelDataModel;
    private readonly WordSiluetLevelService m_wordSiluetLevelService;
    private readonly RandomPosForItemService m_randomPosForItemService;
    private readonly TutorialLevelHandler m_tutorialLevelHendler;
    private readonly EventHolder m_eventHolder;
    private readonly HashSet<MemoriesCard> m_movingCards = new();
    private readonly CardSpotServiceModel m_cardSpotServiceModel;
    private readonly List<Transform> m_flying = new();
    private UIController? m_uiController;
    private AudioController? m_audioController;
    private readonly LevelOutcome m_outcome;
    private bool m_isCompliteAnim;
    private bool m_disposed;

    public MatchItemService(
        MatchItemsDataModel matchItemsDataModel,
        LevelDataModel levelDataModel,
        WordSiluetLevelService wordSiluetLevelService,
        RandomPosForItemService randomPosForItemService,
        TutorialLevelHandler tutorialLevelHandler,
        EventHolder eventHolder,
        UIController uiController,
        AudioController audioController,
        CardSpotServiceModel cardSpotServiceModel,
        LevelOutcome outcome)
    {
        m_outcome = outcome ?? throw new ArgumentNullException(nameof(outcome));
        m_cardSpotServiceModel = cardSpotServiceModel ?? throw new ArgumentNullException(nameof(cardSpotServiceModel));
        m_uiController = uiController;
        m_audioController = audioController;
        m_matchItemsDataModel = matchItemsDataModel ?? throw new ArgumentNullException(nameof(matchItemsDataModel));
        m_levelDataModel = levelDataModel ?? throw new ArgumentNullException(nameof(levelDataModel));
        m_wordSiluetLevelService = wordSiluetLevelService ?? throw new ArgumentNullException(nameof(wordSiluetLevelService));
        m_randomPosForItemService = randomPosForItemService ?? throw new ArgumentNullException(nameof(randomPosForItemService));
        m_tutorialLevelHendler = tutorialLevelHandler ?? throw new ArgumentNullException(nameof(tutorialLevelHandler));
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
    }

    /// <summary>Where the pair counter, the portraits and the word slots are: the window manager.</summary>
    public UIController? UIController
    {
        get => m_uiController;
        set => m_uiController = value;
    }

    public AudioController? AudioController
    {
        get => m_audioController;
        set => m_audioController = value;
    }

    /// <summary>The result window of this level has been requested (here or elsewhere: the level has one request).</summary>
    public bool IsShowLevelComplit => m_outcome.IsResultShown;

    public void Tick()
    {
        if (m_levelDataModel.Kind.TurnsMemoryCards)
        {
            MatchMemoriesCards(m_matchItemsDataModel.LevelCards);
            return;
        }

        MatchItems(m_matchItemsDataModel.LevelItems, false);
        if (m_levelDataModel.IsBot)
        {
            MatchItems(m_matchItemsDataModel.LevelItemBot, true);
        }
    }

    public void MatchItems(List<LevelItem> items, bool IsBot)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
        {
            return;
        }

        if (m_levelDataModel.Kind.PlaysOnCards)
        {
            MatchCards(items, IsBot);
            return;
        }

        m_isCompliteAnim = false;
        m_delayBetweenMatchSequence = m_levelDataModel.Kind.RevealsAssociation ? ASSOCIATIONS_MATCH_DELAY : 0f;
        var isSeries = m_levelDataModel.Kind.FillsSeriesPanel;
        if (isSeries)
        {
            m_eventHolder.OnDisdoseAssociativeSerie();
        }

        // Halves fly together; of any other set only the first item goes on, the rest vanish at the centre.
        var allGo = m_levelDataModel.Kind.WholeSetFlies;
        var started = 0;
        var rightMembers = 0;

        // A set that decides the level starts flying after the result has stopped the level; the lose window
        // then stops the game's clock, and a flight on that clock would hang mid-air without counting.
        var unscaled = m_levelDataModel.IsPause;

        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsMove)
            {
                continue;
            }

            // A twin riding the train leaves its carriage first, so it flies in the items' space.
            if (item.IsCarriage && item.Transform.Parent?.GameObject.GetComponent<TrainCarriage>() is { } carriage)
            {
                carriage.DisposeItem(carriage.Transform.Parent?.Parent);
            }

            var t = item.Transform;
            Tweens.Kill(t);
            var speed = m_speedMoveToCentrAndRotate;
            t.TweenLocalRotate(Vector3.Zero, speed).SetUnscaled(unscaled);
            if (!item.InPanel)
            {
                t.TweenScale(item.Scale, speed).SetUnscaled(unscaled);
            }

            if (!allGo && started > 0 && !item.InPanel)
            {
                item.IsHide = true;
            }

            var destination = GetPos(IsBot, item);
            var slot = m_wordSiluetLevelService.Index;
            item.PivotoCentr();
            string? word = null;
            Sprite? picture = null;
            if (m_levelDataModel.IsWord && slot >= 0)
            {
                word = m_wordSiluetLevelService.ChangeItemInPanel();
            }
            else if (m_levelDataModel.IsSiluets && slot >= 0)
            {
                picture = m_wordSiluetLevelService.ChangeItemInPanelSiluets();
            }

            var sequence = Tweens.Sequence().SetTarget(t).SetUnscaled(unscaled);
            if (item.IsTrue)
            {
                var number = rightMembers++;
                m_eventHolder.OnChangePairInIngamePanel(m_levelDataModel.TurnCount);
                sequence.Append(t.TweenLocalMove(new Vector3(0f, 0f, CENTRE_DEPTH), speed));
                sequence.AppendCallback(() => ApplyMathItem(IsBot, item, destination));
                sequence.AppendInterval(m_delayBetweenMatchSequence);
                sequence.Append(t.TweenLocalMove(destination, speed));
                sequence.AppendCallback(() => EndOfSet(items, item, number, isSeries, word, slot, picture));
            }
            else
            {
                sequence.Append(t.TweenLocalMove(destination, speed));
                sequence.AppendCallback(() =>
                {
                    Landed(t);
                    if (!item.InPanel)
                    {
                        item.GameObject.SetActive(false);
                    }
                });
            }

            m_flying.Add(t);
            item.IsMove = true;
            started++;
        }
    }

    /// <summary>
    /// A card-spot set: the pile card's item flies onto its twin on the matcher's card, which then moves onto the
    /// pile (the card-spot service's <c>Match</c>); a lone item (the wild card found no pair) skips the card instead.
    /// </summary>
    public void MatchCards(List<LevelItem> items, bool IsBot)
    {
        ArgumentNullException.ThrowIfNull(items);
        var model = m_cardSpotServiceModel;
        model.IsBotMatch = IsBot;
        model.IsFreez = true;
        m_eventHolder.OnItemMatch(0);
        if (items.Count >= 2)
        {
            var a = items[0];
            var b = items[1];
            var ax = a.Transform.Position.X;
            var bx = b.Transform.Position.X;
            var flyer = IsBot ? (ax <= bx ? a : b) : (ax >= bx ? (ax == bx ? b : a) : b);
            var twin = flyer == a ? b : a;
            foreach (var item in new[] { a, b })
            {
                item.IsMove = true;
                item.IsHide = true;
            }

            if (!IsBot)
            {
                model.m_tempTutorialCard?.LockUnlockCard(false);
            }

            flyer.SetSortingOrder(m_sortingOrder);
            var t = flyer.Transform;
            var target = flyer.Transform.Parent is { } parent ? parent.InverseTransformPoint(twin.Transform.Position) : twin.Transform.Position;
            Tweens.Kill(t);
            var sequence = Tweens.Sequence().SetTarget(t);
            sequence.Append(t.TweenLocalMove(target with { Z = target.Z - 0.05f }, m_speedMoveToCentrAndRotate));
            sequence.Join(t.TweenLocalRotate(Vector3.Zero, m_speedMoveToCentrAndRotate));
            sequence.AppendCallback(() =>
            {
                Landed(t);
                flyer.SetSortingOrder(Card.SORTING_ORDER);
                flyer.InActiveItem();
                twin.InActiveItem();
                flyer.IsMove = false;
                twin.IsMove = false;
                twin.IsHide = false;
                model.m_currentState = CardSpotServiceModel.State.Match;
                OnMatchCards(flyer, IsBot);
            });
            m_flying.Add(t);
            AudioController?.PlaySound(PAIR_FIND_SOUND);
        }
        else
        {
            model.m_currentState = CardSpotServiceModel.State.ScipCard;
            OnMatchCards(null, IsBot);
        }

        items.Clear();
    }

    public void OnMatchCards(LevelItem? flyer, bool IsBot)
    {
        RaiseScore(IsBot);
        m_eventHolder.OnChangePairInIngamePanel(m_levelDataModel.TurnCount);
        ShowLevelCompleteIfNeeded();
        flyer?.GameObject.SetActive(false);
    }

    public void MatchMemoriesCards(List<MemoriesCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (!m_movingCards.Add(card))
            {
                continue;
            }

            var t = card.Transform;
            var destination = GetPos(false, null);
            var sequence = Tweens.Sequence().SetTarget(t);
            sequence.Append(t.TweenScale(1f, m_speedMoveToCentrAndRotate));
            sequence.Join(t.TweenLocalMove(new Vector3(0f, 0f, CENTRE_DEPTH), m_speedMoveToCentrAndRotate));
            sequence.Append(t.TweenLocalMove(destination, m_speedMoveToCentrAndRotate));
            sequence.AppendCallback(() =>
            {
                Landed(t);
                m_eventHolder.OnChangePairInIngamePanel(m_levelDataModel.TurnCount);
                m_matchItemsDataModel.LevelCards.Clear();
                card.GameObject.SetActive(false);
                ChangePanel();
                ShowLevelCompleteIfNeeded();
            });
            m_flying.Add(t);
        }
    }

    /// <summary>The destination of an item in the item parent's space; the pair counter unless the level sends it elsewhere.</summary>
    public Vector3 GetPos(bool IsBot, LevelItem? item)
    {
        var ui = UIController;
        var fallback = ui?.MatchCounterPosition ?? Vector3.Zero;
        var model = m_levelDataModel;
        if (model.IsWord)
        {
            var index = m_wordSiluetLevelService.Index;
            return ToItemSpace(item, index >= 0 ? m_eventHolder.GetWordsItemPositions(index) : fallback);
        }

        if (!model.Kind.FillsSeriesPanel)
        {
            if (model.IsSiluets || !model.IsBot)
            {
                return ToItemSpace(item, fallback);
            }

            var portrait = IsBot ? ui?.BotPortraitPosition ?? Vector3.Zero : ui?.PlayerPortraitPosition ?? Vector3.Zero;
            return ToItemSpace(item, portrait);
        }

        if (item is null || item.IsTrue)
        {
            return ToItemSpace(item, fallback);
        }

        return item.InPanel ? item.Transform.LocalPosition : GetScrinPos(item);
    }

    /// <summary>The nearest of three points beyond the left, top and right level borders; ties go left, then top.</summary>
    public Vector3 GetScrinPos(LevelItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var borders = m_randomPosForItemService.LevelBorderDataModel;
        var p = item.Transform.LocalPosition;
        var left = new Vector3(borders.MinX - SCREEN_EXIT_OFFSET, p.Y, p.Z);
        var top = new Vector3(p.X, borders.MaxY + SCREEN_EXIT_OFFSET, p.Z);
        var right = new Vector3(borders.MaxX + SCREEN_EXIT_OFFSET, p.Y, p.Z);
        var best = left;
        var bestDistance = Vector3.DistanceSquared(p, left);
        var d = Vector3.DistanceSquared(p, top);
        if (d < bestDistance)
        {
            best = top;
            bestDistance = d;
        }

        return Vector3.DistanceSquared(p, right) < bestDistance ? right : best;
    }

    /// <summary>At the centre: the item goes above the heap, a hidden one vanishes, an association shows its partner.</summary>
    public void ApplyMathItem(bool IsBot, LevelItem item, Vector3 destination)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.SetSortingOrder(m_sortingOrder);
        if (item.IsHide)
        {
            // Its flight goes on unseen, so the set's end still counts it.
            item.Transform.LocalPosition = destination;
            item.GameObject.SetActive(false);
        }

        if (m_levelDataModel.Kind.RevealsAssociation && m_levelDataModel.TexturesForAssociation.TryGetValue(item.ID, out var associated))
        {
            item.SetSprite(associated, false);
        }

        AudioController?.PlaySound(PAIR_FIND_SOUND);
        RaiseScore(IsBot);
    }

    /// <summary>Every item taken out of play so far is hidden, also those of another set still flying.</summary>
    public void DisableItem()
    {
        foreach (var item in m_levelDataModel.LevelItemsDisable)
        {
            if (!item.IsDestroyed)
            {
                item.GameObject.SetActive(false);
            }
        }
    }

    public void ConfirmVisualMatch(List<LevelItem> items, string? word, int slot, Sprite? picture)
    {
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();
        var model = m_levelDataModel;
        if (model.IsWord && slot >= 0)
        {
            if (string.IsNullOrEmpty(word))
            {
                word = m_wordSiluetLevelService.CheckString(slot);
            }

            m_eventHolder.ChangeWordsPanel(word ?? string.Empty, slot, null!);
        }
        else if (model.IsSiluets && slot >= 0)
        {
            picture ??= m_wordSiluetLevelService.ChekSprite(slot);
            m_eventHolder.ChangeSiluetPanel(picture!, slot, null!, m_wordSiluetLevelService.FillSprite);
        }

        if (model.Kind.FillsSeriesPanel)
        {
            m_wordSiluetLevelService.ChangeItemInPanelAssociativeSerie();
            if (m_wordSiluetLevelService.Index != -1)
            {
                m_eventHolder.OnFillOneOddPanelImages();
                m_eventHolder.OnPlayCorrectOneOddPlateAnimation();
            }
        }

        if (!m_isCompliteAnim)
        {
            m_isCompliteAnim = true;
            ShowLevelCompleteIfNeeded();
        }
    }

    public void ChangePanel()
    {
        var index = m_wordSiluetLevelService.Index;
        if (m_levelDataModel.IsWord)
        {
            m_eventHolder.ChangeWordsPanel(m_wordSiluetLevelService.ChangeItemInPanel() ?? string.Empty, index, null!);
        }
        else if (m_levelDataModel.IsSiluets)
        {
            m_eventHolder.ChangeSiluetPanel(m_wordSiluetLevelService.ChangeItemInPanelSiluets()!, index, null!, m_wordSiluetLevelService.FillSprite);
        }
    }

    /// <summary>A set has landed: the decided level's result window, once; a set that lands before the level is decided leaves it to a later one.</summary>
    public void ShowLevelCompleteIfNeeded() => m_outcome.ShowResult();

    /// <summary>The level scene is going: flights still running stop where they are.</summary>
    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        if (World.HasCurrent)
        {
            foreach (var t in m_flying)
            {
                Tweens.Kill(t);
            }
        }

        m_flying.Clear();
    }

    private void EndOfSet(List<LevelItem> items, LevelItem item, int number, bool isSeries, string? word, int slot, Sprite? picture)
    {
        Landed(item.Transform);
        DisableItem();
        if (!isSeries || number == 0)
        {
            ConfirmVisualMatch(items, word, slot, picture);
        }
    }

    private void Landed(Transform t) => m_flying.Remove(t);

    private void RaiseScore(bool isBot)
    {
        if (!m_levelDataModel.IsBot)
        {
            return;
        }

        if (isBot)
        {
            m_eventHolder.OnChangeBotScore(m_levelDataModel.BotTurnCount);
        }
        else
        {
            m_eventHolder.OnChangePlayerScore(m_levelDataModel.TurnCount);
        }
    }

    /// <summary>
    /// The pair counter, the portraits and the word slots are interface elements, placed in screen pixels; the
    /// items fly in the item parent's space, so a target is taken through the main camera into that space.
    /// </summary>
    private static Vector3 ToItemSpace(LevelItem? item, Vector3 screen)
    {
        var camera = Camera.Main;
        var world = camera is null ? screen : camera.ScreenToWorldPoint(screen with { Z = 0f });
        var parent = item?.Transform.Parent;
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        return local with { Z = CENTRE_DEPTH };
    }
}
