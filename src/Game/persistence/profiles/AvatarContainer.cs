namespace Lanternmoor.Game;

/// <summary>
/// The one place that knows the avatar pictures: the list of "avatars_scenario" with each avatar's sprite from
/// the avatar atlas, which avatars the player may choose at the current progress, the avatars claimed, and the
/// face the bot wears in a bot fight.
/// <para>
/// A scene object of the application scene for the whole run. Its template gives it the atlas; the persistence
/// holder gives it the services it reads (<see cref="Construct"/>) when it is made, and calls
/// <see cref="Initialize"/> once during start-up, before any window asks for a face. Every query scans the whole
/// list and returns a new list. Main thread only.
/// </para>
/// </summary>
public class AvatarContainer : Component
{
    public SpriteAtlas? m_avatarsAtlas;
    private readonly List<AvatarContainerModel> m_unlockedAvatars = new();
    private readonly List<AvatarContainerModel> m_currentActiveAvatarsList = new();
    private int m_currentBotFightAvatarIndex;
    private FileManager? m_fileManager;
    private LevelDataController? m_levelDataController;
    private IGameState? m_gameState;

    public bool IsInitialized { get; private set; }

    /// <summary>The avatar id of the bot in the current or last bot fight; 0 before the first.</summary>
    public int CurrentBotFightAvatarIndex => m_currentBotFightAvatarIndex;

    /// <summary>Every avatar of the list, in the list's order.</summary>
    public IReadOnlyList<AvatarContainerModel> AllAvatars => m_currentActiveAvatarsList;

    /// <summary>The services the container reads: the list reader, the season tables, the progress and the claimed flags.</summary>
    public void Construct(FileManager fileManager, LevelDataController levelDataController, IGameState gameState)
    {
        m_fileManager = fileManager;
        m_levelDataController = levelDataController;
        m_gameState = gameState;
    }

    public void Initialize()
    {
        LoadAvatarsScenario();
        IsInitialized = true;
    }

    /// <summary>The picture of the first avatar with that id; none when no avatar has it.</summary>
    public Sprite? GetAvatarByIndex(int avatarIndex)
    {
        foreach (var avatar in m_currentActiveAvatarsList)
        {
            if (avatar.AvatarID == avatarIndex)
            {
                return avatar.AvatarImage;
            }
        }

        return null;
    }

    /// <summary>
    /// A player's face: the avatar's picture, or the neutral bust when the profile has none yet (-1) or names one
    /// without a picture, so a frame never stands empty.
    /// </summary>
    public Sprite? GetPortrait(int avatarIndex) => GetAvatarByIndex(avatarIndex) ?? NeutralBust();

    /// <summary>The bust shown where no face has been chosen.</summary>
    public Sprite? NeutralBust() => m_avatarsAtlas is { } atlas && atlas.Contains(AvatarPictures.NoAvatarName) ? atlas.GetSprite(AvatarPictures.NoAvatarName) : null;

    /// <summary>The avatars offered for choice now: unlocked at or below the completed-level count, or never locked.</summary>
    public List<AvatarContainerModel> GetCurrentActiveAvatars()
    {
        var count = GetCurrentCompletedLevelCount();
        return m_currentActiveAvatarsList.Where(a => a.UnLockLevel <= count).ToList();
    }

    public List<AvatarContainerModel> GetDefaultAvatars() => m_currentActiveAvatarsList.Where(a => a.AvatarType == AvatarType.Default).ToList();

    /// <summary>The avatars of one season (0 counts as season 1), claimed ones first; list order otherwise.</summary>
    public List<AvatarContainerModel> GetAvatarBySeason(int seasonIndex)
    {
        var season = seasonIndex == 0 ? 1 : seasonIndex;

        // OrderBy is stable, so equals keep the list's order.
        return m_currentActiveAvatarsList.Where(a => a.SeasonIndex == season).OrderBy(a => a.IsClaimed ? 0 : 1).ToList();
    }

    public List<Sprite?> GetUnlockedAvatars() => m_unlockedAvatars.Select(a => a.AvatarImage).ToList();

    /// <summary>Marks the avatar claimed for good and lists it among this run's claims once; an unknown id still gets its flag.</summary>
    public void ClaimNewAvatar(int avatarID)
    {
        m_gameState?.Avatar(avatarID).IsAvatarClaimed.Set(1);
        var avatar = m_currentActiveAvatarsList.FirstOrDefault(a => a.AvatarID == avatarID);
        if (avatar is not null && !m_unlockedAvatars.Contains(avatar))
        {
            m_unlockedAvatars.Add(avatar);
        }
    }

    /// <summary>Whether the avatar's claimed flag was ever stored, in this run or an earlier one.</summary>
    public bool CheckIfAvatarClaimed(int avatarID) => m_gameState is { } state && state.Avatar(avatarID).IsAvatarClaimed.HasValue;

    /// <summary>
    /// The bot keeps its own face when that face belongs to the season's bots, otherwise it wears the season's
    /// last bot face. The player's avatar plays no part.
    /// </summary>
    public void InitializeBotFightAvatar(int botAvatarIndex, int playerAvatarIndex)
    {
        _ = playerAvatarIndex;
        var ids = GetCurrentBotIds();
        m_currentBotFightAvatarIndex = ids.Contains(botAvatarIndex) || ids.Count == 0 ? botAvatarIndex : ids[^1];
    }

    /// <summary>The season of a chapter index: the first whose last chapter is at or above it; 1 past the last season.</summary>
    public static int SeasonOfChapter(int chapter)
    {
        foreach (var (season, chapters) in GlobalConst.CHAPTER_MIN_MAX)
        {
            if (chapters.Last >= chapter)
            {
                return season;
            }
        }

        return 1;
    }

    /// <summary>The avatar ids bots may wear in a season; the constant's own list, to be read only.</summary>
    public static List<int> BotIdsOfSeason(int season)
    {
        return season switch
        {
            3 => GlobalConst.BOT_IDS_S3,
            2 => GlobalConst.BOT_IDS_S2,
            _ => GlobalConst.BOT_IDS_S1,
        };
    }

    /// <summary>The season follows the chapter puzzle the player is on, or the map chapter before the first puzzle.</summary>
    public static int SeasonOf(LevelDataController? levels)
    {
        var chapter = levels?.GetCurrentPuzzleIndex() ?? 0;
        if (chapter < 1)
        {
            chapter = levels?.GetCurrentMapIndex() ?? 0;
        }

        return SeasonOfChapter(chapter);
    }

    private void LoadAvatarsScenario()
    {
        if (m_fileManager is null)
        {
            Log.Error("[AvatarContainer] No file manager to read the avatar list with; the game has no avatars.");
            return;
        }

        // The reader logs a missing or broken list and gives an empty one.
        var models = m_fileManager.ReadXMLAvatarsScenario(GlobalConst.NAME_XML_AVATARS);
        foreach (var model in models)
        {
            model.AvatarImage = m_avatarsAtlas is { } atlas && atlas.Contains(model.AvatarName) ? atlas.GetSprite(model.AvatarName) : null;
            if (model.AvatarImage is null)
            {
                Log.Warning($"[AvatarContainer] Avatar {model.AvatarID} has no picture named '{model.AvatarName}'.");
            }

            m_currentActiveAvatarsList.Add(model);
        }
    }

    private int GetCurrentCompletedLevelCount() => m_levelDataController?.GetLevelCountComplete() ?? 0;

    private List<int> GetCurrentBotIds() => BotIdsOfSeason(GetCurrentSeasonIndex());

    private int GetCurrentSeasonIndex() => SeasonOf(m_levelDataController);
}
