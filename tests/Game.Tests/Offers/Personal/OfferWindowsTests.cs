/*
 * Opens the offer windows in a running game and checks what they show and how they close. Each
 * test sets the sale's length and elapsed time in saved state through OpenOne, OpenTwo or
 * OpenBeginner, which then open the window and step the host until it is live. Time ticks and some
 * closings are sent over the game's event bus, and other closings call the mediator directly. All
 * openers pass a callback that raises m_closed, so the tests can count how often it ran.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Offers.Personal;

/// <summary>
/// The one-offer, two-offer and beginner windows in the running game: the sale bar's length and colours, prices,
/// plates and layouts, the bought stamp, and the opener's callback run once on every way out.
/// </summary>
public sealed class OfferWindowsTests : GameRunTests
{
    /// <summary>
    /// Counts callback runs across all windows a test opens; it is not reset between them.
    /// </summary>
    private int m_closed;

    public OfferWindowsTests()
        : base(isDebugMode: true)
    {
        m_run.Step(4);
    }


    private PersonalOfferController Controller => m_run.Container.Resolve<PersonalOfferController>();

    [Fact]
    public void The_sale_bar_starts_at_its_share_of_634_and_turns_orange_then_red()
    {
        // With 20 of 60 minutes left the bar starts at a third of 634, about 211.3.
        var window = OpenOne(saleMinutes: 60, minutesLeft: 20);
        var vm = window.ViewModel;
        var bar = window.Mediator!.TimeBar!;

        Assert.Equal(634f / 3, vm.m_progressBarRect!.SizeDelta.X, 1);
        Assert.Equal(SaleColorType.JustColor, bar.Colour);
        Host.StepSeconds(2f);
        Assert.True(vm.m_progressBarRect.SizeDelta.X < 634f / 3);

        // 16 minutes keeps the plain colour, 14 turns it orange and 4 red. A later tick of 14
        // leaves it red, so the colour does not go back when the time left rises.
        m_run.Bus.OnPersonalOfferTimeTick(TimeSpan.FromMinutes(16));
        Assert.Equal(SaleColorType.JustColor, bar.Colour);
        m_run.Bus.OnPersonalOfferTimeTick(TimeSpan.FromMinutes(14));
        Assert.Equal(SaleColorType.OrangeColor, bar.Colour);
        Assert.StartsWith(PersonalOfferPictures.BarPiece("line", SaleColorType.OrangeColor), vm.m_timeLineSpecial!.Sprite!.Name, StringComparison.Ordinal);
        m_run.Bus.OnPersonalOfferTimeTick(TimeSpan.FromMinutes(4));
        Assert.Equal(SaleColorType.RedColor, bar.Colour);
        Assert.StartsWith(PersonalOfferPictures.BarPiece("finish", SaleColorType.RedColor), vm.m_timeFinishLineSpecial!.Sprite!.Name, StringComparison.Ordinal);
        m_run.Bus.OnPersonalOfferTimeTick(TimeSpan.FromMinutes(14));
        Assert.Equal(SaleColorType.RedColor, bar.Colour);
    }

    [Fact]
    public void The_one_offer_window_shows_the_discount_price_crystals_and_the_layout_of_the_other_rewards()
    {
        var window = OpenOne(saleMinutes: 1440, minutesLeft: 1440);
        var vm = window.ViewModel;
        var offer = Controller.CurrentOffers!.Offers.Single();
        var plate = window.Mediator!.OfferElement!;

        Assert.Equal("-" + offer.PriceData!.Discount + "%", vm.m_discountLabelText!.Text);
        Assert.Equal("$2.99", vm.m_buttonPriceText!.Text);
        Assert.False(vm.m_buttonCurrencyText!.GameObject.ActiveSelf);
        // The first reward is the crystals, shown as a number on the plate. The others get
        // pictures, hence the count minus one below.
        Assert.Equal(offer.RewardsList[0].Count, plate.CrystalCount);
        Assert.Equal(offer.RewardsList.Count - 1, plate.Layout!.m_offerImageList.Count);
        Assert.All(plate.Layout.m_offerImageList, i => Assert.NotNull(i.Sprite));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void A_plate_has_a_layout_for_three_to_eight_rewards_beside_the_crystals(int others, bool shown)
    {
        var element = UIBuilder.Element("Holder");
        var templates = OfferLayouts.Templates(700);
        // The template index is the number of rewards minus three: 3 gives 0 and 8 gives 5. With 2
        // or 9 the index is -1 or 6, outside the templates, and Place returns null instead of
        // throwing.
        var made = OfferLayouts.Place(templates, others - 3, element.GameObject.Transform, new Sprite?[others], Enumerable.Repeat("x1", others).ToList());

        Assert.Equal(shown, made is not null);
        if (made is not null)
        {
            Assert.Equal(others, made.GetComponent<OfferPresetContent>()!.m_offerImageList.Count);
        }
    }

    [Fact]
    public void Closing_runs_the_openers_callback_once_and_the_end_of_the_sale_closes_the_window()
    {
        var window = OpenOne(saleMinutes: 60, minutesLeft: 30);
        window.Mediator!.OnCloseButtonClick();
        // A second click before the next frame must not run the callback again.
        window.Mediator.OnCloseButtonClick();
        Host.StepFrame();
        Assert.Equal(1, m_closed);
        Assert.Null(Live<OrdinarySpecialOfferWindow>());

        OpenOne(saleMinutes: 60, minutesLeft: 30);
        // A twentieth of a second left already counts as the end of the sale. The counter then
        // stands at 2, one for each window.
        m_run.Bus.OnPersonalOfferTimeTick(TimeSpan.FromSeconds(0.05));
        Host.StepFrame();
        Assert.Null(Live<OrdinarySpecialOfferWindow>());
        Assert.Equal(2, m_closed);
    }

    [Fact]
    public void The_two_offer_window_puts_the_cheaper_offer_left_and_stamps_a_bought_one()
    {
        // The plates follow the list, index 0 on the left, and the list goes in with the cheaper
        // offer first.
        var offers = new List<OfferModel> { Preset(ProductID.SpecialOffer1_60), Preset(ProductID.SpecialOffer3_70) };
        offers[1].IsBought = true;
        var window = OpenTwo(offers);
        var plates = window.Mediator!.Plates;

        Assert.Equal([ProductID.SpecialOffer1_60, ProductID.SpecialOffer3_70], plates.Select(p => p.Offer!.ProductID));
        Assert.StartsWith(PersonalOfferPictures.PlateLeft, plates[0].m_backgroundImage!.Sprite!.Name, StringComparison.Ordinal);
        Assert.StartsWith(PersonalOfferPictures.PlateRight, plates[1].m_backgroundImage!.Sprite!.Name, StringComparison.Ordinal);
        Assert.False(plates[0].m_boughtOverlay!.ActiveSelf);
        Assert.True(plates[1].m_boughtOverlay!.ActiveSelf);
        // A bought offer shows its stamp and hides the discount label.
        Assert.False(plates[1].m_discountLabel!.ActiveSelf);
        Assert.Equal("$0.99", plates[0].m_priceText!.Text);
        Assert.Equal(offers[0].RewardsList.Count - 1, plates[0].Layout!.m_offerImageList.Count);

        // Closing through this bus event does not run the opener's callback, so the counter stays
        // at 0.
        m_run.Bus.OnCloseSpecialEventWindow();
        Host.StepFrame();
        Assert.Null(Live<SpecialEventOfferWindow>());
        Assert.Equal(0, m_closed);
    }

    [Fact]
    public void A_two_offer_window_given_one_offer_shows_it_on_the_left_plate_alone()
    {
        var window = OpenTwo([Preset(ProductID.SpecialOffer5_40)]);

        Assert.Equal(ProductID.SpecialOffer5_40, window.Mediator!.Plates.Single().Offer!.ProductID);
        Assert.Empty(window.ViewModel.m_rightOfferHolder!.Children);
    }

    /// <summary>
    /// The full price is the price divided by the share still paid: 4.99 at 95% off is 4.99 / 0.05
    /// = 99.80. The comparison is between exact decimals, so no float error may remain in the
    /// result. The expected value is text because attributes cannot hold decimals.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 95, "99.80")]
    [InlineData(4.99f, 90, "49.90")]
    [InlineData(2.99f, 95, "59.80")]
    public void The_beginner_offers_full_price_is_the_store_price_before_its_discount(float price, int discount, string text) =>
        Assert.Equal(decimal.Parse(text, CultureInfo.InvariantCulture), BeginnerOfferMediator.FullPrice(price, discount));

    [Theory]
    [InlineData(false, ProductID.BeginersOffer, "38,000", "5", "-95%")]
    [InlineData(true, ProductID.BeginersOfferNew, "55,000", "10", "-90%")]
    public void The_beginner_window_shows_its_pack_regular_or_alternative(bool alternative, ProductID product, string crystals, string boosters, string discount)
    {
        // The variant is chosen before the window opens, and product, crystals, booster count and
        // discount must all follow it.
        m_run.Container.Resolve<FeatureConfigManager>().Config.IsBeginnerOfferAlternativeEnabled = alternative;
        var window = OpenBeginner(minutesUsed: 0f);
        var vm = window.ViewModel;

        Assert.Equal(product, ((BeginnerOfferMediator)window.Mediator!).ProductId);
        Assert.Equal(crystals, vm.m_crystalCountText!.Text);
        Assert.Equal(discount, vm.m_offerDiscountText!.Text);
        Assert.Equal(7, vm.m_offerModels.Count);
        Assert.All(vm.m_offerModels, m => Assert.Equal(boosters, m.m_offerText!.Text));
        Assert.All(vm.m_offerModels, m => Assert.NotNull(m.m_offerImage!.Sprite));
        Assert.StartsWith("$", vm.m_offerFullPriceText!.Text, StringComparison.Ordinal);
        Assert.NotEmpty(vm.m_newOfferPriceText!.Text);
    }

    [Fact]
    public void The_beginner_windows_frame_full_price_and_sale_bar_stand_apart_and_each_count_sits_under_its_booster()
    {
        var vm = OpenBeginner(minutesUsed: 0f).ViewModel;
        // From top to bottom the order is frame, full price, time left; each upper edge may touch
        // the lower edge of the element above it but not pass it.
        var price = vm.m_offerFullPriceText!.RectTransform.WorldRect;
        var frame = ((RectTransform)vm.m_offerFullPriceText.Transform.Parent!.Find("Frame")!).WorldRect;
        var time = vm.m_timeCountText!.RectTransform.WorldRect;

        // The canvas counts upwards: what stands lower has the smaller Y.
        Assert.True(price.YMax <= frame.YMin, $"the crossed-out price reaches up to {price.YMax}, the frame comes down to {frame.YMin}");
        Assert.True(time.YMax <= price.YMin, $"the time left reaches up to {time.YMax}, the crossed-out price comes down to {price.YMin}");
        Assert.All(vm.m_offerModels, m =>
        {
            var icon = m.m_offerImage!.RectTransform.WorldRect;
            var count = m.m_offerText!.RectTransform.WorldRect;
            // One unit of overlap between a count and its icon is tolerated.
            Assert.True(count.YMax <= icon.YMin + 1, $"the count reaches up to {count.YMax}, its icon comes down to {icon.YMin}");
        });
    }

    /// <summary>
    /// One minute of the sale is left, but only 60 seconds of the required play time have been
    /// played. The bar must show the play time still missing, as a share of the whole sale, rather
    /// than that last minute.
    /// </summary>
    [Fact]
    public void The_alternative_beginner_offer_keeps_the_play_time_still_missing_on_its_bar()
    {
        m_run.Container.Resolve<FeatureConfigManager>().Config.IsBeginnerOfferAlternativeEnabled = true;
        // Saved times are in seconds and the cooldown is in minutes, hence the factor of 60.
        var total = GlobalConst.GetBeginnerOfferCooldown(true) * 60f;
        State.SetState(GlobalConst.BEGINNER_OFFER_SUM_GAME_TIME, 60f);
        var window = OpenBeginner(minutesUsed: total / 60f - 1f);

        var minimumLeft = (GlobalConst.GetBeginnerOfferMinGameTime(true) * 60f) - 60f;
        Assert.Equal(minimumLeft / total * 634f, window.ViewModel.m_progressRect!.SizeDelta.X, 0);
    }

    [Fact]
    public void A_beginner_window_opened_with_three_minutes_left_is_red_at_once_and_its_close_runs_the_callback_once()
    {
        // The total is in minutes here, as OpenBeginner expects. The colour is checked without the
        // test sending a tick, so it must be right from the opening.
        var total = GlobalConst.GetBeginnerOfferCooldown(true);
        var window = OpenBeginner(minutesUsed: total - 3f);
        var mediator = (BeginnerOfferMediator)window.Mediator!;
        Assert.Equal(SaleColorType.RedColor, mediator.TimeBar!.Colour);

        mediator.OnCloseWindowButtonClick();
        mediator.OnCloseWindowButtonClick();
        Host.StepFrame();
        Assert.Equal(1, m_closed);
        Assert.Null(Live<BeginnerOfferWindow>());
    }

    /// <summary>
    /// Opens the one-offer window with the given minutes left; callers may open it again after
    /// closing it.
    /// </summary>
    private OrdinarySpecialOfferWindow OpenOne(int saleMinutes, float minutesLeft)
    {
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1);
        // Offers are generated only on the first call, while the key is missing. The write below
        // creates that key, so it has to come after this check.
        if (!State.HasKey(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION))
        {
            Controller.GenerateNextOffer(true);
            Controller.SetCurrentOffers();
        }

        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, saleMinutes);
        // Elapsed time is stored in seconds, unlike the sale length in minutes: 20 of 60 minutes
        // left gives 40 * 60 = 2400.
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, (saleMinutes - minutesLeft) * 60f);
        Controller.ShowSpecialOfferWindow(() => m_closed++);
        Assert.True(Host.StepUntil(() => Live<OrdinarySpecialOfferWindow>() is not null, 30));
        return Live<OrdinarySpecialOfferWindow>()!;
    }

    /// <summary>
    /// Sends the offers straight over the bus instead of having the controller generate them, so a
    /// test decides exactly which ones appear.
    /// </summary>
    private SpecialEventOfferWindow OpenTwo(List<OfferModel> offers)
    {
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 1440);
        m_run.Bus.OnShowSpecialEventOfferWindow(offers, () => m_closed++);
        Assert.True(Host.StepUntil(() => Live<SpecialEventOfferWindow>() is not null, 30));
        return Live<SpecialEventOfferWindow>()!;
    }

    private BeginnerOfferWindow OpenBeginner(float minutesUsed)
    {
        // The argument is the time already used up, not the time left as in OpenOne.
        State.SetState(GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, minutesUsed * 60f);
        m_run.Bus.OnShowBeginnerOfferWindow(() => m_closed++);
        Assert.True(Host.StepUntil(() => Live<BeginnerOfferWindow>() is not null, 30));
        return Live<BeginnerOfferWindow>()!;
    }

    /// <summary>
    /// Builds a new model from the preset, with its own reward list, so marking it bought does not
    /// mark the preset. A product without a preset makes First throw.
    /// </summary>
    private OfferModel Preset(ProductID product)
    {
        var preset = Controller.OfferPresets.Offers.First(p => p.ProductID == product);
        return new OfferModel { PriceData = preset.PriceData, ProductID = product, RewardsList = preset.RewardsList.ToList() };
    }

    /// <summary>
    /// Returns null when no such window is live, which the tests take as proof that it has closed.
    /// </summary>
    private T? Live<T>()
        where T : BaseWindow =>
        m_run.App.UIController.Live<T>().FirstOrDefault();
}
