namespace Lanternmoor.Game;

/// <summary>
/// A level's button on the chapter map: its visible number, a stone by difficulty, a lock that breaks open once,
/// zero to three stars with once-only upgrade animations, and a crown for a level won in first place. A tap on a
/// ready button asks for the level preview (<c>ShowLevelPreview</c>); a bonus level's button fans out the buttons of
/// its sub-levels instead. Every once-only animation is remembered in the profile's game state under its prefix,
/// "_" and the level number (the prefixes end with "_", so the keys carry two underscores).
/// <para>
/// Lifecycle: the chapter builds the button, hands it its <see cref="Services"/> and calls <see cref="Initialize"/>
/// once; the end of the loading screen or of a chapter switch (<see cref="OnLoadingFinish"/>) makes it tappable;
/// the map's series call <see cref="CheckIfCrownReady"/> and <see cref="CheckForStarsUpgrade"/> after a won level.
/// Its subscriptions go when the button is destroyed with its chapter.
/// </para>
/// </summary>
public partial class MapElement : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const int EASY_INDEX = 0;
    public const int HARD_INDEX = 1;
    public const int VERY_HARD_INDEX = 2;
    public const int TUTORIAL_SORTING_ORDER = 23;
    public const int REGULAR_SORTING_ORDER = 0;
    public const string BONUSE_TYPE = "bonuse";

    public int m_levelNumber;
    public SpriteRenderer? m_sprite;
    public Color m_hoverTint = new(0.9f, 0.9f, 0.9f, 1f);
    public Color m_disabledTint = new(0.5f, 0.5f, 0.5f, 1f);
    public GameObject? m_stars;
    public MapLockAnimator? m_animUnlook;
    public WorldText? m_text;
    public Func<Transform, BonuseMapElement>? m_bonuseItemOnj;
    public MapStarsAnimator? m_starsAnimator;
    public string m_zeroToOneUpdataAnimation = MapStarsAnimator.ZeroToOne;
    public string m_oneStarIdleAnimation = MapStarsAnimator.OneStarIdle;
    public string m_twoStarsIdleAnimation = MapStarsAnimator.TwoStarsIdle;
    public string m_threeStarsIdleAnimation = MapStarsAnimator.ThreeStarsIdle;
    public string m_zeroToTwoStarsUpdateAnimation = MapStarsAnimator.ZeroToTwo;
    public string m_zeroToThreeStarsUpdateAnimation = MapStarsAnimator.ZeroToThree;
    public string m_oneToTwoStarsUpdateAnimation = MapStarsAnimator.OneToTwo;
    public string m_oneToThreeStarsUpdateAnimation = MapStarsAnimator.OneToThree;
    public string m_twoToThreeStarsUpdateAnimation = MapStarsAnimator.TwoToThree;
    public MapCrownAnimator? m_animationCrown;
    public float m_crownAnimClip = MapCrownAnimator.ClipLength;
    public WorldText? m_crownText;
    public SpriteRenderer? m_crownPillow;
    public SpriteRenderer? m_crownSprite;
    public List<Sprite?> m_mapBackSprites = new();
    public List<Sprite?> m_crownSprites = new();
    public List<Renderer> m_elementsForTutorialHighlight = new();
    public List<BonuseMapElement> m_bonuseLevels = new();
    public string m_typLevel = string.Empty;
    public float m_score = -1f;
    public bool m_isRedy;
    public bool m_interactable;
    public float m_offsetBonusElements = 1.4f;
    public bool m_isActiveBonuse;
    public bool m_isActiveAfterPuzzle;
    public LevelCompleteData? m_lcData;

    private readonly Subscriptions m_subscriptions = new();
    private LevelModel? m_levelModel;
    private int m_difficulty;

    /// <summary>Given by the chapter before <see cref="Initialize"/>.</summary>
    public MapServices? Services { get; set; }

    public int LevelNumber => m_levelNumber;

    /// <summary>Whether the lock is showing (for tests and the state table).</summary>
    public bool IsLockShown => m_animUnlook is { } l && l.GameObject.ActiveSelf;

    /// <summary>Whether the crown look is on (the crown over its pillow, number and stars hidden).</summary>
    public bool IsCrownLookShown => m_crownPillow is { } p && p.GameObject.ActiveInHierarchy;

    /// <summary>The stars the button shows, 0 when they are hidden.</summary>
    public int ShownStars => m_stars is { ActiveSelf: true } && m_starsAnimator is { } a ? a.ShownStars : 0;

    public void SetLevelNumber(int number) => m_levelNumber = number;

    public void Initialize(bool isActiveAfterPuzzle)
    {
        var s = Services ?? throw new InvalidOperationException("[MapElement] Initialize before the chapter gave the services.");
        SetText(m_text, s.Levels.GetVisibleLevelNumber(m_levelNumber).ToString(CultureInfo.InvariantCulture));
        m_score = s.Levels.GetScore(m_levelNumber);
        m_isActiveAfterPuzzle = isActiveAfterPuzzle;
        m_stars?.SetActive(false);
        m_levelModel = s.Levels.GetLevelModel(m_levelNumber);
        m_typLevel = m_levelModel?.Type ?? string.Empty;
        m_lcData = s.Levels.GetLCData(m_levelNumber);
        if (m_typLevel == BONUSE_TYPE && m_levelModel is not null && m_bonuseItemOnj is not null)
        {
            var subLevels = m_levelModel.GetSubLevels();
            for (var i = 0; i < subLevels.Count; i++)
            {
                var bonus = m_bonuseItemOnj(Transform);
                bonus.Initialize(subLevels[i].Type, m_levelNumber, i);
                bonus.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
                bonus.OnTapped = OnBonusTapped;
                m_bonuseLevels.Add(bonus);
            }
        }

        if (m_animUnlook is { } unlock)
        {
            m_subscriptions.Hear(() => unlock.AnimationEnded += RaiseUnlockComplete, () => unlock.AnimationEnded -= RaiseUnlockComplete);
        }

        m_subscriptions.Add(
            s.Events.SubscribeOnAnimUnlockCompliteEvent(CompliteAnimUnlock),
            s.Events.SubscribeOnLoadingScreenFinishEvent(OnLoadingFinish),
            s.Events.SubscribeOnChapterSwitchAnimationFinishEvent(OnChapterSwitchAnimationFinish));
        m_difficulty = DifficultyIndex(m_levelModel?.Difficulty);
        if (m_sprite is not null && m_difficulty < m_mapBackSprites.Count)
        {
            m_sprite.Sprite = m_mapBackSprites[m_difficulty];
        }

        SetInitialState();
    }

    /// <summary>0, 1, 2 for "easy", "hard", "very_hard"; any other difficulty counts as easy.</summary>
    public static int DifficultyIndex(string? difficulty) => difficulty switch
    {
        LevelModel.HARD => HARD_INDEX,
        LevelModel.VERY_HARD => VERY_HARD_INDEX,
        _ => EASY_INDEX,
    };

    public void OnLoadingFinish(bool isAnimated)
    {
        if (Services is not { } s || IsDestroyed)
        {
            return;
        }

        m_interactable = true;
        if (m_score != 0f || s.GameState.HasKey(UnlockKey) || m_isActiveAfterPuzzle)
        {
            return;
        }

        if (s.GameState.HasKey(GlobalConst.HISTORY_BEGIN + s.Session.CurrentMapChapter.ToString(CultureInfo.InvariantCulture)))
        {
            s.GameState.SetState(UnlockKey, 1);
            m_animUnlook?.SetTrigger(MapLockAnimator.UnlockTrigger);
            s.PlaySound("map/lock_brake");
            m_isRedy = true;
        }
    }

    public void OnChapterSwitchAnimationFinish() => OnLoadingFinish(false);

    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void OnPointerEnter(PointerEventData eventData) => OnCursorEnter();

    public void OnPointerExit(PointerEventData eventData) => OnCursorExit();

    public void OnClick()
    {
        if (!m_interactable || Services is not { } s)
        {
            return;
        }

        // A hint that only points the way (to the town) steps aside for the level the player chose, unstored: the
        // press opens the level, and the hint comes back at a later arrival on the map.
        if (s.Tutorial?.CurrentStepPutAsideBy is { } aside && m_isRedy)
        {
            s.Events.TutorialTriggered(aside, s.CurrentTutorialName, 0);
        }

        if (s.IsTutorialActive)
        {
            var stepKey = GlobalConst.TUTORIAL_STEP_NUMBER + "2";
            if (!s.GameState.HasKey(stepKey))
            {
                s.GameState.SetState(stepKey, 1);
                s.Events.OnCloseStepTutorial();
                s.Events.OnReloadIngamePanel();
            }
            else
            {
                s.Events.OnCloseStepTutorial();
            }
        }

        if (!m_isRedy)
        {
            s.UI?.ShowTips(s.Translate("common/levelLocked_header"), s.Translate("common/no_level_access"), Transform, () => { });
            return;
        }

        if (m_typLevel == BONUSE_TYPE)
        {
            s.PlaySound("map/map_level_btn_over");
            ToggleBonusButtons();
            return;
        }

        s.PlaySound("map/map_level_btn_click");
        OpenPreview(-1);
    }

    public void OnCursorEnter()
    {
        if (m_score >= 0f)
        {
            Tint(m_hoverTint);
        }
    }

    public void OnCursorExit() => Tint(m_score < 0f ? m_disabledTint : Color.White);

    public void HighlightMapElementForTutorial() => SetHighlightOrder(TUTORIAL_SORTING_ORDER);

    public void UnHighlightMapElementForTutorial() => SetHighlightOrder(REGULAR_SORTING_ORDER);

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        Tweens.Kill(this);
    }

    private string UnlockKey => OnceKey(GlobalConst.ANIM_UNLOK_PLAYED);

    private string StarKey => OnceKey(GlobalConst.ANIM_STAR_PLAYED);

    private string CrownKey => OnceKey(GlobalConst.ANIM_CROWN_PLAYED);

    /// <summary>A once-only key: the prefix (already ending with "_"), "_" and the level number.</summary>
    private string OnceKey(string prefix) => prefix + "_" + m_levelNumber.ToString(CultureInfo.InvariantCulture);

    private void OpenPreview(int bonuseIndex)
    {
        var s = Services!;
        var model = m_levelModel;
        if (model is null)
        {
            Log.Warning($"[MapElement] The scenario has no level {m_levelNumber + 1}.");
            return;
        }

        if (!s.Resources.IsLevelCanBeStarted(m_levelNumber))
        {
            return;
        }

        s.Resources.PreloadNextSetIfNeeded(m_levelNumber, () => s.Events.ShowLevelPreview(model, new List<NonConsumableLevelBoostType>(), bonuseIndex));
    }

    private void OnBonusTapped(BonuseMapElement bonus)
    {
        if (!m_interactable || !m_isRedy || !m_isActiveBonuse || Services is null)
        {
            return;
        }

        Services.PlaySound("map/map_level_btn_click");
        OpenPreview(bonus.m_index);
    }

    private void ToggleBonusButtons()
    {
        // Right, below, left, then above: the first season's bonus levels have a fourth, first-generation part, and those
        // of the third season four parts of their own.
        var targets = new[] { new Vector3(m_offsetBonusElements, 0f, 1f), new Vector3(0f, -m_offsetBonusElements, 1f), new Vector3(-m_offsetBonusElements, 0f, 1f), new Vector3(0f, m_offsetBonusElements, 1f) };
        for (var i = 0; i < m_bonuseLevels.Count; i++)
        {
            var target = m_isActiveBonuse || i >= targets.Length ? new Vector3(0f, 0f, 1f) : targets[i];

            // In front of the button while out, so their taps reach them.
            var z = m_isActiveBonuse ? 1f : -1f;
            m_bonuseLevels[i].MoveTo(target.X, target.Y, z, () => { }, 2f, 1f);
        }

        m_isActiveBonuse = !m_isActiveBonuse;
    }

    private void RaiseUnlockComplete() => Services?.Events.OnAnimUnlockComplite();

    private void CompliteAnimUnlock()
    {
        if (m_score >= 0f)
        {
            m_isRedy = true;
        }
    }

    private void Tint(Color color)
    {
        if (m_sprite is not null)
        {
            m_sprite.Color = color;
        }

        if (m_crownSprite is not null)
        {
            m_crownSprite.Color = color;
        }
    }

    private void SetHighlightOrder(int order)
    {
        foreach (var renderer in m_elementsForTutorialHighlight)
        {
            renderer.SortingOrder = order;
        }
    }

    private static void SetText(WorldText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
