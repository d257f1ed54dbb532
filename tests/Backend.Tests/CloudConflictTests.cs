using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// What the validation does with a cloud copy against this device's progress: a change made here and not yet
/// confirmed by the backend is never overwritten unasked. Device "here" synced 300 crystals, then another device of
/// the same player may write 750, and "here" may earn crystals of its own before it logs in again.
/// </summary>
public sealed class CloudConflictTests
{
    private const string Cloud750 = "{\"CrystalsCount\":750,\"FreeSpinCount\":0}";

    public static TheoryData<string, int, int, bool> Cases() => new()
    {
        // case, crystals here after the validation, crystals in the cloud after it, whether the player was asked
        { "no cloud data", 120, 120, false },
        { "cloud newer, nothing changed here", 750, 750, false },
        { "both changed, the player keeps this device's", 5000, 5000, true },
        { "both changed, the player takes the cloud's", 750, 750, true },
        { "both changed, before the reset mark existed", 5000, 5000, true },
        { "changed here offline while the cloud got newer", 800, 800, true },
        { "changed here, the cloud unchanged", 5000, 5000, false },
        { "changed here after a stop in the pause of the first upload, the cloud unchanged", 5000, 5000, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_made_here_is_never_overwritten_without_the_player(string @case, int here, int cloud, bool asked)
    {
        using var server = CloudRig.StartServer(new BackendSettings { UtcNow = () => CloudRig.ServerNow });
        var device = Guid.NewGuid().ToString("D");
        var folder = TempFolders.Create("lm-conflict-");
        try
        {
            if (@case == "no cloud data")
            {
                using var fresh = new CloudRig(server, device, folder);
                fresh.Crystals.Count.Set(120);
                Assert.Equal((here, cloud, asked), Validate(fresh, choice: null));
                return;
            }

            using (var first = new CloudRig(server, device, folder))
            {
                first.Crystals.Count.Set(300);
                if (@case.Contains("a stop in the pause", StringComparison.Ordinal))
                {
                    // The upload is written; the game stops before the validation ends.
                    first.Bus.OnInitializePlayFab();
                    first.Settle(() => first.Client.WritesAnswered == 1);
                    Assert.False(first.Service.IsCloudSaveValidated);
                }
                else
                {
                    first.LoginAndValidate();
                }

                if (@case.StartsWith("changed here offline", StringComparison.Ordinal))
                {
                    first.IsOnline = false;
                    first.Crystals.Count.Set(800);
                    first.Bus.OnForcCloudSave();
                    Assert.False(first.Service.IsCloudSaveValidated);
                }
            }

            if (!@case.EndsWith("the cloud unchanged", StringComparison.Ordinal))
            {
                WriteFromAnotherDevice(server, device, Cloud750);
            }

            using var again = new CloudRig(server, device, folder);
            if (@case.StartsWith("both changed", StringComparison.Ordinal) || @case.EndsWith("the cloud unchanged", StringComparison.Ordinal))
            {
                again.Crystals.Count.Set(5000);
            }

            if (@case.EndsWith("before the reset mark existed", StringComparison.Ordinal))
            {
                again.Prefs.DeleteKey(PlayFabService.HAVE_RESET_CLIENT_CHANGES);
            }

            var choice = @case.EndsWith("takes the cloud's", StringComparison.Ordinal) ? "cloud" : "local";
            Assert.Equal((here, cloud, asked), Validate(again, choice));
            Assert.Empty(again.Service.UnsavedChanges);
        }
        finally
        {
            TempFolders.Delete(folder);
        }
    }

    [Fact]
    public void While_the_player_has_not_chosen_this_devices_progress_stays_and_nothing_is_sent()
    {
        using var server = CloudRig.StartServer(new BackendSettings { UtcNow = () => CloudRig.ServerNow });
        var device = Guid.NewGuid().ToString("D");
        using (var first = new CloudRig(server, device))
        {
            first.LoginAndValidate();
        }

        WriteFromAnotherDevice(server, device, Cloud750);
        using var here = new CloudRig(server, device);
        here.Crystals.Count.Set(5000);
        var asked = 0;
        here.Bus.SubscribeOnShowDataSourceEvent((_, _, _, _) => asked++);
        here.Bus.OnInitializePlayFab();
        here.Host.StepUntilTrue(() => asked > 0);
        here.Bus.OnForcCloudSave();
        here.Step(40f);

        Assert.Equal((5000, false), ((int)here.Crystals.Count, here.Service.IsCloudSaveValidated));
        Assert.Empty(here.Client.Writes);
        Assert.Contains(nameof(CrystalsCount), here.Service.UnsavedChanges);
    }

    [Fact]
    public void A_game_stopped_at_any_commit_of_the_apply_has_all_cloud_entries_with_their_version_or_none()
    {
        using var server = CloudRig.StartServer(new BackendSettings { UtcNow = () => CloudRig.ServerNow });
        var device = Guid.NewGuid().ToString("D");
        var folder = TempFolders.Create("lm-apply-kill-");
        var snapshots = TempFolders.Create("lm-apply-snap-");
        try
        {
            using (var first = new CloudRig(server, device, folder))
            {
                first.LoginAndValidate();
            }

            WriteFromAnotherDevice(server, device, Cloud750, "{\"freezTime\":0,\"hint\":7,\"lineHint\":0}");
            var taken = 0;
            using (var again = new CloudRig(server, device, folder))
            {
                again.Prefs.Committed += () =>
                {
                    // The store's writer thread copies commits into the database behind the game; a copy taken
                    // while it writes would be torn, so it is let finish first.
                    again.Prefs.WaitUntilSynced();
                    var copy = Path.Combine(snapshots, (++taken).ToString(System.Globalization.CultureInfo.InvariantCulture));
                    Directory.CreateDirectory(copy);
                    foreach (var file in Directory.GetFiles(folder, "prefs.db*"))
                    {
                        File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
                    }
                };
                again.LoginAndValidate();
                Assert.Equal(750, (int)again.Crystals.Count);
            }

            Assert.True(taken > 0);
            foreach (var copy in Directory.GetDirectories(snapshots))
            {
                using var prefs = new Preferences(Path.Combine(copy, "prefs.db"));
                var storage = new ProfileStorage(prefs) { CurrentProfileID = "player" };
                var state = (
                    Crystals: (int)storage.DataStates.GetInstance<CrystalsCount>().Count,
                    Hints: (int)storage.DataStates.GetInstance<BoostConsumable>().Hint,
                    Version: prefs.GetString(PlayFabService.CLOUD_DATA_VERSION));
                Assert.True(state is (0, 0, "1") or (750, 7, "2"), $"commit {Path.GetFileName(copy)} left {state}");
            }
        }
        finally
        {
            TempFolders.Delete(folder);
            TempFolders.Delete(snapshots);
        }
    }

    /// <summary>Logs in and validates, answering the data-source window with <paramref name="choice"/>; gives the crystals here, in the cloud and whether the window came.</summary>
    private static (int Here, int Cloud, bool Asked) Validate(CloudRig rig, string? choice)
    {
        var asked = false;
        rig.Bus.SubscribeOnShowDataSourceEvent((_, _, keepLocal, takeCloud) =>
        {
            asked = true;
            (choice == "cloud" ? takeCloud : keepLocal)();
        });
        rig.LoginAndValidate();
        rig.Settle(() => !rig.Service.IsBulkUploading);
        BackendUserData? read = null;
        rig.Client.GetUserData(null, data => read = data, _ => throw new InvalidOperationException("the read failed"));
        rig.Settle(() => read is not null);
        var cloud = System.Text.Json.JsonDocument.Parse(read!.Data[nameof(CrystalsCount)]).RootElement.GetProperty(CrystalsCount.CRYSTALS_COUNT).GetInt32();
        return ((int)rig.Crystals.Count, cloud, asked);
    }

    private static void WriteFromAnotherDevice(BackendServer server, string device, string crystals, string? boosters = null)
    {
        using var other = new CloudRig(server, device);
        other.LoginAndValidate();
        var data = new Dictionary<string, string> { [nameof(CrystalsCount)] = crystals };
        if (boosters is not null)
        {
            data[nameof(BoostConsumable)] = boosters;
        }

        var done = false;
        other.Client.UpdateUserData(data, _ => done = true, _ => throw new InvalidOperationException("the other device's write failed"));
        other.Settle(() => done);
    }
}
