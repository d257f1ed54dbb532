/*
 * Tests the timed and counted free boosters across restarts of the game, with time under the
 * test's control. Two clocks run apart: m_clock is the network time the hub works with when it
 * saves and restores, and m_frame is the frame length the service takes off at a Tick. Run builds
 * new models, hub and service over the same storage, so calling it again stands for a restart, and
 * whatever survives must have come from State. The event bus outlives these runs, so m_ticks
 * gathers the reports of them all.
 */
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Economy;

public sealed class UnlimBoostTests : IDisposable
{
    private static readonly DateTime s_start = new(2026, 6, 1, 8, 0, 0);

    private readonly TempStorage m_temp = new("P");
    private readonly FakeNetworkClock m_clock = new(s_start);
    private readonly EventHolder m_bus = new();
    private readonly List<(string Name, double Left)> m_ticks = new();
    private float m_frame = 1f / 30f;

    public UnlimBoostTests()
    {
        m_bus.GetUnlimBoostTimeEvent += model => m_ticks.Add((((UnlimBoostModel)model).NameUnlimBoost, model.EndTime));
        Run();
    }

    private GameState State => m_temp.GameState;

    private UnlimBoostServicwModel Models { get; set; } = null!;

    private UnlimBoostHub Hub { get; set; } = null!;

    private UnlimBoostService Service { get; set; } = null!;

    /// <summary>
    /// The index follows the order in which the models are registered, double score first and add
    /// time fourth; another order makes the cast fail.
    /// </summary>
    private UnlimAddTime AddTime => (UnlimAddTime)Models.UnlimBoostModelsPreLevel[3];

    public void Dispose() => m_temp.Dispose();

    /// <summary>
    /// Neither Tick nor LateDispose runs here, so the times must be stored at the grant itself.
    /// Thirty minutes from 08:00 are saved as an end at 08:30, and at 08:10 the new run has 1,200
    /// seconds left.
    /// </summary>
    [Fact]
    public void A_timed_booster_of_thirty_minutes_survives_a_restart_ten_minutes_later_with_twenty_left()
    {
        State.SetState("AddTime_Tutorial", 1);
        Hub.SetTimeUnlimBoost<IUnlimAddTime>(30);

        Assert.Equal(StoredDate.Format(s_start.AddSeconds(1800)), State.GetStateStringValue("save_time_boost_UnlimAddTime"));
        Assert.Equal(StoredDate.Format(s_start), State.GetStateStringValue("save_current_data_UnlimAddTime"));

        // The run is killed: no shutdown step. The next run starts ten minutes later.
        m_clock.Advance(600);
        Run();
        Assert.True(Hub.IsEnaleBoost<IUnlimAddTime>());
        Assert.Equal(1200, AddTime.EndTime, 0);
    }

    /// <summary>
    /// 1,800 frames of 1/30 s take 60 s off the running model and leave 1,740. An end saved 1,740 s
    /// after 08:10 would be 08:39; the stored 08:30 must stand, which leaves 1,200.
    /// </summary>
    [Fact]
    public void A_clean_shutdown_keeps_the_saved_end_though_frames_stood_still_meanwhile()
    {
        State.SetState("AddTime_Tutorial", 1);
        Hub.SetTimeUnlimBoost<IUnlimAddTime>(30);
        Tick(frames: 30 * 60);

        // Ten minutes of network time, one minute of frames (the game sat in the background).
        m_clock.Advance(600);
        Hub.LateDispose();
        Run();

        Assert.Equal(1200, AddTime.EndTime, 0);
    }

    /// <summary>
    /// While the tutorial key is missing, the grant is stored as a length of 1,800 seconds with no
    /// end date, so neither 300 frames nor an hour of network time uses it up. The empty m_ticks
    /// shows that the service does not report it either.
    /// </summary>
    [Fact]
    public void Before_its_tutorial_a_booster_keeps_its_whole_time()
    {
        Hub.SetTimeUnlimBoost<IUnlimAddTime>(30);
        Assert.Equal(1800f, State.GetStateFloatValue("save_notopen_duration_UnlimAddTime", 0f));
        Assert.False(State.HasKey("save_time_boost_UnlimAddTime"));

        Tick(frames: 300);
        m_clock.Advance(3600);
        Hub.LateDispose();
        Run();

        Assert.True(Hub.IsEnaleBoost<IUnlimAddTime>());
        Assert.Equal(1800, AddTime.EndTime);
        Assert.Empty(m_ticks);
    }

    /// <summary>
    /// A second grant extends the first instead of replacing it: 10 and 30 minutes make 40, or
    /// 2,400 seconds.
    /// </summary>
    [Fact]
    public void Grants_add_up()
    {
        State.SetState("AddTime_Tutorial", 1);
        Hub.SetTimeUnlimBoost<IUnlimAddTime>(10);
        Hub.SetTimeUnlimBoost<IUnlimAddTime>(30);

        Assert.Equal(2400, AddTime.EndTime);
    }

