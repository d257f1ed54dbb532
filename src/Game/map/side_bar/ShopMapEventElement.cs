/*
 * Switches the crystal shop's button between its plain picture and an offer badge, and keeps that
 * badge's multiplier, time and beat current. CheckFirstPurchaseOffers makes the choice; it runs at
 * the start, on offer and coupon events, and on every timer tick. A tick also reaches
 * UpdateFirstMultiplierShopLabel, which changes the clip when m_stages reports a new stage. The
 * reset event takes the beat back to regular.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The crystal shop's icon, first on the left bar for every player: a tap opens the shop on its crystal tab.
/// While a first-purchase offer runs (and was shown) it wears a badge with the offer's multiplier ("x2") and its time
/// left, which beats quicker as the end nears. It never closes.
/// </summary>
public class ShopMapEventElement : AbstractMapEventElement
{
    public const string END_TIME_TEXT = MapIconLooks.END_TIME_TEXT;

    public Button? m_crystalShopButton;
    public GameObject? m_animatedX3OfferAnimator;
    public GameObject? m_regularShopImage;
    public Label? m_shopX3TimerText;

    /// <summary>The badge's multiplier, the one the offer's window and the shop promise.</summary>
    public Label? m_shopMultiplierText;
    public SkeletonGraphic? m_x3ShopMapAnimator;
    public string m_regularX3Animation = MapIconRigs.X3Regular;
    public string m_closingSoonX3Animation = MapIconRigs.X3ClosingSoon;
    public string m_closingX3Animation = MapIconRigs.X3Closing;

    private EventHolder m_eventHolder = null!;
    private IGameState m_gameState = null!;
    private FirstPurchaseOfferController m_firstPurchaseOfferController = null!;
    private AudioController m_audioController = null!;
    private readonly MapIconStages m_stages = new(0);

    public int Milestone => m_stages.Milestone;

    /// <summary>Whether the badge look shows.</summary>
    public bool IsBadgeShown => m_animatedX3OfferAnimator is { ActiveSelf: true };

    /// <summary>
    /// Has to run before Initialize, which reads the offers and the stored state at once and not
    /// only when an event comes.
    /// </summary>
    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, FirstPurchaseOfferController firstPurchaseOfferController, AudioController audioController)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_firstPurchaseOfferController = firstPurchaseOfferController;
        m_audioController = audioController;
    }

    public override void Initialize()
    {
        var e = m_eventHolder;
        Subscriptions.Add(
            e.SubscribeOnUpdateMapOfferViewEvent(CheckFirstPurchaseOffers),
            e.SubscribeOnUpdateCurrentActiveCouponRibbonsEvent(CheckFirstPurchaseOffers),
            e.SubscribeOnFirstMultiplierTimerTickEvent(OnFirstPurchaseShopOfferTimerTick),
            e.SubscribeOnResetFirstMultiplierTimerEvent(ResetFirstMultiplierShopLabel),
            e.SubscribeOnFirstMultiplierTimerTickEvent(UpdateFirstMultiplierShopLabel));
        Listen(m_crystalShopButton, OnMapCrystalShopButtonClick);
        m_stages.ReadRepeatTimes(IsDebugMode);
        // Starts the regular beat whether or not the badge shows; the check that follows decides
        // which picture is visible.
        ResetFirstMultiplierShopLabel();
        CheckFirstPurchaseOffers();
    }

    public void CheckFirstPurchaseOffers()
    {
        var offers = m_firstPurchaseOfferController;
        // Two conditions meet here: the stored key that the offer was shown, and at least one of
        // the two offers active. An active offer without the key keeps the plain picture.
        var shown = m_gameState.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_SHOWN)
            && (offers.IsOfferActive(FirstPurchaseOfferType.Boosters) || offers.IsOfferActive(FirstPurchaseOfferType.Crystals));
        SetActive(m_regularShopImage, !shown);
        SetActive(m_animatedX3OfferAnimator, shown);
        if (shown)
        {
            // With both offers active the crystal one gives the number. A coefficient of 3, for
            // example, is written as "x3".
            var type = offers.IsOfferActive(FirstPurchaseOfferType.Crystals) ? FirstPurchaseOfferType.Crystals : FirstPurchaseOfferType.Boosters;
            SetText(m_shopMultiplierText, string.Format(CultureInfo.InvariantCulture, "x{0}", offers.GetMultiplyCoefficient(type)));
        }
    }

    public void OnFirstPurchaseShopOfferTimerTick(TimeSpan remaining)
    {
        // Checked again on every tick, so the badge goes once the offers are no longer active,
        // without waiting for a separate event.
        CheckFirstPurchaseOffers();
        // Zero and negative times both give the end text.
        SetText(m_shopX3TimerText, remaining.TotalSeconds > 0 ? MapIconLooks.TimerText(this.Localization(), remaining) : END_TIME_TEXT);
    }

    public void ResetFirstMultiplierShopLabel()
    {
        // Unconditional, so a reset during a closing stage brings the regular beat back.
        m_stages.Milestone = 0;
        PlayBadge(m_regularX3Animation);
    }

    public void UpdateFirstMultiplierShopLabel(TimeSpan remaining)
    {
        // Leaving early keeps the running clip from starting over on a tick that brings no new
        // stage.
        if (!m_stages.TryNext(remaining, out var state, out var milestone))
        {
            return;
        }

        m_stages.Milestone = milestone;
        // Only the closing-soon state has a test of its own; any other state that TryNext reports
        // plays the closing clip.
        PlayBadge(state == SpecialOfferStateType.ClosingSoonAnimation ? m_closingSoonX3Animation : m_closingX3Animation);
    }

    private void PlayBadge(string clip)
    {
        // With no animator or no animation state nothing is played, though the callers have
        // already stored their milestone.
        if (m_x3ShopMapAnimator?.State is not { } state)
        {
            return;
        }

        // Clearing the track first makes the new clip start without blending out of the old one.
        // The slots then return to their setup pose, so nothing the old clip changed stays behind.
        state.ClearTrack(1);
        state.SetAnimation(1, clip, true);
        m_x3ShopMapAnimator.Skeleton?.SetSlotsToSetupPose();
    }

    private void OnMapCrystalShopButtonClick()
    {
        m_audioController.PlaySound(GlobalConst.BUTTON_CLICK);
        m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);
    }
}
