namespace Lanternmoor.Game;

/// <summary>
/// The level's exclusive HUD state: the remaining time, matches made against matches needed, the combo bar and
/// bubble, the bonus figures, the help button and the three booster buttons (the booster half of the class sits
/// with the level HUD). Its bus handlers live from <see cref="Initialize"/> to <see cref="Dispose"/>, so they
/// also run while another state is current; <see cref="Enter"/> and <see cref="Exit"/> only show, reset and hide.
/// At each level start it enters the side states for the level's kind (<see cref="LevelKind.HudSides"/>), its
/// modifiers and the running events, in a fixed order.
/// </summary>
public partial class CommonPanelLevelController : InGamePanelState
{
    public const int MIN_BOOSTER_DISPLAY_COUNT_VALUE = 1;

    public static readonly int HintBottleClose = Animator.StringToHash("close");
    public static readonly int HintBottleOpen = Animator.StringToHash("open");
    public static readonly int HintBottleIdle = Animator.StringToHash("idle");

    private readonly CommonLevelViewModel m_commonLevelModel;
    private readonly CommonMenuViewModel m_commonMenuModel;
    private readonly InGamePanelStateMachine m_inGamePanelStateMachine;
    private readonly EventHolder m_eventHolder;
    private readonly HudContext m_context;
    private ComboTips? m_combatTips;
    private bool m_isHintActive;
    private Vector3 m_firstFlyRootPosition;
    private Vector3 m_secondFlyRootPosition;
    private readonly bool m_HOmatch = false;
    private bool m_hasBot;
    private bool m_hasSiluet;
    private bool m_hasWord;
    private bool m_isOneOddMode;
    private bool m_isAssociation;
    private bool m_hasCardSpot;
    private readonly List<PaintInBlackGroup> m_paintBWBoostersList;
    private bool m_buttonClickActivity;
    private Tween? m_comboBarTweener;
    private bool m_isFreezeBoostInUse;

    public CommonPanelLevelController(CommonLevelViewModel levelViewModel, CommonMenuViewModel menuViewModel, InGamePanelStateMachine machine, HudContext context)
    {
        m_commonLevelModel = levelViewModel;
        m_commonMenuModel = menuViewModel;
        m_inGamePanelStateMachine = machine;
        m_context = context;
        m_eventHolder = context.Events;
        m_isHintActive = true;
        m_paintBWBoostersList = new List<PaintInBlackGroup>();
        Services = LevelPanelServices.From(context);
    }

    /// <summary>What the state reads of the level's neighbours (stocks, unlimited uses, tips, events, the shared routine runner).</summary>
    public LevelPanelServices Services { get; set; }

    /// <summary>Hosts the bee flights when the application has no shared routine runner (a test's panel).</summary>
    public Component? RoutineHost { get; set; }

    public bool HasBot => m_hasBot;

    public bool HasSiluet => m_hasSiluet;

    public bool HasWord => m_hasWord;

    public bool IsOneOddMode => m_isOneOddMode;

    public bool IsAssociation => m_isAssociation;

    public bool HasCardSpot => m_hasCardSpot;

    public bool IsHintActive => m_isHintActive;

    public bool IsFreezeBoostInUse => m_isFreezeBoostInUse;

    public bool ButtonClickActivity => m_buttonClickActivity;

    /// <summary>The groups greyed out because a booster works, in the order they were added.</summary>
    public IReadOnlyList<PaintInBlackGroup> GreyedOutGroups => m_paintBWBoostersList;

    private Component? Runner => Services.RoutineRunner() ?? RoutineHost;

    private OwnedRoutines? m_ownRoutines;

    // The routines this state started on the shared runner: leaving the level stops them and nothing else.
    private OwnedRoutines OwnRoutines => m_ownRoutines ??= new OwnedRoutines(() => Runner);

    public override void Initialize()
    {
        InitializeEvents();
        InitializeButtons();
    }

    public override void Enter()
    {
        EnablePanelObjects();
        EnableAndInitCommonObjects();
        InitializeHintRootPositions();
        PaintAllAvailableBoostersInDefault();
        SetTimerTextView(false);
    }

    public override void Exit()
    {
        StopOwnRoutines();
        CloseCommonLevelPanel();
    }

    private void StopOwnRoutines() => OwnRoutines.StopAll();

    private void RunOwnRoutine(System.Collections.IEnumerator routine) => OwnRoutines.Run(routine);


    public void OnHelpButtonClick()
    {
        if (m_buttonClickActivity)
        {
            m_eventHolder.OnHelpButtonClick();
        }
    }

    public void ChangeTime(string time) => HudControls.SetText(m_commonLevelModel.m_time, time);

    public void ChangePairCount(int pairCount) => HudControls.SetText(m_commonLevelModel.m_currentMatchesCount, pairCount.ToString(CultureInfo.InvariantCulture));

    public void UpdateFreeBoost()
    {
    }

    public void SwitchInGameFadePanel(bool isActive) => HudControls.Show(m_commonLevelModel.m_inGameFadePanel, isActive);

    public void SwitchButtonInputActivity(bool isActive) => m_buttonClickActivity = isActive;

    private void EnablePanelObjects()
    {
        var vm = m_commonLevelModel;
        HudControls.Show(m_commonMenuModel.m_commonPanel, true);
        HudControls.Show(m_commonMenuModel.m_gamePanel, true);
        HudControls.Show(m_commonMenuModel.m_buttonMenu, true);
        ShowWallet(false);
        HudControls.Show(vm.m_matchesObject, true);
        HudControls.Show(vm.m_comboObject, true);
        HudControls.Show(vm.m_hintObject, true);
        HudControls.Show(vm.m_hintCount, true);
        ResetUnlimitedBoostersView();
        UpdateUnlimBoostersView();
    }

    /// <summary>
    /// The level's clock, counter and combo bar take the top row, where the energy, crystal and star plates stand
    /// on the map: the items are placed right up to that row, so a second row would cover them.
    /// </summary>
    private void ShowWallet(bool show)
    {
        HudControls.Show(m_commonMenuModel.m_energyCounterPosition?.GameObject, show);
        HudControls.Show(m_commonMenuModel.m_crystalCounterPosition?.GameObject, show);
        HudControls.Show(m_commonMenuModel.m_starsCountButton, show);
    }

    private void CloseCommonLevelPanel()
    {
        var vm = m_commonLevelModel;
        SetAnimatorTrigger(vm.m_hintButtonAnimator, HintBottleIdle);
        HudControls.Show(m_commonMenuModel.m_commonPanel, false);
        HudControls.Show(m_commonMenuModel.m_gamePanel, false);
        ShowWallet(true);
        HudControls.Show(vm.m_matchesObject, false);
        HudControls.Show(vm.m_comboObject, false);
        HudControls.Show(vm.m_hintCount, false);
        ResetFlyingBeesPosition();
        vm.m_wildCardAnimationModel.m_wildCardImagesGroup?.PaintInDefault();
        if (m_combatTips is not null)
        {
            if (m_combatTips.IsAlive())
            {
                m_eventHolder.OnDestroyObject(m_combatTips.GameObject);
            }

            m_combatTips = null;
        }

        m_inGamePanelStateMachine.ExitMultiple();
    }

    private static void SetAnimatorTrigger(Animator? animator, int hash)
    {
        if (animator.IsAlive())
        {
            animator.SetTrigger(hash);
        }
    }

    private static void SetAnimatorTrigger(Animator? animator, string name)
    {
        if (animator.IsAlive())
        {
            animator.SetTrigger(name);
        }
    }
}
