/*
 * Gives callers one contract for switching tabs, answering offer events and driving the crystal
 * and energy counters, with the concrete mediator kept out of sight.
 */
namespace Lanternmoor.Game;

/// <summary>The shop window's mediator, as its view and the bus reach it.</summary>
public interface IShopMediator : IShowingClosingMediator
{
    void UnloadTab();

    void OnEnergyTabClick();

    void OnCrystalTabClick();

    void OnBoostTabClick();

    void OnCloseButtonClick();

    void OnOfferPurchasedAction();

    void OnCollapseTabButtonClick();

    Transform? GetEnergyCounterTransform();

    void PlayShopEnergyCounterAnimation(float startValue, float finishValue);

    /// <summary>
    /// Crystals leave the counter for this position; energy goes the other way, from its position
    /// to the counter.
    /// </summary>
    void FlyingCristals(Vector3 endPosition);

    void FlyingEnergy(Vector3 startPosition);

    void UpdateCounters();

    void SwitchShopCloseButtonStatus(bool isInteractable);

    void OnFirstPurchaseOfferTimerTick(TimeSpan timeLeft);

    void OnFirstPurchaseButtonClick();

    void UpdateShopElementsForFirstCoupons();
}
