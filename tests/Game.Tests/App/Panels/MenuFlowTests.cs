/*
 * Follows Play to where the saved state sends the player: through the loading screen to the map,
 * to the opening story first, or to the season choice over the menu. Each test steps until the
 * text "Play" is visible before it changes state, listens on the bus or clicks, so the start-up is
 * over by then. Step counts matter from there on, because several tests pin down in which frame a
 * panel is made, taken over or filled. Saved state and panels are reached through the run's
 * container.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Panels;

/// <summary>The real start-up on the headless host, as a player goes through it: splash, menu, Play, loading screen.</summary>
public sealed class MenuFlowTests : GameRunTests
{
    [Fact]
    public void The_splash_leads_to_the_menu_with_its_music_and_play_leads_a_returning_player_through_the_loading_screen_to_the_map()
    {
        Assert.True(m_run.Host.StepUntil(() => m_run.Host.IsTextVisible("Play"), 20 * 30), "the menu did not come");
        var audio = m_run.App.m_audioController!;
        Assert.Equal("main_menu", audio.m_musikSource!.Clip!.Name);
        var state = m_run.Container.Resolve<DataBaseHolder>().m_gameState;
        // Marks the player as a returning one. It has to be set before the click, or Play would
        // bring the opening story, as it does for a new player.
        state.SetState(GlobalConst.FIRST_ENTER, 1);

        m_run.Host.ClickButton("Play");
        m_run.Step(10);
        var ui = m_run.Container.Resolve<UIController>();
        var loading = ui.Loadingscreen;
        Assert.NotNull(loading);
        Assert.False(string.IsNullOrWhiteSpace(loading!.TipText));
        Assert.True(m_run.Host.IsTextVisible(loading.TipText));

        // Waits for both: the scene can already be the map while the loading screen is still up.
        Assert.True(m_run.Host.StepUntil(() => m_run.App.m_applicationController!.CurrentScene == SceneLoaded.Map && loading.IsDestroyed, 10 * 30));
        m_run.Step(5);
        Assert.Equal("map", audio.m_musikSource.Clip!.Name);
        Assert.False(m_run.Host.IsTextVisible("Play") && m_run.Host.IsTextVisible(loading.TipText));
    }

    [Fact]
    public void A_new_player_gets_the_opening_story_once_the_loading_bar_is_full()
    {
        var stories = 0;
        Assert.True(m_run.Host.StepUntil(() => m_run.Host.IsTextVisible("Play"), 20 * 30));
        // The opening story of the menu; the start story that the map's own series asks for afterwards is not it.
        var mapSeries = m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!;
        m_run.Bus.OnShowHistoryScrenEvent += (isBegin, _) => stories += isBegin && !mapSeries.IsSequenceActive() ? 1 : 0;

        m_run.Host.ClickButton("Play");
        m_run.Step(30);
        // After 30 frames the bar is still on its way, so no story may have been asked for; the
        // next 90 frames are enough to fill it.
        Assert.Equal(0, stories);
        m_run.Step(90);

        Assert.Equal(1, stories);
        var state = m_run.Container.Resolve<DataBaseHolder>().m_gameState;
        // The visit is already counted when the story is asked for, before the player has passed
        // it.
        Assert.Equal(1, state.GetStateIntValue(GlobalConst.COUNT_ENTER_GAME, 0));
        // The story is passed first, as a player would do it, and only then is the map awaited.
        m_run.PassOpeningStory();
        Assert.True(m_run.Host.StepUntil(() => m_run.App.m_applicationController!.CurrentScene == SceneLoaded.Map, 10 * 30), "a new player never reached the map");
    }

    [Fact]
    public void The_in_game_panel_is_made_hidden_while_the_menu_stands_and_Play_shows_that_same_panel_initialised_in_its_place_a_frame_after_the_loading_screen()
    {
        Assert.True(m_run.Host.StepUntil(() => m_run.Host.IsTextVisible("Play"), 20 * 30), "the menu did not come");
        var ui = m_run.Container.Resolve<UIController>();
        var path = GlobalConst.UISIngamePanelPath;
        // The panel is made some frames after the menu shows, not together with it, so the test
        // gives it three.
        m_run.Step(3);
        Assert.True(ui.IsMadeAhead(path), "the in-game panel was not made while the menu stood");
        // The panel made ahead is inactive, so a search without includeInactive would not find it.
        var ahead = m_run.World.FindObjectOfType<InGamePanel>(includeInactive: true)!;
        Assert.False(ahead.GameObject.ActiveInHierarchy, "the panel made ahead shows over the menu");
        // Made but not initialised: there is no state machine yet, and UIController does not offer
        // the panel as its InGamePanel.
        Assert.Null(ahead.StateMachine);
        Assert.Null(ui.InGamePanel);

        // The click's last frame is the press's own: it brings up the loading screen alone, and the panel is taken
        // under it in the next frame.
        m_run.Host.ClickButton("Play");
        var loading = ui.Loadingscreen;
        Assert.True(loading is { IsDestroyed: false } && loading.GameObject.ActiveInHierarchy, "Play did not bring up the loading screen at once");
        Assert.True(ui.IsMadeAhead(path), "the panel was taken in the press's own frame");
        Assert.Null(ui.InGamePanel);
        Assert.Null(ahead.StateMachine);
        m_run.Step();

        Assert.True(loading.GameObject.ActiveInHierarchy, "the loading screen went before the panel came under it");
        Assert.False(ui.IsMadeAhead(path));
        // The same object, not a second one built from the template; the making ahead would
        // otherwise save nothing. It now has its state machine and stands under m_panel.
        Assert.Same(ahead, ui.InGamePanel);
        Assert.Same(ui.m_panel, ahead.Transform.Parent);
        Assert.NotNull(ahead.StateMachine);
        Assert.True(ahead.GameObject.ActiveInHierarchy);
        // Inactive panels are counted too, so a hidden duplicate would fail here.
        Assert.Single(m_run.World.FindObjectsOfType<InGamePanel>(includeInactive: true));
    }

    [Fact]
    public void The_map_side_bars_get_their_icons_in_the_frame_after_the_panel_setup_once_and_a_refresh_meanwhile_waits_for_them()
    {
        Assert.True(m_run.Host.StepUntil(() => m_run.Host.IsTextVisible("Play"), 20 * 30), "the menu did not come");
        var ui = m_run.Container.Resolve<UIController>();
        var icons = (MapsEventPriorityService)m_run.Container.Resolve<IMapsEventPriorityService>();
        m_run.Host.ClickButton("Play");
        // The click's frame brings the loading screen and this one sets up the panel, so the bars
        // are looked at in the setup frame itself.
        m_run.Step();

        var map = ui.InGamePanel!.StateMachine!.Get<MapPanelController>()!;
        Assert.True(map.AreBarsPending, "the side bars were filled in the panel's setup frame");
        Assert.Empty(icons.Elements);
        // Asks for a refresh while the bars are still pending. It must leave them empty, or the
        // icons would be made in the setup frame after all.
        m_run.Bus.OnMapActive();
        Assert.Empty(icons.Elements);

        m_run.Step();
        Assert.False(map.AreBarsPending);
        Assert.NotEmpty(icons.Elements);
        // A copy, so that anything added, removed or replaced in the next three frames shows up in
        // the comparison.
        var made = icons.Elements.ToDictionary(p => p.Key, p => p.Value);
        m_run.Step(3);
        Assert.Equal(made, icons.Elements.ToDictionary(p => p.Key, p => p.Value));
    }

    /// <summary>
    /// In the first row no season is active and the seen final story alone leads to the choice,
    /// with season 1 set on the way; in the second the chosen season 3 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 3, 3)]
    public void Play_once_the_final_story_was_seen_or_a_season_chosen_offers_the_season_choice_over_the_menu_and_its_close_brings_the_buttons_back(bool finalStorySeen, int activeSeason, int seasonAfter)
    {
        Assert.True(m_run.Host.StepUntil(() => m_run.Host.IsTextVisible("Play"), 20 * 30), "the menu did not come");
        var state = m_run.Container.Resolve<DataBaseHolder>().m_gameState;
        if (finalStorySeen)
        {
            state.SetState(GlobalConst.TUTORIAL_KEY_FINALSTORY, 1);
        }

        if (activeSeason > 0)
        {
            state.SetState(GlobalConst.ACTIVE_SEASON, activeSeason);
        }

        var choices = new List<(IPanel Parent, Action OnClose)>();
        // The handler only records the request, so the test itself decides when the choice closes.
        m_run.Bus.OnShowSisonWindowEvent += (parent, onClose) => choices.Add((parent, onClose));
        var menu = Assert.Single(m_run.World.FindObjectsOfType<MainMenu>());

        m_run.Host.ClickButton("Play");
        m_run.Step();

        var (parent, onClose) = Assert.Single(choices);
        Assert.Same(menu, parent);
        Assert.Equal(seasonAfter, state.GetStateIntValue(GlobalConst.ACTIVE_SEASON, 0));
        Assert.False(menu.AreButtonsVisible);
        // The choice comes in place of loading: the menu keeps standing with its buttons hidden,
        // and no loading screen is made.
        Assert.Null(m_run.Container.Resolve<UIController>().Loadingscreen);
        // Closing brings the buttons back within the call, with no frame stepped in between.
        onClose();
        Assert.True(menu.AreButtonsVisible);
        Assert.False(menu.IsDestroyed);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void The_menu_offers_to_pay_out_the_removed_max_combo_boosters_each_time_it_shows_while_some_are_left(int removed, bool offered)
    {
        Assert.True(m_run.Host.StepUntil(() => m_run.Host.IsTextVisible("Play"), 20 * 30), "the menu did not come");
        var storage = m_run.Container.Resolve<ProfileStorage>();
        // Written under the profile's own key after the menu has come up, so the next showing of
        // the menu is the one that reads it.
        storage.Store.SetInt(storage.ProfileKey("MaxCombo"), removed);
        var offers = new List<(string Name, string Icon, int Count, int Refund)>();
        m_run.Bus.OnShowBoosterRemoveWindowEvent += (name, icon, count, refund) => offers.Add((name, icon, count, refund));

        // Raises the menu's show event again instead of restarting. The listener was added after
        // the start-up, so only this showing is recorded.
        m_run.Bus.OnShowMainMenu();

        // An offer carries the translated name, the icon, the number left and the refund
        // multiplier; with 0 left the list must stay empty, not hold an offer of 0.
        var expected = offered
            ? new[] { (m_run.World.Term("common/boost_MaxCombo"), GlobalConst.ICON_MAXCOMBO_NAME, removed, GlobalConst.REMOVED_BOOSTER_CONVERT_MULT) }
            : [];
        Assert.Equal(expected, offers);
    }
}
