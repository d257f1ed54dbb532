namespace Lanternmoor.Game;

/// <summary>
/// One card of the season window: the season's stars out of its maximum with a green (or, when every star is won,
/// golden) bar, a crown when every level of the season was won in first place, a lock while the season is not
/// reached, and the enter button that makes it the current season and opens its map. A season not marked active
/// shows only its coming-soon label. The cards of each season count their own levels (the derived classes).
/// </summary>
public abstract class SeasonElement : Component
{
    public const int LEVEL_COUNT_PER_SEASON = 144;
    public const string LOCKED_TEXT_KEY = "locked_lable";
    public const string ENTER_TEXT_KEY = "season_btn";

    public bool m_isActiveSeason = true;
    public GameObject? m_comingSoonLabel;
    public int m_minLevelNumber;
    public int m_maxLevelNumber;
    public Label? m_starsCount;
    public Image? m_progresbarGreen;
    public Image? m_progresbarGold;
    public Image? m_king;
    public Image? m_lableBG;
    public Image? m_labbleBG_Gold;
    public Label? m_titleText;
    public Image? m_lock;
    public Image? m_complit;
    public Image? m_completeTickImage;
    public Sprite? m_regularTickSprite;
    public Sprite? m_goldenTickSprite;
    public Image? m_windowFrameImage;
    public Sprite? m_regularWindowFrameSprite;
    public Sprite? m_goldenWindowFrameSprite;
    public Image? m_enterButtonFrameImage;
    public Sprite? m_regularEnterButtonFrameSprite;
    public Sprite? m_goldenEnterButtonFrameSprite;
    public Button? m_enter;
    public Label? m_enterButtonText;
    public Button? m_showTips;
    public GameObject? m_fullLabelTextObject;
    public GameObject? m_sidedLabelTextObject;
    public GameObject? m_starsBackground;
    public GameObject? m_levelCounterLabel;
    public Image? m_mainImageBack;
    public Image? m_enterButtonImageBack;
    public Material? m_bwShaderMaterial;
    public Material? m_lockedButtonShaderMaterial;
    public BaseWindow? ParentWindow;
    public IPanel? m_parent;

    public int m_maxstarcount;
    public int m_levelCountComplit;
    public int m_starCount;
    public int m_firstPlaceCrowns;

    /// <summary>Given by the window's mediator before <see cref="Initialize"/>.</summary>
    public SeasonServices? Services { get; set; }

    /// <summary>The season the card stands for (1 to 4).</summary>
    public abstract int Season { get; }

    /// <summary>Whether the season exists and is reached (the level before its first is done).</summary>
    public virtual bool IsOpened => m_isActiveSeason && m_levelCountComplit >= m_minLevelNumber - 1;

    protected SeasonServices S => Services ?? throw new InvalidOperationException($"[SeasonElement] The card of season {Season} was not given its services.");

    public virtual void Initialize(IPanel? parent)
    {
        m_parent = parent;
        if (!m_isActiveSeason)
        {
            Show(m_enter, false);
            SetInteractable(m_showTips, false);
            Show(m_progresbarGreen, false);
            Show(m_progresbarGold, false);
            Show(m_complit, false);
            Show(m_starsBackground, false);
            Show(m_levelCounterLabel, false);
            Show(m_comingSoonLabel, true);
        }

        m_enter?.OnClick.RemoveAllListeners();
        m_enter?.OnClick.AddListener(OnEnterCklick);
        m_showTips?.OnClick.RemoveAllListeners();
        m_showTips?.OnClick.AddListener(ShowTips);
    }

    /// <summary>The base of entering: the panel the window was opened over closes.</summary>
    public virtual void OnEnterCklick() => CloseParentPanel();

    public void SetActiveControls(bool isActive) => SetInteractable(m_enter, isActive);

    public void ShowTips() => S.UI.ShowTips(S.Translate("common/season_tips_header"), S.Translate("common/season_tips_message"), Transform, () => { });

    public void SetButtonText(string key)
    {
        if (m_enterButtonText is not null)
        {
            m_enterButtonText.Text = S.Translate(GlobalConst.COMMON_LOCALIZATION_PATH + key);
        }
    }

    public void SetBackgroundImageColor(bool isOpened)
    {
        if (m_mainImageBack is not null)
        {
            m_mainImageBack.Material = isOpened ? null : m_bwShaderMaterial;
        }
    }

    public void SetEnterButtonImageColor(bool isOpened)
    {
        if (m_enterButtonImageBack is not null)
        {
            m_enterButtonImageBack.Material = isOpened ? null : m_lockedButtonShaderMaterial;
        }
    }

    /// <summary>
    /// Counts the card's levels: completed levels up to <paramref name="cap"/>, the stars possible, and from level
    /// index <paramref name="firstIndex"/> on, the stars and first places of every result <paramref name="counts"/> takes.
    /// </summary>
    protected void Count(int cap, int firstIndex, int levelsOnCard, Func<int, bool> counts)
    {
        var levels = S.Levels;
        m_levelCountComplit = Math.Min(levels.GetLevelCountComplete(), cap);
        m_maxstarcount = GlobalConst.STARS_COUNT_PER_LEVEL * levelsOnCard;
        m_starCount = 0;
        m_firstPlaceCrowns = 0;
        for (var i = firstIndex; i < m_levelCountComplit; i++)
        {
            if (levels.GetLCData(i) is not { } data || !counts(data.GetSeason()))
            {
                continue;
            }

            m_starCount += data.GetStarsCount();
            if (data.GetPlace() == GlobalConst.FIRST_PLACE_INDEX)
            {
                m_firstPlaceCrowns++;
            }
        }
    }

