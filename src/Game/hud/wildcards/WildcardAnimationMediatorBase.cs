namespace Lanternmoor.Game;

/// <summary>
/// What the two wild-card mediators share: the stack's root, the usable and text-pushed flags, the card shake on
/// the shared routine runner, the match flight, the event creation and the end of the stack. Every tween and the
/// shake run on scaled time, so they stand still while the game is paused. The subclasses decide how many cards a
/// booster gives, how a further one is added, which card is current and which one a use hides.
/// </summary>
public abstract class WildcardAnimationMediatorBase : IWildCardAnimationMediator
{
    /// <summary>Seconds between a booster's grant and the card animator's play.</summary>
    protected const float CreationStartDelay = 1.1f;

    /// <summary>Half the vertical swing of the armed card, in local units.</summary>
    private const float ShakeAmplitude = 5f;

    /// <summary>Seconds of one swing of the armed card.</summary>
    private const float ShakePeriod = 0.6f;

    protected readonly int PlayAnimationTrigger;
    protected readonly int DisableAnimationTrigger = Lanternmoor.Engine.Animation.Animator.StringToHash("Off");
    protected readonly int CurrentCardAnimationTrigger = Lanternmoor.Engine.Animation.Animator.StringToHash("card");
    protected readonly int AddCardAnimationTrigger = Lanternmoor.Engine.Animation.Animator.StringToHash("added");
    protected readonly int PushTextAnimationTrigger = Lanternmoor.Engine.Animation.Animator.StringToHash("Txt");
    protected readonly WildCardAnimationModel m_wildCardAnimationModel;
    protected Vector3 m_firstWildcardRoot;
    protected Routine? m_wildcardShakeRoutine;
    protected bool m_initPosWildCard;
    protected bool m_isWildCardActive;
    protected int m_usedCardsCount;
    protected int m_tempCachedCards;
    protected bool m_isMatchNumberHidden;
    protected readonly Component? m_coroutineRunner;
    protected Sequence? m_wildCardSequence;
    private readonly WildCardAnimationServices m_services;
    private readonly BaseTransformAnimation m_transformAnimation = new();
    private Action? m_flightFinish;

    protected WildcardAnimationMediatorBase(WildCardAnimationModel wildCardAnimationModel, WildCardAnimationServices services, string playTrigger)
    {
        PlayAnimationTrigger = Lanternmoor.Engine.Animation.Animator.StringToHash(playTrigger);
        m_wildCardAnimationModel = wildCardAnimationModel;
        m_services = services;
        m_coroutineRunner = services.RoutineRunner();
    }

    /// <summary>The count of cards shown as held.</summary>
    public int Count
    {
        get => m_wildCardAnimationModel.TotalWildCardsCount;
        protected set => m_wildCardAnimationModel.TotalWildCardsCount = value;
    }

    /// <summary>Whether the button's press is passed on; set by the first creation or add that completes.</summary>
    public bool IsWildCardActive => m_isWildCardActive;

    public int UsedCardsCount => m_usedCardsCount;

    /// <summary>Cards held beyond the six shown.</summary>
    public int TempCachedCards => m_tempCachedCards;

    public bool IsMatchNumberHidden => m_isMatchNumberHidden;

    public Vector3 FirstWildcardRoot => m_firstWildcardRoot;

    /// <summary>Whether an armed card is swinging.</summary>
    public bool IsShaking => m_wildcardShakeRoutine is { IsRunning: true };

    protected WildCardAnimationModel Model => m_wildCardAnimationModel;

    protected EventHolder Events => m_services.Events;


    protected AnimationEventHolder? CardAnimator => m_wildCardAnimationModel.WildcardAnimator;

    protected float FlyDuration => m_wildCardAnimationModel.WildCardFlyDuration;

    public virtual void ResetWildCardController()
    {
        Count = 0;
        m_isMatchNumberHidden = false;
        m_usedCardsCount = 0;
        m_tempCachedCards = 0;
        var m = Model;
        HudControls.Show(m.WildcardFlyingObject, false);
        foreach (var card in Cards())
        {
            HudControls.Show(card, false);
        }
    }

    public void InitWildCardPositionsForAnim() => m_firstWildcardRoot = LocalPosition(Model.WildcardFlyingObject);

    public virtual void InitializeWildCardAnimator()
    {
        SetAnimatorActive(true);
        CardAnimator?.SetTriggerHash(DisableAnimationTrigger);
        HudControls.Show(Model.WildcardFlyingObject, false);
        HudControls.Show(Model.SecondWildCard, false);
        HudControls.Show(Model.ThirdWildCard, false);
    }

    public void TriggerWildCardDefaultAnimation(Action? onFinish)
    {
        HudControls.Interactable(Model.WildcardButton, false);
        if (Count == 0)
        {
            PlayWildcardCreationWithoutAnimation(onFinish);
        }
        else
        {
            AddBoosterToShownCards(onFinish);
        }
    }

    public abstract void OnCreationAnimationEnd();

