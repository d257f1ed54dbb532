using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Tweening;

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
    }

    /// <summary>What the state reads of the level's neighbours (stocks, unlimited uses, tips, events, the shared routine runner).</summary>
    public LevelPanelServices Services { get; set; } = new();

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

    private readonly List<Routine> m_ownRoutines = new();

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

    /// <summary>
    /// Stops the routines this state started on the shared runner. The runner belongs to the whole application
    /// (map panels, rewards and windows run theirs on it too), so leaving the level must not stop all of them.
    /// </summary>
    private void StopOwnRoutines()
    {
        var runner = Runner;
        foreach (var routine in m_ownRoutines)
        {
            if (runner.IsAlive())
            {
                runner.StopRoutine(routine);
            }
        }

        m_ownRoutines.Clear();
    }

    /// <summary>Starts a routine on the shared runner and remembers it, so leaving the level stops it and nothing else.</summary>
    private void RunOwnRoutine(System.Collections.IEnumerator routine)
    {
        var runner = Runner;
        if (!runner.IsAlive())
        {
            return;
        }

        m_ownRoutines.RemoveAll(static r => !r.IsRunning);
        m_ownRoutines.Add(runner.StartRoutine(routine));
    }

    public override void Dispose()
    {
        DisposeEvents();
        DisposeButtons();
    }

    public void StartLevel(LevelModel levelModel)
    {
        var bags = Services.IsBagsEventActive();
        var flowers = Services.IsFlowersEventActive();
        m_isHintActive = true;
        var kind = levelModel.Kind;
        m_hasBot = levelModel.BotSpeed > 0f;
        m_hasSiluet = levelModel.Siluet > 0;
        m_hasWord = levelModel.Word > 0;
        m_hasCardSpot = levelModel.CardSpot >= 1 || kind.Has(LevelHudSides.CardSpot);
        m_isOneOddMode = kind.Has(LevelHudSides.OddOne);
        m_isAssociation = kind.Has(LevelHudSides.Siluets);
        HudControls.SetText(m_commonLevelModel.m_allMatchesCount, MatchesNeeded(levelModel).ToString(CultureInfo.InvariantCulture));

        // The event also comes while a first-generation level runs under another state; its side panels are not ours to open.
        if (m_inGamePanelStateMachine.CurrentState != this)
        {
            return;
        }

        var machine = m_inGamePanelStateMachine;
        machine.EnterMultiple<WildCardAnimationController>();
        if (m_hasBot)
        {
            machine.EnterMultiple<BotPanelController>();
        }

        if (m_hasCardSpot)
        {
            machine.EnterMultiple<CardSpotLevelPanelController>(levelModel);
        }

        if (m_hasWord)
        {
            machine.EnterMultiple<WordsPanelController>();
        }

        if (bags)
        {
            machine.EnterMultiple<BagsEventPanelController>(levelModel);
        }

        if (flowers)
        {
            machine.EnterMultiple<FlowerEventPanelController>();
        }

        if (m_isAssociation || (m_hasSiluet && !m_isOneOddMode))
        {
            machine.EnterMultiple<SiluetsLevelPanelController>(levelModel);
        }
    }

    /// <summary>
    /// The matches a level asks for at its start. Against the bot the leader needs a majority of the pairs; the
    /// bot panel replaces this figure with its aim score once the bot is set up.
    /// </summary>
    public static int MatchesNeeded(LevelModel levelModel) =>
        levelModel.BotSpeed <= 0f || levelModel.Kind.Has(LevelHudSides.CardSpot) ? levelModel.PairCount : (levelModel.PairCount - 1) / 2;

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

    public void RefreshComboCounter(float startValue, float endValue, float time)
    {
        var bar = m_commonLevelModel.m_comboProgressBar;
        m_comboBarTweener?.Kill();
        m_comboBarTweener = null;
        if (bar.IsAlive())
        {
            bar.FillAmount = startValue;
            m_comboBarTweener = bar.TweenFill(endValue, time).SetEase(Ease.Linear);
        }

        var marks = m_commonLevelModel.m_comboFactors;
        for (var i = 0; i < 5 && i < marks.Count; i++)
        {
            HudControls.Show(marks[i], startValue > i * 0.2f);
        }
    }

    public void DecreaseComboCounter(float amountToDecrease, float newEndValue, float time)
    {
        var fill = m_commonLevelModel.m_comboProgressBar is { } bar && bar.IsAlive() ? bar.FillAmount : 0f;
        RefreshComboCounter(fill + amountToDecrease, newEndValue, time);
    }

    public void StopComboProgresBar(bool isStop)
    {
        if (m_comboBarTweener is not { IsActive: true } tween)
        {
            return;
        }

        if (isStop)
        {
            tween.Pause();
        }
        else
        {
            tween.Play();
        }
    }

    public void UpdateComboText(int value)
    {
        var vm = m_commonLevelModel;
        if (m_combatTips is null || !m_combatTips.IsAlive())
        {
            m_combatTips = null;
            if (vm.m_comboObject is null || m_commonMenuModel.m_inGamePanelRootTransform is null)
            {
                return;
            }

            var made = m_eventHolder.OnCreateInGamePanelNewObject(vm.m_comboObject, Vector3.Zero, Quaternion.Identity, m_commonMenuModel.m_inGamePanelRootTransform);
            m_combatTips = made?.GetComponent<ComboTips>() ?? made?.GetComponentInChildren<ComboTips>();
            if (m_combatTips is null)
            {
                return;
            }

            m_combatTips.Construct(m_eventHolder);
            m_combatTips.Initialize(string.Empty);
        }

        m_combatTips.ChangeTip(value, vm.m_comboTextHorizontalPosition, vm.m_comboTextVerticalPosition);
    }

    /// <summary>The combo bubble of this level, once the first combo has made it.</summary>
    public ComboTips? ComboBubble => m_combatTips;

    public void PlayTimeAddAnimation(float increaseTimeSeconds)
    {
        var vm = m_commonLevelModel;
        var rect = vm.m_extraTimeTextRect;
        var rest = rect?.LocalPosition ?? Vector3.Zero;
        m_eventHolder.OnIncreaseLevelTime(increaseTimeSeconds);
        var text = vm.m_extraTimeText;
        if (!text.IsAlive() || !rect.IsAlive())
        {
            return;
        }

        text.Text = increaseTimeSeconds.ToString(CultureInfo.InvariantCulture);
        text.Alpha = 1f;
        HudControls.Show(text, true);
        var duration = vm.m_timerTextDuration;
        rect.TweenLocalMoveY(rest.Y + 20f, duration).OnComplete(() =>
            text.TweenFade(0f, duration).OnComplete(() =>
            {
                HudControls.Show(text, false);
                rect.LocalPosition = rest;
                text.Alpha = 1f;
            }));
    }

    public void SwitchInGameFadePanel(bool isActive) => HudControls.Show(m_commonLevelModel.m_inGameFadePanel, isActive);

    public void SwitchButtonInputActivity(bool isActive) => m_buttonClickActivity = isActive;

    public Vector3 GetWildcardIconPosition() => m_commonLevelModel.m_comboProgressBar?.Transform.Position ?? Vector3.Zero;

    public float GetActiveBottomUIElements()
    {
        var rect = m_commonLevelModel.m_activeLeftBarRect;
        if (!rect.IsAlive())
        {
            return 0f;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[1].Y;
    }

    public Vector3 ReturnWildCardEndPosition() => m_commonLevelModel.m_wildCardAnimationModel.m_wildcardButton?.Transform.Position ?? Vector3.Zero;

    public Vector3 ReturnAddTimeEndPosition() => m_commonLevelModel.m_timeObject?.Transform.Position ?? Vector3.Zero;

    public Vector3 ReturnMagnetEndPosition() => m_commonLevelModel.m_allMatchesCount?.Transform.Position ?? Vector3.Zero;

    public void AnimationAddTime(float timeAdded) =>
        AnimateBadge(m_commonLevelModel.m_addTimeCanvasGroup, m_commonLevelModel.m_pocketWatchAddTimeText, "+" + timeAdded.ToString(CultureInfo.InvariantCulture));

    public void AnimationAddMagnetMatch(int pairsCount) =>
        AnimateBadge(m_commonLevelModel.m_addMatchCanvasGroup, m_commonLevelModel.m_addMagnetMatchText, "+" + pairsCount.ToString(CultureInfo.InvariantCulture));

    private static void AnimateBadge(CanvasGroup? group, Label? figure, string text)
    {
        if (!group.IsAlive())
        {
            return;
        }

        group.Alpha = 0f;
        HudControls.Show(group, true);
        group.Transform.LocalScale = new Vector3(0.8f);
        HudControls.SetText(figure, text);
        var t = group.Transform;
        Tweens.Sequence()
            .Append(t.TweenScale(1f, 0.3f)).Join(group.TweenFade(1f, 0.3f))
            .Append(t.TweenScale(1.15f, 1f)).Join(group.TweenFade(0f, 1f))
            .AppendCallback(() => HudControls.Show(group, false))
            .SetRecyclable();
    }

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

    private void InitializeEvents()
    {
        var e = m_eventHolder;
        e.OnChangeTimInIngamePanelEvent += ChangeTime;
        e.OnChangePairInIngamePanelEvent += ChangePairCount;
        e.OnInventoryCounterChangedEvent += UpdateCounters;
        e.OnUseFreeBoostEvent += UpdateFreeBoost;
        e.OnRunBoostAnimationEvent += RunBoostAnimation;
        e.OnLinehintCompleteEvent += OnLineHintComplete;
        e.OnRefreshComboCounterEvent += RefreshComboCounter;
        e.OnRefreshComboCounterAmountEvent += DecreaseComboCounter;
        e.OnStopComboProgresBarEvent += StopComboProgresBar;
        e.OnGetWildcardIconPositionEvent += GetWildcardIconPosition;
        e.SetHintActiveEvent += SetHintActive;
        e.OnItemsMatchFinishEvent += ItemMatchFinish;
        if (m_commonLevelModel.m_lineButtonAnimator is { } line)
        {
            line.OnTimeTrigger += LineHintAnimFinish;
        }

        if (m_commonLevelModel.m_freezeButtonAnimator is { } freeze)
        {
            freeze.OnTimeTrigger += FreezeAnimFinish;
        }

        e.OnComboChangedEvent += UpdateComboText;
        e.OnGetBottomUIMaxYPositionEvent += GetActiveBottomUIElements;
        e.OnLoadingScreenFinishEvent += OnLoadingFinished;
        e.OnLevelStartEvent += StartLevel;
        e.OnPlayTimeAddAnimationEvent += PlayTimeAddAnimation;
        e.OnSwitchInGameFadePanelEvent += SwitchInGameFadePanel;
        e.OnSwitchLevelButtonActivityEvent += SwitchButtonInputActivity;
        e.OnForceDrawWildCardBWEvent += ForceDrawBoostBW;
        e.OnGetWildCardElementPositionEvent += ReturnWildCardEndPosition;
        e.OnGetAddTimeEndPositionEvent += ReturnAddTimeEndPosition;
        e.OnGetMagnetEndPositionEvent += ReturnMagnetEndPosition;
        e.OnAnimateAddTimeTextEvent += AnimationAddTime;
        e.OnAnimateAddMagnetMatchTextEvent += AnimationAddMagnetMatch;
        e.OnForceDrawBoostBWEvent += LockBoost;
        e.OnUpdateLevelUnlimBoostersViewEvent += UpdateUnlimBoostersView;
        e.OnTimerFreezeTickEvent += TimeFreezeTimeTick;
    }

    private void DisposeEvents()
    {
        var e = m_eventHolder;
        e.OnChangeTimInIngamePanelEvent -= ChangeTime;
        e.OnChangePairInIngamePanelEvent -= ChangePairCount;
        e.OnInventoryCounterChangedEvent -= UpdateCounters;
        e.OnUseFreeBoostEvent -= UpdateFreeBoost;
        e.OnRunBoostAnimationEvent -= RunBoostAnimation;
        e.OnLinehintCompleteEvent -= OnLineHintComplete;
        e.OnRefreshComboCounterEvent -= RefreshComboCounter;
        e.OnRefreshComboCounterAmountEvent -= DecreaseComboCounter;
        e.OnStopComboProgresBarEvent -= StopComboProgresBar;
        e.OnGetWildcardIconPositionEvent -= GetWildcardIconPosition;
        e.SetHintActiveEvent -= SetHintActive;
        e.OnItemsMatchFinishEvent -= ItemMatchFinish;
        if (m_commonLevelModel.m_lineButtonAnimator is { } line)
        {
            line.OnTimeTrigger -= LineHintAnimFinish;
        }

        if (m_commonLevelModel.m_freezeButtonAnimator is { } freeze)
        {
            freeze.OnTimeTrigger -= FreezeAnimFinish;
        }

        e.OnComboChangedEvent -= UpdateComboText;
        e.OnGetBottomUIMaxYPositionEvent -= GetActiveBottomUIElements;
        e.OnLoadingScreenFinishEvent -= OnLoadingFinished;
        e.OnLevelStartEvent -= StartLevel;
        e.OnPlayTimeAddAnimationEvent -= PlayTimeAddAnimation;
        e.OnSwitchInGameFadePanelEvent -= SwitchInGameFadePanel;
        e.OnSwitchLevelButtonActivityEvent -= SwitchButtonInputActivity;
        e.OnForceDrawWildCardBWEvent -= ForceDrawBoostBW;
        e.OnGetWildCardElementPositionEvent -= ReturnWildCardEndPosition;
        e.OnGetAddTimeEndPositionEvent -= ReturnAddTimeEndPosition;
        e.OnGetMagnetEndPositionEvent -= ReturnMagnetEndPosition;
        e.OnAnimateAddTimeTextEvent -= AnimationAddTime;
        e.OnAnimateAddMagnetMatchTextEvent -= AnimationAddMagnetMatch;
        e.OnForceDrawBoostBWEvent -= LockBoost;
        e.OnUpdateLevelUnlimBoostersViewEvent -= UpdateUnlimBoostersView;
        e.OnTimerFreezeTickEvent -= TimeFreezeTimeTick;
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
