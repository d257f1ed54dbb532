namespace Lanternmoor.Game;

/// <summary>
/// The lose window's shared content: the mode icon, the sets found of those needed, the header, the bubble of the
/// timed events whose rewards the loss puts at stake, and the frame of the level's difficulty.
/// </summary>
public class LoseLevelController : ILoseLevelController
{
    public const string BOT_HEADER_LOC_KEY = LevelWindowTerms.BotLostHeader;
    public const string REGULAR_HEADER_LOC_KEY = LevelWindowTerms.TimeIsUpHeader;

    private readonly ILoseLevelViewModel m_viewModel;
    private readonly LoseLevelRuntimeData m_runtimeData;
    private readonly EventHolder m_eventHolder;
    private readonly GameEventsHub m_gameEventsHub;

    /// <param name="gameEventsHub">The events whose rewards the loss puts at stake, for the bubble.</param>
    public LoseLevelController(ILoseLevelViewModel viewModel, LoseLevelRuntimeData runtimeData, EventHolder eventHolder, GameEventsHub gameEventsHub)
    {
        m_viewModel = viewModel;
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
        m_gameEventsHub = gameEventsHub ?? throw new ArgumentNullException(nameof(gameEventsHub));
    }

    /// <summary>
    /// The index of a mode's icon in the help page's icons: a look the level is named by (black and white, colour,
    /// silhouette, word) shows the modifier's icon, a level type its kind's (<see cref="LevelKind.WindowIcon"/>).
    /// </summary>
    public static int GetSpriteIndex(string? type) => LevelHelpIcons.IndexOf(type switch
    {
        "blackwhite" => LevelHelpMediator.IS_BW_TYPE,
        "color" => LevelHelpMediator.IS_COLOR_TYPE,
        "silhuet" => LevelHelpMediator.IS_SILUET_TYPE,
        "word" => LevelHelpMediator.IS_WORD_TYPE,
        _ => LevelKindRegistry.WindowIconOf(type),
    });

    /// <summary>"found/needed"; against the bot the player needs only half the sets.</summary>
    public static string PairsText(int found, int aim) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", found, aim);

    /// <summary>
    /// What the player has to reach, against which the window counts: a race's aim (the sets that win it, the sets
    /// a continuation added included), else every set of the level.
    /// </summary>
    public static int AimOf(IRunningLevel level, bool isBot)
    {
        ArgumentNullException.ThrowIfNull(level);
        return isBot && level.PlayerTurnCountNeed > 0 ? level.PlayerTurnCountNeed : level.PairCount;
    }

    public void InitializeCurrentModeView(string levelModificationType)
    {
        var index = GetSpriteIndex(levelModificationType);
        if (index < 0 || index >= m_viewModel.LeveltypeSprites.Count)
        {
            return;
        }

        foreach (var image in m_viewModel.LeveltypeImages)
        {
            image.Sprite = m_viewModel.LeveltypeSprites[index];
        }
    }

    public void InitializeProgress(string? caption, int found, int aim)
    {
        m_viewModel.PairsRow?.SetActive(caption is not null);
        if (caption is not null && m_viewModel.PairsCaptionText is { } label)
        {
            label.Text = label.Term(caption);
        }

        if (m_viewModel.CurrentPairsCountText is { } text)
        {
            text.Text = PairsText(found, aim);
        }
    }

    public void SetHeaderText(bool isBot)
    {
        if (m_viewModel.HeaderText is { } header)
        {
            header.Text = header.Term(isBot ? BOT_HEADER_LOC_KEY : REGULAR_HEADER_LOC_KEY);
        }
    }

    public void SetOutOfMovesHeader()
    {
        if (m_viewModel.HeaderText is { } header)
        {
            header.Text = header.Term(LevelWindowTerms.OutOfMovesHeader);
        }
    }

    public void ResolveEventBubble()
    {
        var vm = m_viewModel;
        var sprites = BubbleSprites(m_gameEventsHub.AvailableTimedEvents, vm.LevelExitBubbleSpriteSelector);
        if (sprites.Count == 0)
        {
            vm.EventBubbleHolder?.SetActive(false);
            return;
        }

        if (sprites.Count == 1)
        {
            SetBubbleImage(vm.EventBubbleImage, sprites[0]);
            SetBubbleImage(vm.EventBubbleImageSecond, null);
            SetBubbleImage(vm.EventBubbleImageThird, null);
        }
        else
        {
            SetBubbleImage(vm.EventBubbleImage, null);
            SetBubbleImage(vm.EventBubbleImageSecond, sprites[0]);
            SetBubbleImage(vm.EventBubbleImageThird, sprites[1]);
        }

        vm.EventBubbleHolder?.SetActive(true);
    }

    /// <summary>
    /// The bubble pictures of the active timed events that warn of a loss, lowest priority first (equal priorities
    /// keep the hub's order); events the selector has no picture for add none.
    /// </summary>
    public static List<Sprite> BubbleSprites(IEnumerable<ITimedGameEvent> timedEvents, LevelExitBubbleSpriteSelector selector)
    {
        ArgumentNullException.ThrowIfNull(timedEvents);
        ArgumentNullException.ThrowIfNull(selector);
        var sprites = new List<Sprite>();
        foreach (var e in timedEvents.Where(e => e.IsActive()).OrderBy(e => e.Priority))
        {
            if (e.HasCustomWarning && selector.GetSprite(e) is { } sprite)
            {
                sprites.Add(sprite);
            }
        }

        return sprites;
    }

    public void UpdateSpritesDifficultyColor()
    {
        // The window's own level is the running one; a window opened without one shows the easy frame.
        var level = m_runtimeData.Running ?? new LevelDataModel();
        var difficulty = level.CurrentModel?.CurrentLevelDifficulty ?? (int)level.CurrentLevelDifficulty;
        if (m_viewModel.DecorContainer?.GetCurrentLevelDecor(difficulty) is { } decor && m_viewModel.WindowFrameImage is { } frame)
        {
            frame.Sprite = decor.WindowFrameSprite;
        }
    }

    private static void SetBubbleImage(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.GameObject.SetActive(sprite is not null);
        if (sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>The bus the controller was made with.</summary>
    public EventHolder EventHolder => m_eventHolder;
}
