/*
 * Checks the icon service against a fixture in which saved places, popup answers and feature
 * switches are set by hand. Tests of the service admit some icons, store places where they need
 * them, call OpenMap, and compare the order on the bars, the service's elements or the saved
 * numbers. Stored places have to be there before OpenMap, which loads them and makes the icons in
 * one go; icons admitted later appear through CreateOrUpdate. A saved -1 means that a kind has
 * given up its place, which is not the same as having no key.
 */
namespace Lanternmoor.Game.Tests.Map.SideBar;

/// <summary>Which side-bar icons the map shows, in which order, and how that order is kept across runs.</summary>
public sealed class MapsEventPriorityServiceTests() : FixtureTests<SideBarFixture>(new())
{
    /// <summary>The shop (always), the wheel (5 levels, the advertisement wheel on) and the safe (first shown).</summary>
    private void AdmitShopWheelSafe()
    {
        m_fixture.CompleteLevels(5);
        m_fixture.Features.m_configData.IsEnableWhealOfFortune = true;
        m_fixture.State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        m_fixture.State.SetState(GlobalConst.STRONGBOX_FIRST_SHOWN, 1);
    }

    /// <summary>
    /// Writes straight to the state under the save handler's own key, so a test can set up places
    /// with gaps or ties.
    /// </summary>
    private void Store(MapEventType type, int value) => m_fixture.State.SetState(MapEventsSaveHandler.SaveKeyOf(type), value);

