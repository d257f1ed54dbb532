/*
 * Runs the game's cloud save through CloudRig against a live loopback backend and checks what was
 * sent, what was applied and when. Each rig's client records the keys of its writes, so the batch
 * tests log in, clear the record of the login's own upload, act, and then read the batches. A send
 * is raised by OnForcCloudSave and, where its answer matters, awaited with Settle, which lets no
 * game time pass, so the recurring save cannot slip in a write. Tests of a second session give two
 * rigs one server and one device id, and dispose the first before the second opens.
 */
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>The cloud save against our backend on loopback: the validation's three roads, the batches and the adaptive interval.</summary>
public sealed class CloudSaveTests
{
    [Fact]
    public void A_new_device_uploads_its_four_states_in_one_portion_over_at_least_three_seconds_and_keeps_the_version()
    {
        using var rig = new CloudRig();
        rig.Crystals.Count.Set(120);
        rig.Bus.OnInitializePlayFab();
        rig.Host.StepUntilTrue(() => rig.Service.IsBulkUploading);
        var started = rig.Host.World.Clock.Time;
        rig.Host.StepUntilTrue(() => rig.Service.IsCloudSaveValidated);

        // Game time runs from the frame the bulk upload is seen to begin until the save is
        // validated; the millisecond taken off absorbs float rounding in the clock.
        Assert.True(rig.Host.World.Clock.Time - started >= 3f - 1e-3f);
        var write = Assert.Single(rig.Client.Writes);
        Assert.Equal(PlayFabService.CloudStates, write);
        Assert.Equal("1", rig.Prefs.GetString(PlayFabService.CLOUD_DATA_VERSION, string.Empty));
    }

