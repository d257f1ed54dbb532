/*
 * Runs the season window from set-up to close, with the pager's page number doubling as the index
 * into the cards. ExecutInitialize prepares the cards and may start a tutorial; after that
 * OnSelectPanel decides which card can be entered each time the page changes. While a tutorial is
 * active, ShowTutorial, SeasonChangeStep and OnSelectPanel share control of the pager, cards and
 * close button, and the ordinary one-card rule returns once none is active. The view forwards its
 * events here and calls OnClose as it closes.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The logic of the season window: it sets every card up (the current season's at full size), lets only the card
/// on the pager's page be entered, and drives the two final-story tutorials that lead from a finished season to the
/// next (to season 2 on page 1, to season 3 on page 2). Closing the window runs the requester's callback.
/// </summary>
public class SisonWindowObjectMediator : WindowMediator<SisonWindowObjectDataModel, SisonWindowObjectViewModel>, IShowingMediator
{
    public const int SECOND_SEASON_INDEX = 1;
    public const int THIRD_SEASON_INDEX = 2;
    public static readonly Vector3 DEFAULT_SEASON_ELEMENT_SCALE = new(0.5479656f);

    private readonly SeasonServices m_services;
    /// <summary>
    /// Set when the pager first lands on the tutorial's page, so a repeated page event there does
    /// not send NextStep again.
    /// </summary>
    private bool m_onChange;
    /// <summary>
    /// Zero-based, and used both as the starting page and as the index of the full-size card.
    /// </summary>
    private int m_currentSeason;

    public SisonWindowObjectMediator(SisonWindowObjectDataModel dataModel, EventHolder eventHolder, IGameState gameState, LevelDataController levelDataController, SessionDataContainer sessionData, UIController uiController, Lazy<IApplicationState> application, IInGameSequenceHub sequenceHub, ITutorialState tutorialState, LocalizationService localization)
        : this(dataModel, new SeasonServices(eventHolder, gameState, levelDataController, sessionData, uiController, application, sequenceHub, tutorialState, localization))
    {
    }

    /// <summary>Tests give the window services of their own.</summary>
    public SisonWindowObjectMediator(SisonWindowObjectDataModel dataModel, SeasonServices services)
        : base(dataModel, services.Events)
    {
        m_services = services;
    }

    public int CurrentSeasonCard => m_currentSeason;

    private SeasonServices S => m_services;


    /// <summary>
    /// Falls back to an empty list without a view model, so the loops over the cards simply do
    /// nothing.
    /// </summary>
    private IReadOnlyList<SeasonElement> Cards => m_viewModel?.Sisons ?? [];

    public void ExecutInitialize()
    {
        m_currentSeason = S.GameState.GetStateIntValue(GlobalConst.CURRENT_SEASON, 0);
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            // Services go in before Initialize so the card can already use them there;
            // ParentWindow is assigned only afterwards, so Initialize must not count on it.
            card.Services = S;
            card.Initialize(m_dataModel.Panel);
            card.ParentWindow = m_viewModel?.ThisWindow;
            // With current season 1, card 1 gets scale 1 while cards 0 and 2 get about 0.55.
            card.Transform.LocalScale = i == m_currentSeason ? Vector3.One : DEFAULT_SEASON_ELEMENT_SCALE;
        }

        m_viewModel?.ScrollSnap?.SetStartingPage(m_currentSeason);
        // The season 2 story starts only if no tutorial is running, its key is not yet stored,
        // enough levels are complete and the session's IsShowWindow is false.
        if (!S.IsTutorialActive && !S.GameState.HasKey(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2)
            && S.Levels.GetLevelCountComplete() >= GlobalConst.SEASON_LEVEL_COUNT[2] && !S.Session.IsShowWindow)
        {
            m_viewModel?.ScrollSnap?.SetStartingPage(m_currentSeason);
            S.Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 1);
        }

        // Tested after the trigger above, so a tutorial that becomes active during that call has
        // its cards locked in this same pass.
        if (S.IsTutorialActive && IsFinalStory(S.CurrentTutorialName))
        {
            SetAllEnter(false);
        }
    }

    public void ExecutShow()
    {
        // A running tutorial keeps the page and card states it has set; resetting them here would
        // undo its step.
        if (S.IsTutorialActive)
        {
            return;
        }

        m_viewModel?.ScrollSnap?.SetStartingPage(m_currentSeason);
        OnlyEnter(m_currentSeason);
    }

    public void OnChangePanel() => S.UI?.CloseTips();

    public void OnSelectPanel()
    {
        var target = m_viewModel?.ScrollSnap?.TargetPage ?? 0;
        if (!S.IsTutorialActive)
        {
            OnlyEnter(target);
            return;
        }

        var name = S.CurrentTutorialName;
        // Maps the tutorial to the page it leads to: 1 for the first story, 2 for the season 2
        // story. Any other tutorial gives -1 and leaves the cards untouched.
        var page = name == GlobalConst.TUTORIAL_KEY_FINALSTORY ? SECOND_SEASON_INDEX : name == GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2 ? THIRD_SEASON_INDEX : -1;
        if (page < 0)
        {
            return;
        }

        // In the first story, landing on page 1 locks all cards, enables card 1 and advances the
        // tutorial. A second event for page 1 matches neither branch, so card 1 stays enabled,
        // while landing on page 0 or 2 locks everything.
        if (target == page && !m_onChange)
        {
            m_onChange = true;
            SetAllEnter(false);
            Card(page)?.SetActiveControls(true);
            S.Events.TutorialTriggered(TutorialTriggerType.NextStep, name, 0);
        }
        else if (target != page)
        {
            SetAllEnter(false);
        }
    }

    public void OnCloseButtonClick()
    {
        // Closing during a final story completes it. The active season is stored before the
        // Complete trigger, so whatever reacts to the trigger reads the new value.
        if (S.IsTutorialActive && S.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_FINALSTORY)
        {
            S.GameState.SetState(GlobalConst.ACTIVE_SEASON, 1);
            S.Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_FINALSTORY, 0);
        }
        else if (S.IsTutorialActive && S.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2)
        {
            S.GameState.SetState(GlobalConst.ACTIVE_SEASON, 2);
            S.Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 0);
        }

        CloseThisWindow();
    }

    public void OnClose()
    {
        var onClose = m_dataModel.OnWindowCloseButtonClick;
        // Cleared before the call, so a second OnClose, even one made from inside the callback,
        // cannot run it twice.
        m_dataModel.OnWindowCloseButtonClick = null;
        onClose?.Invoke();
    }

    /// <summary>The tutorial controller turns a step's objects on or off.</summary>
    public void ShowTutorial(string name, int index, bool isActive)
    {
        var vm = m_viewModel;
        if (isActive && vm is not null)
        {
            if (name == GlobalConst.TUTORIAL_KEY_FINALSTORY)
            {
                // Step 0 returns at once, which also skips the reset at the end of the method.
                if (index == 0)
                {
                    return;
                }

                if (index == 2)
                {
                    PointAtCard(SECOND_SEASON_INDEX);
                }
                else if (index == 1)
                {
                    SetClose(false);
                    if (vm.ScrollSnap is { } snap)
                    {
                        // Removing the handler before adding it keeps a single subscription when
                        // this step is shown repeatedly; removing one that is absent does nothing.
                        snap.OnSelectionChangeStartEvent -= SeasonChangeStep;
                        snap.OnSelectionChangeStartEvent += SeasonChangeStep;
                    }
                }
                else
                {
                    ShowArrow(SECOND_SEASON_INDEX, false);
                    SetScroll(true);
                }
            }
            else if (name == GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2)
            {
                if (index == 0)
                {
                    return;
                }

                if (index == 2)
                {
                    PointAtCard(THIRD_SEASON_INDEX);
                }
                else if (index == 1)
                {
                    SetAllEnter(false);
                    SetClose(false);
                }
                else
                {
                    SetAllEnter(true);
                    ShowArrow(THIRD_SEASON_INDEX, false);
                    SetScroll(true);
                }
            }
        }

        // Reached on deactivation as well as after a step's own changes. With no tutorial left,
        // the current page's card alone becomes enterable, if it is opened, and scrolling returns.
        if (!S.IsTutorialActive)
        {
            ShowArrow(THIRD_SEASON_INDEX, false);
            OnlyEnter(vm?.ScrollSnap?.CurrentPage ?? 0);
            SetScroll(true);
        }
    }

    /// <summary>While a final-story tutorial runs, the pager always turns to the season it leads to.</summary>
    public void SeasonChangeStep()
    {
        var snap = m_viewModel?.ScrollSnap;
        if (snap is null || !S.IsTutorialActive)
        {
            return;
        }

        var page = S.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_FINALSTORY ? SECOND_SEASON_INDEX : S.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2 ? THIRD_SEASON_INDEX : -1;
        // Redirects only when the pager is heading elsewhere: in the first story a swipe towards
        // page 2 is sent to page 1, while one already bound for page 1 is left alone.
        if (page >= 0 && snap.TargetPage != page)
        {
            snap.GoToScreen(page);
        }
    }

    private bool IsFinalStory(string name) => name == GlobalConst.TUTORIAL_KEY_FINALSTORY || name == GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2;

    /// <summary>
    /// Gives null for an index outside the list, so callers can skip a missing card with a
    /// null-conditional call.
    /// </summary>
    private SeasonElement? Card(int index) => index >= 0 && index < Cards.Count ? Cards[index] : null;

    /// <summary>
    /// Cards of another type fail the cast and are passed over silently.
    /// </summary>
    private void ShowArrow(int card, bool isActive) => (Card(card) as TutorialArrowSeasonElement)?.ActivArrowTutorial(isActive);

    /// <summary>The final-story step that points at a card's enter button: the list holds still and the window may be closed.</summary>
    private void PointAtCard(int card)
    {
        SetScroll(false);
        SetClose(true);
        ShowArrow(card, true);
    }

    private void SetAllEnter(bool value)
    {
        // Unlike OnlyEnter, this applies the value without looking at IsOpened.
        foreach (var card in Cards)
        {
            card.SetActiveControls(value);
        }
    }

    /// <summary>Only the card on the page may be entered (a locked card stays locked).</summary>
    private void OnlyEnter(int page)
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            // If page 1 shows a card that is not opened, no card at all can be entered.
            card.SetActiveControls(i == page && card.IsOpened);
        }
    }

    private void SetScroll(bool value)
    {
        // The pager and the scroll rect are switched together, and either may be absent.
        if (m_viewModel?.ScrollSnap is { } snap)
        {
            snap.m_enabled = value;
        }

        if (m_viewModel?.Scrol is { } scroll)
        {
            scroll.Enabled = value;
        }
    }

    private void SetClose(bool value)
    {
        if (m_viewModel?.CloseBtn is { } close)
        {
            close.Interactable = value;
        }
    }
}
