namespace Lanternmoor.Game;

/// <summary>The old-style windows: plain copies of the templates the manager holds, and the two scene objects under it.</summary>
public sealed partial class UIController
{
    private ListPlayers? m_listProfils;
    private Difficulty? m_difficultyselect;
    private GameModeSelect? m_gameModeSelect;
    private BotDifficulty? m_botDifficulty;
    private PreLevelShowcase? m_x2Window;
    private HalloweenOfferWindow? m_halloweenOfferWindow;
    private LevelBoostersAcquireWindow? m_levelBoostersAcquireWindow;

    /// <summary>
    /// Handler of <c>OnChangeStateWindow</c>, which every old-style show and close raises before it (de)activates
    /// the window: a modal window gets the blocker under it, and the window goes last in drawing order. When the
    /// old-style pool is empty a close settles the blocker: down only when no window of either family is left.
    /// </summary>
    public void ChangeStateWindows(IWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (window.IsModal)
        {
            SwitchWindowFadeState(true);
            ModalBlocker.Transform.SetAsLastSibling();
        }

        window.transform.SetAsLastSibling();
        if (!window.transform.GameObject.ActiveSelf)
        {
            OpeningPressGuard.On(window.transform.GameObject, IsOpeningUnasked(window.transform.GameObject));
        }

        if (m_poolWindow.Count == 0)
        {
            // A window still active here is about to be hidden. A modal one being shown keeps the blocker just
            // placed under it, pooled or not (the double-score showcase is never pooled).
            var closing = window.transform.GameObject.ActiveSelf;
            if (closing || !window.IsModal)
            {
                SettleBlocker();
            }
        }

        Bus.OnCheckSBCameraInputAvailability();
    }

    /// <summary>Handler of <c>OnWindowClose</c>: lets the window go and closes it; the blocker stays under the next modal window or the top new-style one.</summary>
    public void CloseWindow(IWindow window, bool isShowPanel)
    {
        ArgumentNullException.ThrowIfNull(window);
        m_poolWindow.Remove(window);
        window.Close();
        if (m_poolWindow.Count > 0 && m_poolWindow[^1].IsModal)
        {
            m_poolWindow[^1].transform.SetAsLastSibling();
            return;
        }

        if (IsLive(m_inGamePanel) && isShowPanel && m_poolWindowNew.Count == 0)
        {
            Bus.IngamePanelElementsMove(false);
        }

        SettleBlocker();
    }

    /// <summary>Closes every old-style window of the pool and leaves the pool as it is; nothing calls it.</summary>
    public void CloseAllWindow()
    {
        foreach (var window in m_poolWindow.ToArray())
        {
            window.Close();
        }
    }

    public void ShowProfiles() => m_listProfils = ShowOld(OldWindow(m_listProfils, m_listProfilsPrefab));

    public void ShowLevelBegin(string main, List<string> subSprites, Action onfinish)
    {
        if (m_levelBegin is null)
        {
            return;
        }

        PrepareOwn(m_levelBegin, m_levelBegin.IsConstructed);
        m_levelBegin.SetData(main, subSprites, onfinish);
        m_levelBegin.Show();
    }

    public void ShowStarMenu()
    {
        if (m_starMenuWindow is null)
        {
            return;
        }

        PrepareOwn(m_starMenuWindow, m_starMenuWindow.IsConstructed);
        m_starMenuWindow.Show();
        if (IsLive(m_inGamePanel))
        {
            Bus.IngamePanelElementsMove(true);
        }
    }

    /// <summary>The upgrade-available window, a new copy each time (it destroys itself when closed); no flow of the game asks for it.</summary>
    public void ShowUpgradeAvailableWindow() => ShowOld(OldWindow<UpgradeAvailableWindow>(null, UpgradeAvailableTemplate.Path));

    /// <summary>The choice of game mode, kept between showings; no flow of the game asks for it.</summary>
    public void ShowGameModeWindow() => m_gameModeSelect = ShowOld(OldWindow(m_gameModeSelect, GameModeSelectTemplate.Path));

    public void ShowDifficultyWindow() => m_difficultyselect = ShowOld(OldWindow(m_difficultyselect, m_difficultyselectPrefab));