    [Fact]
    public void A_bulk_upload_of_more_entries_than_a_write_takes_goes_in_portions_of_the_limit_in_the_datas_order()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        rig.Client.Writes.Clear();
        var data = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < 2 * PlayFabService.UPDATE_DATA_ITEM_LIMIT + 3; i++)
        {
            // Keys fall from entry22 to entry00 when the limit is 10, so a sort by name would
            // change the order and fail the test. The 23 entries then leave as 10, 10 and 3.
            data[$"entry{22 - i:D2}"] = "{}";
        }

        var done = false;
        rig.Service.UploadDataToCloudWithProgressBar(data, clearDataBefore: true, () => done = true);
        rig.Host.StepUntilTrue(() => done);

        Assert.Equal(data.Keys.Chunk(PlayFabService.UPDATE_DATA_ITEM_LIMIT).Select(c => c.ToList()), rig.Client.Writes.Select(w => w.ToList()));
    }

    /// <summary>
    /// Each rig makes its own temporary folder, so the second starts with empty preferences though
    /// the server knows its device id.
    /// </summary>
    [Fact]
    public void The_same_device_after_its_preferences_are_wiped_asks_and_taking_the_cloud_copy_sends_nothing_back()
    {
        using var server = CloudRig.StartServer(new Lanternmoor.Backend.BackendSettings { UtcNow = () => CloudRig.ServerNow });
        var device = Guid.NewGuid().ToString("D");
        using (var first = new CloudRig(server, device))
        {
            first.Storage.DataStates.GetInstance<BoostConsumable>().Hint.Set(4);
            first.Crystals.Count.Set(750);
            first.LoginAndValidate();
        }

        using var second = new CloudRig(server, device);
        second.Crystals.Count.Set(5);
        // Must be subscribed before the login, which raises the question; taking the cloud copy at
        // once lets the validation finish.
        second.Bus.SubscribeOnShowDataSourceEvent((_, _, _, takeCloud) => takeCloud());
        second.LoginAndValidate();
        second.Bus.OnForcCloudSave();
        second.Step(1f);

        Assert.Equal(750, (int)second.Crystals.Count);
        Assert.Equal(4, (int)second.Storage.DataStates.GetInstance<BoostConsumable>().Hint);
        // The second rig has a client of its own, so an empty record covers its whole session, the
        // forced save included.
        Assert.Empty(second.Client.Writes);
        Assert.Equal("1", second.Prefs.GetString(PlayFabService.CLOUD_DATA_VERSION, string.Empty));
    }

    /// <summary>
    /// The refused cases include a negative count, a fraction where a whole number is expected and
    /// an array in place of an object. All are well-formed JSON, so the refusal comes from the
    /// content and not from parsing.
    /// </summary>
    [Theory]
    [InlineData("CrystalsCount", "{\"CrystalsCount\":10000001,\"FreeSpinCount\":0}")]
    [InlineData("CrystalsCount", "{\"CrystalsCount\":-3}")]
    [InlineData("BoostConsumable", "{\"hint\":100000}")]
    [InlineData("BoostConsumable", "{\"hint\":2.5}")]
    [InlineData("EnergyBotelState", "[1,2]")]
    [InlineData("LevelState#1", "{\"stars\":3}")]
    [InlineData("GlobalState", "{\"CrystalsCount\":9}")]
    public void An_unknown_key_or_a_value_out_of_range_is_not_applied(string key, string json)
    {
        Assert.False(PlayFabService.IsAcceptedCloudEntry(key, json, out var reason));
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void Cloud_entries_out_of_range_leave_the_local_state_as_it_was()
    {
        using var server = CloudRig.StartServer(new Lanternmoor.Backend.BackendSettings { UtcNow = () => CloudRig.ServerNow });
        var device = Guid.NewGuid().ToString("D");
        using (var writer = new CloudRig(server, device))
        {
            writer.LoginAndValidate();
            var done = false;
            // Goes straight to the client, past the service, to put into the cloud an amount and a
            // key that the reader must refuse. Either answer ends the wait.
            writer.Client.UpdateUserData(new Dictionary<string, string> { ["CrystalsCount"] = "{\"CrystalsCount\":99999999}", ["Unknown_Key"] = "{\"a\":1}" }, null, _ => done = true, _ => done = true);
            writer.Settle(() => done);
        }

        using var reader = new CloudRig(server, device);
        reader.Crystals.Count.Set(40);
        reader.LoginAndValidate();

        Assert.Equal(40, (int)reader.Crystals.Count);
    }

    [Fact]
    public void Twenty_five_queued_entries_leave_as_ten_ten_and_five()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        rig.Client.Writes.Clear();
        for (var level = 1; level <= 25; level++)
        {
            rig.Service.MarkToSave(new InstanceKey("LevelState#" + level));
        }

        for (var send = 0; send < 3; send++)
        {
            rig.Bus.OnForcCloudSave();
            // Each round waits for its answer, so the next forced send starts with nothing in
            // flight and takes the next ten at most.
            rig.Settle(() => rig.Service.InFlight.Count == 0);
        }

        Assert.Equal([10, 10, 5], rig.Client.Writes.Select(w => w.Count));
        Assert.Empty(rig.Service.PendingToSend);
    }

    [Fact]
    public void Three_rate_limit_errors_give_two_minutes_and_the_fifth_to_seventh_successes_bring_it_back()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        // Zero writes a minute makes the server refuse each send. The interval grows by 30 a
        // refusal: 60, 90, 120.
        rig.Server.Api.Settings.WritesPerMinute = 0;
        var intervals = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            SendOne(rig, i);
            intervals.Add(rig.Service.UpdateInterval);
        }

        Assert.Equal([60, 90, 120], intervals);
        rig.Server.Api.Settings.WritesPerMinute = 1000;
        intervals.Clear();
        for (var i = 0; i < 7; i++)
        {
            SendOne(rig, 10 + i);
            intervals.Add(rig.Service.UpdateInterval);
        }

        // Four successes leave the interval at 120; from the fifth on each takes off 30, giving
        // 90, 60 and 30.
        Assert.Equal([120, 120, 120, 120, 90, 60, 30], intervals);
    }

    [Fact]
    public void A_send_while_offline_stops_the_save_until_the_next_login_and_keeps_what_waits()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        rig.Client.Writes.Clear();
        rig.IsOnline = false;
        rig.Crystals.Count.Set(9);
        // The rig's network test answers inside the call, so the results can be checked without
        // stepping a frame.
        rig.Bus.OnForcCloudSave();

        Assert.False(rig.Service.IsCloudSaveValidated);
        Assert.Contains("CrystalsCount", rig.Service.PendingToSend);
        Assert.Empty(rig.Client.Writes);
        Assert.Contains("CrystalsCount", rig.Service.UnsavedChanges);
    }

    /// <summary>
    /// Makes one send and waits for its answer. A refused entry stays in flight and is sent again,
    /// so a new level is marked only when nothing is in flight; otherwise each send would not carry
    /// a single entry's worth of work.
    /// </summary>
    private static void SendOne(CloudRig rig, int level)
    {
        var writes = rig.Client.Writes.Count;
        var successes = rig.Service.SuccessUpdateCount;
        if (rig.Service.InFlight.Count == 0)
        {
            rig.Service.MarkToSave(new InstanceKey("LevelState#" + level));
        }

        rig.Bus.OnForcCloudSave();
        // The write count shows that the request left, the success count that its answer came. The
        // test is for a change and not a rise, because refusals must end the wait too.
        rig.Settle(() => rig.Client.Writes.Count > writes && rig.Service.SuccessUpdateCount != successes);
    }
}
