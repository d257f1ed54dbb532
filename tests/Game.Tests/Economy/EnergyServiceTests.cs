/*
 * Exercises the stock of energy bottles on top of a real energy controller, starting each test
 * from 70 stored energy. Results are read both from the service or controller and from the saved
 * state, so a change that stayed only in memory would fail.
 */
namespace Lanternmoor.Game.Tests.Economy;

public sealed class EnergyServiceTests : FixtureTests<EconomyFixture>
{
    private readonly EnergyService m_service;

    public EnergyServiceTests()
        : base(new())
    {
        // The stored count has to be in place before Initialize for the controller to start from
        // 70.
        m_fixture.Store(70, clockStartedSecondsAgo: 0);
        m_fixture.Energy.Initialize();
        m_service = new EnergyService(m_fixture.Profiles, m_fixture.Energy);
    }

    [Fact]
    public void A_bottle_is_drunk_whole_and_beyond_the_maximum()
    {
        Assert.Equal(36, m_service.AddEnergyBotle(EnergyBotleType.Energy36, 1));

        m_service.ApplyEnergyBotle(EnergyBotleType.Energy36);

        Assert.Equal(0, m_service.GetCountEnergyBotle(EnergyBotleType.Energy36));
        Assert.Equal(106f, m_fixture.Energy.EnergyCount);
        Assert.Equal(106f, m_fixture.EnergyState.Count.Get());
        Assert.Equal(0, m_fixture.GameState.EnergyBotelState().Count36.Get());
    }

    [Fact]
    public void Without_a_bottle_of_that_size_nothing_changes()
    {
        m_service.ApplyEnergyBotle(EnergyBotleType.Energy100);

        Assert.Equal(0, m_service.GetCountEnergyBotle(EnergyBotleType.Energy100));
        Assert.Equal(70f, m_fixture.Energy.EnergyCount);
    }

    /// <summary>
    /// The result is the size of one bottle, not the total: three bottles of 12 return 12, not 36.
    /// A count of zero or less returns -1 and leaves the stack at 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(3, 12, 3)]
    [InlineData(-1, -1, 0)]
    public void Bottles_are_added_and_saved_at_once_and_never_go_below_none(int added, int result, int stack)
    {
        Assert.Equal(result, m_service.AddEnergyBotle(EnergyBotleType.Energy12, added));

        Assert.Equal(stack, m_service.GetCountEnergyBotle(EnergyBotleType.Energy12));
        Assert.Equal(stack, m_fixture.GameState.EnergyBotelState().Count12.Get());
    }
}
