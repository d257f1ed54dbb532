/*
 * Runs the magnet service without a scene around it: the tests fill the level's item list, raise
 * the start event and tick the service by hand. The first tick after the event takes the groups
 * off, moving their items from LevelItems to LevelItemsDisable and reporting the sets; later ticks
 * only run down the wait that ends the magnet's work. Items must therefore be added before Start.
 * Constructor and Dispose enclose the service's event subscription for each test.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Level.Boosters;

/// <summary>The pre-level magnet: the groups it takes off when the level begins, the sets it counts and the time it holds the combo.</summary>
public sealed class MagneteServiceTests : HostTests
{
    private readonly EventHolder m_events = new();
    private readonly LevelDataModel m_level = new() { LevelItems = new List<LevelItem>() };
    private readonly List<int> m_shownPairs = new();
    private readonly MagneteService m_magnet;

    public MagneteServiceTests()
    {
        m_events.OnChangePairInIngamePanelEvent += m_shownPairs.Add;
        // A fixed frame length makes each Tick worth one frame, so time passes without stepping
        // the host.
        m_magnet = new MagneteService(m_level, m_events, FeatureConfigManager.Standalone(TestConfigSession.OfOutput())) { FrameTime = () => HeadlessHost.FrameSeconds };
        m_magnet.Initialize();
    }

    public override void Dispose()
    {
        m_magnet.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Twenty paired items and two decoys make 22; four pairs take 8 away and leave 14. Laying them
    /// out from 10 down proves that the choice goes by ID and not by list position.
    /// </summary>
    [Fact]
    public void A_pairs_level_loses_its_four_lowest_pairs_and_counts_four_sets()
    {
        // Pairs 10 down to 1 and two decoys, shuffled by laying them out from the highest.
        for (var id = 10; id >= 1; id--)
        {
            Add(id, 0);
            Add(id, 0);
        }

        Add(-1, 0);
        Add(-1, 0);

        Start();

        Assert.Equal(new[] { 1, 1, 2, 2, 3, 3, 4, 4 }, m_magnet.Items.Select(i => i.ID));
        Assert.All(m_magnet.Items, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(m_magnet.Items, m_level.LevelItemsDisable);
        Assert.Equal(14, m_level.LevelItems!.Count);
        Assert.DoesNotContain(m_level.LevelItems, i => i.ID is >= 1 and <= 4);
        Assert.Equal(4, m_level.TurnCount);
        Assert.Equal(new[] { 4 }, m_shownPairs);
    }

    /// <summary>
    /// The first small and the first big item stay and the later two go, so what is left can still
    /// be matched.
    /// </summary>
    [Fact]
    public void A_big_and_small_group_of_four_keeps_one_couple_on_the_field()
    {
        m_level.TypeLevel = "bigsmall";
        var small1 = Add(2, 1);
        var big1 = Add(2, 2);
        var small2 = Add(2, 1);
        var big2 = Add(2, 2);

        Start();

        Assert.Equal(new[] { small2, big2 }, m_magnet.Items);
        Assert.Equal(new[] { small1, big1 }, m_level.LevelItems);
    }

    /// <summary>
    /// The two items with ID -3 would form a pair by equality alone; the negative ID is what keeps
    /// them on the field.
    /// </summary>
    [Fact]
    public void Decoys_and_turned_items_never_come_off()
    {
        Add(-1, 0);
        Add(-3, 0);
        Add(-3, 0);

        Start();

        Assert.Empty(m_magnet.Items);
        Assert.Equal(3, m_level.LevelItems!.Count);
        Assert.Equal(0, m_level.TurnCount);
    }

    /// <summary>
    /// The count comes from the configured number of groups here, since only one pair is present
    /// and none is removed.
    /// </summary>
    [Fact]
    public void A_card_spot_level_takes_nothing_off_and_still_reports_four_sets()
    {
        m_level.TypeLevel = "cardspot";
        Add(2, 0);
        Add(2, 0);

        Start();

        Assert.Equal(2, m_level.LevelItems!.Count);
        Assert.Equal(4, m_level.TurnCount);
        Assert.Equal(new[] { 4 }, m_shownPairs);
    }

    [Fact]
    public void The_magnet_works_from_its_start_until_one_point_three_seconds_after_its_search()
    {
        Add(2, 0);
        Add(2, 0);

        m_events.OnStartMgnete();
        Assert.True(m_level.IsMagnetWorck);
        m_magnet.Tick();
        Assert.Equal(MagneteService.State.Wheit, m_magnet.CurrentState);

        // At 30 frames a second, 38 ticks of waiting are 1.27 s, just under the limit, and the two
        // further ticks reach 1.33 s.
        for (var i = 0; i < 38; i++)
        {
            m_magnet.Tick();
        }

        Assert.True(m_level.IsMagnetWorck);
        m_magnet.Tick();
        m_magnet.Tick();

        Assert.False(m_level.IsMagnetWorck);
        Assert.Equal(MagneteService.State.Nop, m_magnet.CurrentState);
    }

    [Fact]
    public void The_feature_configuration_sets_the_number_of_groups_under_the_booster_experiment()
    {
        var config = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());
        config.m_configData.IsBoosterSettingsExperimentActive = true;
        config.m_configData.MagnetPairCountValue = 2;
        // Given its own event holder and configuration, so m_magnet, set up in the constructor,
        // keeps its 4 and serves as the comparison.
        var magnet = new MagneteService(m_level, new EventHolder(), config);

        magnet.Initialize();

        Assert.Equal(2, magnet.PairCount);
        Assert.Equal(4, m_magnet.PairCount);
    }

    /// <summary>
    /// Type is 0 in plain levels; the big and small test uses 1 for small and 2 for big.
    /// </summary>
    private LevelItem Add(int id, int type)
    {
        var item = new GameObject("Item" + m_level.LevelItems!.Count).AddComponent<LevelItem>();
        item.SetID(id);
        item.SetType(type);
        m_level.LevelItems.Add(item);
        return item;
    }

    /// <summary>
    /// The event only starts the magnet; the tick that follows does the removal the tests check.
    /// </summary>
    private void Start()
    {
        m_events.OnStartMgnete();
        m_magnet.Tick();
    }
}
