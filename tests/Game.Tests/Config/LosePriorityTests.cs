/*
 * Checks how the priority file sets the order and the number of the elements shown after a loss.
 * The first test runs the whole path through a LoosePriorityHub built by NewHub, while the second
 * calls ReadLoosePriorityXML directly to watch the count it changes by reference. The models of
 * four events share the hub held by m_events, which lives as long as the test.
 */
using Lanternmoor.Game.Tests.Events;

namespace Lanternmoor.Game.Tests.Config;

public sealed class LosePriorityTests : ConfigFolderTests
{
    private readonly HubFixture m_events = new();

    public override void Dispose()
    {
        m_events.Dispose();
        // The override replaces the base clean-up, so it has to call it.
        base.Dispose();
    }

    [Fact]
    public void Elements_carry_the_type_and_index_of_the_one_before_and_the_hub_orders_by_place()
    {
        m_folders.WriteConfig(FileManager.LOOSE_PRIORITY_NAME, """
            <priority>
              <settings maxElementsDisplayedCount="2" />
              <elements>
                <e priorityIndex="5" />
                <e type="CupsEvent" />
                <e type="FlowersEvent" priorityIndex="1" />
                <e priorityIndex="4" />
                <e type="Unicorn" priorityIndex="0" />
                <e type="BattlePassEvent" priorityIndex="0" />
                <e type="TreasurePathEvent" priorityIndex="3" />
              </elements>
            </priority>
            """);

        var hub = NewHub();
        hub.Initialize();

        Assert.Equal(2, hub.MaxElementsInList);
        // An element without an index takes the previous one, so CupsEvent gets the 5 given before
        // it. An element without a type takes the previous type, so the later 4 replaces the 1 of
        // FlowersEvent.
        Assert.Equal(5, hub.Models[LoosePriorityType.CupsEvent].LoosePriorityIndex);
        Assert.Equal(4, hub.Models[LoosePriorityType.FlowersEvent].LoosePriorityIndex);
        // The three events that the file does not name come first, then 3, 4 and 5. The limit of 2
        // does not shorten this list.
        Assert.Equal(
            new[] { LoosePriorityType.BagsEvent, LoosePriorityType.PotionTimeEvent, LoosePriorityType.SpellSpiritEvent, LoosePriorityType.TreasurePathEvent, LoosePriorityType.FlowersEvent, LoosePriorityType.CupsEvent },
            hub.PriorityOrder);
    }

    [Theory]
    [InlineData("""<priority><settings maxElementsDisplayedCount="abc" /><elements /></priority>""", 0)]
    [InlineData("""<priority><elements /></priority>""", 7)]
    [InlineData("""<priority><settings maxElementsDisplayedCount="3" /></priority>""", 7)]
    [InlineData("""<priority>""", 7)]
    public void The_count_is_read_when_given_and_a_broken_file_changes_nothing(string xml, int count)
    {
        m_folders.WriteConfig(FileManager.LOOSE_PRIORITY_NAME, xml);
        var models = new Dictionary<LoosePriorityType, ILoosePriorityModel> { [LoosePriorityType.BagsEvent] = new BagsEventLoosePriorityModel(m_events.Hub) };
        // Starting from 7 tells an untouched count from one that was read: abc gives 0, but
        // without an elements node even a readable 3 is not applied.
        var max = 7;

        m_folders.NewFeatureConfigManager().FileManager.ReadLoosePriorityXML(models, ref max);

        Assert.Equal(count, max);
    }

    private LoosePriorityHub NewHub() => new(
        m_folders.NewFeatureConfigManager().FileManager,
        new BagsEventLoosePriorityModel(m_events.Hub),
        new FlowersEventLoosePriorityModel(m_events.Hub),
        new PotionTimeLoosePriorityModel(),
        new SpellSpiritLoosePriorityModel(),
        new TreasurePathLoosePriorityModel(m_events.Hub),
        new CupsLoosePriorityModel(m_events.Hub));
}
