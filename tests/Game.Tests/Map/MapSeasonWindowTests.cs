/*
 * Builds the season window and the season-end window from their templates, joins each to a
 * mediator over the fixture's services, and checks what the cards, texts and pictures show. A test
 * first records level results with Complete or the fixture, then calls Cards, which initializes a
 * new window and returns its cards; a test that changes the results afterwards calls Cards again.
 * Clicks are made by calling the handlers directly. Their effects are read from the fixture's bus,
 * session and saved state, and from two fields shared by the helpers: the list of tutorial
 * triggers and the lazily made application controller.
 */
namespace Lanternmoor.Game.Tests.Map;

/// <summary>The season window's cards and the season-end window, built from their templates over the map's services.</summary>
public sealed class MapSeasonWindowTests : FixtureTests<MapFixture>
{
    /// <summary>
    /// Tutorial triggers in the order the bus raised them. The constructor subscribes before any
    /// window is built, so triggers raised during building are recorded too; the event's third
    /// argument is dropped.
    /// </summary>
    private readonly List<(TutorialTriggerType Type, string Name)> m_tutorials = new();
    /// <summary>
    /// Made on first use. A test can therefore ask IsValueCreated to learn whether a card reached
    /// for the application at all.
    /// </summary>
    private readonly Lazy<ApplicationController> m_application = new(() => new GameObject(ApplicationController.ObjectName).AddComponent<ApplicationController>());

    public MapSeasonWindowTests()
        : base(new()) => m_fixture.Bus.OnTutorialTriggeredEvent += (type, name, _) => m_tutorials.Add((type, name));


    /// <summary>
    /// The rows stand on both sides of the threshold: 143 finished levels leave the second card
    /// locked, the 144th opens it. The levels are finished in second place, so opening does not
    /// depend on first places.
    /// </summary>
    [Theory]
    [InlineData(143, false)]
    [InlineData(144, true)]
    public void The_second_season_opens_once_the_first_seasons_144_levels_are_done(int completed, bool opens)
    {
        Complete(completed, season: 1, place: 2);
        var cards = Cards();
        var second = cards[1];
        Assert.Equal(opens, second.IsOpened);
        Assert.Equal(!opens, second.m_lock!.GameObject.ActiveSelf);
        Assert.Equal(opens ? "Enter" : "Locked", second.m_enterButtonText!.Text);
    }

    [Theory]
    [InlineData(143, false)]
    [InlineData(144, true)]
    public void A_season_is_crowned_by_144_first_places(int firstPlaces, bool crowned)
    {
        // Every level starts in second place with two stars, and the loop then rewrites the first
        // ones as first places, still with two stars. The total therefore stays 144 × 2 = 288 of
        // 144 × 3 = 432 in both rows, and the crown alone changes.
        Complete(144, season: 1, place: 2, stars: 2);
        for (var i = 0; i < firstPlaces; i++)
        {
            m_fixture.Result(i, 100f, 2, 1);
        }

        var first = Cards()[0];
        Assert.Equal(firstPlaces, first.m_firstPlaceCrowns);
        Assert.Equal(crowned, first.m_king!.GameObject.ActiveSelf);

        // Stars are missing, so the regular look set after the crown keeps the regular frame.
        Assert.Same(first.m_regularWindowFrameSprite, first.m_windowFrameImage!.Sprite);
        Assert.Equal("288/432", first.m_starsCount!.Text);
    }

    /// <summary>
    /// With 12 levels done card 1, the second season, is still locked; with 150 it is open, six
    /// levels past the threshold. Different parts may be shown in these states, so the layout is
    /// checked in both, and on card 2 as well.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(150, 1)]
    [InlineData(150, 2)]
    public void A_cards_picture_title_stars_caption_level_range_and_button_stand_one_under_the_other(int completed, int card)
    {
        Complete(completed, season: 1, place: 2, stars: 2);
        var element = Cards()[card];
        var stack = new (string Name, GameObject? Part)[]
        {
            ("picture", element.m_mainImageBack?.GameObject),
            ("title", element.m_titleText?.GameObject),
            ("stars", element.m_starsBackground),
            ("caption", element.m_fullLabelTextObject),
            ("levels", element.m_levelCounterLabel),
            ("button", element.m_enter?.GameObject),
        };
        // Absent and inactive parts drop out here, so the loop below compares neighbours among the
        // shown parts, not neighbours in the full list.
        var shown = stack.Where(p => p.Part is { ActiveSelf: true }).Select(p => (p.Name, Rect: ((RectTransform)p.Part!.Transform).WorldRect)).ToList();
        // Without this a card with nothing shown would pass, since the loop would have no pairs to
        // compare.
        Assert.Contains(shown, p => p.Name == "levels");
        for (var i = 1; i < shown.Count; i++)
        {
            var (upper, lower) = (shown[i - 1], shown[i]);
            // Two parts are apart when the bottom of one is at or above the top of the other, in
            // either order. Touching edges pass: 100..140 and 60..100 are apart, 95..140 and
            // 60..100 are not.
            var apart = upper.Rect.YMin >= lower.Rect.YMax || lower.Rect.YMin >= upper.Rect.YMax;
            Assert.True(apart, $"the {upper.Name} ({upper.Rect.YMin:0}..{upper.Rect.YMax:0}) and the {lower.Name} ({lower.Rect.YMin:0}..{lower.Rect.YMax:0}) overlap");
        }
    }