    public virtual void PlayWildCardEventCreationAnimation()
    {
        if (Count <= 5)
        {
            SetAnimatorActive(true);
            CardAnimator?.SetIntHash(CurrentCardAnimationTrigger, Count);
        }

        if (!m_isMatchNumberHidden)
        {
            HideMatchText();
            m_isMatchNumberHidden = true;
        }
    }

    public virtual void PlayWildCardAddAnimation(int addedCards, bool isEventAdd)
    {
        if (Count == 0)
        {
            HudControls.Show(Model.WildcardContainer, true);
            CardAnimator?.SetIntHash(CurrentCardAnimationTrigger, 0);
            m_isWildCardActive = true;
            HudControls.Interactable(Model.WildcardButton, true);
        }

        if (isEventAdd)
        {
            HudControls.Show(Model.BubblesEffectObject, true);
        }

        IncrementCardsCount(addedCards);
    }

    public void OnWildcardClick()
    {
        if (!m_isWildCardActive)
        {
            return;
        }

        Events.OnWildcardClick();
        CheckWildCardTutorial();
    }

    public void SetShakingRoutineActivity(bool flag)
    {
        if (flag)
        {
            ShakeCurrentCardNew();
        }
        else
        {
            StopShakeRoutine();
        }
    }

    public void PlayWildcardMatchAnimation(Vector3 position, Action? onFinish)
    {
        StopShakeRoutine();
        var flying = Model.WildcardFlyingObject;
        var cf = m_services.WorldToCanvas(flying.IsAlive() ? flying.Transform.Position : Vector3.Zero);
        var lf = LocalPosition(flying);
        var ct = m_services.WorldToCanvas(position);
        CutShortRunningFlight();

        var root = m_firstWildcardRoot;
        var end = new Vector3(ct.X + lf.X - cf.X, ct.Y + lf.Y - cf.Y, lf.Z - cf.Z + root.Z);
        WildCardMatchMoveAnimation(root, end, GlobalConst.MOVE_AND_ROTATE_DURATION, onFinish);
        CountCardUse();
        CheckForAnimationEnd();
        AfterMatch();
    }

    /// <summary>A booster's worth granted while cards are already shown.</summary>
    protected abstract void AddBoosterToShownCards(Action? onFinish);

    /// <summary>The count a booster sets on an empty stack.</summary>
    protected abstract int GetBoosterCardCount();

    protected abstract void IncrementCardsCount(int addedCardsCount);

    protected abstract GameObject? CurrentCard();

    /// <summary>Where the current card swings about; the experimental mediator first puts it at its rest place.</summary>
    protected abstract Vector3 ShakeCentre(GameObject card);

    /// <summary>Counts one card spent on a match, held cards first, and hides the card the use frees.</summary>
    protected abstract void CountCardUse();

    protected virtual void OnCreationStepDone()
    {
    }

    protected virtual void OnCreationFinished()
    {
    }

    protected virtual void OnShownCreationStarted()
    {
    }

    protected virtual void BeforeTextComesBack()
    {
    }

    protected virtual void AfterMatch()
    {
    }

    /// <summary>Cards counted from the first to the sixth.</summary>
    protected IEnumerable<GameObject?> Cards()
    {
        var m = Model;
        yield return m.FirstWildCard;
        yield return m.SecondWildCard;
        yield return m.ThirdWildCard;
        yield return m.FourthWildCard;
        yield return m.FifthWildCard;
        yield return m.SixthWildCard;
    }

    protected void UseOne()
    {
        if (m_tempCachedCards >= 1)
        {
            m_usedCardsCount = 0;
            m_tempCachedCards--;
        }
        else
        {
            m_usedCardsCount++;
            Count--;
        }
    }

    protected void SetAnimatorActive(bool value) => CardAnimator?.SetActiveAnimator(value);

    /// <summary>A world point in the canvas's units, measured from its centre.</summary>
    protected Vector3 WorldToCanvas(Vector3 worldPosition) => m_services.WorldToCanvas(worldPosition);

    protected int StartWildCardCountFromConfig() => m_services.IsBoosterSettingsExperimentActive() ? m_services.StartWildCardCount() : GlobalConst.REGULAR_WILD_CARD_CHARGES_COUNT;

    protected static Vector3 LocalPosition(GameObject? go) => go.IsAlive() ? go.Transform.LocalPosition : Vector3.Zero;

    private void PlayWildcardCreationWithoutAnimation(Action? onFinish)
    {
        var m = Model;
        if (!m_initPosWildCard)
        {
            HudControls.Show(m.WildcardFlyingObject, false);
            m_firstWildcardRoot = LocalPosition(m.WildcardFlyingObject);
            m_initPosWildCard = true;
        }

        HudControls.Show(m.WildcardContainer, true);
        Count = GetBoosterCardCount();
        OnShownCreationStarted();
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(CreationStartDelay).AppendCallback(() =>
        {
            StartWildCardWithoutFlyAnimation(onFinish);
            SetAnimatorActive(true);
            CardAnimator?.Restart();
            CardAnimator?.SetTriggerHash(PlayAnimationTrigger);
        });
    }

