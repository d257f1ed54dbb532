namespace Lanternmoor.Game;

/// <summary>The offer windows.</summary>
public sealed partial class WindowTable
{
    private void AddOfferRows(GlobalConst c)
    {
        Add<WheelOfFortuneWindow, WheelOfFortuneRuntimeData>(c.UIWheelOfFortuneWindowPath).Mediator<WheelOfFortuneMediator>().Template(WheelOfFortuneTemplate.Build)
            .On((e, w) => e.SubscribeOnShowWOFWindowEvent((openShop, onClose) => w.Open(d =>
            {
                d.OnCloseAction = onClose;
                d.OpenShopOnClose = openShop;
            })));
        Add<SpecialEventOfferWindow, SpecialEventOfferRuntimeData>(c.UIDoubleOfferWindowPath).Mediator<SpecialEventOfferMediator>().Template(SpecialEventOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSpecialEventOfferWindowEvent((offers, onClose) => w.Open(d =>
            {
                d.OfferModels = offers;
                d.OnWindowCloseAction = onClose;
            })));
        Add<OrdinarySpecialOfferWindow, OrdinarySpecialOfferRuntimeData>(c.UIOrdinaryOfferWindowPath).Mediator<OrdinarySpecialOfferMediator>().Template(OrdinarySpecialOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowOrdinaryEventOfferWindowEvent((offer, onClose) => w.Open(d =>
            {
                d.OfferModel = offer;
                d.OnWindowCloseAction = onClose;
            })));
        Add<BeginnerOfferWindow, BeginnerOfferRuntimeData>(c.UIBeginnerOfferWindowPath).Mediator<BeginnerOfferMediator>().Template(BeginnerOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowBeginnerOfferWindowEvent(onClose => w.Open(d => d.OnWindowCloseAction = onClose)));
        Add<FirstPurchaseOfferWindow, FirstPurchaseOfferRuntimeData>(c.UIFirstPurchaseOfferWindowPath).Mediator<FirstPurchaseOfferMediator>().Template(FirstPurchaseOfferTemplate.Build)
            .On((e, w) => e.SubscribeOnShowFirstPurchaseOfferWindowEvent((type, fromShop, onClose) => w.Open(d =>
            {
                d.OnCloseWindowAction = onClose;
                d.ShowType = type;
                d.IsOpenedFromShop = fromShop;
            })));
        Add<WaterFallPopup, WaterFallPopupRuntimeData>(c.UIWaterFallPopupPath).Mediator<WaterFallPopupMediator>().Template(WaterFallPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowWaterFallPopupEvent((onClose, fromMap) => w.Open(d =>
            {
                d.OnCloseAction = onClose;
                d.HasApplierRewardFromMap = fromMap;
            })));
        Add<DailyOfferPopup, DailyOfferRuntimeData>(c.UIDailyOfferPopupPath).Mediator<DailyOfferMediator>().Template(DailyOfferPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDailyOfferPopupEvent(onClose => w.Open(d => d.OnCloseOrTriggerAction = onClose)));
        Add<DailyOfferCoreLoopWindow>(c.UIDailyOfferCoreLoopPopupPath).Mediator<DailyOfferCoreLoopMediator>().Template(DailyOfferCoreLoopTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDailyOfferCoreLoopPopupEvent(() => w.Open()));
        Add<DailyOfferEndWindow, DailyOfferEndRuntimeData>(c.UIDailyOfferEndWindowPath).Mediator<DailyOfferEndMediator>().Template(DailyOfferEndTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDailyOfferEndPopupEvent(onClose => w.Open(d => d.OnCloseAction = onClose)));
        Add<TaroOfferPopup, TaroOfferPopupRuntimeData>(c.UITaroOfferPopupPath).Mediator<TaroOfferPopupMediator>().Template(TaroOfferPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowTaroOfferPopupEvent(onClose => w.Open(d => d.OnCloseOrTrigger = onClose)));
        Add<StarterPackPopup, StarterPackRuntimeData>(c.UIStarterPackOfferPopupPath).Mediator<StarterPackMediator>().Template(StarterPackTemplate.Build)
            .On((e, w) => e.SubscribeOnShowStarterPackOfferPopupEvent(onExit => w.Open(d => d.OnExitAction = onExit)));
        Add<DiscardStarterPackPopup, DiscardStarterPackRuntimeData>(c.UIDiscardStarterPackOfferPopupPath).Mediator<DiscardStarterPackMediator>().Template(DiscardStarterPackTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDiscardStarterPackOfferPopupEvent((onWatchAd, onDiscard) => w.Open(d =>
            {
                d.OnWatchAdAction = onWatchAd;
                d.OnDiscardAction = onDiscard;
            })));
        Add<SnakeOfferPopup, SnakeOfferPopupRuntimeData>(c.UISnakeOfferPopupPath).Mediator<SnakeOfferPopupMediator>().Template(SnakeOfferPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSnakeOfferPopupEvent(onClose => w.Open(d => d.OnClosePopupAction = onClose)));

        // Made by the balloon's own handler on the effects layer, not by a request.
        Add<MysteryBalloonPopup, MysteryBalloonPopupRuntimeData>(c.UIMysteryBalloonPopupPath).Mediator<MysteryBalloonPopupMediator>().Template(MysteryBalloonPopupTemplate.Build);
    }
}
