namespace Lanternmoor.Game;

public interface ICupsLeaderboardWindowMediator : IMediator
{
    void TimerTick(TimeSpan span);

    void ExecutClose();

    void OnPlayButtonClicked();

    void OnHelpButtonClick();

    void OnCloseButtonClick();

    void ExecutInitialize();

    void ClaimRewardsButtonAction();
}

/// <summary>
/// The logic of the cups leaderboard. It asks the backend for the group table, shows a row per player (the player's
/// climb since the last showing as a flight of its row), and acts by the round's state: play the next cups level
/// while the round runs; after its end, claim the place's reward or finish. The ended round's state is known only
/// once the backend's real table is in: a table made up offline grants nothing, and the main button then asks for
/// the table again.
/// </summary>
public partial class CupsLeaderboardWindowMediator : WindowMediator<CupsEventLeaderboardRuntimeData, ICupsLeaderboardWindowViewModel>, ICupsLeaderboardWindowMediator
{
    public const string FINISHED_LOCALIZATION_KEY = "common/finished_label_text";
    public const string LOCALIZED_PLAY_KEY = "common/btn_play_game";
    public const string LOCALIZED_CLAIM_REWARD_KEY = "common/btn_claim_rewards";
    public const string LOCALIZED_CONTINUE_KEY = "common/continue_button";
    public const string LOCALIZED_RETRY_KEY = "cups/btn_retry";

    private readonly GameEventsHub m_gameEventsHub;
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly AvatarContainer m_avatarsContainer;
    private readonly PlayFabService m_playFabService;
    private readonly LocalizationService m_localization;
    private readonly PopupQueueController m_popupQueue;
    private readonly Action m_clickSound;
    private readonly List<CupsLeaderboardElement> m_cachedElements = new();
    private CupsLeaderboardWindowState m_currentWindowState;
    private bool m_isNeedAnim;
    private bool m_isTableFailed;
    private bool m_isTableRequested;
    private bool m_isPendingShown;
    private List<CupsLeaderboardData> m_currentLeaderboardData = new();
    private GameEventCups? m_cupsEvent;
    private float m_currentAnimationSpeed;
    private CupsLeaderboardElement? m_newPlayerElement;
    private CupsLeaderboardElement? m_oldPlayerElement;
    private CupsLeaderboardElement? m_flyingPlayerElement;

    public CupsLeaderboardWindowMediator(
        CupsEventLeaderboardRuntimeData runtimeData,
        EventHolder eventHolder,
        GameEventsHub gameEventsHub,
        IGameState gameState,
        ProfilesContainer profilesContainer,
        AvatarContainer avatarsContainer,
        PlayFabService playFabService,
        LocalizationService localization,
        PopupQueueController popupQueue,
        AudioController audio)
        : base(runtimeData, eventHolder)
    {
        m_gameEventsHub = gameEventsHub;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_avatarsContainer = avatarsContainer;
        m_playFabService = playFabService;
        m_localization = localization;
        m_popupQueue = popupQueue;
        m_clickSound = audio.OnButtonClickSound;
    }

    public CupsLeaderboardWindowState State => m_currentWindowState;

    public IReadOnlyList<CupsLeaderboardElement> Rows => m_cachedElements;

    public IReadOnlyList<CupsLeaderboardData> LeaderboardData => m_currentLeaderboardData;

    /// <summary>The ended round's table could not be had from the backend: nothing can be claimed until it comes.</summary>
    public bool IsTableFailed => m_isTableFailed;

    public bool IsAnimating { get; private set; }

    public override void SetModel(IViewModel viewModel) => m_viewModel = (ICupsLeaderboardWindowViewModel)viewModel;

    public void ExecutInitialize()
    {
        InitializeLeaderboardContent();
        InitializeEvent();
        SetUpWindowView();
    }

    public void TimerTick(TimeSpan span)
    {
        if (m_currentWindowState == CupsLeaderboardWindowState.ActiveEvent && m_viewModel?.TimerText is { } label)
        {
            label.Text = CupsTimerText.Of(m_localization, span, FINISHED_LOCALIZATION_KEY);
        }
    }

    public void OnPlayButtonClicked() => OnButtonClick(LevelLoadButtonAction, isClose: false);

    public void OnCloseButtonClick() => OnButtonClick(
        () =>
        {
            m_dataModel.OnClose?.Invoke();
            CloseThisWindow();
        },
        isClose: true);

