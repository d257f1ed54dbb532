/*
 * Checks how long hint markers live, how large they are and what state they leave behind, first on
 * markers taken straight from their factories and then through a running boost service. The
 * constructor fills and starts one container on the test world, and each test resolves its factory
 * from it, initialises the marker and steps m_host to let time pass. Results are read from the
 * shared level, bot and event objects, which the markers write to. xUnit builds a new instance for
 * each test case, so nothing carries over; Dispose releases the container before the base class.
 */
namespace Lanternmoor.Game.Tests.Level.Boosters;

/// <summary>The hint circles and lines the boosters draw, made from their templates by the scene's factories.</summary>
public sealed class HintItemsTests : HostTests
{
    private readonly DiContainer m_container;
    private readonly EventHolder m_events = new();
    private readonly LevelDataModel m_level = new() { LevelItems = new List<LevelItem>(), m_topZ = -210f };
    private readonly BotDataModel m_bot = new();
    private readonly List<bool> m_finished = new();

    public HintItemsTests()
    {
        m_container = new DiContainer(m_host.World);
        m_container.Bind<EventHolder>().FromInstance(m_events).AsSingle();
        m_container.Bind<LevelScreenProvider>().FromInstance(LevelScreens.Of(m_host.World));
        HintTemplates.Install(m_container, null);
        m_container.Start();
        m_events.OnSetHintBoostAnimationFinishEvent += m_finished.Add;
    }

