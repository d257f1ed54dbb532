namespace Lanternmoor.Game.Tests.Map.SideBar;

/// <summary>Which side-bar icons the map shows, in which order, and how that order is kept across runs.</summary>
public sealed class MapsEventPriorityServiceTests : IDisposable
{
    private readonly SideBarFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>The shop (always), the wheel (5 levels, the advertisement wheel on) and the safe (first shown).</summary>
    private void AdmitShopWheelSafe()
    {
        m_f.CompleteLevels(5);
        m_f.Features.m_configData.IsEnableWhealOfFortune = true;
        m_f.State.SetState(m_f.Const.TUTORIAL_KEY_WOF, 1);
        m_f.State.SetState(m_f.Const.STRONGBOX_FIRST_SHOWN, 1);
    }

    private void Store(MapEventType type, int value) => m_f.State.SetState(MapEventsSaveHandler.SaveKeyOf(type), value);

    [Fact]
    public void A_first_run_places_the_admitted_icons_in_preload_order_and_writes_nothing_for_the_others()
    {
        AdmitShopWheelSafe();
        m_f.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_f.OnBar(m_f.Left));
        Assert.Empty(m_f.OnBar(m_f.Right));
        Assert.Equal(0, m_f.Saved(MapEventType.Shop));
        Assert.Equal(1, m_f.Saved(MapEventType.WheelOfFortuneEvent));
        Assert.Equal(2, m_f.Saved(MapEventType.SafeEvent));
        foreach (var other in Enum.GetValues<MapEventType>().Except([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent]))
        {
            Assert.False(m_f.IsSaved(other), other.ToString());
        }
    }

    [Fact]
    public void Saved_places_come_back_in_index_order_and_the_next_icon_takes_one_more_than_the_highest()
    {
        AdmitShopWheelSafe();
        Store(MapEventType.Shop, 0);
        Store(MapEventType.SafeEvent, 5);
        Store(MapEventType.WheelOfFortuneEvent, 3);
        m_f.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_f.OnBar(m_f.Left));
        Assert.Equal(5, m_f.Saves.CurrentMaxPriorityIndex);

        m_f.Popups.IconVisible.Add(PopupType.Crystal);
        m_f.Service.CreateOrUpdate();
        Assert.Equal(6, m_f.Saved(MapEventType.FreeCrystalsEvent));
        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.FreeCrystalsEvent], m_f.OnBar(m_f.Left));
        Assert.Equal(3, m_f.Saved(MapEventType.WheelOfFortuneEvent));
    }

    [Fact]
    public void The_order_holds_after_a_restart()
    {
        AdmitShopWheelSafe();
        m_f.OpenMap();
        m_f.Popups.IconVisible.Add(PopupType.Crystal);
        m_f.Service.CreateOrUpdate();
        var first = m_f.OnBar(m_f.Left);

        m_f.Restart();
        m_f.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.FreeCrystalsEvent], first);
        Assert.Equal(first, m_f.OnBar(m_f.Left));
    }

    [Fact]
    public void A_closed_icon_gives_up_its_place_and_comes_back_last_on_its_bar()
    {
        AdmitShopWheelSafe();
        m_f.Popups.IconVisible.Add(PopupType.Crystal);
        m_f.OpenMap();
        Assert.Equal([MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_f.OnBar(m_f.Left));

        m_f.Service.CloseFinishedElement(MapEventType.FreeCrystalsEvent);
        Assert.Equal(-1, m_f.Saved(MapEventType.FreeCrystalsEvent));
        Assert.False(m_f.Service.Elements.ContainsKey(MapEventType.FreeCrystalsEvent));
        m_f.Host.StepFrame();

        m_f.Service.CreateOrUpdate();
        m_f.Host.StepFrame();
        Assert.Equal(4, m_f.Saved(MapEventType.FreeCrystalsEvent));
        Assert.Equal([MapEventType.Shop, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.FreeCrystalsEvent], m_f.OnBar(m_f.Left));

        // A close for a kind that is not on the map does nothing.
        m_f.Service.CloseFinishedElement(MapEventType.SnakeOffer);
        Assert.False(m_f.IsSaved(MapEventType.SnakeOffer));
    }

    [Fact]
    public void Equal_saved_places_come_back_in_preload_order()
    {
        AdmitShopWheelSafe();
        m_f.Popups.IconVisible.Add(PopupType.Crystal);
        Store(MapEventType.SafeEvent, 2);
        Store(MapEventType.WheelOfFortuneEvent, 2);
        Store(MapEventType.FreeCrystalsEvent, 2);
        Store(MapEventType.Shop, 1);
        m_f.OpenMap();

        Assert.Equal([MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent], m_f.OnBar(m_f.Left));
    }

    [Fact]
    public void A_saved_kind_whose_condition_fails_gives_up_its_place_and_the_others_keep_theirs()
    {
        Store(MapEventType.Shop, 4);
        Store(MapEventType.SafeEvent, 7);
        Store(MapEventType.HalloweenOffer, 2);
        m_f.OpenMap();

        Assert.Equal(-1, m_f.Saved(MapEventType.SafeEvent));
        Assert.Equal(-1, m_f.Saved(MapEventType.HalloweenOffer));
        Assert.Equal(4, m_f.Saved(MapEventType.Shop));
        Assert.Equal([MapEventType.Shop], m_f.OnBar(m_f.Left));
    }

    [Fact]
    public void Places_above_ten_are_saved_and_an_unknown_kind_is_refused()
    {
        Store(MapEventType.Shop, 10);
        m_f.Popups.IconVisible.Add(PopupType.Crystal);
        m_f.OpenMap();

        Assert.Equal(11, m_f.Saved(MapEventType.FreeCrystalsEvent));
        m_f.Saves.SaveNewValue(MapEventType.SafeEvent, 40);
        Assert.Equal(40, m_f.Saved(MapEventType.SafeEvent));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => m_f.Saves.SaveNewValue((MapEventType)11, 0));
        Assert.Equal("type", e.ParamName);
    }

    [Fact]
    public void A_refresh_with_every_icon_on_the_map_only_updates_them_and_writes_nothing()
    {
        AdmitShopWheelSafe();
        m_f.OpenMap();
        var made = m_f.Service.Elements.Values.ToList();
        m_f.State.RemoveState(MapEventsSaveHandler.ShopSaveKey);

        m_f.Service.CreateOrUpdate();

        Assert.Equal(made, m_f.Service.Elements.Values.ToList());
        Assert.False(m_f.State.HasKey(MapEventsSaveHandler.ShopSaveKey));
    }

    [Fact]
    public void An_icon_closed_while_it_is_made_stays_closed()
    {
        // The beginner icon asks whether it is still visible in its first update: the answer changed in between.
        m_f.Popups.IconVisible.Add(PopupType.BeginnerOffer);
        m_f.Bus.OnSwitchBeginnerOfferButtonAnimationEvent += _ => m_f.Popups.IconVisible.Remove(PopupType.BeginnerOffer);
        m_f.OpenMap();

        Assert.False(m_f.Service.Elements.ContainsKey(MapEventType.BeginnerOfferEvent));
        Assert.Equal(-1, m_f.Saved(MapEventType.BeginnerOfferEvent));
        Assert.Empty(m_f.OnBar(m_f.Right));
    }

    [Fact]
    public void Dispose_empties_the_list_and_a_second_initialize_reloads_the_saved_places()
    {
        AdmitShopWheelSafe();
        m_f.OpenMap();
        m_f.Service.Dispose();
        Assert.Empty(m_f.Service.Elements);

        Store(MapEventType.SafeEvent, 0);
        Store(MapEventType.Shop, 1);
        m_f.Service.Initialize(m_f.Right, m_f.Left);
        Assert.Equal(1, m_f.Saves.CurrentMaxPriorityIndex);
        Assert.Equal([MapEventType.SafeEvent, MapEventType.Shop, MapEventType.WheelOfFortuneEvent], m_f.Service.Elements.Keys.ToList());
    }

    [Fact]
    public void A_kind_without_a_configuration_entry_is_logged_and_not_created()
    {
        var logged = new List<string>();
        void Record(string message, string stack, Engine.LogType type) => logged.Add(message);
        var recordCapture = new LogCapture(Record);
        try
        {
            var handler = new MapEventsCreationHandler(new MapEventsPriorityConfiguration([]), m_f.Container);
            handler.Initialize(m_f.Left, m_f.Right);
            Assert.Null(handler.CreateMapElement<ShopMapEventElement>(MapEventType.Shop));
            Assert.Null(handler.CreateMapElement<ShopMapEventElement>(MapEventType.Shop));
        }
        finally
        {
            recordCapture.Dispose();
        }

        Assert.Single(logged, l => l.Contains("Shop has no configuration entry", StringComparison.Ordinal));
    }

    [Fact]
    public void The_configuration_places_every_kind_once_shop_to_royal_club_on_the_left_the_timed_offers_on_the_right()
    {
        var configs = MapEventsPriorityConfiguration.Default().MapEventsConfigs;
        Assert.Equal(Enum.GetValues<MapEventType>().Order(), configs.Select(c => c.MapEventType).Order());
        Assert.Equal([MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.RoyalOffer],
            configs.Where(c => c.PositionType == MapEventPositionType.LeftSide).Select(c => c.MapEventType));
        Assert.All(configs, c => Assert.True(m_f.Host.World.Templates.Exists(c.ElementPrefab), c.ElementPrefab));
    }
}
