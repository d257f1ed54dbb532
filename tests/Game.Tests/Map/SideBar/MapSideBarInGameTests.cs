/*
 * Plays the running game to the map and reads the side bars from the scene, by the names of the
 * live objects under each bar, rather than from the icon service. Both tests set up the saved
 * state first and then call OpenMap, because the panel is looked up only once the map has been
 * reached. The second test goes on to raise a map refresh and a timers' close by hand, stepping a
 * frame after each before it reads the bar again.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Map.SideBar;

/// <summary>The side bars in the running game: a new player's shop, a seasoned profile's order, the timers' close.</summary>
public sealed class MapSideBarInGameTests() : GameRunTests(isDebugMode: true)
{
    private InGamePanel OpenMap()
    {
        m_run.PlayToMap(() => !m_run.App.UIController.IsRaycastBlockerActive);
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(30);
        return m_run.World.FindObjectOfType<InGamePanel>()!;
    }

    /// <summary>
    /// Destroyed objects are left out along with hidden ones, so an icon on its way out is not
    /// counted.
    /// </summary>
    private static List<string> Names(RectTransform? bar) =>
        Enumerable.Range(0, bar!.ChildCount).Select(i => bar.GetChild(i).GameObject).Where(g => g.ActiveSelf && !g.IsDestroyed).Select(g => g.Name).ToList();

    [Fact]
    public void A_new_player_sees_the_shop_first_on_the_left_bar_and_its_tap_opens_the_shop()
    {
        // Once past the start-up lessons, which hold the map's controls while they speak.
        m_run.WaitForMenu();
        m_run.MarkStartupLessonsDone();
        var panel = OpenMap();
        var left = Names(panel.m_mapViewViewModel.m_leftEventsPanelHolder);
        Assert.Equal("ShopMapEvent", left.FirstOrDefault());
        // The fallback is -1, so a 0 here proves that the first place was written and is not
        // merely absent.
        Assert.Equal(0, Data.m_gameState.GetStateIntValue(MapEventsSaveHandler.ShopSaveKey, -1));

        Host.ClickButton("ShopMapEvent");
        Assert.True(Host.StepUntil(() => m_run.World.FindObjectOfType<ShopWindow>() is not null, 30 * 3), "the shop did not open");
    }

    [Fact]
    public void A_seasoned_profile_sees_shop_wheel_and_safe_in_that_order_and_the_timers_close_an_ended_offer()
    {
        var state = Data.m_gameState;
        var progress = Data.m_levelDataController;
        for (var i = 0; i < 5; i++)
        {
            progress.SetScore(i, 100f);
            progress.SetLCData(new LevelCompleteData(i, 100f, 2, 1, 0, 10f, 0, state), i);
        }

        state.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        state.SetState(GlobalConst.STRONGBOX_FIRST_SHOWN, 1);
        m_run.App.FeatureConfigManager.m_configData.IsEnableWhealOfFortune = true;
        var panel = OpenMap();

        var left = Names(panel.m_mapViewViewModel.m_leftEventsPanelHolder);
        // Other icons may stand on the bar too; the filter checks only how these three stand to
        // each other.
        Assert.Equal(["ShopMapEvent", "WheelOfFortuneMapEvent", "SafeMapEvent"], left.Where(n => n is "ShopMapEvent" or "WheelOfFortuneMapEvent" or "SafeMapEvent"));

        state.SetState(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY, 1);
        m_run.Bus.OnMapActive();
        Host.StepFrame();
        Assert.Contains("BeginnerOfferMapEvent", Names(panel.m_mapViewViewModel.m_rightEventsPanelHolder));

        m_run.App.TimersHolder.CloseFinishedMapElement!(ApplicationTimersHolder.BeginnerOfferMapElement);
        Host.StepFrame();
        Assert.DoesNotContain("BeginnerOfferMapEvent", Names(panel.m_mapViewViewModel.m_rightEventsPanelHolder));
        // The fallback is 0 here, so the -1 comes from a stored value: the close leaves the key in
        // place.
        Assert.Equal(-1, state.GetStateIntValue(MapEventsSaveHandler.BeginnerOfferSaveKey, 0));
    }
}
