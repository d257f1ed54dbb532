/*
 * Opens the shop in a running game and inspects what its mediator built and what its view model
 * shows. Offers, seasons, feature settings and bottle counts are arranged before the opening,
 * because the tab's rows are built from the state found then. Opening and pressing each step the
 * game two frames, and a test that goes on to press buttons first lets the fade-in finish, since a
 * close is refused until then. The layout tests compare world rectangles and ask the labels
 * whether their text fits. Each test case gets a fixture of its own, so state does not carry over.
 */
using T = Lanternmoor.Game.ShopWindowElementType;

namespace Lanternmoor.Game.Tests.Store.Shop;

/// <summary>
/// The rows each tab builds in its compact and full forms, with and without the booster experiment, while the
/// first-purchase offer runs and during New Year; the show-more tile, the one close action per opening, the fade-in
/// lock and the tab built again when the offer ends.
/// </summary>
public sealed class ShopTabsTests() : FixtureTests<ShopRun>(new())
{
    /// <summary>
    /// Writes the rows as element type numbers, with a space between cards and a bar between rows:
    /// a row of 13 followed by a row of 14 and 48 becomes "13 | 14 48".
    /// </summary>
    private static string Rows(IEnumerable<IEnumerable<T>> rows) => string.Join(" | ", rows.Select(r => string.Join(" ", r.Select(t => (int)t))));

    /// <summary>
    /// The compact crystal rows are the same with the experiment and the offer on as with both off,
    /// so neither changes the order there. New Year does: it puts 61 on top and moves 43 below 6.
    /// </summary>
    public static TheoryData<ShopWindowTab, bool, bool, bool, bool, string> Cases => new()
    {
        // tab, full, experiment, first purchase running, New Year, rows (element type values)
        { ShopWindowTab.BoostTab, false, false, false, false, "13 | 14 48 | 16 50 | 24 22 | 18 32" },
        { ShopWindowTab.BoostTab, false, true, false, false, "13 | 54 58 | 55 59 | 56 60 | 57 32" },
        { ShopWindowTab.BoostTab, true, false, true, false, "13 | 14 15 | 16 17 | 24 25 | 18 19 | 48 49 | 50 51 | 22 23" },
        { ShopWindowTab.BoostTab, true, true, false, true, "13 | 54 14 | 55 16 | 56 24 | 57 18 | 58 48 | 59 50 | 60 22" },
        { ShopWindowTab.CrystalTab, false, false, false, false, "43 | 5 | 6 | 7 8 | 9 33" },
        { ShopWindowTab.CrystalTab, true, false, false, false, "43 | 4 | 5 | 44 | 45 | 6 | 7 8 | 9 10 | 11 12" },
        { ShopWindowTab.CrystalTab, false, true, true, false, "43 | 5 | 6 | 7 8 | 9 33" },
        { ShopWindowTab.CrystalTab, false, false, false, true, "61 | 6 | 43 | 7 8 | 9 33" },
        { ShopWindowTab.CrystalTab, true, false, true, true, "61 | 6 | 45 | 44 | 5 | 4 | 43 | 7 8 | 9 10 | 11 12" },
        { ShopWindowTab.EnergyTab, true, true, true, false, "47 | 27 | 28 30 | 29 31" },
    };

