namespace Lanternmoor.Game;

/// <summary>The price of a royal product as the royal windows show it: the whole price on the first label, as the player's language writes it.</summary>
public static class RoyalClubPrices
{
    public static void Show(PurchaseController purchases, ProductID product, Label? price, Label? currency) => purchases.ShowPrice(product, price, currency);
}