    /// <summary>The double-score showcase: a new copy on every request, never pooled; it calls <paramref name="onFinish"/> when it closes.</summary>
    public void ShowX2Window(Action onFinish)
    {
        m_x2Window = OldWindow<PreLevelShowcase>(null, m_x2WindowPrefab);
        if (m_x2Window is null)
        {
            onFinish?.Invoke();
            return;
        }

        m_x2Window.Show(onFinish);
    }

    /// <summary>Only the Halloween event has a standalone offer window; any other event is ignored.</summary>
    public void ShowSpecialOfferStandalone(EventBase eventBase, bool closeable)
    {
        if (eventBase is null || eventBase.eventType != SpecialEventType.Halloween)
        {
            return;
        }

        if (!IsLive(m_halloweenOfferWindow))
        {
            m_halloweenOfferWindow = OldWindow<HalloweenOfferWindow>(null, m_halloweenWindowPrefab);
            m_halloweenOfferWindow?.Initialize();
        }

        if (m_halloweenOfferWindow is null)
        {
            return;
        }

        PoolOld(m_halloweenOfferWindow);
        m_halloweenOfferWindow.Show(closeable);
    }

    /// <summary>
    /// The boosters reach the window only when it is made; it destroys itself when it closes, so each request
    /// normally makes a fresh copy. A window still waiting out its close is closed at once (its boosters have
    /// all taken effect), so the boosters of the new request fly too.
    /// </summary>
    public void ShowLevelBoosterAcquireWindow(List<AnimatedAcquireBoosterModel> currentBoosters, bool needShowFadePanel)
    {
        if (m_levelBoostersAcquireWindow is { IsClosing: true } closing && IsLive(closing))
        {
            closing.CloseAcquireWindow();
            m_levelBoostersAcquireWindow = null;
        }

        if (!IsLive(m_levelBoostersAcquireWindow))
        {
            m_levelBoostersAcquireWindow = OldWindow<LevelBoostersAcquireWindow>(null, m_levelBoostersAcquireWindowPrefab);
            m_levelBoostersAcquireWindow?.Construct();
            m_levelBoostersAcquireWindow?.Initialize(currentBoosters);
        }

        if (m_levelBoostersAcquireWindow is null)
        {
            return;
        }

        PoolOld(m_levelBoostersAcquireWindow);
        m_levelBoostersAcquireWindow.Show(needShowFadePanel);
    }

    /// <summary>The bot difficulty window; no event opens it.</summary>
    public void ShowBotDifficulty(LevelModel levelModel, Action onFinish)
    {
        m_botDifficulty = OldWindow(m_botDifficulty, m_botDifficultyPrefab);
        if (m_botDifficulty is null)
        {
            return;
        }

        PoolOld(m_botDifficulty);
        m_botDifficulty.Initialize(levelModel, onFinish);
        m_botDifficulty.Show();
    }

    /// <summary>The plain show of an old-style window that takes nothing of its own: pooled, initialised, shown; none stays none.</summary>
    private T? ShowOld<T>(T? window)
        where T : ObjectWindow
    {
        if (window is not null)
        {
            PoolOld(window);
            window.Initialize();
            window.Show();
        }

        return window;
    }

    /// <summary>
    /// A window of the manager's own template before its show: it gets its services on its first showing (when
    /// <paramref name="isConstructed"/> is still false), then it is pooled and initialised.
    /// </summary>
    private void PrepareOwn(ObjectWindow window, bool isConstructed)
    {
        if (!isConstructed)
        {
            Container.Inject(window);
        }

        PoolOld(window);
        window.Initialize();
    }

    private void PoolOld(IWindow window)
    {
        if (!m_poolWindow.Contains(window))
        {
            m_poolWindow.Add(window);
        }
    }

    /// <summary>The cached window while it lives, else a copy of its template under the windows root, injected by the container.</summary>
    private T? OldWindow<T>(T? cached, string? templatePath)
        where T : ObjectWindow
    {
        if (cached is not null && IsLive(cached))
        {
            return cached;
        }

        if (templatePath is null)
        {
            return null;
        }

        var go = GameObject.World.Templates.Exists(templatePath) ? Container.InstantiateTemplate(templatePath, Windows) : null;
        var window = go?.GetComponentInChildren<T>(includeInactive: true);
        if (window is null)
        {
            Destroy(go);
            return null;
        }

        window.Attach(Bus);
        return window;
    }
}
