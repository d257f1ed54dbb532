/*
 * Registers the offer windows and popups, one row for each path. Rows that listen for a request
 * open their window when the event is raised and first store its arguments, mostly a close
 * callback, in the row's model. The mystery balloon row has no subscription, so it supplies just
 * the view, mediator and template under its path. The property that takes the close callback has a
 * different name from model to model, so a row copied from another needs its assignment checked.
 */
namespace Lanternmoor.Game;

/// <summary>The offer windows.</summary>
public sealed partial class WindowTable
{
    private void AddOfferRows()
    {
        Add<WheelOfFortuneWindow, WheelOfFortuneRuntimeData>(GlobalConst.UIWheelOfFortuneWindowPath).Mediator<WheelOfFortuneMediator>().Template(WheelOfFortuneTemplate.Build)
            .On((e, w) => e.SubscribeOnShowWOFWindowEvent((openShop, onClose) => w.Open(d =>
            {
                d.OnCloseAction = onClose;
                // Only the wish to open the shop is recorded here. The row itself does not raise a
                // shop request when the wheel closes.
                d.OpenShopOnClose = openShop;
            })));
        Add<SpecialEventOfferWindow, SpecialEventOfferRuntimeData>(GlobalConst.UIDoubleOfferWindowPath).Mediator<SpecialEventOfferMediator>().Template(SpecialEventOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSpecialEventOfferWindowEvent((offers, onClose) => w.Open(d =>
            {
                // This window takes a collection of offers, while the ordinary offer row below
                // takes a single one, so the two requests need separate models.
                d.OfferModels = offers;
                d.OnWindowCloseAction = onClose;
            })));
        Add<OrdinarySpecialOfferWindow, OrdinarySpecialOfferRuntimeData>(GlobalConst.UIOrdinaryOfferWindowPath).Mediator<OrdinarySpecialOfferMediator>().Template(OrdinarySpecialOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowOrdinaryEventOfferWindowEvent((offer, onClose) => w.Open(d =>
            {
                d.OfferModel = offer;
                d.OnWindowCloseAction = onClose;
            })));
        Add<BeginnerOfferWindow, BeginnerOfferRuntimeData>(GlobalConst.UIBeginnerOfferWindowPath).Mediator<BeginnerOfferMediator>().Template(BeginnerOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowBeginnerOfferWindowEvent(onClose => w.Open(d => d.OnWindowCloseAction = onClose)));
        Add<FirstPurchaseOfferWindow, FirstPurchaseOfferRuntimeData>(GlobalConst.UIFirstPurchaseOfferWindowPath).Mediator<FirstPurchaseOfferMediator>().Template(FirstPurchaseOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowFirstPurchaseOfferWindowEvent((type, fromShop, onClose) => w.Open(d =>
            {
                d.OnCloseWindowAction = onClose;
                // The event sends the show type, the shop flag and then the callback. The type and
                // the flag are separate facts, and both are stored on each request, so neither is
                // left over from an earlier showing.
                d.ShowType = type;
                d.IsOpenedFromShop = fromShop;
            })));
        Add<WaterFallPopup, WaterFallPopupRuntimeData>(GlobalConst.UIWaterFallPopupPath).Mediator<WaterFallPopupMediator>().Template(WaterFallPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowWaterFallPopupEvent((onClose, fromMap) => w.Open(d =>
            {
                // The callback comes first in this event and the flag second, the other way round
                // from the first purchase offer, so the lambda's parameters cannot be copied from
                // that row.
                d.OnCloseAction = onClose;
                d.HasApplierRewardFromMap = fromMap;
            })));
        // The request supplies one callback, stored in a property named for both closing and
        // triggering, so the requester gets no separate callbacks for the two.
        Add<DailyOfferPopup, DailyOfferRuntimeData>(GlobalConst.UIDailyOfferPopupPath).Mediator<DailyOfferMediator>().Template(DailyOfferPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDailyOfferPopupEvent(onClose => w.Open(d => d.OnCloseOrTriggerAction = onClose)));
        // The core loop window takes nothing from its request, so the row has no data model and
        // the handler calls Open without a callback.
        Add<DailyOfferCoreLoopWindow>(GlobalConst.UIDailyOfferCoreLoopPopupPath).Mediator<DailyOfferCoreLoopMediator>().Template(DailyOfferCoreLoopTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDailyOfferCoreLoopPopupEvent(() => w.Open()));
        Add<DailyOfferEndWindow, DailyOfferEndRuntimeData>(GlobalConst.UIDailyOfferEndWindowPath).Mediator<DailyOfferEndMediator>().Template(DailyOfferEndTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDailyOfferEndPopupEvent(onClose => w.Open(d => d.OnCloseAction = onClose)));
        Add<TaroOfferPopup, TaroOfferPopupRuntimeData>(GlobalConst.UITaroOfferPopupPath).Mediator<TaroOfferPopupMediator>().Template(TaroOfferPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowTaroOfferPopupEvent(onClose => w.Open(d => d.OnCloseOrTrigger = onClose)));
        Add<StarterPackPopup, StarterPackRuntimeData>(GlobalConst.UIStarterPackOfferPopupPath).Mediator<StarterPackMediator>().Template(StarterPackTemplate.Build)
            .On((e, w) => e.SubscribeOnShowStarterPackOfferPopupEvent(onExit => w.Open(d => d.OnExitAction = onExit)));
        Add<DiscardStarterPackPopup, DiscardStarterPackRuntimeData>(GlobalConst.UIDiscardStarterPackOfferPopupPath).Mediator<DiscardStarterPackMediator>().Template(DiscardStarterPackTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDiscardStarterPackOfferPopupEvent((onWatchAd, onDiscard) => w.Open(d =>
            {
                // The popup offers two ways out, and the requester supplies an action for each.
                // The event sends the one for watching an advertisement first; exchanging the two
                // would discard the pack for a player who chose to watch.
                d.OnWatchAdAction = onWatchAd;
                d.OnDiscardAction = onDiscard;
            })));
        Add<SnakeOfferPopup, SnakeOfferPopupRuntimeData>(GlobalConst.UISnakeOfferPopupPath).Mediator<SnakeOfferPopupMediator>().Template(SnakeOfferPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSnakeOfferPopupEvent(onClose => w.Open(d => d.OnClosePopupAction = onClose)));

        // Made by the balloon's own handler on the effects layer, not by a request.
        Add<MysteryBalloonPopup, MysteryBalloonPopupRuntimeData>(GlobalConst.UIMysteryBalloonPopupPath).Mediator<MysteryBalloonPopupMediator>().Template(MysteryBalloonPopupTemplate.Build);
    }
}