    [Fact]
    public void The_energy_counters_full_bar_runs_between_the_bolt_and_the_plus_with_the_count_on_it()
    {
        // Energy is filled before the opening, so the counter must read 72/72 and the fill is
        // measured at its full width.
        m_fixture.Run.Container.Resolve<EnergyController>().RestoreEnergy();
        m_fixture.Open(ShopWindowTab.CrystalTab, false);
        var vm = m_fixture.Window!.ViewModel;
        var count = vm.m_energyCount!;
        Assert.Equal("72/72", count.Text);
        var counter = (RectTransform)vm.m_toggleEnergyViewButton!.Transform;
        // Finds a part of the counter by its path and returns its rectangle in world space, where
        // parts with different parents can be compared.
        Rect Of(string path) => ((RectTransform)counter.Find(path)!).WorldRect;
        var bar = Of("Bar");
        var fill = vm.m_energyFillRect!.WorldRect;
        var text = ((RectTransform)count.Transform).WorldRect;

        Assert.False(bar.Overlaps(Of("Bolt")), "the bar runs under the bolt");
        Assert.False(bar.Overlaps(Of("Plus")), "the bar runs under the plus");
        // The fill may touch the edges of the bar but not pass them on any of the four sides.
        Assert.True(fill.XMin >= bar.XMin && fill.XMax <= bar.XMax && fill.YMin >= bar.YMin && fill.YMax <= bar.YMax, $"the fill {fill} leaves its bar {bar}");
        // One unit of play to either side is allowed around the bar's centre.
        Assert.InRange(text.Center.X, bar.Center.X - 1f, bar.Center.X + 1f);
        Assert.Equal(1, count.LineCount);
        Assert.True(count.Fits, $"the count does not fit at {count.FontSize}");
        Assert.False(counter.WorldRect.Overlaps(((RectTransform)vm.m_buttonExit!.Transform).WorldRect), "the counter runs under the back button");
    }

    [Fact]
    public void The_energy_tabs_free_tile_counts_its_advertisements_in_words_and_only_owned_bottles_wear_a_badge()
    {
        var bottles = m_fixture.Run.Container.Resolve<EnergyService>();
        foreach (var kind in Enum.GetValues<EnergyBotleType>())
        {
            // Adding the negative of the owned count brings each kind to zero, whatever the
            // profile started with.
            bottles.AddEnergyBotle(kind, -bottles.GetCountEnergyBotle(kind));
        }

        // Only one kind is owned, so exactly one badge may show in the dictionary compared below.
        bottles.AddEnergyBotle(EnergyBotleType.Energy60, 2);
        m_fixture.Open(ShopWindowTab.EnergyTab);
        m_fixture.FinishFadeIn();

        var free = Assert.Single(m_fixture.Elements<FreeShopWindowElement>());
        var charges = m_fixture.Run.Container.Resolve<MotivationADSHolder>().MotivationTriggerCharges(MotivationTriggerType.RewardEnergy);
        var count = free.m_countText!;
        // The expected text comes from the tile's own term filled with the current number of
        // charges, so the test does not depend on the language. The next check rules out a bare
        // number, which would also fit on one line.
        Assert.Equal(free.Term(FreeShopWindowElement.ChargesLeftTerm, charges), count.Text);
        Assert.NotEqual(charges.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
        Assert.Equal(1, count.LineCount);
        Assert.True(count.Fits, $"'{count.Text}' does not fit at {count.FontSize}");

        // Keyed by bottle, so the order of the tiles does not matter, while two tiles for the same
        // bottle would throw on the duplicate key.
        var badges = m_fixture.Elements<SmallEnergyShopWindowElement>().ToDictionary(e => e.Bottle!.Value, e => e.m_counterRect!.GameObject.ActiveInHierarchy);
        Assert.Equal(new Dictionary<EnergyBotleType, bool>
        {
            [EnergyBotleType.Energy12] = false,
            [EnergyBotleType.Energy36] = false,
            [EnergyBotleType.Energy60] = true,
            [EnergyBotleType.Energy100] = false,
        }, badges);
    }

    [Fact]
    public void A_six_digit_crystal_count_fits_beside_the_counters_crystal_on_one_line()
    {
        m_fixture.Open(ShopWindowTab.CrystalTab, false);
        var count = m_fixture.Window!.ViewModel.m_crystalCount!;
        // The text is written straight into the label after the opening, so the layout is tested
        // at six digits without changing the profile.
        count.Text = "300000";
        var crystal = (RectTransform)count.Transform.Parent!.Find("Crystal")!;

        Assert.Equal(1, count.LineCount);
        Assert.True(count.Fits, $"the count does not fit at {count.FontSize}");
        Assert.False(((RectTransform)count.Transform).WorldRect.Overlaps(crystal.WorldRect), "the count stands over the counter's crystal");
    }

    /// <summary>
    /// Puts each card into a crowded state, a long count with the no-ads badge switched on, whether
    /// or not its product would show them.
    /// </summary>
    [Fact]
    public void A_crystal_cards_count_keeps_off_its_picture_its_no_ads_badge_and_its_buy_button()
    {
        m_fixture.Open(ShopWindowTab.CrystalTab, true);
        var cards = m_fixture.Mediator.m_instants.OfType<SmallCrystalShopWindowElement>().ToList();
        // Guards the loop below, which would pass on an empty list.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            card.m_headerText!.Text = "+140000";
            card.m_noAdsBadge!.SetActive(true);
            var count = ((RectTransform)card.m_headerText.Transform).WorldRect;
            // The crystal hangs under the count's label but has a rectangle of its own, so both
            // are tested against the picture, the badge and the button.
            var crystal = ((RectTransform)card.m_headerText.Transform.Find("Crystal")!).WorldRect;
            var others = new[]
            {
                ((RectTransform)card.m_mainImage!.Transform).WorldRect,
                ((RectTransform)card.m_noAdsBadge.Transform).WorldRect,
                ((RectTransform)card.Transform.Find("BuyButton")!).WorldRect,
            };

            Assert.True(card.m_headerText.Fits && card.m_headerText.LineCount == 1, $"{card.m_type}'s count does not fit");
            Assert.All(others, r => Assert.False(r.Overlaps(count) || r.Overlaps(crystal), $"{card.m_type}: {r} meets the count {count} or its crystal {crystal}"));
        }
    }

