/*
 * Runs the daily popup in two phases: InitializePopupAction checks the connection and fills the
 * view at once, then UpdatePopupAction starts the timed VisitRoutine if there is a connection. A
 * tap and the routine may finish in either order, so m_continueRequested and m_visitCollected
 * record each one, and whichever comes second calls Continue. The refresh button runs dispose,
 * initialize and update again on the same view. That works because the calendar and tarot elements
 * are looked up by day and reused, not made twice.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The first window of a daily visit. Opened with a connection, it counts today's visit for both halves and sets up
/// today's tarot deck, lays out the calendar's milestones and the streak's chests, and once shown runs the visit:
/// the bar grows to today's day, today's milestone (if one is due) flies its reward into the visit's batch, today's
/// chest opens, and the tap hint appears. A tap then goes on to the tarot cards; a tap that comes before today's
/// milestone is collected waits for it, so the calendar's reward is always in the batch the tarot window grants.
/// Without a connection it shows the no-connection view and counts nothing until a refresh finds one.
/// </summary>
public class DailyOfferMediator : WindowMediator<IDailyOfferRuntimeData, IDailyOfferViewModel>, IDailyOfferMediator
{
    /// <summary>
    /// The smallest share of the full width at which the bar is still shown; at 0.01 or below its
    /// object is switched off.
    /// </summary>
    public const float MIN_SIZE_TOLLERANCE = 0.01f;

    /// <summary>The wait between the show and the collection of today's milestone.</summary>
    public const float COLLECT_DELAY = 0.45f;

    /// <summary>
    /// The tarot days' tap subscriptions, released in DisposePopupAction so that building the days
    /// again does not leave a tap handled twice.
    /// </summary>
    private readonly Stack<IDisposable> m_disposables = new();
    private readonly IDailyRewardOfferController m_dailyRewardOfferController;
    private readonly IApplicationState m_applicationController;
    private bool m_hasConnection;
    private bool m_visitCollected;
    /// <summary>
    /// Remembers a tap made before the milestone was collected; VisitRoutine acts on it when it
    /// ends.
    /// </summary>
    private bool m_continueRequested;
    private bool m_hasContinued;
    /// <summary>
    /// Once the explanation has been opened, VisitRoutine no longer starts the tap hint.
    /// </summary>
    private bool m_coreLoopOpened;

    public DailyOfferMediator(IDailyRewardOfferController dailyRewardOfferController, EventHolder eventHolder, IDailyOfferRuntimeData dailyOfferRuntimeData, IApplicationState applicationController)
        : base(dailyOfferRuntimeData, eventHolder)
    {
        m_dailyRewardOfferController = dailyRewardOfferController;
        m_applicationController = applicationController;
    }

    /// <summary>Today's visit was counted and its milestone (if any) collected.</summary>
    public bool IsVisitCollected => m_visitCollected;

    public bool HasConnection => m_hasConnection;

    private ICalendarRewardController Calendar => m_dailyRewardOfferController.CalendarRewardController;

    private ITarotProgressController Tarot => m_dailyRewardOfferController.TarotProgressController;

    private BaseWindow? View => m_viewModel?.ThisWindow;

    public void InitializePopupAction()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        // This result is kept in m_hasConnection, and the later steps and taps go by it instead of
        // asking again; only another initialization changes it.
        m_hasConnection = m_applicationController.IsNetworkReachable();
        vm.ProgressBarAreaViewParent?.SetActive(true);
        vm.RegularViewParent?.SetActive(m_hasConnection);
        vm.NoInternetViewParent?.SetActive(!m_hasConnection);
        if (!m_hasConnection)
        {
            // Offline the day is only read from the save, and the bar stands at the day before it:
            // day 3 of 10 gives 2 / 10 = 0.2, and day 0 is held at 0. The tarot days are not
            // built.
            Calendar.InitializeLastEnteredDayFromSave();
            SetBar(Math.Max(Calendar.DayProgress - 1, 0) / (float)Calendar.MaxDayProgress);
            BuildMilestones(vm);
            return;
        }

        // Both progresses must be updated first: the deck is set up from the current tarot bundle,
        // and the builders below read the updated collected marks and day.
        Calendar.UpdateUserProgress();
        Tarot.UpdateUserProgress();
        m_dailyRewardOfferController.TarotDeckController.SetupDeck(Tarot.GetActualDeckForBundle(Tarot.GetCurrentBundle()));
        HideTapHint(vm);
        BuildMilestones(vm);
        BuildTarotDays(vm);
    }

    public void UpdatePopupAction()
    {
        if (!m_hasConnection || View is not { } view || !view.IsAlive())
        {
            return;
        }

        view.StartRoutine(VisitRoutine());
    }

    public void DisposePopupAction()
    {
        // Leaves the stack empty, so a second call releases no subscription twice. The elements
        // stay in the view model's lists, where the builders find them again by day.
        while (m_disposables.Count > 0)
        {
            m_disposables.Pop().Dispose();
        }

        if (m_viewModel is { } vm)
        {
            foreach (var milestone in vm.DailyCalendarRewardsList)
            {
                milestone.Dispose();
            }
        }
    }

    public void OnTapToContinueButtonClick()
    {
        if (!m_hasConnection)
        {
            return;
        }

        // The request is stored even when it can be served at once; Continue itself guards against
        // running twice.
        m_continueRequested = true;
        if (m_visitCollected)
        {
            Continue();
        }
    }

    public void OnCloseButtonClick()
    {
        if (View is { } view)
        {
            m_eventHolder.OnWindowCloseNew(view, true, true);
        }

        // Closing here ends the visit, so the action runs now, whereas Continue hands it on to the
        // tarot window.
        m_dataModel.OnCloseOrTriggerAction?.Invoke();
    }

    public void OnRefreshInternetButtonClick() => m_applicationController.TestNetwork(() =>
    {
        // The network test answers through a callback, and the window may have gone by then, so
        // the view is checked again.
        if (!m_applicationController.IsInternetAvailable || View is not { } view || !view.IsAlive())
        {
            return;
        }

        // The old subscriptions must go before initialization adds new ones to the reused
        // elements. Initialization makes its own connection check, and if that fails the update
        // does nothing.
        DisposePopupAction();
        InitializePopupAction();
        UpdatePopupAction();
    });

    public void OnCoreLoopButtonClick()
    {
        m_coreLoopOpened = true;
        if (m_viewModel is { } vm)
        {
            HideTapHint(vm);
        }

        m_eventHolder.OnShowDailyOfferCoreLoopPopup();
    }

    private IEnumerator VisitRoutine()
    {
        // The bar runs as a routine of its own, so its one-second wait does not hold up the
        // collection, which comes after 0.45 s, before the bar starts to grow.
        View!.StartRoutine(PlayProgressAnimation(false));
        yield return new WaitForSeconds(COLLECT_DELAY);
        TryCollectCurrentMilestone();
        OpenCurrentDailyReward();
        // Set only after the collection, and also when no reward was due, so a tap can go on from
        // here in either case.
        m_visitCollected = true;
        if (m_viewModel?.TapToController is { } tap && !m_coreLoopOpened)
        {
            tap.PlayScalePulseAnimation(null);
        }

        if (m_continueRequested)
        {
            Continue();
        }
    }

    private IEnumerator PlayProgressAnimation(bool isInstant)
    {
        var progress = Calendar.DayProgress;
        var max = (float)Calendar.MaxDayProgress;
        // Starts from yesterday's share so that the growth shows: on day 3 of 10 the bar goes from
        // 0.2 to 0.3. The maximum is a float, which keeps the division from being cut to a whole
        // number.
        SetBar(Math.Max(progress - 1, 0) / max);
        if (!isInstant)
        {
            yield return new WaitForSeconds(1f);
        }

        var share = progress / max;
        var vm = m_viewModel;
        // The bar is looked up again after the wait, since it may have been destroyed meanwhile.
        if (vm?.ProgressBarRect is not { } bar || bar.GameObject.IsDestroyed)
        {
            yield break;
        }

        bar.GameObject.SetActive(share > MIN_SIZE_TOLLERANCE);
        var target = new Vector2(vm.ProgressBarMaxSize.X * share, vm.ProgressBarMaxSize.Y);
        if (isInstant)
        {
            bar.SizeDelta = target;
            yield break;
        }

        // Setting the target once more on completion leaves the bar at the exact width whatever
        // the last eased step gave.
        Tweens.To(() => bar.SizeDelta, v => bar.SizeDelta = v, target, vm.ProgressBarFillSpeed).SetEase(vm.ProgressBarFillEase).SetTarget(bar)
            .OnComplete(() => bar.SizeDelta = target);
    }

    private void SetBar(float share)
    {
        if (m_viewModel?.ProgressBarRect is { } bar)
        {
            bar.SizeDelta = new Vector2(m_viewModel.ProgressBarMaxSize.X * share, m_viewModel.ProgressBarMaxSize.Y);
            bar.GameObject.SetActive(share > MIN_SIZE_TOLLERANCE);
        }
    }

    private void TryCollectCurrentMilestone()
    {
        if (Calendar.GetBundleForTodayProgress() is not { } bundle || Calendar.GetCurrentReward(bundle) is not { } reward)
        {
            return;
        }

        var icon = m_dailyRewardOfferController.GetSpriteFromReward(reward.RewardType);
        var text = m_dailyRewardOfferController.ParseRewardText(reward.RewardType, reward.Count);
        // The element only supplies the animation; if none stands for this day, the reward is
        // still marked and collected below.
        if (m_viewModel?.DailyCalendarRewardsList.FirstOrDefault(m => m.RewardDayIndex == bundle.Day) is { } milestone)
        {
            milestone.SetUpFlyingRewards(icon);
            milestone.PlayRewardCollectAnimation();
        }

        Calendar.SetRewardCollected(bundle);
        m_dailyRewardOfferController.CollectCurrentReward(reward.RewardType, reward.Count, icon, text);
    }

    private void OpenCurrentDailyReward()
    {
        var day = Tarot.DayProgress;
        if (m_viewModel?.TaroDailyRewardList.FirstOrDefault(e => e.RewardDayIndex == day) is not { } element)
        {
            return;
        }

        element.PlayOpenAnimation();
        // The last day's chest also shows the first top-tier card still in the deck; if none
        // remains, it only plays its opening.
        if (element.IsLastReward && m_dailyRewardOfferController.TarotDeckController.RemainingCards.FirstOrDefault(c => c.Tier == TarotRewardTier.Top) is { } top)
        {
            element.SetLastRewardView(m_dailyRewardOfferController.GetSpriteFromReward(top.RewardType), m_dailyRewardOfferController.ParseRewardText(top.RewardType, top.Count));
        }
    }

    private void Continue()
    {
        if (m_hasContinued || View is not { } view)
        {
            return;
        }

        // Set before the events go out, so a further tap cannot open the tarot window twice. With
        // no view the method returns earlier and leaves the flag clear.
        m_hasContinued = true;
        m_eventHolder.OnWindowCloseNew(view, true, true);
        m_eventHolder.OnShowTaroOfferPopup(m_dataModel.OnCloseOrTriggerAction!);
    }

    private void BuildMilestones(IDailyOfferViewModel vm)
    {
        var bundles = Calendar.RewardBundles;
        // Max throws on an empty list, so -1 stands in when there are no bundles.
        var lastDay = bundles.Count > 0 ? bundles.Max(b => b.Day) : -1;
        foreach (var bundle in bundles)
        {
            if (Calendar.GetCurrentReward(bundle) is not { } reward)
            {
                continue;
            }

            var element = vm.DailyCalendarRewardsList.FirstOrDefault(m => m.RewardDayIndex == bundle.Day);
            // An element already standing for this day is reused; a new one is made only if the
            // view model supplies a maker, which is also told whether this is the last day.
            if (element is null && vm.MakeMilestone is { } make)
            {
                element = make(bundle.Day, bundle.Day == lastDay);
                vm.DailyCalendarRewardsList.Add(element);
            }

            if (element is null)
            {
                Log.Warning($"[DailyOfferPopup] No milestone for calendar day {bundle.Day}");
                continue;
            }

            element.Initialize();
            element.SetText(bundle.Day);
            element.UpdateView(bundle.IsCollected);
            element.SetUpTips(m_dailyRewardOfferController.GetSpriteFromReward(reward.RewardType), m_dailyRewardOfferController.ParseRewardText(reward.RewardType, reward.Count));
        }
    }

    private void BuildTarotDays(IDailyOfferViewModel vm)
    {
        var day = Tarot.DayProgress;
        // Days 3, 0, 1, 3 become 1, 3: zero and repeats are dropped, and the sorting makes
        // days[^1] the last day.
        var days = Tarot.Bundles.Select(b => b.Day).Where(d => d > 0).Distinct().Order().ToList();
        foreach (var d in days)
        {
            var element = vm.TaroDailyRewardList.FirstOrDefault(e => e.RewardDayIndex == d);
            if (element is null && vm.MakeTarotDay is { } make)
            {
                element = make(d, TarotProgressController.TierOfDay(d), d == days[^1]);
                vm.TaroDailyRewardList.Add(element);
            }

            if (element is null)
            {
                continue;
            }

            element.Initialize();
            m_disposables.Push(element.SubscribeOnContinueAction(OnTapToContinueButtonClick));
            // Only past days start opened. On day 3, days 1 and 2 are opened while 3 stays closed
            // until OpenCurrentDailyReward plays its opening.
            element.SetUpView(element.RewardDayIndex < day ? DailyTaroViewStatus.Opened : DailyTaroViewStatus.Closed);
        }
    }

    private void HideTapHint(IDailyOfferViewModel vm)
    {
        if (vm.TapToController is not { } tap)
        {
            return;
        }

        // The pulse is stopped before its label is hidden, so no running routine goes on working
        // on a hidden label.
        tap.EndCurrentRoutine();
        tap.m_tapLabelTransform?.GameObject.SetActive(false);
    }
}
