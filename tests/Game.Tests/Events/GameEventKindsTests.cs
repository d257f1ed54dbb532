/*
 * Holds the GameEventKinds list to the GameEventType enumeration and to the hub's scheduler. The
 * first test looks at the entries alone, while the second initializes the fixture hub and compares
 * the types its scheduler tries with those the list marks for scheduling.
 */
namespace Lanternmoor.Game.Tests.Events;

/// <summary>The list of event kinds holds what the hub, the reader, the scheduler and the level windows read of a kind.</summary>
public sealed class GameEventKindsTests() : FixtureTests<HubFixture>(new())
{
    [Fact]
    public void Every_event_type_has_one_kind_with_its_own_file_and_a_maker_of_its_sort()
    {
        var types = Enum.GetValues<GameEventType>().Where(t => t != GameEventType.None).ToList();

        // Both sides are sorted and compared whole, so a missing kind and a doubled one both fail.
        Assert.Equal(types.Order(), GameEventKinds.All.Select(k => k.Type).Order());
        Assert.Equal(GameEventKinds.All.Count, GameEventKinds.All.Select(k => k.ConfigName).Distinct().Count());
        Assert.All(GameEventKinds.All, k =>
        {
            Assert.False(string.IsNullOrWhiteSpace(k.ConfigName));
            // Together these two lines demand exactly one maker for each kind, the one that
            // matches IsPermanent.
            Assert.Equal(k.IsPermanent, k.MakePermanent is not null);
            Assert.Equal(!k.IsPermanent, k.MakeTimed is not null);
            Assert.Equal(k.ConfigName, FileManager.GameEventConfigName(k.Type));
        });
        Assert.Null(GameEventKinds.Find(GameEventType.None));
    }

    [Fact]
    public void The_schedulers_pass_tries_the_kinds_the_list_schedules_in_its_order()
    {
        m_fixture.Hub.Initialize();

        var expected = GameEventKinds.All.Where(k => k.IsScheduledOnPass && k.Schedule != GameEventSchedule.None).Select(k => k.Type);
        Assert.Equal(expected, m_fixture.Hub.Scheduler.SchedulableEventTypes);
    }
}