    /// <summary>
    /// Applies the settings of a case, opens the tab once and checks the rows together with the
    /// buttons, the ribbon and the look of the cards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_tab_builds_its_rows(ShopWindowTab tab, bool full, bool experiment, bool firstPurchase, bool newYear, string rows)
    {
        m_fixture.Config.IsBoosterSettingsExperimentActive = experiment;
        if (firstPurchase)
        {
            m_fixture.StartFirstPurchase();
        }

        if (newYear)
        {
            m_fixture.RunSeason(SpecialEventType.NewYear);
        }

        m_fixture.Open(tab, full);

        var mediator = m_fixture.Mediator;
        var vm = m_fixture.Window!.ViewModel;
        Assert.Equal(rows, Rows(mediator.BuiltRows));
        Assert.Equal(mediator.BuiltRows.Count, mediator.m_verts.Count);
        // The energy tab has no full form: asked for it, the tab still shows the exit button and
        // not the collapse button. On the other tabs the form asked for decides which of the two
        // shows.
        var fullForm = full && tab != ShopWindowTab.EnergyTab;
        Assert.Equal((fullForm, !fullForm), (vm.m_buttonCollapsTab!.GameObject.ActiveSelf, vm.m_buttonExit!.GameObject.ActiveSelf));
        // The ribbon needs the crystal tab and a running offer, and New Year takes it away even
        // while the offer runs.
        var ribbon = tab == ShopWindowTab.CrystalTab && firstPurchase && !newYear;
        Assert.Equal(ribbon, vm.m_firstPurchaseOfferRibbon!.ActiveSelf);
        var firstPurchaseLook = mediator.m_instants.Count(e => e is SmallCrystalShopWindowElementFirstPurchase or BigCrystalExclusiveShopWindowElementFirstPurchase);
        // With the ribbon, the cards in first-purchase look must number as many as the crystal
        // cards on the tab; without it there must be none.
        Assert.Equal(ribbon ? mediator.m_instants.Count(e => e is SmallCrystalShopWindowElement or BigCrystalExclusiveShopWindowElement) : 0, firstPurchaseLook);
        if (ribbon)
        {
            Assert.Equal("x3", vm.m_firstPurchaseOfferRibbonText!.Text);
        }
    }

