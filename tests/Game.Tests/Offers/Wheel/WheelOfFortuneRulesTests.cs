/*
 * Checks the wheel controller's rules against saved state, with the clock and the random draw
 * replaced by fields of the test. The constructor wires the services to those fields, so a test
 * moves time or picks a sector by assigning to them, even after a wheel is built. Each test
 * prepares dates and switches, builds a wheel, spends spins through the Debit methods and reads
 * what is offered or granted. The default set-up is the classic variant with the jackpot open.
 */
using Lanternmoor.Game.Tests.Store;

namespace Lanternmoor.Game.Tests.Offers.Wheel;

/// <summary>
/// The wheel's rules in the running game with a fixed clock and a scripted draw: which spin is offered in each
/// variant, what each draw lands on and grants, when the jackpot may come up, and what moving the clock back gives.
/// </summary>
public sealed class WheelOfFortuneRulesTests : IDisposable
{
    /// <summary>
    /// The fixed starting moment that stored dates are measured from; m_now is the clock that
    /// moves.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc);
    private readonly StoreRun m_run = new();
    private readonly WheelOfFortuneServices m_services;
    private double m_draw;

    public WheelOfFortuneRulesTests()
    {
        m_services = m_run.Container.Resolve<WheelOfFortuneServices>();
        // The delegates read the fields on each call, not their value at this point, so later
        // assignments take effect.
        m_services.UtcNow = () => m_now;
        m_services.NetworkNow = () => m_now;
        m_services.NextDouble = () => m_draw;
        // Thirty days since the first start is past the seven-day wait, so the jackpot can come up
        // unless a test says otherwise.
        State.SetState(GlobalConst.FIRST_ENTER_DATETIME, StoredDate.Format(Now.AddDays(-30)));
        Config.IsEnableWhealOfFortune = false;
    }

    private DateTime m_now = Now;


    private IGameState State => m_services.GameState;

    private FeatureConfigModel Config => m_run.Container.Resolve<FeatureConfigManager>().Config;

    private ProfilesContainer Profiles => m_services.Profiles;

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Builds a new controller over the same services, so a second call acts like opening the wheel
    /// again on the saved state.
    /// </summary>
    private WheelOfFortuneController Wheel() => new(m_services);