    /// <summary>
    /// Two stars on each of 144 levels fill the green bar to 288/432, about 0.667; three stars fill
    /// the golden bar to 1. The fill is compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(2, false, "checkmark")]
    [InlineData(3, true, "badge_check")]
    public void A_finished_season_shows_the_regular_or_golden_tick_by_its_stars(int stars, bool golden, string tick)
    {
        Complete(144, season: 1, place: 2, stars: stars);
        var first = Cards()[0];
        Assert.True(first.m_complit!.GameObject.ActiveSelf);
        Assert.Equal(UISkin.Picture(tick), first.m_completeTickImage!.Sprite);
        Assert.Equal(golden, first.m_progresbarGold!.GameObject.ActiveSelf);
        Assert.Equal(!golden, first.m_progresbarGreen!.GameObject.ActiveSelf);
        Assert.Equal(stars / 3f, golden ? first.m_progresbarGold.FillAmount : first.m_progresbarGreen.FillAmount, 3);
    }

    [Fact]
    public void The_fourth_season_is_coming_soon_and_cannot_be_entered()
    {
        // 300 finished levels go past index 289, where the fourth card starts counting, and still
        // the card stays closed.
        Complete(300, season: 3, place: 1);
        var fourth = (SeasonElement_4)Cards()[3];
        Assert.True(fourth.m_comingSoonLabel!.ActiveSelf);
        Assert.False(fourth.m_enter!.GameObject.ActiveSelf);
        Assert.False(fourth.IsOpened);
        var loads = 0;
        m_fixture.Bus.OnLoadMapEvent += (_, _) => loads++;
        // The enter button is hidden, so the handler is called directly to show that it refuses by
        // itself.
        fourth.OnEnterCklick();
        Assert.Equal(0, loads);
        Assert.NotEqual(4, m_fixture.Data.m_sessionData.CurrentSeason);
    }

    [Fact]
    public void The_fourth_cards_counting_starts_at_level_index_289_and_counts_unrecorded_seasons()
    {
        // Fills indices 0 to 288, one short of the first index the fourth card counts.
        Complete(289, season: 3, place: 1);
        var fourth = (SeasonElement_4)Cards()[3];
        Assert.Equal(0, fourth.m_starCount);

        // Rewrites indices 0 to 288 and adds index 289. That one level gives the three stars and
        // the one first place expected below, although it is recorded under season 0.
        Complete(290, season: 0, place: 1, stars: 3);
        fourth = (SeasonElement_4)Cards()[3];
        Assert.Equal(3, fourth.m_starCount);
        Assert.Equal(1, fourth.m_firstPlaceCrowns);
    }

    [Fact]
    public void Entering_season_3_in_the_second_final_story_stores_active_season_2_as_closing_does()
    {
        Complete(288, season: 2, place: 2);
        var tutorial = new FakeTutorialState { IsActive = true, CurrentTutorialName = GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2 };
        var cards = Cards(tutorial);
        // Must differ from the clicked card's season, or the click would just close the window.
        // Saved state then keeps season 2 while the session moves on to 3.
        m_fixture.Data.m_sessionData.CurrentSeason = 2;
        cards[2].OnEnterCklick();
        Assert.Equal(2, m_fixture.State.GetStateIntValue(GlobalConst.ACTIVE_SEASON, 0));
        Assert.Equal(3, m_fixture.Data.m_sessionData.CurrentSeason);
        Assert.Contains((TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2), m_tutorials);
        Assert.True(m_application.Value.IsPlaying);
    }

