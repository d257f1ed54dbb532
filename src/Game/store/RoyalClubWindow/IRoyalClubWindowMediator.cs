namespace Lanternmoor.Game;

/// <summary>The royal club window's logic, as its view calls it.</summary>
public interface IRoyalClubWindowMediator : IMediator, IDisposable
{
    /// <summary>Each of the sixteen tip buttons with the operation it runs, in the tip table's order.</summary>
    IEnumerable<(Engine.Button? Button, Action Click)> TipButtons();

    void InitializeWindowContent();

    void OnCloseWindowButtonClick();

    void OnPurchaseFirstOfferButtonClick();

    void OnPurchaseSecondOfferButtonClick();

    void OnPurchaseSubscriptionOfferButtonClick();

    void CloseAllTips();

    void OnRoyalClubMainTipClick();

    void OnEnergyPoolTipClick();

    void OnPurchaseFirstCrownLabelTipClick();

    void OnPurchaseSecondCrownLabelTipClick();

    void OnPurchaseSubscriptionCrownLabelTipClick();

    void OnFreeCrystalsTipClick();

    void OnFreeBoostersTipClick();

    void OnFreeEnergyTipClick();

    void OnAdFreeTipClick();

    void OnCloudOffersTipClick();

    void OnMoreLootTipClick();

    void OnRoyalFrameTipClick();

    void OnFreeSpinTipClick();

    void OnFreeFreezeAndHintTipClick();

    void OnFreeStartTipClick();

    void OnFreeSafeTipClick();
}
