/*
 * Plays several runs of the game, each a CloudRig, against one server. Rigs with the same device
 * id belong to the same player, and a rig given the folder of an earlier, disposed one continues
 * from its stored preferences, as a restarted game would. Requests are answered while a rig is
 * stepped, so each action is followed by Settle or Step before its result is checked. Validate,
 * CloudCrystals and WriteFromAnotherDevice hold the steps the tests share: answering the choice
 * window, reading the cloud's value and making the cloud newer.
 */
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// What the validation does with a cloud copy against this device's progress: a change made here and not yet
/// confirmed by the backend is never overwritten unasked. Device "here" synced 300 crystals, then another device of
/// the same player may write 750, and "here" may earn crystals of its own before it logs in again. Where both changed,
/// both gains are kept (750 + 5000 - 300); only a device that does not know what it last synced asks the player.
/// </summary>
public sealed class CloudConflictTests
{
    private const string Cloud750 = "{\"CrystalsCount\":750,\"FreeSpinCount\":0}";

    /// <summary>
    /// The names steer the test: it looks at how they start, how they end and what they contain to
    /// choose its steps, so rewording one can change what is tested. In the offline case the gain
    /// here is 800 - 300 = 500, which on top of the cloud's 750 gives 1250.
    /// </summary>
    public static TheoryData<string, int, int, bool> Cases() => new()
    {
        // case, crystals here after the validation, crystals in the cloud after it, whether the player was asked
        { "no cloud data", 120, 120, false },
        { "cloud newer, nothing changed here", 750, 750, false },
        { "both changed, both gains kept", 5450, 5450, false },
        { "both changed, not knowing the last sync, the player keeps this device's", 5000, 5000, true },
        { "both changed, not knowing the last sync, the player takes the cloud's", 750, 750, true },
        { "both changed, before the reset mark existed", 5450, 5450, false },
        { "changed here offline while the cloud got newer", 1250, 1250, false },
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
            // The first login of a new player: the 120 crystals set here must be uploaded, as the
            // cloud has nothing to compare them with.
            if (@case == "no cloud data")
            {
                using var fresh = new CloudRig(server, device, folder);
                fresh.Crystals.Count.Set(120);
                Assert.Equal((here, cloud, asked), Validate(fresh, choice: null));
                return;
            }

            // This run must be disposed before the next one opens the same folder. Its 300
            // crystals become the last synced value that later gains are measured from.
            using (var first = new CloudRig(server, device, folder))
            {
                first.Crystals.Count.Set(300);
                if (@case.Contains("a stop in the pause", StringComparison.Ordinal))
                {
                    // The upload is written; the game stops before the validation ends.
                    first.Bus.OnInitializePlayFab();
                    // Stops stepping as soon as the upload is answered; the check after it proves
                    // that the validation was still open at that point.
                    first.Settle(() => first.Client.WritesAnswered == 1);
                    Assert.False(first.Service.IsCloudSaveValidated);
                }
                else
                {
                    first.LoginAndValidate();
                }

                if (@case.StartsWith("changed here offline", StringComparison.Ordinal))
                {
                    // The save cannot leave the device, so the 800 stays in the folder as an
                    // unconfirmed change for the next run to find.
                    first.IsOnline = false;
                    first.Crystals.Count.Set(800);
                    first.Bus.OnForcCloudSave();
                    Assert.False(first.Service.IsCloudSaveValidated);
                }
            }

            // Cases whose name ends this way leave the cloud at what the first run uploaded; for
            // the others it moves on to 750.
            if (!@case.EndsWith("the cloud unchanged", StringComparison.Ordinal))
            {
                WriteFromAnotherDevice(server, device, Cloud750);
            }

            using var again = new CloudRig(server, device, folder);
            // Set before the login, so the validation finds the change waiting. The remaining
            // cases start with what the folder holds: 300 where nothing changed here, 800 after
            // the offline change.
            if (@case.StartsWith("both changed", StringComparison.Ordinal) || @case.EndsWith("the cloud unchanged", StringComparison.Ordinal))
            {
                again.Crystals.Count.Set(5000);
            }

            if (@case.EndsWith("before the reset mark existed", StringComparison.Ordinal))
            {
                // The expected 5450 is the same as with the mark, so merging must not depend on
                // it.
                again.Prefs.DeleteKey(PlayFabService.HAVE_RESET_CLIENT_CHANGES);
            }

            if (@case.Contains("not knowing the last sync", StringComparison.Ordinal))
            {
                // Without the last synced value the gain made here cannot be worked out from 5000
                // and 750, so the player has to be asked.
                again.Prefs.DeleteKey(PlayFabService.CLOUD_BASE);
            }

            // Only the cases that ask make use of this. In the others a window would still fail
            // the test, because whether it came is part of the compared result.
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
        // The handler only counts and calls neither choice, so the question stays open for the
        // rest of the test.
        here.Bus.SubscribeOnShowDataSourceEvent((_, _, _, _) => asked++);
        here.Bus.OnInitializePlayFab();
        here.Host.StepUntilTrue(() => asked > 0);
        // A forced save and a long stretch of steps both give the game the chance to send
        // something, which it must not take.
        here.Bus.OnForcCloudSave();
        here.Step(40f);

        Assert.Equal((5000, false), ((int)here.Crystals.Count, here.Service.IsCloudSaveValidated));
        Assert.Empty(here.Client.Writes);
        // The change is still listed as unsaved, so it is held back and not forgotten.
        Assert.Contains(nameof(CrystalsCount), here.Service.UnsavedChanges);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_devices_saving_at_once_both_keep_their_gains(bool secondKnowsNoBase)
    {
        using var server = CloudRig.StartServer(new BackendSettings { UtcNow = () => CloudRig.ServerNow });
        var device = Guid.NewGuid().ToString("D");
        var folderA = TempFolders.Create("lm-race-a-");
        try
        {
            using (var a = new CloudRig(server, device, folderA))
            {
                a.LoginAndValidate();
                using var b = new CloudRig(server, device);
                b.LoginAndValidate();
                // The logins may have written already, so later writes are counted from here.
                var (writtenA, writtenB) = (a.Client.WritesAnswered, b.Client.WritesAnswered);
                a.Crystals.Count.Set(100);
                a.Bus.OnForcCloudSave();
                a.Settle(() => a.Client.WritesAnswered == writtenA + 1, b);

                // B's write names the version it read, which A's write moved past: the backend refuses it.
                if (secondKnowsNoBase)
                {
                    // Removed after the login, so B has synced but no longer knows with what.
                    b.Prefs.DeleteKey(PlayFabService.CLOUD_BASE);
                }

                var asked = new List<string>();
                Action? keepLocal = null;
                b.Bus.SubscribeOnShowDataSourceEvent((_, body, local, _) =>
                {
                    asked.Add(body);
                    keepLocal = local;
                });
                b.Crystals.Count.Set(50);
                b.Bus.OnForcCloudSave();
                // Ends on either outcome, the merged write being answered or the window coming up;
                // the branches below then check which one was right.
                b.Settle(() => (b.Service.IsCloudSaveValidated && b.Client.WritesAnswered == writtenB + 1) || asked.Count > 0, a);
                if (secondKnowsNoBase)
                {
                    // Not knowing what it last synced, B cannot tell gains apart: the player sees both sides and nothing is sent.
                    var body = Assert.Single(asked);
                    Assert.Contains("50", body, StringComparison.Ordinal);
                    Assert.Contains("100", body, StringComparison.Ordinal);
                    // With the window unanswered, further steps must neither send B's 50 nor
                    // replace it.
                    b.Step(40f);
                    Assert.Equal((writtenB, 50), (b.Client.WritesAnswered, (int)b.Crystals.Count));
                    keepLocal!();
                    b.Settle(() => b.Service.IsCloudSaveValidated && b.Client.WritesAnswered == writtenB + 1);
                    // Keeping this device's side replaces the cloud's 100; nothing is added up
                    // once the player has chosen.
                    Assert.Equal((50, 50), ((int)b.Crystals.Count, CloudCrystals(b)));
                    return;
                }

                Assert.Empty(asked);
                // Both devices started from 0, so the gains of 100 and 50 add up to 150, here and
                // in the cloud.
                Assert.Equal((150, 150), ((int)b.Crystals.Count, CloudCrystals(b)));
            }

            // A restarts from its folder, where 100 was already synced, and must take over the
            // merged 150 without adding its own gain again.
            using var again = new CloudRig(server, device, folderA);
            again.LoginAndValidate();
            Assert.Equal(150, (int)again.Crystals.Count);
        }
        finally
        {
            TempFolders.Delete(folderA);
        }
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

            // Changes two entries, since a half-done apply can only be seen when there is more
            // than one value to store.
            WriteFromAnotherDevice(server, device, Cloud750, "{\"freezTime\":0,\"hint\":7,\"lineHint\":0}");
            var taken = 0;
            using (var again = new CloudRig(server, device, folder))
            {
                // Subscribed before the login, so that each commit made while the cloud's data is
                // applied leaves a copy, as if the game had stopped right there.
                again.Prefs.Committed += () =>
                {
                    // The store's writer thread copies commits into the database behind the game; a copy taken
                    // while it writes would be torn, so it is let finish first.
                    again.Prefs.WaitUntilSynced();
                    var copy = Path.Combine(snapshots, (++taken).ToString(System.Globalization.CultureInfo.InvariantCulture));
                    Directory.CreateDirectory(copy);
                    // The pattern also takes the files the database keeps beside prefs.db, as
                    // recent commits may still be in one of those.
                    foreach (var file in Directory.GetFiles(folder, "prefs.db*"))
                    {
                        File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
                    }
                };
                again.LoginAndValidate();
                Assert.Equal(750, (int)again.Crystals.Count);
            }

            // Without a single commit the loop below would check nothing and pass.
            Assert.True(taken > 0);
            foreach (var copy in Directory.GetDirectories(snapshots))
            {
                using var prefs = new Preferences(Path.Combine(copy, "prefs.db"));
                var storage = new ProfileStorage(prefs) { CurrentProfileID = "player" };
                var state = (
                    Crystals: (int)storage.DataStates.GetInstance<CrystalsCount>().Count,
                    Hints: (int)storage.DataStates.GetInstance<BoostConsumable>().Hint,
                    Version: prefs.GetString(PlayFabService.CLOUD_DATA_VERSION));
                // Only the state before the apply and the complete one after it are allowed. A mix
                // such as 750 crystals, 0 hints and version 2 would claim the cloud's data had
                // been taken while the hints were missing.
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
        // Subscribed before the login, because the window can come up during the validation. Any
        // choice but "cloud", null included, keeps this device's side.
        rig.Bus.SubscribeOnShowDataSourceEvent((_, _, keepLocal, takeCloud) =>
        {
            asked = true;
            (choice == "cloud" ? takeCloud : keepLocal)();
        });
        rig.LoginAndValidate();
        // The validation can end while its upload is still under way; reading the cloud before
        // that is done could give the old value.
        rig.Settle(() => !rig.Service.IsBulkUploading);
        return ((int)rig.Crystals.Count, CloudCrystals(rig), asked);
    }

    /// <summary>
    /// Asks the server and not the rig's own state. The callback fills the variable while Settle
    /// steps the rig, and a failed read throws. Each entry is itself JSON text, so it is parsed
    /// once more to reach the count.
    /// </summary>
    private static int CloudCrystals(CloudRig rig)
    {
        BackendUserData? read = null;
        rig.Client.GetUserData(null, data => read = data, _ => throw new InvalidOperationException("the read failed"));
        rig.Settle(() => read is not null);
        return System.Text.Json.JsonDocument.Parse(read!.Data[nameof(CrystalsCount)]).RootElement.GetProperty(CrystalsCount.CRYSTALS_COUNT).GetInt32();
    }

    /// <summary>
    /// Logs in as the same player and then writes through the client directly, past the game's save
    /// logic, so exactly the given JSON lands in the cloud. It returns only once the write is
    /// answered, so callers can rely on the cloud being newer.
    /// </summary>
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
        other.Client.UpdateUserData(data, null, _ => done = true, _ => throw new InvalidOperationException("the other device's write failed"));
        other.Settle(() => done);
    }
}
