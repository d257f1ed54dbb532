/*
 * Drives three kinds of star-building window on a headless host and reads back their view fields
 * and the events they raise. The constructor subscribes to the bus before a window exists, so
 * m_said holds what was asked for in the order it happened. The menu tests set the balance and
 * call Offer first, then OpenMenu, and move time on by stepping frames. The other tests build a
 * view and its mediator by hand, set the model, and then call show and close directly.
 */
namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>The star menu, the star-building info window and the location-complete window, built from their templates over the fixture's bus and progress.</summary>
public sealed class StarBuildingWindowTests : FixtureTests<StarBuildingFixture>
{
    /// <summary>
    /// The bus answers with this very list, through a lambda, so offers added after the constructor
    /// still reach the menu. A test that adds nothing gets an empty menu.
    /// </summary>
    private readonly List<StarBuildingItemMenuData> m_offers = new();
    private readonly List<string> m_said = new();

    public StarBuildingWindowTests()
        : base(new())
    {
        m_fixture.Bus.SubscribeGetStarBuildingMenuDataEvent(() => m_offers);
        // Close and upgrade entries begin with the world clock and a space, in the form "3.05
        // close False", so a test can split off the time and parse it. The entries for the info
        // and tasks windows carry no time, because their tests compare the whole text.
        m_fixture.Bus.SubscribeOnWindowCloseEvent((_, showPanel) => m_said.Add($"{m_fixture.Host.World.Clock.Time:0.00} close {showPanel}"));
        m_fixture.Bus.SubscribeUpgradeStarBuildingItemEvent(name => m_said.Add($"{m_fixture.Host.World.Clock.Time:0.00} upgrade {name}"));
        m_fixture.Bus.SubscribeOnShowStarbuildingCoreLoopWindowEvent(menu => m_said.Add("info " + menu));
        m_fixture.Bus.SubscribeOnShowMainTasksWindowEvent(fromMap => m_said.Add("tasks " + fromMap));
    }

    /// <summary>
    /// Construct has to come before Initialize and Show, which work with the services it hands
    /// over. The balance and offers should be in place by now, as the tests read the rows straight
    /// after this call. One frame is stepped, so the clock has already moved when a test takes its
    /// start time.
    /// </summary>
    private StarMenuWindow OpenMenu()
    {
        var canvas = UIBuilder.Canvas("Canvas");
        var go = StarMenuWindowTemplate.Build();
        go.Transform.SetParent(canvas.Rect, worldPositionStays: false);
        var window = go.GetComponent<StarMenuWindow>()!;
        window.Construct(m_fixture.Bus, m_fixture.Data.m_gameState, m_fixture.Data.m_levelDataController, m_fixture.Tutorial);
        window.Initialize();
        window.Show();
        m_fixture.Host.StepFrames(1);
        return window;
    }

    /// <summary>
    /// Location and picture are the same for each offer, since the tests tell rows apart by name,
    /// level, step count and price.
    /// </summary>
    private void Offer(string name, int level, int steps, int price) =>
        m_offers.Add(new StarBuildingItemMenuData { ItemName = name, LocationName = "Area1", PictureName = "well", CurrentUpgradeLevel = level, MaximalUpgradeLevel = steps, UpgradePrice = price });

