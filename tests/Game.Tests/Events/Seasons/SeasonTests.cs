/*
 * Checks the seasonal events with a holder built on a clock the tests can move, and then the views
 * that read that holder: decorations by index, a view's snow and pumpkins, and the Halloween
 * window. Holder sets the flags and the date, then constructs the component with the shared bus
 * and timers. Later changes reach it through that bus, as a day shift after m_today has moved or
 * as a console word. One test instead walks built window templates to check where the snow is
 * drawn.
 */
namespace Lanternmoor.Game.Tests.Events.Seasons;

/// <summary>
/// The seasonal events: which seasons run for the two flags on dates inside and outside each season, the shop
/// discounts they carry, a second check after the console's day shift, the console's on and off, the decoration
/// components, and the Halloween window's two countdown forms.
/// </summary>
public sealed class SeasonTests : HostTests
{
    private readonly EventHolder m_bus = new();
    private readonly Level.LevelParentServices m_parent;
    private readonly GameEventsHub m_hub;
    private readonly ApplicationTimersHolder m_timers;
    /// <summary>
    /// The holder's clock reads this field at each call, so a test can move the date under a holder
    /// it has already built.
    /// </summary>
    private DateTime m_today;

    public SeasonTests()
    {
        m_parent = new Level.LevelParentServices(m_bus);
        m_hub = new GameEventsHub(m_parent.Data.m_gameState, m_parent.Data.m_profilesContainer, m_parent.Data.m_levelDataController, m_parent.Data.m_sessionData, m_parent.Data.m_playFabService, m_parent.Features, m_bus, new UI.Popups.FakePopupShowController(), m_host.World);
        m_timers = new ApplicationTimersHolder(m_bus, m_parent.Data.m_gameState, m_parent.Features);
    }

    public override void Dispose()
    {
        // Goes against the order of construction, so the timers and the hub end while the services
        // they were given are still there, and the host goes last.
        m_timers.Dispose();
        m_hub.LateDispose();
        m_parent.Dispose();
        base.Dispose();
    }

