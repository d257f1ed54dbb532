/*
 * Drives the tasks page from a snapshot of the chapter's progress and item list, which Enter reads
 * over the event bus before it draws the bar, gift boxes and rows. Services must be set before
 * InitializeState, which binds the handlers. Those bindings outlive Exit, so bus events still
 * reach the page while it is hidden. Gifts collect in one list across entries;
 * CheckIfGiftAvailable walks it and ActivateGift opens and claims those that are due.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The tasks page: the current chapter's number and stage bar with its gifts (one at the end in a fix chapter,
/// green, blue and regular at 30, 60 and 100 % in an improvement chapter), and one row per item on offer (the
/// fixed first-visit rows until both entry tutorials are done). When the scene asks, it opens an earned gift:
/// the gift animation plays, the doubled gift may be offered, and the gift is claimed.
/// Lifecycle: <see cref="InitializeState(Label)"/> once (tip, gift buttons, bus), <see cref="Enter"/> and
/// <see cref="Exit"/> each time the page shows or goes, <see cref="DisposeState"/> when the window closes.
/// </summary>
public class SBTasksStateController : SbTabState
{
    /// <summary>
    /// The stage thresholds are shares of one, compared directly with CurrentPercentValue, so 0.3
    /// means 30 %.
    /// </summary>
    public const float FIVE_PERCENT_VALUE = 0.05f;
    public const float THIRTY_PERCENT_VALUE = 0.3f;
    public const float SIXTY_PERCENT_VALUE = 0.6f;
    public const float HUNDRED_PERCENT_VALUE = 1.0f;
    /// <summary>
    /// Width of the full bar: a share of 0.5 gives 158.
    /// </summary>
    public const float MAX_PROGRESSBAR_WIDTH = 316f;
    public const float PROGRESS_BAR_FILL_TIME = 1f;
    public const float HIGHLIGHT_DELAY = 0.2f;

    public Label? m_chapterNumber;
    public GameObject? m_chapterTextObject;
    public Transform? m_taskElementsHolder;
    public Image? m_scrollBarViewport;
    public GameObject? m_leftFakeProgressIcon;
    public GameObject? m_rightFakeProgressIcon;
    public RectTransform? m_progressBarValue;
    public GameObject? m_improvementDividersHolder;
    public float m_firstProgressDelayTime = 0.1f;
    public Func<Transform, TaskElement>? m_taskElementPrefab;
    public GameObject? m_firstEnterTasksHolder;
    /// <summary>
    /// Fixed rows filled by index and reused, unlike the rows made under the elements holder, which
    /// Exit destroys.
    /// </summary>
    public List<TaskElement> m_firstEnterTasks = new();
    public GameObject? m_fixGiftHolder;
    public GameObject? m_fixGiftImage;
    public GameObject? m_improveGiftHolder;
    public GameObject? m_thirtyPercentGiftObject;
    public GameObject? m_sixtyPercentGiftObject;
    public GameObject? m_hundredPercentGiftObject;
    public GiftTipViewModel m_giftTipModel = new();
    public List<StarBuildingItemMenuData> m_itemMenuData = new();
    public List<TaskElement> m_currentTasks = new();
    public Label? m_starCountText;
    public int m_currentChapterIndex;
    /// <summary>
    /// Read in Enter only, so it does not count a step claimed since; ActivateProgressBarFill adds
    /// that step itself.
    /// </summary>
    public ChapterTasksProgress m_currentChapterProgress = new();
    /// <summary>
    /// The gift animation started last; until it is destroyed, ActivateGift refuses another gift.
    /// </summary>
    public GiftAnimatedRewardController? m_animatedRewardController;
    /// <summary>
    /// Kept through Exit, so an earned gift can still be opened while the page is hidden. AddGift
    /// keeps repeated entries from doubling it.
    /// </summary>
    public List<SBRewardBase> m_currentGifts = new();
    public RewardGiftType m_currentRewardType;
    public bool m_isActiveMainTasks;

    private GiftTipController? m_giftTipController;

    public GiftTipController? TipController => m_giftTipController;

    /// <summary>
    /// Fails with a clear message when the page is used before its services are set, instead of a
    /// null reference somewhere later.
    /// </summary>
    private MainTasksServices S => Services ?? throw new InvalidOperationException("[SBTasks] The page was made without its services.");

    /// <summary>
    /// The label is the window's star counter; it is only stored here and handed to each row, which
    /// runs it down on a claim.
    /// </summary>
    public override void InitializeState(Label? text)
    {
        m_starCountText = text;
        m_giftTipController = new GiftTipController(m_giftTipModel);
        m_giftTipController.Initialize();
        var tip = m_giftTipModel;
        OnClick(tip.m_greenGiftButton, OnGreenGiftClick);
        OnClick(tip.m_BlueGiftButton, OnBlueGiftClick);
        OnClick(tip.m_RegularImproveGiftButton, OnRegularImproveGiftClick);
        OnClick(tip.m_RegularFixGiftButton, OnRegularFixGiftClick);
        var e = S.Events;
        // Held until DisposeState, not Exit, so these handlers must cope with an inactive page.
        Owned.Add(
            e.SubscribeOnCheckForSBGiftEvent(CheckIfGiftAvailable),
            e.SubscribeUpdateCurrentChapterProgress(() => S.Achievements?.UpdateGiftRewards()),
            e.SubscribeOnShowStarBuyTutorialEvent(ShowTutorial),
            e.SubscribeUpdateSBTaskProgressBarEvent(ActivateProgressBarFill),
            e.SubscribeOnSetMainTaskButtonsActivityEvent(SetScrollViewActivity),
            e.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects));
    }

    public override void Enter()
    {
        base.Enter();
        var e = S.Events;
        // A missing answer becomes an empty progress object, and below an empty list, so the later
        // steps need no null checks.
        m_currentChapterProgress = e.GetCurrentChapterProgress() ?? new ChapterTasksProgress();
        m_currentChapterIndex = m_currentChapterProgress.CurrentChapterNumber;
        m_itemMenuData = e.GetStarBuildingMenuData() ?? new List<StarBuildingItemMenuData>();
        var improvement = m_currentChapterProgress.IsImprovementStage;
        m_chapterTextObject?.SetActive(!improvement);
        if (!improvement && m_chapterNumber is not null)
        {
            // The index counts from zero, so chapter index 0 is shown as 1.
            m_chapterNumber.Text = (m_currentChapterIndex + 1).ToString(CultureInfo.InvariantCulture);
        }

        // These steps read the progress and items stored above, so they must stay after the two
        // bus queries.
        UpdateChapterProgress();
        ShowGiftHolder(improvement);
        InitializeTaskElements();
        ShowTutorial();
        InitializeCurrentGift();
    }

    public override void Exit()
    {
        base.Exit();
        // ShowGiftHolder only switches gift boxes on, so they are cleared here. Without this, a 30
        // % box shown at 20 % progress would still be there on the next entry at 45 %.
        DeactivateAllGifts();
        m_giftTipController?.DisableGifts();
        if (m_taskElementsHolder is { } holder)
        {
            // Iterates over a copy, because destroying a child may change the holder's own child
            // list.
            foreach (var child in holder.Children.ToList())
            {
                GameObject.Destroy(child.GameObject);
            }
        }
    }

    public void ActiveMainTasks(bool value) => m_isActiveMainTasks = value;

    public void DeactivateAllGifts()
    {
        m_fixGiftHolder?.SetActive(false);
        m_improveGiftHolder?.SetActive(false);
        m_thirtyPercentGiftObject?.SetActive(false);
        m_sixtyPercentGiftObject?.SetActive(false);
        m_hundredPercentGiftObject?.SetActive(false);
    }

    /// <summary>The bar shows the stage's share done; at 5 % or less its width stays as it is.</summary>
    public void UpdateChapterProgress()
    {
        var percent = m_currentChapterProgress.CurrentPercentValue;
        var shown = percent > 0f;
        m_progressBarValue?.GameObject.SetActive(shown);
        m_leftFakeProgressIcon?.SetActive(shown);
        m_rightFakeProgressIcon?.SetActive(shown);
        // A share of 0.5 sets 158, while 0.03 shows the bar but leaves its earlier width.
        if (shown && percent > FIVE_PERCENT_VALUE)
        {
            SetBarWidth(percent * MAX_PROGRESSBAR_WIDTH);
        }
    }

    /// <summary>Opens every earned gift of the location; <paramref name="onFinish"/> runs at once when none opened, else when the gift animation ends.</summary>
    public void CheckIfGiftAvailable(Action? onFinish)
    {
        var activated = false;
        // The copy lets the gift list change while claims and their callbacks run.
        foreach (var gift in m_currentGifts.ToList())
        {
            // The location test matters because the list can also hold gifts from earlier chapters
            // and locations.
            if (gift.IsCompleted() && !gift.IsRewardClaimed() && gift.LocationName == m_currentChapterProgress.CurrentLocationName)
            {
                // The compound assignment calls ActivateGift for each due gift, even after one has
                // opened, and remembers whether any did.
                activated |= ActivateGift(gift, onFinish);
            }
        }

        if (!activated)
        {
            onFinish?.Invoke();
        }
    }

    /// <returns>True when the gift's animation started (and the gift was claimed).</returns>
    public bool ActivateGift(SBRewardBase gift, Action? onFinish)
    {
        GameObject? box;
        // A fix gift can come up during an improvement stage, since earlier chapters' gifts stay
        // listed. Its improve type then decides: one of the three colours picks a box on the bar,
        // anything else falls to the fix box.
        if (m_currentChapterProgress.IsImprovementStage && gift.CurrentImproveType is RewardGiftType.GiftGreen or RewardGiftType.GiftBlue or RewardGiftType.GiftRegular)
        {
            m_currentRewardType = gift.CurrentImproveType;
            box = m_currentRewardType switch
            {
                RewardGiftType.GiftGreen => m_thirtyPercentGiftObject,
                RewardGiftType.GiftBlue => m_sixtyPercentGiftObject,
                _ => m_hundredPercentGiftObject,
            };
        }
        else
        {
            m_currentRewardType = RewardGiftType.GiftRegular;
            box = m_fixGiftImage;
        }

        box?.SetActive(false);
        // The gift appears where its box stood; with no box it starts at the zero point.
        var spawn = box?.Transform.Position ?? Vector3.Zero;
        // One animation at a time: a gift refused here is not claimed, so a later check can open
        // it.
        if (m_animatedRewardController is { IsDestroyed: false })
        {
            return false;
        }

        var s = S;
        // Registered before the claim below. The lambda is not run here; it gives the service a
        // further ClaimRewards call to make if the gift is doubled.
        s.DoubleReward?.RegisterNewSbDoubledRequest(new DoubleSbRewardPayload(gift.CurrentType == SBRewardType.Fix, () => gift.ClaimRewards(onFinish)));
        // A null controller skips only the animation: the gift is still claimed and the method
        // still returns true.
        m_animatedRewardController = s.SpawnGift(m_currentRewardType, spawn, gift.RewardModels, onFinish);
        m_animatedRewardController?.StartGiftAnimationSequence();
        gift.ClaimRewards(onFinish);
        // Scene controls and camera touch are switched off so that the player cannot work the
        // scene behind the gift.
        s.Events.OnSetActiveStarBuildingControls(false);
        s.Events.CameraTouchHandlerSetActive(false);
        return true;
    }

    public void ShowTutorial()
    {
        // Reached both from Enter and from the bus, so it checks that the second entry tutorial is
        // the one running.
        if (S.IsTutorial(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND))
        {
            HighlightFirstRow();
        }
    }

    /// <summary>The chapter bar grows one step, from the progress read on entry.</summary>
    public void ActivateProgressBarFill()
    {
        var p = m_currentChapterProgress;
        // Guards the divisions below against a zero or negative step count.
        if (p.NeededProgress <= 0f)
        {
            return;
        }

        // Sets the starting width first, because UpdateChapterProgress leaves it alone at small
        // shares. With 2 of 5 steps done the bar starts at 126.4 and grows to 189.6.
        SetBarWidth(p.CurrentProgress / p.NeededProgress * MAX_PROGRESSBAR_WIDTH);
        if (m_progressBarValue is { } bar)
        {
            // At zero progress the bar and its end icons were hidden, so the first step has to
            // show them before it can be seen growing.
            if (!bar.GameObject.ActiveSelf)
            {
                bar.GameObject.SetActive(true);
                m_leftFakeProgressIcon?.SetActive(true);
                m_rightFakeProgressIcon?.SetActive(true);
            }

            // The added 1 is the step being claimed: a row raises this event before it asks for
            // the upgrade.
            bar.TweenSizeDelta(new Vector2((p.CurrentProgress + 1f) / p.NeededProgress * MAX_PROGRESSBAR_WIDTH, bar.SizeDelta.Y), PROGRESS_BAR_FILL_TIME).SetEase(Ease.InQuad);
        }
    }

    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        // The first tutorial's step 4 highlights unconditionally. The second's step 2 also needs
        // the tasks flag and a visible page, since this handler keeps running while the page is
        // hidden.
        if ((name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST && index == 4 && isActive)
            || (name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND && index == 2 && isActive && m_isActiveMainTasks && GameObject.ActiveInHierarchy))
        {
            HighlightFirstRow();
        }
    }

    private void HighlightFirstRow()
    {
        if (m_firstEnterTasks.Count > 0 && m_firstEnterTasks[0] is { } first)
        {
            // The highlight waits 0.2 seconds of game time, and only the first fixed row is ever
            // its target.
            S.After(HIGHLIGHT_DELAY, () => S.Events.TutorialHighliteObjectsUI([first.Transform]));
        }
    }

    private void SetBarWidth(float width)
    {
        if (m_progressBarValue is { } bar)
        {
            bar.SizeDelta = new Vector2(width, bar.SizeDelta.Y);
        }
    }

    private void ShowGiftHolder(bool improvement)
    {
        if (improvement)
        {
            m_improveGiftHolder?.SetActive(true);
            m_improvementDividersHolder?.SetActive(true);
            var percent = m_currentChapterProgress.CurrentPercentValue;
            // A box shows only while its threshold is still ahead: at 0.45 the 30 % box stays off
            // and the other two come on. The comparisons are strict, so reaching exactly 0.3
            // already leaves the first one off.
            if (percent < THIRTY_PERCENT_VALUE)
            {
                m_thirtyPercentGiftObject?.SetActive(true);
            }

            if (percent < SIXTY_PERCENT_VALUE)
            {
                m_sixtyPercentGiftObject?.SetActive(true);
            }

            if (percent < HUNDRED_PERCENT_VALUE)
            {
                m_hundredPercentGiftObject?.SetActive(true);
            }

            return;
        }

        m_fixGiftHolder?.SetActive(true);
        m_fixGiftImage?.SetActive(true);
        m_improvementDividersHolder?.SetActive(false);
    }

    private void InitializeTaskElements()
    {
        m_currentTasks = new List<TaskElement>();
        var s = S;
        // A key that was never saved reads as 0, so a new player gets the fixed rows until both
        // tutorials are recorded.
        var entryDone = s.GetInt(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 0) != 0 && s.GetInt(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, 0) != 0;
        if (entryDone)
        {
            m_taskElementsHolder?.GameObject.SetActive(true);
            m_firstEnterTasksHolder?.SetActive(false);
            if (m_taskElementPrefab is { } make && m_taskElementsHolder is { } holder)
            {
                foreach (var item in m_itemMenuData)
                {
                    var row = make(holder);
                    // The row gets the page's counter label and services, which it needs to take a
                    // claim.
                    row.InitializeTask(item, m_starCountText, s);
                    m_currentTasks.Add(row);
                }
            }

            return;
        }

        m_taskElementsHolder?.GameObject.SetActive(false);
        m_firstEnterTasksHolder?.SetActive(true);
        for (var i = 0; i < m_firstEnterTasks.Count; i++)
        {
            // Pairs rows with items by index: with three rows and two items the third row is
            // hidden, and items beyond the last row are not shown.
            var shown = i < m_itemMenuData.Count;
            m_firstEnterTasks[i].GameObject.SetActive(shown);
            if (shown)
            {
                m_firstEnterTasks[i].InitializeTask(m_itemMenuData[i], m_starCountText, s);
                m_currentTasks.Add(m_firstEnterTasks[i]);
            }
        }
    }

    private void InitializeCurrentGift()
    {
        if (S.Achievements is not { } achievements)
        {
            return;
        }

        if (m_currentChapterProgress.IsImprovementStage)
        {
            // Improvement gifts count only for the current location.
            foreach (var gift in achievements.GetImprovementRewards.Where(g => g.LocationName == m_currentChapterProgress.CurrentLocationName))
            {
                AddGift(gift);
            }
        }

        // Fix gifts are added in both stages, for this chapter and the earlier ones, so one still
        // unclaimed is not lost when the chapter moves on.
        foreach (var gift in achievements.GetFixRewards.Where(g => g.ChapterNumber <= m_currentChapterIndex))
        {
            AddGift(gift);
        }
    }

    private void AddGift(SBRewardBase gift)
    {
        if (!m_currentGifts.Contains(gift))
        {
            m_currentGifts.Add(gift);
        }
    }

    private void SetScrollViewActivity(bool value)
    {
        // With raycasts off the viewport takes no pointer input; rows raise this event with false
        // when a claim starts.
        if (m_scrollBarViewport is not null)
        {
            m_scrollBarViewport.RaycastTarget = value;
        }
    }

    private void OnGreenGiftClick() => Tip(g => g.CurrentType == SBRewardType.Improve && g.CurrentImproveType == RewardGiftType.GiftGreen, RewardGiftType.GiftGreen);

    private void OnBlueGiftClick() => Tip(g => g.CurrentType == SBRewardType.Improve && g.CurrentImproveType == RewardGiftType.GiftBlue, RewardGiftType.GiftBlue);

    private void OnRegularImproveGiftClick() => Tip(g => g.CurrentType == SBRewardType.Improve && g.CurrentImproveType == RewardGiftType.GiftRegular, RewardGiftType.GiftRegular);

    /// <summary>The box on the bar is the shown chapter's gift, so its tip lists that gift's rewards (the earliest fix gift when the chapter has none).</summary>
    private void OnRegularFixGiftClick()
    {
        // In chapter index 3, a fix gift for 3 is preferred; if only one for 1 is listed, the
        // fallback shows that one.
        if (!m_currentGifts.Any(g => g.CurrentType == SBRewardType.Fix && g.ChapterNumber == m_currentChapterIndex))
        {
            Tip(g => g.CurrentType == SBRewardType.Fix, RewardGiftType.GiftRegular);
            return;
        }

        Tip(g => g.CurrentType == SBRewardType.Fix && g.ChapterNumber == m_currentChapterIndex, RewardGiftType.GiftRegular);
    }

    private void Tip(Func<SBRewardBase, bool> match, RewardGiftType type)
    {
        // Takes the first match in the order the gifts were added; without a match the click does
        // nothing.
        if (m_currentGifts.FirstOrDefault(match) is { } gift)
        {
            m_giftTipController?.OnTipPressed(type, gift);
        }
    }
}
