namespace Lanternmoor.Game;

/// <summary>What the purchase controller reports of a granted purchase to analytics.</summary>
public interface IPurchaseAnalytics
{
    /// <summary>The attribution service's purchase event.</summary>
    void PurchaseAppsflyer(double price, string currencyCode);

    /// <summary>"payment_succeed" with the store id, currency, price and category.</summary>
    void PaymentSucceed(string inAppId, string currencyCode, double price, string inappCategory);
}
