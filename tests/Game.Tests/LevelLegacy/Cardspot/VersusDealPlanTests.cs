/*
 * Checks the card tables behind a versus deal and the plan that draws a deal from them. In a table
 * any two rows share exactly one symbol, and because a plan's cards are such rows, any two cards
 * of a deal do so too. The tests go from the generated tables, through the stored order of their
 * rows, to plans made with seeded random sources.
 */
namespace Lanternmoor.Game.Tests.LevelLegacy.Cardspot;

using Lanternmoor.Game.Legacy;

public class VersusDealPlanTests
{
    /// <summary>
    /// Order n gives cards of n + 1 symbols, so 5 and 7 stand for the six-symbol and eight-symbol
    /// presets.
    /// </summary>
    public static TheoryData<int> Orders => new() { 5, 7 };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_two_rows_of_a_preset_share_exactly_one_symbol_and_every_symbol_lies_on_n_plus_one_rows(int n)
    {
        var rows = VersusCardPresets.Plane(n);
        // Order 5 gives 25 + 5 + 1 = 31 rows, order 7 gives 49 + 7 + 1 = 57.
        Assert.Equal((n * n) + n + 1, rows.Length);
        Assert.All(rows, r => Assert.Equal(n + 1, r.Distinct().Count()));
        for (var i = 0; i < rows.Length; i++)
        {
            for (var j = i + 1; j < rows.Length; j++)
            {
                Assert.Single(rows[i].Intersect(rows[j]));
            }
        }

        // No row repeats a symbol, so a symbol's count here is the number of rows it lies on.
        var counts = rows.SelectMany(r => r).GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(Enumerable.Range(1, rows.Length), counts.Keys.Order());
        Assert.All(counts.Values, c => Assert.Equal(n + 1, c));
    }

    [Fact]
    public void The_presets_hold_their_telling_rows_in_stored_order()
    {
        // Pins single rows by index, since a table with the same rows in another order would pass
        // the sharing test above yet deal other cards for the same seed.
        var six = VersusCardPresets.Six;
        Assert.Equal([1, 2, 3, 4, 5, 6], six[0]);
        Assert.Equal([1, 7, 8, 9, 10, 11], six[1]);
        Assert.Equal([2, 7, 12, 17, 22, 27], six[6]);
        Assert.Equal([3, 7, 13, 19, 25, 31], six[11]);
        Assert.Equal([6, 11, 15, 19, 23, 27], six[30]);
        var eight = VersusCardPresets.Eight;
        Assert.Equal(Enumerable.Range(1, 8), eight[0]);
        Assert.Equal([1, 51, 52, 53, 54, 55, 56, 57], eight[7]);
        Assert.Equal([2, 9, 16, 23, 30, 37, 44, 51], eight[8]);
        Assert.Equal([3, 10, 18, 26, 34, 42, 50, 51], eight[16]);
        Assert.Equal([8, 15, 21, 27, 33, 39, 45, 51], eight[56]);
        Assert.Same(six, VersusCardPresets.For(6));
        Assert.Same(eight, VersusCardPresets.For(8));
        // A size without a preset of its own, here 5, gets the eight-symbol table.
        Assert.Same(eight, VersusCardPresets.For(5));
    }

    [Fact]
    public void Over_two_hundred_seeds_any_two_cards_of_a_deal_share_exactly_one_symbol()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var random = new RandomSource(seed);
            var items = seed % 2 == 0 ? 6 : 8;
            // Pairs run from 1 to 30, odd for six symbols and even for eight, so both sizes meet
            // plans below and above their cap.
            var pairs = 1 + (seed % 30);
            var plan = VersusDealPlan.Make(pairs, items, random);
            var cards = plan.Player.Concat(plan.Bot).Append(plan.Middle).ToList();
            Assert.Equal((2 * plan.CardsPerSide) + 1, cards.Count);
            for (var i = 0; i < cards.Count; i++)
            {
                Assert.Equal(items, cards[i].Length);
                for (var j = i + 1; j < cards.Count; j++)
                {
                    Assert.Single(cards[i].Intersect(cards[j]));
                }
            }
        }
    }

    /// <summary>
    /// One row goes to the middle and the rest are halved: (31 - 1) / 2 = 15 and (57 - 1) / 2 = 28.
    /// With five spares, 10 and 23 pairs fit exactly, and one pair more is capped.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 10, false)]
    [InlineData(10, 6, 15, false)]
    [InlineData(11, 6, 15, true)]
    [InlineData(40, 6, 15, true)]
    [InlineData(23, 8, 28, false)]
    [InlineData(24, 8, 28, true)]
    public void A_deck_taller_than_the_preset_is_capped_at_the_rows_it_holds(int pairs, int items, int perSide, bool capped)
    {
        var plan = VersusDealPlan.Make(pairs, items, new RandomSource(3));
        Assert.Equal(perSide, plan.CardsPerSide);
        Assert.Equal(perSide, plan.Bot.Count);
        Assert.Equal(capped, plan.IsCapped);
        // The number asked for is kept uncapped: 40 pairs ask for 45 cards though only 15 are
        // dealt.
        Assert.Equal(pairs + VersusDealPlan.SPARE_CARDS, plan.CardsAsked);
    }

    [Fact]
    public void Two_deals_differ_in_card_order()
    {
        var a = VersusDealPlan.Make(5, 6, new RandomSource(1));
        var b = VersusDealPlan.Make(5, 6, new RandomSource(2));
        // Each row is joined into one string, so the decks are compared card by card in order.
        Assert.NotEqual(a.Player.Select(r => string.Join(",", r)), b.Player.Select(r => string.Join(",", r)));
    }
}
