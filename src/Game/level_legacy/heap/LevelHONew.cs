namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation level in which the player finds groups of matching pictures among items scattered or
/// heaped over the play area: "pairs", "tripples", "tripplespairs", "bigsmall" (a big and a small copy) and
/// "halves". The heap builder lays the items out; this class sets the level up, applies the match rule to every
/// selection and ends the level; clocks, score, boosters and the loss come from <see cref="LevelHOBase"/>.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref="StartLevel"/> (build; the loading screen finishes) → <see cref="OnLevelLoadingComplete"/> (the clock
/// runs) → play → <see cref="OnComplete"/> or the base's loss → <see cref="UnloadData"/>. A restart destroys the
/// items and runs <see cref="StartLevel"/> again behind the loading screen.
/// </para>
/// </summary>
public partial class LevelHONew : LevelHOBase
{
    public GameObject? m_mask;
    public Transform? m_toolParent;
    public List<Sprite> m_spriteCristal = new();
    public Sprite? m_dinamitSprite;
    public List<Sprite> m_toolArr = new();
    public List<Sprite> m_toolHalvesList = new();
    public List<Sprite> m_toolColorList = new();
    public List<Sprite> m_toolSiluetList = new();
    public List<Sprite> m_spriteWords = new();
    public List<string> m_silhouetteSpriteNames = new();
    public int m_darkFactor;
    public int m_playerScore;
    public int m_botScore;
    public int m_aimScoreForBot;
    public bool m_bypassConstraints = true;
    public bool m_matchFake = true;
    public float m_darkDensity = 0.9375f;
    public bool m_darkEnabled;
    public bool m_randomMoveTrash = true;
    public bool m_halvesAutohint;
    public int m_siluetShift;

    private readonly Subscriptions m_pairsSubscriptions = new();

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        m_hasBot = levelModel.BotSpeed > 0f;
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        if (m_hasBot)
        {
            Events.OnSetBotAvatar(levelModel.BotFighter);
        }

        StartLevel();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        m_loseLevelLocked = false;
        m_hitCount = 0;
        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(m_hitCount);
        InitTimers();
        m_comboScoreFactor = 1;
        m_darkFactor = 0;
    }

    public override void OnLevelLoadingComplete()
    {
        if (!m_hasBot)
        {
            m_timer?.Resume();
        }

        base.OnLevelLoadingComplete();
    }

    public override void OnItemActive(LevelItem obj)
    {
        base.OnItemActive(obj);
        CountClick(obj);
    }

    public override void OnResum() => m_timer?.Resume();

    public override void CalculateScore(bool isBot)
    {
        base.CalculateScore(isBot);
        if (isBot)
        {
            m_botScore++;
            Events.OnChangeBotScore(m_botScore);
        }
        else
        {
            m_playerScore++;
            Events.OnChangePlayerScore(m_playerScore);
        }
    }

    public override void OnComplete()
    {
        m_currentState = GameState.Win;
        if (m_hasBot)
        {
            Events.OnBotStop();
        }

        m_levelData.IsBot = m_hasBot;
        base.OnComplete();
    }

    /// <summary>The reload button: the items go, the level is built again behind the loading screen.</summary>
    public override void OnRestart()
    {
        base.OnRestart();
        Events.OnDestroyItem();
        m_currentState = GameState.InProgress;
        Events.ShowLoadingScreen(StartLevel);
    }

    public override void UnloadData()
    {
        Events.OnDestroyItem();
        base.UnloadData();
    }

    /// <summary>What the leave-level warning shows: the groups found and to find (half of them against the bot).</summary>
    public override LevelExitDataContainer? GetLevelExitData()
    {
        var model = Model;
        return LevelExitDataLegacy.Of(model, m_hasBot ? m_playerScore : m_hitCount);
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        m_pairsSubscriptions.Add(
            Events.SubscribeOnCristalFaundEvent(OnCristalFound),
            Events.SubscribeOnConstraintCloseEvent(CheckComplete));
    }

    protected override void UninitEvents()
    {
        base.UninitEvents();
        m_pairsSubscriptions.Dispose();
    }
}