    private void StartWildCardWithoutFlyAnimation(Action? onFinishAction)
    {
        var f = FlyDuration;
        var sequence = Tweens.Sequence().SetRecyclable();
        sequence.AppendInterval(f).AppendCallback(() =>
        {
            m_isMatchNumberHidden = true;
            HudControls.Show(Model.BubblesEffectObject, true);
            Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, 0);
            onFinishAction?.Invoke();
            OnCreationStepDone();
        });
        sequence.AppendInterval(2f * f).AppendCallback(() =>
        {
            OnCreationFinished();
            m_isWildCardActive = true;
            HudControls.Interactable(Model.WildcardButton, true);
        });
    }

    private void HideMatchText()
    {
        SetAnimatorActive(true);
        CardAnimator?.SetTriggerHash(PushTextAnimationTrigger);
        CardAnimator?.SetIntHash(CurrentCardAnimationTrigger, Count);
    }

    private void CheckWildCardTutorial()
    {
        var name = m_services.CurrentTutorialName();
        if (name is not null && name == GlobalConst.TUTORIAL_KEY_TRIPPLEWILD)
        {
            Events.TutorialTriggered(TutorialTriggerType.NextStep, name, 0);
        }
    }

    private void ShakeCurrentCardNew()
    {
        if (CardAnimator?.IsAnimatorActive() == true)
        {
            SetAnimatorActive(false);
        }

        // Arming again without a disarm in between would leave the earlier swing running for good.
        StopShakeRoutine();
        var card = CurrentCard();
        if (!card.IsAlive() || !m_coroutineRunner.IsAlive())
        {
            return;
        }

        var c = ShakeCentre(card);
        m_wildcardShakeRoutine = m_coroutineRunner.StartRoutine(GetCardShakeRoutine(card.Transform, c));
    }

    private IEnumerator GetCardShakeRoutine(Transform card, Vector3 centre) =>
        m_transformAnimation.PositionLoop(card, centre - new Vector3(0f, ShakeAmplitude, 0f), centre + new Vector3(0f, ShakeAmplitude, 0f), ShakePeriod);

    private void StopShakeRoutine()
    {
        if (m_wildcardShakeRoutine is null)
        {
            return;
        }

        if (m_coroutineRunner.IsAlive())
        {
            m_coroutineRunner.StopRoutine(m_wildcardShakeRoutine);
        }

        m_wildcardShakeRoutine = null;
    }

    /// <summary>
    /// A new match while the last flight still runs: that flight jumps to its end point without its end step,
    /// but the finish action its caller handed over still runs, so the caller is never left waiting.
    /// </summary>
    private void CutShortRunningFlight()
    {
        if (m_wildCardSequence is not { IsActive: true } running)
        {
            return;
        }

        var finish = m_flightFinish;
        m_flightFinish = null;
        running.Complete(withCallbacks: false);
        running.Kill();
        m_wildCardSequence = null;
        finish?.Invoke();
    }

    private void WildCardMatchMoveAnimation(Vector3 startPos, Vector3 endPos, float duration, Action? onComplete)
    {
        var flying = Model.WildcardFlyingObject;
        if (!flying.IsAlive())
        {
            onComplete?.Invoke();
            return;
        }

        var t = flying.Transform;
        HudControls.Show(flying, true);
        t.LocalPosition = startPos;
        m_flightFinish = onComplete;
        var sequence = Tweens.Sequence().SetRecyclable();
        m_wildCardSequence = sequence;
        sequence.Append(t.TweenLocalMove(endPos, duration)).AppendCallback(() =>
        {
            HudControls.Show(flying, false);
            t.LocalPosition = startPos;
            var finish = m_flightFinish;
            m_flightFinish = null;
            finish?.Invoke();
        });
    }

    private void CheckForAnimationEnd()
    {
        if (Count >= 1)
        {
            return;
        }

        Count = 0;
        m_usedCardsCount = 0;
        m_isMatchNumberHidden = false;
        DeactivateAllCards();
        SetAnimatorActive(true);
        CardAnimator?.SetIntHash(CurrentCardAnimationTrigger, -1);
        CheckForUnHideTextAnimation();
    }

    private void DeactivateAllCards()
    {
        var m = Model;
        HudControls.Show(m.FirstWildCard, false);
        HudControls.Show(m.SecondWildCard, false);
        HudControls.Show(m.ThirdWildCard, false);
        HudControls.Show(m.FourthWildCard, false);
        HudControls.Show(m.FifthWildCard, false);
        HudControls.Show(m.WildcardFlyingObject, false);
    }

    private void CheckForUnHideTextAnimation()
    {
        BeforeTextComesBack();
        SetAnimatorActive(true);
        m_isMatchNumberHidden = false;
        CardAnimator?.SetTriggerHash(DisableAnimationTrigger);
    }
}
