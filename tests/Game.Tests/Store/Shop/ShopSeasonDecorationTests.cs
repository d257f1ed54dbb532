/*
 * Drives a season by replacing the clock of the special-events holder, announcing a date shift,
 * and then building the views under test. What a view wears is read from the names of the active
 * children under its decoration node, and what it should wear is composed from the season's name
 * and the variant number. The season has to be set before a card is instantiated or the booster
 * window opened, because the views are checked as they come out of that step. The last two tests
 * need no view and ask the offering rule directly, with the running seasons and a sold check
 * passed in.
 */
namespace Lanternmoor.Game.Tests.Store.Shop;

/// <summary>
/// The seasonal decorations of the shop's cards and the booster window's rows in the running game: in season each
/// card and row wears exactly its own variant of the running season's decorations, a card without a variant wears
/// none, and out of season nothing shows.
/// </summary>
public sealed class ShopSeasonDecorationTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test case, so each case
    /// starts its own game and a season set in one cannot leak into the next.
    /// </summary>
    private readonly StoreRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>Every card kind that decorates itself, and some that do not: template, type, variant.</summary>
    private static readonly (string Template, ShopWindowElementType Type, int? Variant)[] s_cards =
    [
        (ShopCardTemplates.BoostBundlePath, ShopWindowElementType.BoostBundle, 1),
        (ShopCardTemplates.AlchemistPath, ShopWindowElementType.AlchemistPack, 0),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.BeginnerPack, 3),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.ApprenticePack, 1),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.AdeptPack, 5),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.ExpertPack, 2),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.MasterPack, 3),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.ArchmagePack, 4),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.Discount, null),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.SantaPack, null),
        (ShopElementTemplates.X3BigCrystalPath, ShopWindowElementType.AdeptPack, 5),
        (ShopElementTemplates.SmallCrystalPath, ShopWindowElementType.Small_CrystalPack_2, 1),
        (ShopElementTemplates.SmallCrystalPath, ShopWindowElementType.Small_CrystalPack_6, 2),
        (ShopElementTemplates.SmallBoostPath, ShopWindowElementType.Small_10X_LineHint, 5),
        (ShopElementTemplates.SmallBoostPath, ShopWindowElementType.Small_5X_Magnet, 0),
        (ShopElementTemplates.SmallBoostPath, ShopWindowElementType.Small_3X_Hint, null),
    ];

    /// <summary>
    /// Maps a season to a noon inside it. Null and any season not listed fall to 1 July, which the
    /// tests use as the date out of season.
    /// </summary>
    private void Season(SpecialEventType? season)
    {
        var today = season switch
        {
            SpecialEventType.NewYear => new DateTime(2026, 12, 20, 12, 0, 0),
            SpecialEventType.Halloween => new DateTime(2026, 10, 30, 12, 0, 0),
            _ => new DateTime(2026, 7, 1, 12, 0, 0),
        };
        // The clock is replaced before the date shift is announced, so whatever answers the event
        // already reads the new date.
        m_run.Container.Resolve<SpecialEventsHolder>().Clock = () => today;
        m_run.Bus.OnDateShift();
    }

    /// <summary>
    /// Looks at each child's own active flag, so a hidden parent does not hide a worn decoration
    /// from the test. A view without the decoration node fails here with a null reference instead
    /// of passing as undecorated.
    /// </summary>
    private static List<string> Worn(GameObject view) =>
        view.Transform.Find("SeasonDecorByIndex")!.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();

    /// <summary>
    /// Joins season and variant into one object name, so New Year with variant 3 gives "NewYear3".
    /// If either is null the list is empty, which covers both a card without a variant and a date
    /// out of season.
    /// </summary>
    private static List<string> Expected(SpecialEventType? season, int? variant) =>
        season is { } s && variant is { } v ? [s.ToString() + v] : [];

    /// <summary>
    /// Runs the whole card table for one season. The templates are registered before the loop,
    /// since the cards are instantiated from their paths.
    /// </summary>
    [Theory]
    [InlineData(SpecialEventType.NewYear)]
    [InlineData(SpecialEventType.Halloween)]
    [InlineData(null)]
    public void Each_card_wears_its_own_variant_of_the_running_season_and_none_out_of_season(SpecialEventType? season)
    {
        Season(season);
        ShopCardTemplates.Register();
        ShopElementTemplates.Register();

        foreach (var (template, type, variant) in s_cards)
        {
            var go = m_run.Container.InstantiateTemplate(template, m_run.UI.WindowsTransform)!;
            go.GetComponent<IShopWindowElement>()!.Initialize(type, null);

            // The sequences must match in full, so a card that shows the right decoration together
            // with a second one fails as well.
            Assert.True(Expected(season, variant).SequenceEqual(Worn(go)), $"{type} from {template} wears [{string.Join(", ", Worn(go))}]");
        }
    }

    /// <summary>
    /// The variant is the row's index, so in New Year the rows must wear NewYear0, NewYear1 and
    /// NewYear2 from first to last.
    /// </summary>
    [Theory]
    [InlineData(SpecialEventType.NewYear)]
    [InlineData(null)]
    public void Each_row_of_the_booster_window_wears_the_variant_of_its_place(SpecialEventType? season)
    {
        Season(season);

        m_run.Bus.ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType.Hint, 3, null!);
        m_run.Step(2);

        var window = m_run.UI.m_poolWindowNew.OfType<PurchaseBoostWindow>().Single();
        var rows = ((AbstractPurchaseBoosterController)((PurchaseBoostMediator)window.Mediator!).Controller!).Rows;
        // The count is fixed before the loop, which would otherwise pass without checking anything
        // if the window had built no rows.
        Assert.Equal(3, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Equal(Expected(season, i), Worn(rows[i].GameObject));
        }
    }

    /// <summary>
    /// A seasonal pack needs both its own season running and a positive sold check; failing either
    /// hides it. The ArchmagePack case shows that a pack without a season is offered even when the
    /// sold check says no.
    /// </summary>
    [Theory]
    [InlineData(ShopWindowElementType.HalloweenOffer, SpecialEventType.Halloween, true, true)]
    [InlineData(ShopWindowElementType.HalloweenOffer, SpecialEventType.Halloween, false, false)]
    [InlineData(ShopWindowElementType.HalloweenOffer, SpecialEventType.NewYear, true, false)]
    [InlineData(ShopWindowElementType.SantaPack, SpecialEventType.NewYear, true, true)]
    [InlineData(ShopWindowElementType.NewYarOffer, SpecialEventType.Halloween, true, false)]
    [InlineData(ShopWindowElementType.ArchmagePack, SpecialEventType.Halloween, false, true)]
    public void A_seasonal_pack_is_offered_only_in_its_season_and_while_it_is_sold(ShopWindowElementType type, SpecialEventType running, bool sold, bool offered) =>
        Assert.Equal(offered, BigCrystalExclusiveShopWindowElement.IsOffered(type, [running], _ => sold));

    /// <summary>
    /// Halloween is passed as running, so the refusal can only come from the real store's sold
    /// check and not from the season.
    /// </summary>
    [Fact]
    public void The_halloween_pack_of_this_build_is_not_sold_so_never_offered_as_an_empty_card() =>
        Assert.False(BigCrystalExclusiveShopWindowElement.IsOffered(ShopWindowElementType.HalloweenOffer, [SpecialEventType.Halloween], m_run.Purchases.IsSold));
}