    [Fact]
    public void A_first_run_places_the_admitted_icons_in_preload_order_and_writes_nothing_for_the_others()
    {
        AdmitShopWheelSafe();
        m_fixture.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_fixture.OnBar(m_fixture.Left));
        Assert.Empty(m_fixture.OnBar(m_fixture.Right));
        Assert.Equal(0, m_fixture.Saved(MapEventType.Shop));
        Assert.Equal(1, m_fixture.Saved(MapEventType.WheelOfFortuneEvent));
        Assert.Equal(2, m_fixture.Saved(MapEventType.SafeEvent));
        // The kinds that were not admitted must have no key at all; a stored -1 would fail here,
        // since IsSaved asks only whether the key exists.
        foreach (var other in Enum.GetValues<MapEventType>().Except([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent]))
        {
            Assert.False(m_fixture.IsSaved(other), other.ToString());
        }
    }

    [Fact]
    public void Saved_places_come_back_in_index_order_and_the_next_icon_takes_one_more_than_the_highest()
    {
        AdmitShopWheelSafe();
        // Stored out of order and with gaps: 0, 3 and 5 sort to shop, wheel and safe, and 5
        // becomes the current maximum.
        Store(MapEventType.Shop, 0);
        Store(MapEventType.SafeEvent, 5);
        Store(MapEventType.WheelOfFortuneEvent, 3);
        m_fixture.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_fixture.OnBar(m_fixture.Left));
        Assert.Equal(5, m_fixture.Saves.CurrentMaxPriorityIndex);

        m_fixture.Popups.IconVisible.Add(PopupType.Crystal);
        m_fixture.Service.CreateOrUpdate();
        // The new icon gets 5 + 1 = 6; the gaps at 1, 2 and 4 are not filled and the existing
        // places do not move.
        Assert.Equal(6, m_fixture.Saved(MapEventType.FreeCrystalsEvent));
        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.FreeCrystalsEvent], m_fixture.OnBar(m_fixture.Left));
        Assert.Equal(3, m_fixture.Saved(MapEventType.WheelOfFortuneEvent));
    }

    [Fact]
    public void The_order_holds_after_a_restart()
    {
        AdmitShopWheelSafe();
        m_fixture.OpenMap();
        m_fixture.Popups.IconVisible.Add(PopupType.Crystal);
        m_fixture.Service.CreateOrUpdate();
        // Taken as a list before the restart, since OnBar reads the live service and bars, which
        // Restart replaces.
        var first = m_fixture.OnBar(m_fixture.Left);

        m_fixture.Restart();
        m_fixture.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.FreeCrystalsEvent], first);
        Assert.Equal(first, m_fixture.OnBar(m_fixture.Left));
    }

    [Fact]
    public void A_closed_icon_gives_up_its_place_and_comes_back_last_on_its_bar()
    {
        AdmitShopWheelSafe();
        m_fixture.Popups.IconVisible.Add(PopupType.Crystal);
        m_fixture.OpenMap();
        // With no saved places to begin with, the four get 0 to 3 in this order, so the crystals
        // hold 1 and the safe holds 3.
        Assert.Equal([MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_fixture.OnBar(m_fixture.Left));

        m_fixture.Service.CloseFinishedElement(MapEventType.FreeCrystalsEvent);
        Assert.Equal(-1, m_fixture.Saved(MapEventType.FreeCrystalsEvent));
        Assert.False(m_fixture.Service.Elements.ContainsKey(MapEventType.FreeCrystalsEvent));
        m_fixture.Host.StepFrame();

        m_fixture.Service.CreateOrUpdate();
        m_fixture.Host.StepFrame();
        // The close freed place 1, but the highest place still held is the safe's 3, so the
        // returning icon gets 4 and lands at the end.
        Assert.Equal(4, m_fixture.Saved(MapEventType.FreeCrystalsEvent));
        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.FreeCrystalsEvent], m_fixture.OnBar(m_fixture.Left));

        // A close for a kind that is not on the map does nothing.
        m_fixture.Service.CloseFinishedElement(MapEventType.SnakeOffer);
        Assert.False(m_fixture.IsSaved(MapEventType.SnakeOffer));
    }

    [Fact]
    public void Equal_saved_places_come_back_in_preload_order()
    {
        AdmitShopWheelSafe();
        m_fixture.Popups.IconVisible.Add(PopupType.Crystal);
        // Three kinds tie at 2, so the preload order decides between them; the shop's lower 1
        // keeps it ahead.
        Store(MapEventType.SafeEvent, 2);
        Store(MapEventType.WheelOfFortuneEvent, 2);
        Store(MapEventType.FreeCrystalsEvent, 2);
        Store(MapEventType.Shop, 1);
        m_fixture.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_fixture.OnBar(m_fixture.Left));
    }

    [Fact]
    public void A_saved_kind_whose_condition_fails_gives_up_its_place_and_the_others_keep_theirs()
    {
        Store(MapEventType.Shop, 4);
        Store(MapEventType.SafeEvent, 7);
        // Neither the safe nor this offer has its condition met, so both go to -1, while the shop
        // keeps its 4 and is not renumbered.
        Store(MapEventType.HalloweenOffer, 2);
        m_fixture.OpenMap();

        Assert.Equal(-1, m_fixture.Saved(MapEventType.SafeEvent));
        Assert.Equal(-1, m_fixture.Saved(MapEventType.HalloweenOffer));
        Assert.Equal(4, m_fixture.Saved(MapEventType.Shop));
        Assert.Equal([MapEventType.Shop], m_fixture.OnBar(m_fixture.Left));
    }

    [Fact]
    public void Places_above_ten_are_saved_and_an_unknown_kind_is_refused()
    {
        Store(MapEventType.Shop, 10);
        m_fixture.Popups.IconVisible.Add(PopupType.Crystal);
        m_fixture.OpenMap();

        Assert.Equal(11, m_fixture.Saved(MapEventType.FreeCrystalsEvent));
        m_fixture.Saves.SaveNewValue(MapEventType.SafeEvent, 40);
        Assert.Equal(40, m_fixture.Saved(MapEventType.SafeEvent));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => m_fixture.Saves.SaveNewValue((MapEventType)11, 0));
        Assert.Equal("type", e.ParamName);
    }

    [Fact]
    public void A_refresh_with_every_icon_on_the_map_only_updates_them_and_writes_nothing()
    {
        AdmitShopWheelSafe();
        m_fixture.OpenMap();
        var made = m_fixture.Service.Elements.Values.ToList();
        // The removed key works as a tripwire: if the refresh saved places for icons already on
        // the map, the key would be back at the end.
        m_fixture.State.RemoveState(MapEventsSaveHandler.ShopSaveKey);

        m_fixture.Service.CreateOrUpdate();

        Assert.Equal(made, m_fixture.Service.Elements.Values.ToList());
        Assert.False(m_fixture.State.HasKey(MapEventsSaveHandler.ShopSaveKey));
    }

    [Fact]
    public void An_icon_closed_while_it_is_made_stays_closed()
    {
        // The beginner icon asks whether it is still visible in its first update: the answer changed in between.
        m_fixture.Popups.IconVisible.Add(PopupType.BeginnerOffer);
        m_fixture.Bus.OnSwitchBeginnerOfferButtonAnimationEvent += _ => m_fixture.Popups.IconVisible.Remove(PopupType.BeginnerOffer);
        m_fixture.OpenMap();

        Assert.False(m_fixture.Service.Elements.ContainsKey(MapEventType.BeginnerOfferEvent));
        // Ending at -1 shows that a place handed out while the icon is made does not overwrite the
        // close.
        Assert.Equal(-1, m_fixture.Saved(MapEventType.BeginnerOfferEvent));
        Assert.Empty(m_fixture.OnBar(m_fixture.Right));
    }

    [Fact]
    public void Dispose_empties_the_list_and_a_second_initialize_reloads_the_saved_places()
    {
        AdmitShopWheelSafe();
        m_fixture.OpenMap();
        m_fixture.Service.Dispose();
        Assert.Empty(m_fixture.Service.Elements);

        Store(MapEventType.SafeEvent, 0);
        Store(MapEventType.Shop, 1);
        m_fixture.Service.Initialize(m_fixture.Right, m_fixture.Left);
        // The first run left the wheel at 1, so the stored places are now safe 0, shop 1 and wheel
        // 1. The maximum is therefore 1, and the tie between shop and wheel goes to the preload
        // order. Initialize alone refills the elements here; CreateOrUpdate is not called.
        Assert.Equal(1, m_fixture.Saves.CurrentMaxPriorityIndex);
        Assert.Equal([MapEventType.SafeEvent, MapEventType.Shop, MapEventType.WheelOfFortuneEvent], m_fixture.Service.Elements.Keys.ToList());
    }

    [Fact]
    public void A_kind_without_a_configuration_entry_is_logged_and_not_created()
    {
        using var logged = new LogCapture();
        var handler = new MapEventsCreationHandler(new MapEventsPriorityConfiguration([]), m_fixture.Container);
        handler.Initialize(m_fixture.Left, m_fixture.Right);
        Assert.Null(handler.CreateMapElement<ShopMapEventElement>(MapEventType.Shop));
        // The second request also gives null but must not log again, which the single line below
        // checks.
        Assert.Null(handler.CreateMapElement<ShopMapEventElement>(MapEventType.Shop));

        Assert.Single(logged.Lines, l => l.Contains("Shop has no configuration entry", StringComparison.Ordinal));
    }

    [Fact]
    public void The_configuration_places_every_kind_once_shop_to_royal_club_on_the_left_the_timed_offers_on_the_right()
    {
        var configs = MapEventsPriorityConfiguration.Default().MapEventsConfigs;
        // Both sides are sorted, so a missing kind or one listed twice makes the sequences differ.
        Assert.Equal(Enum.GetValues<MapEventType>().Order(), configs.Select(c => c.MapEventType).Order());
        Assert.Equal([MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.RoyalOffer],
            configs.Where(c => c.PositionType == MapEventPositionType.LeftSide).Select(c => c.MapEventType));
        Assert.All(configs, c => Assert.True(m_fixture.Host.World.Templates.Exists(c.ElementPrefab), c.ElementPrefab));
    }
}