    /// <summary>A click of the main or the close button: its own action while the round runs, the ended round's otherwise.</summary>
    private void OnButtonClick(Action whileActive, bool isClose)
    {
        m_clickSound();
        switch (m_currentWindowState)
        {
            case CupsLeaderboardWindowState.ActiveEvent:
                whileActive();
                break;
            case CupsLeaderboardWindowState.InActiveEventWithReward:
            case CupsLeaderboardWindowState.InActiveEventWithOutReward:
                EndedRoundButton(isClose);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(m_currentWindowState), m_currentWindowState, null);
        }
    }

    /// <summary>
    /// Both buttons of an ended round claim or finish; without the backend's table the main one asks for it again and
    /// the close leaves the round waiting, its end to come again.
    /// </summary>
    private void EndedRoundButton(bool isClose)
    {
        if (m_isTableFailed)
        {
            if (isClose)
            {
                CloseThisWindow();
            }
            else
            {
                InitializeLeaderboardContent();
            }
        }
        else if (m_currentWindowState == CupsLeaderboardWindowState.InActiveEventWithReward)
        {
            ClaimRewardsButtonAction();
        }
        else
        {
            FinishEventButtonAction();
        }
    }

    public void OnHelpButtonClick()
    {
        m_eventHolder.OnShowCupsCoreloopWindow();
        m_clickSound();
    }

    /// <summary>Plays the player's reward into view and grants it; a round already claimed grants and plays nothing more.</summary>
    public void ClaimRewardsButtonAction()
    {
        if (m_cupsEvent is not { } cups || cups.IsRewardClaimed || m_isTableFailed)
        {
            return;
        }

        var player = m_cachedElements.FirstOrDefault(e => e.IsPlayer);
        if (player is null || cups.RewardForPlace(player.Place) is null)
        {
            Log.Warning("[Cups] No reward to claim for the player's row");
            return;
        }

        if (m_viewModel?.RewardCollectElement is { } collect)
        {
            player.TriggerRewardCollect(collect);
        }

        cups.ApplyReward(player.Place);
    }

    public void ExecutClose()
    {
        ClearRows();
        if (m_flyingPlayerElement is { } flying && flying.IsAlive())
        {
            EngineObject.Destroy(flying.GameObject);
        }

        if (m_cupsEvent is not { } cups || m_currentWindowState == CupsLeaderboardWindowState.ActiveEvent)
        {
            return;
        }

        if (m_isTableFailed || (m_currentWindowState == CupsLeaderboardWindowState.InActiveEventWithReward && !cups.IsRewardClaimed))
        {
            // The end is offered again at the next popup turn.
            if (cups.Progress is { } progress)
            {
                progress.IsExitWindowWatched = false;
            }

            cups.TryEndEvent();
            return;
        }

        if (m_currentWindowState == CupsLeaderboardWindowState.InActiveEventWithReward)
        {
            m_dataModel.OnClose?.Invoke();
        }

        cups.TriggerEventEnd();
    }

    /// <summary>Opens the next cups level's preview; the popup queue's series ends here.</summary>
    public void LevelLoadButtonAction()
    {
        m_popupQueue.InterruptQueue();
        CloseThisWindow();
        m_cupsEvent?.OpenNextLevel();
    }

    public void FinishEventButtonAction()
    {
        m_cupsEvent?.Finish(false);
        m_dataModel.OnClose?.Invoke();
        CloseThisWindow();
    }

    /// <summary>
    /// The scroll offset that brings the row of <paramref name="place"/> into the middle of the view, clamped to the
    /// table: 0 near the top, the full height less the visible rows at the bottom (0 for a table that fits).
    /// </summary>
    public float GetScrollCenteredByElement(int place, int rowCount)
    {
        var visible = m_viewModel?.TotalVisibleElementsCount ?? 6;
        var height = m_viewModel?.ElementHeight ?? 74f;
        var rows = place > visible ? Math.Abs(place - 4) : place - (visible / 2);
        var y = height * rows;
        return y < 0 ? 0f : Math.Max(0f, Math.Min(y, height * (rowCount - visible)));
    }

    private void InitializeLeaderboardContent()
    {
        ClearRows();
        m_viewModel?.WindowRaycastBlocker?.SetActive(true);
        m_isTableRequested = true;
        m_playFabService.Cup_GetScoreTable(ShowScoreTable, OnScoreTableFailed);

        // An answer that came at once (no session: the made-up table) needs no waiting window.
        if (m_isTableRequested)
        {
            m_isPendingShown = true;
            m_eventHolder.ShowPendingWindow();
        }
    }

    private void ClosePending()
    {
        if (m_isPendingShown)
        {
            m_isPendingShown = false;
            m_eventHolder.ClosePendingWindow();
        }
    }

    private void InitializeEvent() => m_cupsEvent = m_gameEventsHub.FindCurrentCupsRound();

    private void SetUpWindowView()
    {
        string term;
        if (m_dataModel.IsEventActive)
        {
            term = LOCALIZED_PLAY_KEY;
            m_currentWindowState = CupsLeaderboardWindowState.ActiveEvent;
        }
        else
        {
            m_currentWindowState = m_cupsEvent?.HasRewardAfterEventEnd() == true
                ? CupsLeaderboardWindowState.InActiveEventWithReward
                : CupsLeaderboardWindowState.InActiveEventWithOutReward;
            term = m_isTableFailed || m_isTableRequested ? LOCALIZED_RETRY_KEY
                : m_currentWindowState == CupsLeaderboardWindowState.InActiveEventWithReward ? LOCALIZED_CLAIM_REWARD_KEY
                : LOCALIZED_CONTINUE_KEY;
            if (m_viewModel?.TimerText is { } timer)
            {
                timer.Text = m_localization.GetTranslation(FINISHED_LOCALIZATION_KEY);
            }
        }

        if (m_viewModel?.PlayButtonText is { } label)
        {
            label.Text = m_localization.GetTranslation(term);
        }
    }

    /// <summary>The backend's table (or the one-row table made up without it) has come: the rows, then the climb or the centring.</summary>
    public void ShowScoreTable(List<CupScoreDTO> table)
    {
        if (m_viewModel?.ThisWindow is not { } window || !window.IsAlive())
        {
            return;
        }

        ClosePending();
        m_isTableRequested = false;
        m_isTableFailed = table.Count == 1 && table[0].IsFallback;
        var me = table.FindIndex(r => r.IsMe);
        if (!m_isTableFailed && me >= 0)
        {
            m_cupsEvent?.SetLeaderboardPlace(me + 1);
        }

        SetUpWindowView();
        ClearRows();
        m_currentLeaderboardData = GenerateCupsLeaderboard(table);
        if (m_viewModel.LeaderboardElement is { } make && m_viewModel.ContentHolder is { } content)
        {
            foreach (var data in m_currentLeaderboardData)
            {
                var row = make(content);
                row.IsGoldenAvatarActive = () => m_profilesContainer.CurrentProfile.GoldenAvatarActive;
                row.Initialize(data);
                m_cachedElements.Add(row);
            }
        }

        if (m_isNeedAnim && table.Count > 1)
        {
            IsAnimating = true;
            window.StartRoutine(PlayAnimationAsync());
            return;
        }

        window.StartRoutine(CenterOnPlayer());
    }

    private void OnScoreTableFailed()
    {
        if (m_viewModel?.ThisWindow is not { } window || !window.IsAlive())
        {
            return;
        }

        ClosePending();
        m_viewModel.WindowRaycastBlocker?.SetActive(false);
        m_isTableRequested = false;
        if (m_cachedElements.Count == 0 || (m_cachedElements.Count == 1 && m_isTableFailed))
        {
            m_isTableFailed = true;
            SetUpWindowView();
        }
    }

    /// <summary>The rows of the table in the backend's order, the player's face on its row and, after a climb, a copy of the player at the old place.</summary>
    public List<CupsLeaderboardData> GenerateCupsLeaderboard(List<CupScoreDTO> table)
    {
        var rewards = m_cupsEvent?.CurrentTierRewards() ?? new List<CupsEventRewardModel>();
        var lastIndex = m_gameState.GetStateIntValue(GameEventCups.CUP_MY_LAST_INDEX_KEY, -1);
        var avatars = m_avatarsContainer;
        var profile = m_profilesContainer.CurrentProfile;
        var data = new List<CupsLeaderboardData>(table.Count + 1);
        var playerIndex = -1;
        m_isNeedAnim = false;
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            if (row.IsMe)
            {
                var climbed = i < lastIndex;
                m_isNeedAnim = climbed;
                data.Add(new CupsLeaderboardData(true, row.Name, avatars.GetPortrait(profile.AvatarIndex), i + 1, row.Score, rewards, climbed ? new Vector3(1, 0.1f, 1) : Vector3.One));
                playerIndex = i;
            }
            else
            {
                data.Add(new CupsLeaderboardData(false, row.Name, avatars.GetPortrait(row.IconID), i + 1, row.Score, rewards, Vector3.One));
            }
        }

        if (table.Count > 1 && m_isNeedAnim)
        {
            var me = table[playerIndex];
            var at = Math.Min(lastIndex, data.Count);
            data.Insert(at, new CupsLeaderboardData(true, me.Name, avatars.GetPortrait(profile.AvatarIndex), lastIndex + 1, me.Score, rewards, Vector3.One));
        }

        if (!m_isTableFailed)
        {
            m_gameState.SetState(GameEventCups.CUP_MY_LAST_INDEX_KEY, playerIndex);
        }

        return data;
    }

    private void ClearRows()
    {
        foreach (var row in m_cachedElements)
        {
            if (row.IsAlive())
            {
                EngineObject.Destroy(row.GameObject);
            }
        }

        m_cachedElements.Clear();
    }

    private IEnumerator CenterOnPlayer()
    {
        var player = m_cachedElements.FirstOrDefault(e => e.IsPlayer);
        if (player is not null)
        {
            yield return null;
            SetCurrentScrollPos(GetScrollCenteredByElement(player.Place, m_cachedElements.Count));
        }

        m_viewModel?.WindowRaycastBlocker?.SetActive(false);
    }

    private void SetCurrentScrollPos(float y)
    {
        if (m_viewModel?.ScrollRect is { } scroll)
        {
            scroll.AnchoredPosition = new Vector2(scroll.AnchoredPosition.X, y);
        }
    }
}
