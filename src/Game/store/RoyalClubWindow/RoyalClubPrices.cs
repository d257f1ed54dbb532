namespace Lanternmoor.Game;

/// <summary>The price of a royal product as the royal windows show it: the number and the currency code in two texts, both the purchase controller's.</summary>
public static class RoyalClubPrices
{
    public static void Show(PurchaseController purchases, ProductID product, Label? price, Label? currency, CultureInfo culture)
    {
        if (price is not null)
        {
            price.Text = purchases.GetPriceFromId(product).ToString(culture);
        }

        if (currency is not null)
        {
            currency.Text = purchases.GetCurrencyFromId(product);
        }
    }
}