    /// <summary>Open from the level before its first; a locked card is greyed and says so.</summary>
    protected void CheckIfSeasonOpened()
    {
        var opened = m_levelCountComplit >= m_minLevelNumber - 1;
        Show(m_lock, !opened);
        SetInteractable(m_enter, opened);
        Show(m_showTips, !opened);
        SetBackgroundImageColor(opened);
        SetEnterButtonImageColor(opened);
        SetButtonText(opened ? ENTER_TEXT_KEY : LOCKED_TEXT_KEY);
    }

    /// <summary>The crown, with the golden frames, once every one of the season's 144 levels was won in first place.</summary>
    protected void SetCrownSeason()
    {
        var crowned = m_firstPlaceCrowns > LEVEL_COUNT_PER_SEASON - 1;
        Show(m_king, crowned);
        SetSprite(m_windowFrameImage, crowned ? m_goldenWindowFrameSprite : m_regularWindowFrameSprite);
        SetSprite(m_enterButtonFrameImage, crowned ? m_goldenEnterButtonFrameSprite : m_regularEnterButtonFrameSprite);
    }

    /// <summary>The caption, the completion mark and the bar, by whether levels and stars are left.</summary>
    protected void SetState()
    {
        Show(m_complit, false);
        Show(m_fullLabelTextObject, false);
        Show(m_sidedLabelTextObject, false);
        if (m_starsCount is not null)
        {
            m_starsCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m_starCount, m_maxstarcount);
        }

        var levelsLeft = m_levelCountComplit < m_maxLevelNumber;
        var starsLeft = m_starCount < m_maxstarcount;
        if (levelsLeft && starsLeft)
        {
            SetUnCompletedWindow();
            Show(m_fullLabelTextObject, true);
            Show(m_complit, false);
        }
        else if (!levelsLeft && starsLeft)
        {
            Show(m_sidedLabelTextObject, true);
            Show(m_complit, true);
            SetSprite(m_completeTickImage, m_regularTickSprite);
            SetUnCompletedWindow();
        }
        else if (!levelsLeft)
        {
            Show(m_sidedLabelTextObject, true);
            Show(m_complit, true);
            SetSprite(m_completeTickImage, m_goldenTickSprite);
            SetCompletedGoldWindow();
        }
    }

    protected void SetUnCompletedWindow()
    {
        Show(m_labbleBG_Gold, false);
        Show(m_lableBG, true);
        SetSprite(m_windowFrameImage, m_regularWindowFrameSprite);
        SetSprite(m_enterButtonFrameImage, m_regularEnterButtonFrameSprite);
        Show(m_progresbarGold, false);
        Show(m_progresbarGreen, true);
        SetProgressBar(m_progresbarGreen);
    }

    protected void SetCompletedGoldWindow()
    {
        Show(m_labbleBG_Gold, true);
        Show(m_lableBG, false);
        SetSprite(m_windowFrameImage, m_goldenWindowFrameSprite);
        SetSprite(m_enterButtonFrameImage, m_goldenEnterButtonFrameSprite);
        Show(m_progresbarGreen, false);
        Show(m_progresbarGold, true);
        SetProgressBar(m_progresbarGold);
    }

    protected void SetProgressBar(Image? bar)
    {
        if (bar is not null)
        {
            bar.FillAmount = m_starCount >= 1 ? 1f / (m_maxstarcount / (float)m_starCount) : 0f;
        }
    }

    protected void CloseParentPanel()
    {
        if (m_parent is not null)
        {
            S.Events.OnClosePanel(m_parent);
        }
    }

    /// <summary>
    /// Entering seasons 2 to 4: the season already current only closes the window; during a tutorial the final story
    /// named is completed and "active_season" stored first; then the season is set and its map loads.
    /// </summary>
    protected void EnterAfterFinalStory(string tutorial, int activeSeason, Action? duringTutorial = null)
    {
        var s = S;
        if (s.Session.CurrentSeason == Season)
        {
            CloseWindow();
            return;
        }

        if (s.IsTutorialActive)
        {
            s.Events.TutorialTriggered(TutorialTriggerType.Complete, tutorial, 0);
            s.GameState.SetState(GlobalConst.ACTIVE_SEASON, activeSeason);
            duringTutorial?.Invoke();
        }

        CloseParentPanel();
        EnterSeason();
    }

    /// <summary>The common end of entering seasons 2 to 4: the season is set, its map loads behind the loading screen.</summary>
    private void EnterSeason()
    {
        var s = S;
        s.Session.CurrentSeason = Season;
        s.Levels.LoadPazzleIndex();
        s.Events.ShowLoadingScreen(null!);
        s.Events.OnCloseAllWindows();
        s.Events.OnPlayButtonClick();
        s.Events.OnBackToMap(MapLanding.Covered);
        s.FinishLoadingScreen(null);
        s.MarkPlaying();
        s.Events.OnGenerateLocalLeaderboard();
    }

    protected void CloseWindow()
    {
        if (ParentWindow is not null)
        {
            S.Events.OnWindowCloseNew(ParentWindow, true, true);
        }
    }

    protected static void Show(Component? c, bool value) => HudControls.Show(c, value);

    protected static void Show(GameObject? go, bool value) => HudControls.Show(go, value);

    private static void SetInteractable(Button? button, bool value) => HudControls.Interactable(button, value);

    private static void SetSprite(Image? image, Sprite? sprite) => HudControls.SetSpriteIfAny(image, sprite);
}
