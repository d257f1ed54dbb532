/*
 * Registers the windows of the shop, purchases, rewards, the royal club and advertisements. Most
 * rows open on their own event and store its arguments through the callback given to Open. The
 * shop row writes to the row's data directly, because one of its values must survive repeated
 * requests. The two royal club rows listen to the same event and test the same feature flag in
 * opposite ways, so a request opens one of them, on the phone or tablet path chosen by the
 * screen's aspect ratio.
 */
namespace Lanternmoor.Game;

/// <summary>The windows of the shop, purchases, rewards, the royal club and advertisements.</summary>
public sealed partial class WindowTable
{
    private void AddShopRows()
    {
        // The first close callback waits until the shop closes; a live shop first lets go of its tab.
        Add<ShopWindow, ShopRuntimeData>(GlobalConst.UIShopWindowPath).Mediator<ShopMediator>().Template(() => ShopWindowTemplate.Build())
            .On((e, w) => e.SubscribeOnShowShopWindowEvent((tab, fullSize, onClose, outOnClose) =>
            {
                // The data is taken from the row and filled before Open, since the handler also
                // has to release the live shop's tab between the two steps.
                var d = w.Data;
                d.TabType = tab;
                d.OpenFullSize = fullSize;
                // Assigns only while the property is null. If callback A is waiting and a second
                // request brings B, A stays and B is dropped; a null callback leaves the place
                // free for the next request.
                d.OnCloseWindowAction ??= onClose;
                // Unlike the callback above, this value is replaced on each request, so the latest
                // one counts.
                d.OutOnClose = outOnClose;
                // Skipped when there is no live shop. It has to come before Open, so that the old
                // tab is released before the new one is shown; TabType already holds the new tab
                // at this point.
                w.Current?.UnloadShopTab();
                w.Open();
            }));
        Add<GetItemWindow, GetItemRuntimeData>(GlobalConst.UIGetItemWindowPath).Mediator<GetItemMediator>().Template(GetItemWindowTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowGetItemWindowEvent((rewards, claim, sprite, onFinish) => w.Open(d =>
            {
                d.RewardModels = rewards;
                d.RewardClaimType = claim;
                d.MainPackSprite = sprite;
                // The finish callback goes to OnCloseWindowAction here but to OnWindowCloseAction
                // in the reward window below, whose request also has no sprite.
                d.OnCloseWindowAction = onFinish;
            })));
        Add<GetRewardWindow, GetRewardRuntimeData>(GlobalConst.UIGetRewardWindowPath).Mediator<GetRewardMediator>().Template(GetRewardWindowTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowGetRewardWindowEvent((rewards, claim, onFinish) => w.Open(d =>
            {
                d.RewardModels = rewards;
                d.OnWindowCloseAction = onFinish;
                d.RewardClaimType = claim;
            })));
        Add<ExtraEnergyMessage, ExtraEnergyMessageDataModel>(GlobalConst.UIExtraEnergyMessageWindowPath).Mediator<ExtraEnergyMessageMediator>().Template(ExtraEnergyMessageTemplate.Build)
            .On((e, w) => e.SubscribeOnShowExtraEnergyMessageEvent(onClose => w.Open(d => d.OnClose = onClose)));
        Add<PendingWindow>(GlobalConst.UIPendingWindowPath).Mediator<PendingWindowMediator>().Template(PendingWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowPendingWindowEvent(() => w.Open()));
        Add<AdsNotReadyPopup, AdsNotReadyRuntimeData>(GlobalConst.UIAdsNotReadyPopupPath).Mediator<AdsNotReadyMediator>().Template(AdsNotReadyTemplate.Build)
            .On((e, w) => e.SubscribeOnShowADSUnavailableWindowEvent(onClose => w.Open(d => d.OnCloseAction = onClose)));
        // The failed and cancelled rows both receive just the product's identifier, but each has
        // its own view, model and event.
        Add<TransactionFailedWindow, TransactionFailedRuntimeData>(GlobalConst.UITransactionFailedWIndowPath).Mediator<TransactionFailedMediator>().Template(TransactionWindowTemplate.BuildFailed)
            .On((e, w) => e.SubscribeOnShowTransactionFailedWindowEvent(product => w.Open(d => d.ProductID = product)));
        Add<TransactionCancelledWindow, TransactionCancelledRuntimeData>(GlobalConst.UITransactionСancelledWIndowPath).Mediator<TransactionCancelledMediator>().Template(TransactionWindowTemplate.BuildCancelled)
            .On((e, w) => e.SubscribeOnShowTransactionCancelledWindowEvent(product => w.Open(d => d.ProductID = product)));
        Add<RewardPopupWindow, RewardPopupRuntimeData>(GlobalConst.UIRewardPopupWindowPath).Mediator<RewardPopupMediator>().Template(RewardPopupWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowRewardPopupEvent((type, onClose) => w.Open(d =>
            {
                d.OnCloseAction = onClose;
                d.PopupType = type;
            })));

        // One request, two windows: the new royal club when the feature configuration enables it, else the first
        // one; each on its tablet template up to a 16:10 screen.
        Add<RoyalClubWindow, RoyalClubRuntimeData>(GlobalConst.UIRoyalClubWindowPhonePath).Mediator<RoyalClubWindowMediator>()
            .Template(RoyalClubWindowTemplate.BuildPhone).Template(GlobalConst.UIRoyalClubWindowPadPath, RoyalClubWindowTemplate.BuildPad)
            .On((e, w) => e.SubscribeOnShowRoyalClubWindowEvent(onClose =>
            {
                // The flag is read on each request, not when the row is made. The old club's
                // handler tests the exact opposite; changing one condition without the other could
                // open both windows or neither.
                if (w.Features.RoyalClubNewOfferEnabled)
                {
                    // A ratio equal to the constant still takes the tablet path; only a greater
                    // one takes the phone path. Both paths must have a template in this row: the
                    // phone one comes with Add, the tablet one with the second Template call.
                    w.Open(w.AspectRatio <= GlobalConst.ASPECT_RATIO_16X10 ? GlobalConst.UIRoyalClubWindowPadPath : GlobalConst.UIRoyalClubWindowPhonePath, d => d.OnWindowCloseAction = onClose);
                }
            }));
        Add<OldRoyalClubWindow, OldRoyalClubRuntimeData>(GlobalConst.UIOldRoyalClubWindowPhonePath).Mediator<OldRoyalClubWindowMediator>()
            .Template(OldRoyalClubTemplate.BuildPhone).Template(GlobalConst.UIOldRoyalClubWindowPadPath, OldRoyalClubTemplate.BuildPad)
            .On((e, w) => e.SubscribeOnShowRoyalClubWindowEvent(onClose =>
            {
                if (!w.Features.RoyalClubNewOfferEnabled)
                {
                    // The same ratio test as for the new club, but with the old club's own pair of
                    // paths, which this row registers.
                    w.Open(w.AspectRatio <= GlobalConst.ASPECT_RATIO_16X10 ? GlobalConst.UIOldRoyalClubWindowPadPath : GlobalConst.UIOldRoyalClubWindowPhonePath, d => d.OnWindowCloseAction = onClose);
                }
            }));
        Add<RoyalClubBigShopWindow, RoyalClubBigShopRuntimeData>(GlobalConst.UIRoyalClubBigShopWindowPath).Mediator<RoyalClubBigShopMediator>().Template(RoyalClubBigShopTemplate.Build)
            .On((e, w) => e.SubscribeOnShowRoyalClubBigShopWindowEvent(onClose => w.Open(d => d.OnCloseAction = onClose)));
        Add<RoyalClubCoreLoopWindow>(GlobalConst.UIRoyalClubCoreLoopWindowPath).Mediator<RoyalClubCoreLoopMediator>().Template(RoyalClubCoreLoopTemplate.Build)
            .On((e, w) => e.SubscribeOnShowRoyalClubCoreLoopWindowEvent(() => w.Open()));
        Add<RoyalClubPurchasedWindow, RoyalClubPurchasedRuntimeData>(GlobalConst.UIRoyalClubPurchasedWindowPath).Mediator<RoyalClubPurchasedMediator>().Template(RoyalClubPurchasedTemplate.Build)
            .On((e, w) => e.SubscribeOnShowRoyalClubPurchasedWindowEvent((isUnlim, crowns, onClose) => w.Open(d =>
            {
                d.OnWindowClosedAction = onClose;
                // The unlimited flag and the crown count are stored independently, so the count is
                // set even when the reward is unlimited.
                d.IsUnlimReward = isUnlim;
                d.RewardCrownCount = crowns;
            })));
        // The request has no arguments, so the popup has no model and no callback to tell the
        // requester that it closed.
        Add<NoAdPlacementPopup>(GlobalConst.UINoAdPlacementPopup).Mediator<NoAdPlacementMediator>().Template(NoAdPlacementTemplate.Build)
            .On((e, w) => e.SubscribeOnShowNoAdsPopupEvent(() => w.Open()));
    }
}
