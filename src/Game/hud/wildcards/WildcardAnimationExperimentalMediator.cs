/*
 * Supplies the steps in which the experiment's display differs from the base mediator, with Count
 * and the card objects in Model as the shared state. Cards arrive through the creation clip, an
 * event add or a further booster. A use takes the card CurrentCard names, then CountCardUse hides
 * it by the old count, and AfterMatch refreshes the label. The rest positions must be recorded
 * before ShakeCentre reads them, since it moves the card there.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The wild-card display of the booster-settings experiment: a booster gives the configured start count, a further
/// one adds it after 1.1 s without an extra flight and without a cap, five cards are shown at most with a count
/// label beside them, and cards are used from the top of the stack down. The armed card swings about its recorded
/// rest place.
/// </summary>
public class WildcardAnimationExperimentalMediator : WildcardAnimationMediatorBase
{
    public const int MAX_DISPLAYED_CARDS = 5;

    /// <summary>
    /// Largest total IncrementCardsCount still hands to the animator; one above
    /// MAX_DISPLAYED_CARDS, because the model holds a sixth card object.
    /// </summary>
    private const int StackSize = 6;

    /// <summary>
    /// Rest places by card, written by SetCardsStartPos when a creation finishes or a booster lifts
    /// the count above five; zero vectors until then.
    /// </summary>
    private Vector3 m_firstCardStartPos;
    private Vector3 m_secondCardStartPos;
    private Vector3 m_thirdCardStartPos;
    private Vector3 m_fourthCardStartPos;
    private Vector3 m_fifthCardStartPos;
    private Vector3 m_sixthCardStartPos;

    /// <summary>
    /// The name must match a trigger and state of WildCardAnimations, whose clip raises the time
    /// trigger at its end.
    /// </summary>
    public WildcardAnimationExperimentalMediator(WildCardAnimationModel wildCardAnimationModel, WildCardAnimationServices services)
        : base(wildCardAnimationModel, services, "Play_Experimental")
    {
    }

    public override void ResetWildCardController()
    {
        base.ResetWildCardController();
        HudControls.Show(Model.WildCardCounterObject, false);
        HudControls.SetText(Model.WildCardCounterText, string.Empty);
    }

    public override void InitializeWildCardAnimator()
    {
        base.InitializeWildCardAnimator();
        UpdateWildCardCounter();
    }

    /// <summary>
    /// Reached through the controller from the time trigger at the end of the arrival clip. It
    /// shows five cards whatever Count is and leaves the sixth as it was.
    /// </summary>
    public override void OnCreationAnimationEnd()
    {
        HudControls.Show(Model.FirstWildCard, true);
        HudControls.Show(Model.SecondWildCard, true);
        HudControls.Show(Model.ThirdWildCard, true);
        HudControls.Show(Model.FourthWildCard, true);
        HudControls.Show(Model.FifthWildCard, true);
        SetAnimatorActive(false);
    }

    /// <summary>The event's cards arrive with the button locked until they are added.</summary>
    public override void PlayWildCardEventCreationAnimation()
    {
        HudControls.Interactable(Model.WildcardButton, false);
        base.PlayWildCardEventCreationAnimation();
    }

    /// <summary>
    /// With cards still in hand the button opens before the base adds the new ones, which lifts the
    /// lock set by PlayWildCardEventCreationAnimation; at zero it is left alone here.
    /// </summary>
    public override void PlayWildCardAddAnimation(int addedCards, bool isEventAdd)
    {
        if (Count != 0)
        {
            HudControls.Interactable(Model.WildcardButton, true);
        }

        base.PlayWildCardAddAnimation(addedCards, isEventAdd);
    }

    public int GetStartWildCardCount() => StartWildCardCountFromConfig();

    protected override int GetBoosterCardCount() => GetStartWildCardCount();

    protected override void OnShownCreationStarted() => HudControls.Show(Model.WildCardCounterObject, true);

    protected override void OnCreationStepDone() => UpdateWildCardCounter();

    protected override void OnCreationFinished() => SetCardsStartPos();

    protected override void AddBoosterToShownCards(Action? onFinish) => PlayWildcardAddNewCardsAnimation(onFinish);

    protected override void IncrementCardsCount(int addedCardsCount)
    {
        // Up to six in total the animator is switched on and given the added number: 2 + 3 = 5
        // goes this way. A larger total, such as 4 + 3 = 7, skips it, so button and label are
        // updated directly below.
        var sum = Count + addedCardsCount;
        if (sum <= StackSize)
        {
            Count = sum;
            SetAnimatorActive(true);
            CardAnimator?.SetIntHash(AddCardAnimationTrigger, addedCardsCount);
            return;
        }

        SetAnimatorActive(false);
        Count += addedCardsCount;
        HudControls.Interactable(Model.WildcardButton, true);
        UpdateWildCardCounter();
    }

    /// <summary>
    /// Pairs with DeactivateUsedCards: at Count 3 the first and second cards are already gone, so
    /// the third is on top. At five or more the first card serves every use.
    /// </summary>
    protected override GameObject? CurrentCard() => Count switch
    {
        <= 0 => Model.SixthWildCard,
        1 => Model.FifthWildCard,
        2 => Model.FourthWildCard,
        3 => Model.ThirdWildCard,
        4 => Model.SecondWildCard,
        _ => Model.FirstWildCard,
    };

    /// <summary>
    /// Puts the card back at its recorded place first, so an offset left by an earlier swing does
    /// not become the new centre.
    /// </summary>
    protected override Vector3 ShakeCentre(GameObject card)
    {
        var rest = RestPosition(card);
        card.Transform.LocalPosition = rest;
        return rest;
    }

    protected override void CountCardUse()
    {
        // Must come before UseOne, because the card to hide is picked by the count before the use.
        DeactivateUsedCards();
        UseOne();
    }

    protected override void AfterMatch() => UpdateWildCardCounter();

    private void PlayWildcardAddNewCardsAnimation(Action? onFinish)
    {
        // The count rises at once, while the label and cards follow only after CreationStartDelay
        // plus FlyDuration.
        Count += GetStartWildCardCount();
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(CreationStartDelay).AppendCallback(() => StartWildCardWithoutFlyForAddedCardsAnimation(onFinish));
    }

    private void StartWildCardWithoutFlyForAddedCardsAnimation(Action? onFinishAction)
    {
        var f = FlyDuration;
        var sequence = Tweens.Sequence().SetRecyclable();
        sequence.AppendInterval(f).AppendCallback(() =>
        {
            HudControls.Show(Model.BubblesEffectObject, true);
            onFinishAction?.Invoke();
            // Tested when the wait ends, not when the booster was added: 3 held plus 3 new gives 6
            // and brings the cards back, while 2 plus 3 gives 5 and shows none here.
            if (Count > MAX_DISPLAYED_CARDS)
            {
                foreach (var card in Cards())
                {
                    HudControls.Show(card, true);
                }

                SetCardsStartPos();
            }

            UpdateWildCardCounter();
        });
        // Counted from the previous callback, so the button opens three fly durations after this
        // sequence starts.
        sequence.AppendInterval(2f * f).AppendCallback(() =>
        {
            m_isWildCardActive = true;
            HudControls.Interactable(Model.WildcardButton, true);
        });
    }

    /// <summary>The label shows the count; its object goes when no card is left.</summary>
    private void UpdateWildCardCounter()
    {
        HudControls.SetText(Model.WildCardCounterText, Count.ToString(CultureInfo.InvariantCulture));
        // This only ever hides the label; OnShownCreationStarted is what shows it.
        if (Count < 1)
        {
            HudControls.Show(Model.WildCardCounterObject, false);
        }
    }

    private void SetCardsStartPos()
    {
        var m = Model;
        m_firstCardStartPos = LocalPosition(m.FirstWildCard);
        m_secondCardStartPos = LocalPosition(m.SecondWildCard);
        m_thirdCardStartPos = LocalPosition(m.ThirdWildCard);
        m_fourthCardStartPos = LocalPosition(m.FourthWildCard);
        m_fifthCardStartPos = LocalPosition(m.FifthWildCard);
        m_sixthCardStartPos = LocalPosition(m.SixthWildCard);
    }

    private Vector3 RestPosition(GameObject card)
    {
        var m = Model;
        if (card == m.FirstWildCard)
        {
            return m_firstCardStartPos;
        }

        if (card == m.SecondWildCard)
        {
            return m_secondCardStartPos;
        }

        if (card == m.ThirdWildCard)
        {
            return m_thirdCardStartPos;
        }

        if (card == m.FourthWildCard)
        {
            return m_fourthCardStartPos;
        }

        // A card that is none of the first five gets the sixth card's place.
        return card == m.FifthWildCard ? m_fifthCardStartPos : m_sixthCardStartPos;
    }

    /// <summary>Hides the card a use frees, by the count before the use.</summary>
    private void DeactivateUsedCards()
    {
        var m = Model;
        // Above five no case matches, so the stack stays full: from 7, two uses hide nothing, and
        // the use at 5 hides the first card together with the sixth.
        switch (Count)
        {
            case 5:
                HudControls.Show(m.FirstWildCard, false);
                HudControls.Show(m.SixthWildCard, false);
                break;
            case 4:
                HudControls.Show(m.SecondWildCard, false);
                break;
            case 3:
                HudControls.Show(m.ThirdWildCard, false);
                break;
            case 2:
                HudControls.Show(m.FourthWildCard, false);
                break;
            case 1:
                HudControls.Show(m.FifthWildCard, false);
                break;
            case 0:
                HudControls.Show(m.SixthWildCard, false);
                break;
        }
    }
}