    public override void Dispose()
    {
        m_container.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The extents are 0.5 by 0.8, so the larger half, 0.8, carries the size. The four cases then
    /// stand for factors of 2.3, 2.2, 2.8 and 2.4: for halves on an iPad, 0.8 × 2.3 = 1.84.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1.84f)]
    [InlineData(true, false, 1.76f)]
    [InlineData(false, true, 2.24f)]
    [InlineData(false, false, 1.92f)]
    public void A_circle_is_sized_on_its_items_larger_half_extent(bool isHalves, bool isIpad, float size)
    {
        var item = Item(2);
        item.m_extents = new Vector3(0.5f, 0.8f, 0f);
        item.IsHalves = isHalves;
        var circle = m_container.Resolve<FactoryHintCircleItem>().Create();
        // Replaced before Initialize, because the scale is checked straight after that call with
        // no frame in between.
        circle.IsIpad = () => isIpad;

        circle.Initialize(item, m_bot, m_level);

        Assert.Equal(size, circle.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_circle_on_a_heap_item_gives_back_its_draggability_and_ends_the_hint_after_four_seconds()
    {
        m_level.IsHeap = true;
        var item = Item(2);
        item.IsDrugeble = false;
        m_bot.IsBoostActive = true;
        var circle = m_container.Resolve<FactoryHintCircleItem>().Create();
        circle.Initialize(item, m_bot, m_level);

        // Stops just short of four seconds; the next 0.2 s crosses the limit, at 4.1 s. The two
        // checks together pin the end to that gap and show that draggability comes back at the end
        // and not earlier.
        m_host.StepSeconds(3.9f);
        Assert.True(circle.IsAlive());
        Assert.False(item.IsDrugeble);

        m_host.StepSeconds(0.2f);

        Assert.False(circle.IsAlive());
        Assert.True(item.IsDrugeble);
        Assert.False(m_bot.IsBoostActive);
        Assert.Equal(new[] { false }, m_finished);
    }

    [Fact]
    public void A_card_spot_match_hides_every_circle_at_once()
    {
        var factory = m_container.Resolve<FactoryHintCircleItem>();
        var circles = new[] { factory.Create(), factory.Create() };
        foreach (var circle in circles)
        {
            circle.InitializeCardSpot(m_bot);
        }

        // No frame is stepped after this event, so the circles have to hide inside its handler.
        m_events.OnItemMatch(7);

        Assert.All(circles, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(circles, c => Assert.Equal(HintCircleItem.DEFAULT_CARD_SCALE, c.Transform.LocalScale.X));
    }

    [Fact]
    public void A_line_follows_its_items_and_goes_when_one_starts_its_match_flight()
    {
        var a = Item(2);
        var b = Item(2);
        a.SetPosition(new Vector3(-2f, 0f, -1f));
        b.SetPosition(new Vector3(2f, 3f, -1f));
        var line = m_container.Resolve<FactoryHintLineItem>().Create();
        line.Initialize(a, b, false);
        m_host.StepFrame();

        Assert.Equal(new Vector3(-2f, 0f, 100f), line.m_mainCircle!.Position);
        Assert.Equal(new Vector3(2f, 3f, 100f), line.m_secondCircle!.Position);
        // The ends lie 4 apart in x and 3 in y, so the line is 5 long. Both circles sit at z = 100
        // whatever the depth of their items.
        Assert.Equal(5f, line.m_LineSprite!.Transform.LocalScale.X, 3);

        b.SetPosition(new Vector3(2f, 0f, -1f));
        m_host.StepFrame();
        Assert.Equal(new Vector3(2f, 0f, 100f), line.m_secondCircle.Position);

        b.IsMove = true;
        m_host.StepFrames(2);
        Assert.False(line.IsAlive());
    }

    [Fact]
    public void A_line_whose_item_is_gone_stays_where_it_was()
    {
        var a = Item(2);
        var b = Item(2);
        b.SetPosition(new Vector3(3f, 0f, -1f));
        var line = m_container.Resolve<FactoryHintLineItem>().Create();
        line.Initialize(a, b, false);
        m_host.StepFrame();

        // The circle has to keep its last copied position, x = 3, since there is no item left to
        // read. Unlike a match flight, a lost item does not end the line.
        EngineObject.Destroy(b.GameObject);
        m_host.StepFrames(2);

        Assert.True(line.IsAlive());
        Assert.Equal(new Vector3(3f, 0f, 100f), line.m_secondCircle!.Position);
    }

    [Fact]
    public void A_hint_puts_its_circles_on_the_set_after_a_short_delay_and_the_player_may_ask_again_once_they_end()
    {
        var a = Item(2);
        var b = Item(2);
        Item(-1);
        var stock = 2;
        using var parts = new BoostServiceParts(m_host.World, m_events);
        var boost = parts.New(m_level, new ActiveItemDataModel(), m_bot, new LevelBorderDataModel());
        boost.GetBoostCount = _ => stock;
        boost.SetBoostCount = (_, c) => stock = c;
        boost.PlaySound = _ => { };
        boost.IsIpad = () => false;
        // Advances the world before the service, one frame at a time at 30 frames a second.
        // Rounding keeps a product such as 0.2 × 30 from losing a frame to float error: 0.5 s is
        // 15 frames and 0.2 s is 6.
        void Frames(float seconds)
        {
            for (var i = 0; i < (int)MathF.Round(seconds * 30f); i++)
            {
                m_host.StepFrame();
                boost.Tick();
            }
        }

        m_events.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);
        Frames(0.5f);
        Assert.Empty(m_host.World.FindObjectsOfType<HintCircleItem>());

        Frames(0.2f);
        var circles = m_host.World.FindObjectsOfType<HintCircleItem>();
        // The order in which the world finds objects is not relied on, so a's parent is sorted to
        // the front. The exact match also proves that the decoy with ID -1 got no circle.
        Assert.Equal(new[] { a.Transform, b.Transform }, circles.Select(c => c.Transform.Parent).OrderBy(t => t == a.Transform ? 0 : 1));
        // The level starts with m_topZ at -210 and smaller z is nearer the top, so the hinted item
        // has been lifted past the former top.
        Assert.True(a.Transform.LocalPosition.Z < -210f);
        Assert.True(boost.IsShowedHint);

        Frames(4.1f);
        Assert.Empty(m_host.World.FindObjectsOfType<HintCircleItem>());
        Assert.False(boost.IsShowedHint);
        Assert.Equal(1, stock);
        boost.Dispose();
    }

    /// <summary>
    /// Appends to LevelItems, so creation order is list order. Items given the same ID form a set.
    /// </summary>
    private LevelItem Item(int id)
    {
        var item = new GameObject("Item" + m_level.LevelItems!.Count).AddComponent<LevelItem>();
        item.SetID(id);
        m_level.LevelItems.Add(item);
        return item;
    }
}