    /// <summary>
    /// With the jackpot the weights add up to 100 and sector 0 has 3 of them: 0.0299 gives 2.99 and
    /// stays in sector 0, while 0.03 gives 3 and falls into sector 1. Without it sector 0 weighs
    /// nothing, so even a draw of 0 must pass over it to sector 1.
    /// </summary>
    public static TheoryData<double, bool, int> Draws => new()
    {
        // draw in [0, 1), jackpot eligible, sector
        { 0.0, true, 0 },
        { 0.0299, true, 0 },
        { 0.03, true, 1 },
        { 0.33, true, 3 },
        { 0.9999, true, 7 },
        { 0.0, false, 1 },
        { 0.9999, false, 7 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_lands_on_its_sector_grants_it_and_counts_the_spin(double draw, bool jackpot, int sector)
    {
        if (!jackpot)
        {
            // A jackpot ten days ago is inside the sixty-day wait, which takes sector 0 out of the
            // draw.
            State.SetState(GlobalConst.WOF_LAST_JACKPOT_DATE, Now.AddDays(-10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var wheel = Wheel();
        m_draw = draw;
        // The counts are taken before the spin because DebitFreeTry grants the prize itself,
        // before any window shows it.
        var crystals = Profiles.CurrentProfile.CristalCount;
        var magnets = Profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet);
        var addTime = Profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime);
        var bottles = m_services.Energy!.GetCountEnergyBotle(EnergyBotleType.Energy12);
        var spins = Profiles.CurrentProfile.WOFSpins;

        Assert.Equal(sector, wheel.DebitFreeTry());

        Assert.Equal(jackpot ? 100f : 97f, wheel.SectorWeights.Sum());
        Assert.Equal(spins + 1, Profiles.CurrentProfile.WOFSpins);
        Assert.Equal(crystals + (sector == 0 ? 5000 : 0), Profiles.CurrentProfile.CristalCount);
        Assert.Equal(magnets + (sector == 1 ? 1 : 0), Profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet));
        Assert.Equal(bottles + (sector == 3 ? 1 : 0), m_services.Energy!.GetCountEnergyBotle(EnergyBotleType.Energy12));
        Assert.Equal(addTime + (sector == 7 ? 1 : 0), Profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime));
        // Winning the jackpot stores the current time as its date. Other sectors must leave the
        // date alone, whether none is stored or the one from ten days ago.
        Assert.Equal(sector == 0, StoredDate.TryParse(State.GetStateStringValue(GlobalConst.WOF_LAST_JACKPOT_DATE), out var won) && won == Now);
    }

    [Fact]
    public void The_classic_cycle_offers_free_then_advertisement_then_paid_then_nothing_until_the_next_day()
    {
        var wheel = Wheel();
        Assert.Equal((true, false, false), Offered(wheel));

        wheel.DebitFreeTry();
        Assert.Equal((false, true, true), Offered(wheel));

        m_now = Now.AddMinutes(1);
        wheel.DebitADTry();
        Assert.Equal((false, false, true), Offered(wheel));

        wheel.DebitCoinTry();
        Assert.Equal((false, false, false), Offered(wheel));

        // The day is counted from the free spin and its end is included: one second short of 24
        // hours is too early, exactly 24 hours is enough.
        m_now = Now.AddHours(24).AddSeconds(-1);
        Assert.False(wheel.FreeTryAvailable());
        m_now = Now.AddHours(24);
        Assert.True(wheel.FreeTryAvailable());
        wheel.DebitFreeTry();
        // The advertisement spin was spent 23 hours and 59 minutes ago, yet it is offered again,
        // because a new free spin opens a new cycle.
        Assert.Equal((false, true, true), Offered(wheel));
    }

    /// <summary>
    /// Both limits count from their exact moment: 7.0 days and 60.0 days open the jackpot, 6.9 and
    /// 59.9 do not. Null means no jackpot has been won yet.
    /// </summary>
    [Theory]
    [InlineData(6.9, null, 0f)]
    [InlineData(7.0, null, 3f)]
    [InlineData(30.0, 59.9, 0f)]
    [InlineData(90.0, 60.0, 3f)]
    public void The_jackpot_waits_seven_days_from_the_first_start_and_sixty_from_the_last_one(double daysSinceStart, double? daysSinceJackpot, float weight)
    {
        State.SetState(GlobalConst.FIRST_ENTER_DATETIME, StoredDate.Format(Now.AddDays(-daysSinceStart)));
        if (daysSinceJackpot is { } days)
        {
            State.SetState(GlobalConst.WOF_LAST_JACKPOT_DATE, Now.AddDays(-days).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var wheel = Wheel();
        // The lowest draw lands on the first sector with any weight, so it shows whether the
        // jackpot is open.
        m_draw = 0;

        Assert.Equal(weight, wheel.SectorWeights[0]);
        Assert.Equal(weight > 0 ? 0 : 1, wheel.DebitFreeTry());
    }

    [Fact]
    public void A_bonus_spin_is_spent_before_the_daily_one_which_stays_due()
    {
        State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        Profiles.m_currentProfile.FreeSpine = 2;
        var wheel = Wheel();

        wheel.DebitFreeTry();

        Assert.Equal(1, wheel.GetCurrentFreeSpinCount());
        // No date was written for the daily spin, so it is still due after the bonus spin is
        // spent.
        Assert.False(State.HasKey(GlobalConst.LAST_FREE_TRY_KEY));
        Assert.True(wheel.FreeTryAvailable());
    }

    [Fact]
    public void A_spin_dated_after_now_counts_as_now_so_moving_the_clock_back_gives_no_extra_spin()
    {
        // Dates ahead of the clock are what a player has after spinning and then moving the clock
        // back.
        State.SetState(GlobalConst.LAST_FREE_TRY_KEY, StoredDate.Format(Now.AddDays(3)));
        State.SetState(GlobalConst.LAST_AD_TRY_KEY, StoredDate.Format(Now.AddDays(2)));
        var wheel = Wheel();

        Assert.Equal((false, false, true), Offered(wheel));
        // The date three days ahead is read as now, so the next free spin comes after 24 hours and
        // not after four days.
        Assert.Equal(Now, wheel.LastFreeTry);
        m_now = Now.AddHours(24);
        Assert.True(wheel.FreeTryAvailable());
    }

    [Fact]
    public void The_advertisement_variant_gives_one_free_spin_then_advertisement_spins_after_the_cool_down_and_paid_spins_always()
    {
        Config.IsEnableWhealOfFortune = true;
        // The cool-down is in seconds: 299 is too early, 300 is enough.
        Config.CuldaunADSWoF = 300;
        var wheel = Wheel();
        Assert.True(wheel.IsABTestingActive);
        Assert.True(wheel.FreeTryAvailable());
        Assert.True(wheel.CoinTryAvailable());

        wheel.DebitFreeTry();
        Assert.False(wheel.FreeTryAvailable());
        wheel.DebitADTry();
        m_now = Now.AddSeconds(299);
        Assert.False(wheel.ADTryAvailable());
        m_now = Now.AddSeconds(300);
        Assert.True(wheel.ADTryAvailable());
        Assert.Equal(Now, wheel.LastFreeTry);

        m_now = Now.AddDays(5);
        // A new wheel five days later still has no free spin, so in this variant the free one does
        // not return daily.
        Assert.False(Wheel().FreeTryAvailable());
    }

    /// <summary>
    /// Gathers the three answers in one tuple, so a test can compare the whole offer at once.
    /// </summary>
    private static (bool Free, bool Ad, bool Coin) Offered(WheelOfFortuneController wheel) => (wheel.FreeTryAvailable(), wheel.ADTryAvailable(), wheel.CoinTryAvailable());
}