    [Fact]
    public void The_double_score_booster_keeps_its_old_key_name()
    {
        State.SetState("Doublescore_Tutorial", 1);
        Hub.SetTimeUnlimBoost<IUnlimDoubleScore>(5);

        // The key's spelling differs from the type's name. Stored times are found by this exact
        // text, so a corrected spelling would leave existing ones unread.
        Assert.True(State.HasKey("save_time_boost_UnlimeDoubleScor"));
        Assert.True(State.HasKey("save_current_data_UnlimeDoubleScor"));
    }

    /// <summary>
    /// One minute is granted and 61 seconds pass, one more than it lasts.
    /// </summary>
    [Fact]
    public void A_restart_after_the_end_removes_the_booster()
    {
        State.SetState("Magnet_Tutorial", 1);
        Hub.SetTimeUnlimBoost<IUnlimMagnet>(1);

        m_clock.Advance(61);
        Run();

        Assert.False(Hub.IsEnaleBoost<IUnlimMagnet>());
        Assert.False(State.HasKey("save_time_boost_UnlimMagnet"));
        Assert.False(State.HasKey("save_current_data_UnlimMagnet"));
    }

    /// <summary>
    /// The clock says 08:00, the last save 09:00 and the end 10:00. The later of the first two is
    /// the base, so 3,600 seconds are left and not 7,200; setting the clock back gains no time.
    /// </summary>
    [Fact]
    public void A_clock_behind_the_last_save_counts_from_the_save()
    {
        State.SetState("AddTime_Tutorial", 1);
        State.SetState("save_time_boost_UnlimAddTime", StoredDate.Format(s_start.AddHours(2)));
        State.SetState("save_current_data_UnlimAddTime", StoredDate.Format(s_start.AddHours(1)));

        Run();

        Assert.Equal(3600, AddTime.EndTime);
    }

    /// <summary>
    /// The values go straight into the model, past the hub. The first frame brings 0.01 down to
    /// -0.01 and reports that; after the second the booster is off with its time at 0, and no
    /// further report has come.
    /// </summary>
    [Fact]
    public void The_last_frame_is_reported_with_its_overshoot_and_then_the_booster_turns_off()
    {
        State.SetState("AddTime_Tutorial", 1);
        AddTime.IsEnable = true;
        AddTime.EndTime = 0.01;
        m_frame = 0.02f;

        Tick(frames: 2);

        var tick = Assert.Single(m_ticks);
        Assert.Equal("UnlimAddTime", tick.Name);
        Assert.True(tick.Left < 0);
        Assert.False(AddTime.IsEnable);
        Assert.Equal(0, AddTime.EndTime);
    }

    [Fact]
    public void Free_uses_are_spent_one_by_one_until_none_is_left()
    {
        Hub.AddUnlimBoost<IUnlimHint>(2);
        Hub.AddUnlimBoost<IUnlimHint>(2);
        Assert.Equal(4, Hub.GetCountUnlimBoostLevel<IUnlimHint>());

        for (var i = 0; i < 4; i++)
        {
            Assert.True(Hub.UseUnlimBoost<IUnlimHint>());
        }

        Assert.False(Hub.UseUnlimBoost<IUnlimHint>());
        Assert.Equal(0, Hub.GetCountUnlimBoostLevel<IUnlimHint>());
        Assert.False(Models.UnlimBoostModelsLevel[1].IsEnable);
        Assert.Equal(0, Hub.GetCountUnlimBoostLevel<IUnlimLineHint>());
    }

    /// <summary>
    /// A count of 0 or less is stored as 0, so -3 ends the same way as 0, even with three uses
    /// granted just before.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void No_free_uses_mark_the_booster_used_and_off(int count)
    {
        Hub.AddUnlimBoost<IUnlimFrezTime>(3);
        Hub.SetUnlimBust<IUnlimFrezTime>(count);

        var model = Models.UnlimBoostModelsLevel[0];
        Assert.Equal(0, model.Count);
        Assert.False(model.IsEnable);
        Assert.True(model.IsUsed);
    }

    /// <summary>A fresh run of the game: new models, registry, hub and service over the same storage.</summary>
    private void Run()
    {
        Models = UnlimModels.Over(State);
        Hub = new UnlimBoostHub(Models, State, m_clock.Read);
        Service = new UnlimBoostService(Models, m_bus, () => m_frame);
        // Initialize comes last, when the models and the service are in place. Nothing here shuts
        // the former run down; a test that wants a clean end calls LateDispose first.
        Hub.Initialize();
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Service.Tick();
        }
    }
}
