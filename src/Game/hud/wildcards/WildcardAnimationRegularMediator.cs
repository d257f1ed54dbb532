/*
 * Fills in the card-counting hooks that the base class calls while it runs creation, shaking and
 * matching. A booster on an empty stack goes through the base's creation path, while one on a
 * filled stack starts the extra card's flight here, and the count grows only when that flight's
 * time is up. Count, m_usedCardsCount and m_tempCachedCards live in the base and together decide
 * which card swings and which one a match hides. The flight ends at m_firstWildcardRoot, so the
 * base must have recorded that position first.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The wild-card display of the regular booster settings: three cards a booster, a further booster flies in an
/// extra card and adds three more when it lands, at most six are shown and the rest are held; cards are used from
/// the first onwards and the count label stays hidden.
/// </summary>
public class WildcardAnimationRegularMediator : WildcardAnimationMediatorBase
{
    /// <summary>How far left of the canvas centre the extra card swings before it heads for the stack.</summary>
    private const float ExtraCardSwing = 200f;

    private const int MaxShownCards = 6;

    public WildcardAnimationRegularMediator(WildCardAnimationModel wildCardAnimationModel, WildCardAnimationServices services)
        : base(wildCardAnimationModel, services, "Play")
    {
    }

    public override void InitializeWildCardAnimator()
    {
        base.InitializeWildCardAnimator();
        HudControls.Show(Model.WildCardCounterObject, false);
    }

    public override void OnCreationAnimationEnd()
    {
        HudControls.Show(Model.FirstWildCard, true);
        HudControls.Show(Model.SecondWildCard, true);
        HudControls.Show(Model.ThirdWildCard, true);
        SetAnimatorActive(false);
    }

    protected override int GetBoosterCardCount() => GlobalConst.REGULAR_WILD_CARD_CHARGES_COUNT;

    protected override void AddBoosterToShownCards(Action? onFinish) => PlayWildCardDefaultAddAnimation();

    protected override void IncrementCardsCount(int addedCardsCount)
    {
        // Counting restarts, so the next card to swing is the first again.
        m_usedCardsCount = 0;
        var sum = Count + addedCardsCount;
        if (sum <= MaxShownCards)
        {
            Count = sum;
            SetAnimatorActive(true);
            CardAnimator?.SetIntHash(AddCardAnimationTrigger, addedCardsCount);
            return;
        }

        // Held cards exist only while six are shown, because a use takes held ones first. With 5
        // shown and 3 added, sum is 8, so 2 are held and 3 - 2 = 1 is newly shown. With 6 shown, 2
        // held and 3 added, 5 are held and the result is -2, so no add animation plays.
        m_tempCachedCards = sum + m_tempCachedCards - MaxShownCards;
        Count = MaxShownCards;
        var newlyShown = addedCardsCount - m_tempCachedCards;
        if (newlyShown >= 1)
        {
            SetAnimatorActive(true);
            CardAnimator?.SetIntHash(AddCardAnimationTrigger, newlyShown);
        }
    }

    /// <summary>
    /// The number of used cards is the index of the next one; past the sixth there is none, and the
    /// base starts no swing.
    /// </summary>
    protected override GameObject? CurrentCard() => m_usedCardsCount switch
    {
        0 => Model.FirstWildCard,
        1 => Model.SecondWildCard,
        2 => Model.ThirdWildCard,
        3 => Model.FourthWildCard,
        4 => Model.FifthWildCard,
        5 => Model.SixthWildCard,
        _ => null,
    };

    protected override Vector3 ShakeCentre(GameObject card) => card.Transform.LocalPosition;

    protected override void CountCardUse()
    {
        // Must run first, since the hiding below reads the updated count: the first use raises it
        // from 0 to 1, which hides the first card.
        UseOne();
        DeactivateUsedCards();
    }

    protected override void BeforeTextComesBack() => CardAnimator?.ResetTrigger(PlayAnimationTrigger);

    private void DeactivateUsedCards()
    {
        // Spending a held card sets the count to 0, which matches no card, so the shown stack
        // stays whole.
        var card = m_usedCardsCount switch
        {
            1 => Model.FirstWildCard,
            2 => Model.SecondWildCard,
            3 => Model.ThirdWildCard,
            4 => Model.FourthWildCard,
            5 => Model.FifthWildCard,
            _ => null,
        };
        HudControls.Show(card, false);
    }

    private void PlayWildCardDefaultAddAnimation()
    {
        var extra = Model.ExtraFlyingCard;
        if (!extra.IsAlive())
        {
            return;
        }

        var t = extra.Transform;
        // Zeroed before the flight reads the world position, so that reading gives the offset of
        // the parent's origin.
        t.LocalPosition = Vector3.Zero;
        HudControls.Show(extra, true);
        t.LocalScale = new Vector3(Model.WildCardStartScale);
        t.EulerAngles = Model.m_wildCardStartRotation;
        StartExtraWildCardFly(t);
    }

    private void StartExtraWildCardFly(Transform t)
    {
        var m = Model;
        var canvas = GetWorldToCanvasPosition(t.Position);
        // Cancels the parent's offset from the canvas centre: an offset of (300, -100) gives a
        // start at (-300, 100), and the swing point then lies at X -500.
        var p0 = t.LocalPosition - canvas;
        t.LocalPosition = p0;
        var root = m_firstWildcardRoot;
        var path = new[] { p0, new Vector3(p0.X - ExtraCardSwing, p0.Y, p0.Z + root.Z), root };
        var f = FlyDuration;
        var wait = m.WildCardPreDelay;
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(wait);
        sequence.Insert(0f, t.TweenScale(m.WildCardNormalScale, 1f));
        // Starts a separate sequence that also lasts f, so the cards are added around the landing
        // at wait + f, and killing this sequence does not cancel them.
        sequence.InsertCallback(wait, () => ActivateDelayedCards(3));
        sequence.Insert(wait, t.TweenLocalPath(path, f, PathType.Linear, 10));
        sequence.Join(t.TweenScale(m.WildCardEndScale, f));
        sequence.Join(t.TweenRotate(m.WildCardMiddleRotation, f));
        sequence.InsertCallback(wait + f, () =>
        {
            m_isMatchNumberHidden = true;
            m_isWildCardActive = true;
            HudControls.Interactable(Model.WildcardButton, true);
            HudControls.Show(Model.ExtraFlyingCard, false);
            HudControls.Show(Model.BubblesEffectObject, true);
            sequence.Kill();
        });
    }

    private void ActivateDelayedCards(int cardsToAdd)
    {
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(FlyDuration).AppendCallback(() =>
        {
            // Runs before the add, so the animator first receives the old count.
            PlayWildCardEventCreationAnimation();
            PlayWildCardAddAnimation(cardsToAdd, false);
        });
    }

    private Vector3 GetWorldToCanvasPosition(Vector3 worldPosition) => WorldToCanvas(worldPosition);
}
