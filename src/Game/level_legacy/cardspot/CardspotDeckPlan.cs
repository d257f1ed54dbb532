namespace Lanternmoor.Game.Legacy;

/// <summary>
/// How big a solo card-spot deck can be with the pictures a level has. A deck of P pairs with N items a card and F
/// fake cards takes P·(N − 1) + N·(1 + F) picture units (a unit is one picture of the simple deck, one group of two
/// of the halves deck, one group of three of the colour deck). A pool too small for the level keeps the pairs
/// first: the fake cards go one by one, then the pairs, until the deck fits; a pool that cannot hold one pair builds
/// nothing.
/// </summary>
public readonly record struct CardspotDeckPlan(int Pairs, int ItemsOnCard, int Fakes, int PairsAsked, int FakesAsked)
{
    /// <summary>Picture units a deck of these sizes takes.</summary>
    public static int UnitsFor(int pairs, int itemsOnCard, int fakes) =>
        pairs <= 0 ? 0 : (pairs * (itemsOnCard - 1)) + (itemsOnCard * (1 + fakes));

    public int Units => UnitsFor(Pairs, ItemsOnCard, Fakes);

    public bool IsComplete => Pairs == PairsAsked && Fakes == FakesAsked;

    /// <summary>The deck the level asks for, cut down to what <paramref name="poolUnits"/> holds.</summary>
    public static CardspotDeckPlan Fit(int pairs, int itemsOnCard, int fakes, int poolUnits)
    {
        var n = Math.Max(2, itemsOnCard);
        var p = Math.Max(0, pairs);
        var f = Math.Max(0, fakes);
        while (f > 0 && UnitsFor(p, n, f) > poolUnits)
        {
            f--;
        }

        while (p > 0 && UnitsFor(p, n, f) > poolUnits)
        {
            p--;
        }

        return new CardspotDeckPlan(p, n, f, Math.Max(0, pairs), Math.Max(0, fakes));
    }
}