    [Fact]
    public void Entering_the_current_season_only_closes_the_window()
    {
        var cards = Cards();
        m_fixture.Data.m_sessionData.CurrentSeason = 1;
        var closed = 0;
        var loads = 0;
        m_fixture.Bus.OnWindowCloseNewEvent += (_, _, _) => closed++;
        m_fixture.Bus.OnLoadMapEvent += (_, _) => loads++;
        cards[0].OnEnterCklick();
        Assert.Equal(1, closed);
        Assert.Equal(0, loads);
        // IsValueCreated is asked first, because reading Value would itself create the controller.
        Assert.False(m_application.IsValueCreated && m_application.Value.IsPlaying);
    }

    /// <summary>
    /// Seasons count from 1 and the sprites from 0, so season 3 takes sprite 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Story/story_end", 0)]
    [InlineData(2, "Story/story_end_2", 1)]
    [InlineData(3, "Story/story_end_3", 2)]
    public void The_season_end_window_shows_its_seasons_text_and_picture(int season, string term, int picture)
    {
        // Set before ExecutShow, so that the window is shown for this season.
        m_fixture.Data.m_sessionData.CurrentSeason = season;
        var (view, mediator) = StoryEnds();
        mediator.ExecutShow();
        Assert.Equal(m_fixture.Host.World.Term(term), view.ViewModel.StoryEndText!.Text);
        Assert.Same(view.ViewModel.SeasonEndSprites[picture], view.ViewModel.SeasonEndImage!.Sprite);
    }

    [Fact]
    public void Closing_the_season_end_window_starts_the_first_then_the_second_final_story_then_nothing()
    {
        // One mediator takes three clicks, and each click picks its story from the saved keys. The
        // test sets a story's key to 1 between clicks, as no tutorial runs here to do it; with
        // both keys set the third click adds no trigger.
        var (_, mediator) = StoryEnds();
        mediator.OnOkButtonClick();
        m_fixture.State.SetState(GlobalConst.TUTORIAL_KEY_FINALSTORY, 1);
        mediator.OnOkButtonClick();
        m_fixture.State.SetState(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 1);
        mediator.OnOkButtonClick();
        Assert.Equal([(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FINALSTORY), (TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2)], m_tutorials);
        Assert.False(m_fixture.Data.m_sessionData.IsShowWindow);
    }

    private (StoryEndsWindow View, StoryEndsMediator Mediator) StoryEnds()
    {
        // The window is wired but not shown; a test that reads its text or picture calls
        // ExecutShow itself.
        var root = StoryEndsWindowTemplate.Build();
        var view = root.GetComponent<StoryEndsWindow>()!;
        var mediator = new StoryEndsMediator(m_fixture.Data.m_gameState, m_fixture.Data.m_sessionData, m_fixture.Bus, LocalizationService.For(m_fixture.Host.World));
        view.m_viewModel.ThisWindow = view;
        mediator.SetModel(view.m_viewModel);
        return (view, mediator);
    }

    // The window manager and the application controller are bare ones, with no window open and no loading screen.
    private List<SeasonElement> Cards(ITutorialState? tutorial = null)
    {
        var root = SeasonWindowTemplate.Build();
        var view = root.GetComponent<SisonWindowObject>()!;
        var ui = new GameObject("UI").AddComponent<UIController>();
        // The application is passed as a second lazy over m_application, so building the cards
        // does not by itself create the controller.
        var services = new SeasonServices(m_fixture.Bus, m_fixture.Data.m_gameState, m_fixture.Data.m_levelDataController, m_fixture.Data.m_sessionData, ui, new Lazy<IApplicationState>(() => m_application.Value), new NoSequences(), tutorial ?? new FakeTutorialState(), LocalizationService.For(m_fixture.Host.World));
        var mediator = new SisonWindowObjectMediator(new SisonWindowObjectDataModel(), services);
        view.m_viewModel.ThisWindow = view;
        mediator.SetModel(view.m_viewModel);
        mediator.ExecutInitialize();
        return view.m_viewModel.m_sisons;
    }

    /// <summary>
    /// Writes results for indices 0 to levels - 1, replacing what was there and leaving higher
    /// indices alone. The season is recorded as given and not worked out from the index:
    /// Complete(300, season: 3, place: 1) puts all 300 levels under season 3.
    /// </summary>
    private void Complete(int levels, int season, int place, int stars = 3)
    {
        for (var i = 0; i < levels; i++)
        {
            m_fixture.Levels.SetScore(i, 100f);
            m_fixture.Levels.SetLCData(new LevelCompleteData(i, 100f, place, stars, 0, 10f, 0, m_fixture.State, season), i);
        }
    }
}