    /// <summary>
    /// Ten stars over five seconds is two a second, so the counter reads 20 half way down, after 75
    /// frames, and 15 once 155 frames have run. The window does not wait for the counter: it closes
    /// about three seconds in, after the bar has filled, while the stars are still running down.
    /// </summary>
    [Fact]
    public void Buying_ten_of_twenty_five_stars_runs_the_counter_down_for_five_seconds_and_closes_after_the_fill()
    {
        m_fixture.Stars = 25;
        Offer("well", 1, 2, 10);
        var window = OpenMenu();
        var start = m_fixture.Host.World.Clock.Time;

        window.OnBuyButtonClick(0);
        m_fixture.Host.StepFrames(75);
        Assert.Equal("20", window.StarCountText!.Text);
        // Half way through the countdown neither the close nor the upgrade may have been raised,
        // which ties both to the end of the fill and not to the click.
        Assert.Empty(m_said);
        m_fixture.Host.StepFrames(80);

        Assert.Equal("15", window.StarCountText.Text);
        // Single makes a second close fail the test as well as a missing one. The start time is
        // taken off because the clock did not begin at zero for this click.
        var close = double.Parse(m_said.Single(s => s.Contains("close False", StringComparison.Ordinal)).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) - start;
        Assert.InRange(close, 2.9, 3.2);
        // The upgrade is the last entry, so it follows the close. A listener that rebuilds the map
        // can count on the menu having asked to close first.
        Assert.EndsWith("upgrade well", m_said.Last(), StringComparison.Ordinal);
        // Buying takes the item from level 1 to level 2 of 2, so its bar ends full.
        Assert.Equal(1f, window.m_taskItems[0].m_progressBarImage!.FillAmount, 3);
        // The balance is untouched although the text shows 15: the countdown is display, and the
        // upgrade listener in this setup just logs the name.
        Assert.Equal(25, m_fixture.Stars);
    }

    /// <summary>
    /// With 10 stars the price of 12 is out of reach and the price of 4 is not, so the two rows
    /// show both colours in one menu.
    /// </summary>
    [Fact]
    public void A_price_above_the_balance_shows_grey_and_a_buy_explains_star_building_with_the_menu_flag()
    {
        m_fixture.Stars = 10;
        Offer("well", 0, 3, 12);
        Offer("house", 0, 2, 4);
        var window = OpenMenu();

        Assert.Equal(window.m_disabledColor, window.m_taskItems[0].m_textStarButton!.Color);
        Assert.Equal(window.m_enabledColor, window.m_taskItems[1].m_textStarButton!.Color);
        // Two offers fill the first two rows, and the row left over is hidden instead of showing
        // stale content.
        Assert.False(window.m_taskItems[2].GameObject.ActiveSelf);
        Assert.False(window.m_commingSoon!.ActiveSelf);
        // The step marks depend on the number of steps: three steps light the outer two marks, two
        // steps light the middle one. The null-conditional turns a missing mark into null, which
        // fails the comparison instead of throwing.
        Assert.Equal(new bool?[] { true, false, true }, window.m_taskItems[0].m_progressBarOver.Select(o => o?.ActiveSelf));
        Assert.Equal(new bool?[] { false, true, false }, window.m_taskItems[1].m_progressBarOver.Select(o => o?.ActiveSelf));

        window.OnBuyButtonClick(0);

        // The exact match also proves that a buy without enough stars neither closes the menu nor
        // asks for an upgrade.
        Assert.Equal(new[] { "info True" }, m_said);
    }