    /// <summary>
    /// The close action is handed over only at the first opening. It has to survive the rebuild by
    /// show-more and two changes of tab without running, and then run exactly once.
    /// </summary>
    [Fact]
    public void Show_more_opens_the_full_form_and_the_first_close_action_runs_once_when_the_shop_closes()
    {
        var closed = 0;
        m_fixture.Open(ShopWindowTab.BoostTab, onClose: () => closed++);
        m_fixture.FinishFadeIn();
        m_fixture.Elements<ShowMoreShopWindowElement>().Single().OnButtonClick();
        m_fixture.Run.Step(2);
        // Eight rows are the full form of the booster tab; its compact form has five.
        Assert.Equal(8, m_fixture.Mediator.BuiltRows.Count);

        m_fixture.FinishFadeIn();
        m_fixture.Press(m_fixture.Window!.ViewModel.m_energyTabButtonList[0]);
        m_fixture.FinishFadeIn();
        m_fixture.Press(m_fixture.Window!.ViewModel.m_crystalTabButtonList[0]);
        Assert.Equal(0, closed);

        m_fixture.FinishFadeIn();
        m_fixture.Press(m_fixture.Window!.ViewModel.m_closeButton);
        m_fixture.Run.Step(2);

        Assert.Null(m_fixture.Window);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The wait works out as 11 × 0.0625 = 0.6875 s, plus 0.5 s gives 1.1875 s; times 30 steps a
    /// second that is 35.625, rounded up to 36, and two spare steps make 38.
    /// </summary>
    [Fact]
    public void Close_is_refused_while_the_elements_fade_in_and_accepted_half_a_second_after_the_last()
    {
        m_fixture.Open(ShopWindowTab.CrystalTab);
        Assert.True(m_fixture.Mediator.IsFadeInRunning);
        m_fixture.Press(m_fixture.Window!.ViewModel.m_closeButton);
        // The refused press leaves the window standing, and it is not remembered: the shop closes
        // only on the second press below.
        Assert.NotNull(m_fixture.Window);

        // 11 elements one every 1/16 s, then half a second.
        m_fixture.Run.Step((int)Math.Ceiling(((11 * 0.0625) + 0.5) * 30) + 2);
        Assert.False(m_fixture.Mediator.IsFadeInRunning);
        m_fixture.Press(m_fixture.Window!.ViewModel.m_closeButton);
        m_fixture.Run.Step(2);
        Assert.Null(m_fixture.Window);
    }

    [Fact]
    public void The_end_of_the_offer_rebuilds_the_crystal_tab_compact_and_plain()
    {
        // The offer has to run before the opening, so that the tab is first built with the
        // first-purchase cards that the rebuild must remove.
        m_fixture.StartFirstPurchase();
        m_fixture.Open(ShopWindowTab.CrystalTab, full: true);
        Assert.Contains(m_fixture.Mediator.m_instants, e => e is SmallCrystalShopWindowElementFirstPurchase);

        // Half a second left is announced on the bus instead of waiting for the timer, and the
        // shop treats that tick as the end of the offer.
        m_fixture.Bus.OnFirstMultiplierTimerTick(TimeSpan.FromSeconds(0.5));
        m_fixture.Run.Step(2);

        // These are the compact rows, although the tab was opened in full: the rebuild does not
        // keep the form.
        Assert.Equal("43 | 5 | 6 | 7 8 | 9 33", Rows(m_fixture.Mediator.BuiltRows));
        Assert.DoesNotContain(m_fixture.Mediator.m_instants, e => e is SmallCrystalShopWindowElementFirstPurchase or BigCrystalExclusiveShopWindowElementFirstPurchase);
        Assert.False(m_fixture.Window!.ViewModel.m_firstPurchaseOfferRibbon!.ActiveSelf);
        Assert.Equal("--:--", m_fixture.Window.ViewModel.m_firstPurchaseOfferTimerText!.Text);
    }

    /// <summary>
    /// Halloween gives a white backdrop with a sprite at alpha 150/255, about 0.588; without a
    /// season it has no sprite, no red and alpha 60/255, about 0.235. Colours are compared to three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(SpecialEventType.Halloween, 150f, 1f)]
    [InlineData(null, 60f, 0f)]
    public void The_backdrop_follows_the_running_season(SpecialEventType? season, float alpha, float white)
    {
        if (season is { } s)
        {
            m_fixture.RunSeason(s);
        }

        m_fixture.Open(ShopWindowTab.EnergyTab);

        var block = m_fixture.Window!.ViewModel.m_panelBlock!;
        Assert.Equal(alpha / 255f, block.Color.A, 3);
        Assert.Equal(white, block.Color.R, 3);
        Assert.Equal(season is not null, block.Sprite is not null);
    }
}