    private static DateTime D(string date) => DateTime.ParseExact(date, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    private SpecialEventsHolder Holder(bool halloween, bool newYear, string today)
    {
        m_today = D(today);
        var holder = new GameObject("Seasons").AddComponent<SpecialEventsHolder>();
        // Flags and clock have to be in place before Construct, as the tests read the running
        // seasons straight after it.
        holder.m_isHalloween = halloween;
        holder.m_newYear = newYear;
        holder.Clock = () => m_today;
        holder.Construct(m_bus, Online.NetworkTime.QuietNetworkClock.Make(), m_timers);
        return holder;
    }

    /// <summary>
    /// The rows around each end date show the limits: New Year still runs on 14 January at 23:00
    /// and is over on the 15th at 01:00. The fourth value follows the flags alone, so it is true in
    /// June, when no season runs.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, string> Cases() => new()
    {
        { false, true, "2026-12-20 12:00", true, "NewYear" },
        { false, true, "2027-01-14 23:00", true, "NewYear" },
        { false, true, "2027-01-15 01:00", true, "" },
        { false, true, "2026-11-01 12:00", true, "" },
        { true, false, "2026-10-30 12:00", true, "Halloween" },
        { true, false, "2026-11-05 01:00", true, "" },
        { true, false, "2026-12-20 12:00", true, "" },
        { true, true, "2026-10-30 12:00", true, "Halloween" },
        { true, true, "2027-12-31 12:00", true, "NewYear" },
        { true, true, "2026-06-01 12:00", true, "" },
        { false, false, "2026-12-20 12:00", false, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_season_runs_when_its_flag_is_on_and_today_lies_inside_its_dates(bool halloween, bool newYear, string today, bool configured, string running)
    {
        var holder = Holder(halloween, newYear, today);

        Assert.Equal(configured, holder.IsAnyEventActive);
        Assert.Equal(running, string.Join(",", holder.GetCurrentEventsList().Select(e => e.eventType)));
        foreach (var season in holder.GetCurrentEventsList())
        {
            Assert.Equal(
                new Dictionary<ShopWindowElementType, int> { [ShopWindowElementType.ApprenticePack] = 75, [ShopWindowElementType.AdeptPack] = 65, [ShopWindowElementType.ArchmagePack] = 75 },
                season.GetDictionary());
        }
    }

    [Fact]
    public void Both_flags_build_halloween_then_new_year_and_a_season_not_running_gives_a_new_empty_list_each_time()
    {
        var holder = Holder(true, true, "2026-06-01 12:00");

        Assert.Equal([SpecialEventType.Halloween, SpecialEventType.NewYear], holder.BuiltEvents.Select(e => e.eventType));
        Assert.NotSame(holder.GetCurrentEventsList(), holder.GetCurrentEventsList());
        Assert.Empty(holder.GetCurrentEventsList());
        // AdeptPack already has its discount, and adding the same key again throws instead of
        // replacing the value.
        Assert.Throws<ArgumentException>(() => holder.BuiltEvents[0].AddDictionary(ShopWindowElementType.AdeptPack, 10));
        // A season type the builder has no discounts for still gives an event, with an empty
        // dictionary.
        Assert.Empty(new EventBuilder().CreateEvent((SpecialEventType)7).GetDictionary());
    }

    [Fact]
    public void The_day_shift_checks_the_dates_again_and_the_console_forces_the_seasons_on_and_off()
    {
        // 20 November lies between the two seasons, so both are built and neither runs.
        var holder = Holder(true, true, "2026-11-20 12:00");
        Assert.Empty(holder.GetCurrentEventsList());

        // The date changes first and the event follows, because the check it sets off reads the
        // clock.
        m_today = D("2026-12-08 12:00");
        m_bus.OnDateShift();
        Assert.Equal(SpecialEventType.NewYear, holder.GetCurrentEventsList().Single().eventType);
        // From 8 December at noon to midnight at the start of 15 January is 37 days and 12 hours.
        Assert.Equal(D("2027-01-15 00:00") - m_today, holder.TimeLeft(SpecialEventType.NewYear));

        // Off empties the list though New Year is within its dates, an unknown word changes
        // nothing, and on gives both seasons though Halloween's dates are past.
        m_bus.OnHelloweenActive("off");
        Assert.Empty(holder.GetCurrentEventsList());
        m_bus.OnHelloweenActive("maybe");
        Assert.Empty(holder.GetCurrentEventsList());
        m_bus.OnHelloweenActive("on");
        Assert.Equal(2, holder.GetCurrentEventsList().Count);
    }

    [Fact]
    public void The_decoration_handler_by_index_hides_every_disable_object_and_shows_only_the_chosen_enable_object()
    {
        var holder = Holder(false, true, "2026-12-20 12:00");
        var handler = new GameObject("Decor").AddComponent<SpecialEventDecorationHandler>();
        handler.Construct(holder);
        var enable = Enumerable.Range(0, 3).Select(i => new GameObject("On" + i)).ToList();
        // Hidden to begin with, so a visible one has been shown by the handler.
        enable.ForEach(g => g.SetActive(false));
        var disable = Enumerable.Range(0, 2).Select(i => new GameObject("Off" + i)).ToList();
        handler.m_models.Add(new SpecialEventDecorationModel { EventType = SpecialEventType.NewYear, ElementsToEnable = enable, ElementsToDisable = disable });

        handler.CheckForEventActiveByIndex(2);

        Assert.Equal([false, false, true], enable.Select(g => g.ActiveSelf));
        Assert.All(disable, g => Assert.False(g.ActiveSelf));
        // Index 5 is past the three objects, and the choice made before stays.
        handler.CheckForEventActiveByIndex(5);
        Assert.Equal([false, false, true], enable.Select(g => g.ActiveSelf));
    }

    /// <summary>
    /// The Halloween flag is on in all three rows. In the second, New Year is switched off and
    /// Halloween is out of its dates, so neither decoration shows.
    /// </summary>
    [Theory]
    [InlineData(true, "2026-12-20 12:00", true, false)]
    [InlineData(false, "2026-12-20 12:00", false, false)]
    [InlineData(true, "2026-10-30 12:00", false, true)]
    public void The_decorations_of_a_view_follow_the_running_season_when_it_is_enabled(bool newYearFlag, string today, bool snow, bool pumpkins)
    {
        var holder = Holder(true, newYearFlag, today);
        var view = UIBuilder.Element("View");
        SeasonDecorations.Attach(view);
        view.GameObject.GetComponentInChildren<EventsDecorElement>()!.Construct(holder);
        m_host.StepFrame();

        Assert.Equal(snow, view.GameObject.Transform.Find("SeasonDecor/Snow")!.GameObject.ActiveSelf);
        Assert.Equal(pumpkins, view.GameObject.Transform.Find("SeasonDecor/Pumpkins")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_windows_snow_falls_behind_its_text_and_buttons()
    {
        foreach (var build in new Func<GameObject>[] { NewYearPopupTemplate.Build, SafeMainWindowTemplate.Build, HalloweenOfferWindowTemplate.Build })
        {
            var window = build();
            var order = new List<Transform>();
            Walk(window.Transform, order);
            var decor = order.FindIndex(t => t.GameObject.Name == "SeasonDecor");
            Assert.True(decor >= 0, window.Name);
            var panel = order[decor].Parent!;
            // Walk lists a parent before its children and siblings in order, so what comes earlier
            // in the panel is drawn earlier and would lie under the snow. No label or button may
            // stand there.
            var drawnBefore = order.Take(decor).Where(t => t.IsChildOf(panel) && t != panel && (t.GameObject.GetComponent<Label>() is not null || t.GameObject.GetComponent<Button>() is not null));
            Assert.Empty(drawnBefore.Select(t => t.GameObject.Name));
        }

        static void Walk(Transform t, List<Transform> order)
        {
            order.Add(t);
            for (var i = 0; i < t.ChildCount; i++)
            {
                Walk(t.GetChild(i), order);
            }
        }
    }

    /// <summary>
    /// Halloween ends as 5 November begins: from 1 November 20:00 that leaves 3 days 4 hours, shown
    /// at once. With 2 hours left the window starts on a transparent sale word and has faded to the
    /// time after 0.6 seconds.
    /// </summary>
    [Theory]
    [InlineData("2026-11-01 20:00", "3d:4h", 1f)]
    [InlineData("2026-11-04 22:00", "common/sale_word", 0f)]
    public void The_halloween_window_counts_to_the_end_of_halloween_in_days_or_fades_in_hours_and_minutes(string now, string atOnce, float alphaAtOnce)
    {
        var holder = Holder(true, true, now);
        var window = HalloweenOfferWindowTemplate.Build().GetComponent<HalloweenOfferWindow>()!;
        window.ConstructSeason(holder);

        window.Show(false);
        var text = window.m_halloweenTimerText!;

        Assert.Equal(atOnce == "common/sale_word" ? m_host.World.Term(atOnce) : atOnce, text.Text);
        Assert.Equal(alphaAtOnce, text.Color.A, 2);
        Assert.False(window.m_closeButton!.ActiveSelf);
        m_host.StepSeconds(0.6f);
        Assert.Equal(1f, text.Color.A, 2);
        Assert.Equal(alphaAtOnce == 1f ? "3d:4h" : "2h:00m", text.Text);
    }

    [Fact]
    public void After_the_end_of_halloween_the_window_shows_the_hours_and_minutes_since()
    {
        // This is three and a half hours past the end, and the difference is written without a
        // sign.
        var holder = Holder(true, true, "2026-11-05 03:30");
        var window = HalloweenOfferWindowTemplate.Build().GetComponent<HalloweenOfferWindow>()!;
        window.ConstructSeason(holder);

        window.Show(true);
        m_host.StepSeconds(0.6f);

        Assert.Equal("3h:30m", window.m_halloweenTimerText!.Text);
        Assert.True(window.m_closeButton!.ActiveSelf);
    }
}