    [Fact]
    public void With_nothing_on_offer_the_menu_says_so()
    {
        var window = OpenMenu();

        Assert.True(window.m_commingSoon!.ActiveSelf);
        Assert.All(window.m_taskItems, i => Assert.False(i.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The flag in the data model decides whether the tasks window follows the info window. The
    /// False in the expected text is the fromMap argument, so the tasks window is told it was not
    /// opened from the map. Without the flag nothing at all may be logged.
    /// </summary>
    [Theory]
    [InlineData(true, "tasks False")]
    [InlineData(false, "")]
    public void The_info_window_opens_the_tasks_window_when_the_menu_asked_for_it(bool showMenu, string said)
    {
        var audio = new GameObject("Audio").AddComponent<AudioController>();
        audio.Construct(m_fixture.Bus);
        var mediator = new InfoLoopStarbuildingMediator(m_fixture.Bus, new InfoLoopDataModel { IsShowSbMenu = showMenu }, audio);
        var go = InfoLoopTemplate.BuildStarBuilding();
        mediator.SetModel(go.GetComponent<InfoLoopStarbuilding>()!.m_viewModel);

        mediator.ExecutShow();
        mediator.ExecutClose();

        Assert.Equal(said, string.Join(" ", m_said));
    }

    /// <summary>
    /// The view model has nothing set but ThisWindow, so show and close must cope with the missing
    /// animation parts. The three calls together may ask for one close, and it must name this view.
    /// </summary>
    [Fact]
    public void A_core_loop_window_without_a_pulse_opens_and_closes_and_asks_to_be_closed()
    {
        var view = new GameObject("InfoLoop").AddComponent<InfoLoop>();
        var vm = new InfoLoopViewModel { ThisWindow = view };
        var mediator = new InfoLoopMediator(m_fixture.Bus);
        mediator.SetModel(vm);
        var closes = new List<IBaseWindow>();
        m_fixture.Bus.SubscribeOnWindowCloseNewEvent((w, _, _) => closes.Add(w));

        mediator.ExecutShow();
        mediator.ExecutClose();
        mediator.OnClose();

        Assert.Equal(new IBaseWindow[] { view }, closes);
    }

    /// <summary>
    /// The index picks both the sprite and the message: 0 takes the rebuilt term and 11 the
    /// enhanced one.
    /// </summary>
    [Theory]
    [InlineData(0, LocationCompleteMediator.RebuiltTerm)]
    [InlineData(11, LocationCompleteMediator.EnhancedTerm)]
    public void The_location_complete_window_shows_the_case_picture_its_message_and_the_balance(int caseIndex, string term)
    {
        m_fixture.Stars = 17;
        var data = new LocationCompleteRuntimeData { CaseIndex = caseIndex };
        var closed = 0;
        data.OnCloseAction = () => closed++;
        var go = LocationCompleteWindowTemplate.Build();
        var view = go.GetComponent<LocationCompleteWindow>()!;
        var mediator = new LocationCompleteMediator(data, m_fixture.Bus, m_fixture.Data.m_levelDataController, LocalizationService.For(m_fixture.Host.World));
        // The view is put into its model by hand before SetModel. The close event carries this
        // reference, and the final assertion compares against it.
        view.m_viewModel.ThisWindow = view;
        mediator.SetModel(view.m_viewModel);
        var closes = new List<IBaseWindow>();
        m_fixture.Bus.SubscribeOnWindowCloseNewEvent((w, _, _) => closes.Add(w));

        mediator.ExecutShow();
        // The balance changes while the window is open. The text must still read 17 at the end, so
        // the count is taken when the window is shown and not refreshed on close.
        m_fixture.Stars = 3;
        mediator.OnCloseButtonClick();

        var vm = view.m_viewModel;
        Assert.Same(vm.Sprites[caseIndex], vm.Image!.Sprite);
        // The name is compared by its beginning, which leaves room for a suffix on the loaded
        // sprite.
        Assert.StartsWith(StarBuildingPictures.CompleteName(caseIndex), vm.Image.Sprite!.Name, StringComparison.Ordinal);
        Assert.Equal(m_fixture.Host.World.Term(term), vm.WindowMessageText!.Text);
        Assert.Equal("17", vm.StarCountText!.Text);
        Assert.Equal(1, closed);
        Assert.Equal(new IBaseWindow[] { view }, closes);
    }

    /// <summary>
    /// OnCloseAction stays null and the window is not shown first, so the close button must work
    /// without either and still raise exactly one close event.
    /// </summary>
    [Fact]
    public void A_location_complete_window_without_an_action_just_closes()
    {
        var go = LocationCompleteWindowTemplate.Build();
        var view = go.GetComponent<LocationCompleteWindow>()!;
        var mediator = new LocationCompleteMediator(new LocationCompleteRuntimeData { CaseIndex = 4 }, m_fixture.Bus, m_fixture.Data.m_levelDataController, LocalizationService.For(m_fixture.Host.World));
        view.m_viewModel.ThisWindow = view;
        mediator.SetModel(view.m_viewModel);
        var closes = 0;
        m_fixture.Bus.SubscribeOnWindowCloseNewEvent((_, _, _) => closes++);

        mediator.OnCloseButtonClick();

        Assert.Equal(1, closes);
    }
}
