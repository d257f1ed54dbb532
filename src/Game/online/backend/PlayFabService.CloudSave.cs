using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// The cloud save: the four cloud states as versioned user data of the backend, one entry each (key = the
/// state's instance key, value = its JSON). After every login the validation decides: newer cloud data is applied
/// where this device has no unsaved change of its own, the player chooses where both changed, and local changes (or,
/// for a new player, everything) are uploaded. Changed states are collected
/// and sent every <see cref="UpdateInterval"/> seconds, at most 10 entries a write, the interval growing after
/// rate-limit errors and shrinking after successes.
/// </summary>
public sealed partial class PlayFabService
{
    /// <summary>The states the cloud keeps, in upload order: the only keys a cloud entry may name.</summary>
    public static readonly IReadOnlyList<string> CloudStates =
        [nameof(CrystalsCount), nameof(BoostConsumable), nameof(BoostNonConsumable), nameof(EnergyBotelState)];

    /// <summary>The most crystals a cloud entry may bring.</summary>
    public const int MAX_CLOUD_CRYSTALS = 10_000_000;

    /// <summary>The most of anything else (spins, boosters, bottles) a cloud entry may bring.</summary>
    public const int MAX_CLOUD_COUNT = 99_999;

    private readonly CloudSaveQueue markedToSend = new();
    private readonly OrderedDictionary<string, string> dataToSend = new(StringComparer.Ordinal);
    private OrderedDictionary<string, string> dataInFlight = new(StringComparer.Ordinal);
    private HashSet<string>? _unsavedChanges;
    private bool disableUpdates;

    public bool IsCloudSaveValidated { get; private set; }

    public bool IsCloudSaveValidationInProgress { get; private set; }

    /// <summary>Seconds between two runs of the recurring save.</summary>
    public int UpdateInterval { get; private set; } = MIN_UPDATE_INTERVAL;

    /// <summary>Consecutive successful updates when positive; minus the consecutive failures when negative.</summary>
    public int SuccessUpdateCount { get; private set; }

    /// <summary>A bulk upload is running.</summary>
    public bool IsBulkUploading { get; private set; }

    public IReadOnlyCollection<string> PendingToSend => dataToSend.Keys;

    public IReadOnlyCollection<string> InFlight => dataInFlight.Keys;

    /// <summary>Keys of states changed and not yet confirmed by the backend; kept in "CloudUnsavedChanges".</summary>
    public HashSet<string> UnsavedChanges => _unsavedChanges ??= GetUnsavedChanges();

    public void MarkToSave(InstanceKey key)
    {
        if (disableUpdates)
        {
            return;
        }

        markedToSend.MarkToSave(key);
        RegisterUnsavedChange(key.ToString());
    }

    public void SaveImmediate(InstanceKey key)
    {
        if (disableUpdates)
        {
            return;
        }

        if (!IsCloudSaveValidated)
        {
            MarkToSave(key);
            return;
        }

        if (Setup.Storage.DataStates.Serialize(key) is { } json)
        {
            dataToSend[key.ToString()] = json;
        }

        RegisterUnsavedChange(key.ToString());
        SendDataNow();
    }

    /// <summary>Moves the marked states, serialised now, into the entries to send, and sends. Nothing before the validation.</summary>
    public void CollectAndSend()
    {
        if (!IsCloudSaveValidated)
        {
            return;
        }

        try
        {
            foreach (var key in markedToSend.TakeAll())
            {
                if (Setup.Storage.DataStates.Serialize(key) is { } json)
                {
                    dataToSend[key.ToString()] = json;
                }
            }

            SendDataNow();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(e.Message);
        }
    }

    public void SendDataNow() => Setup.TestNetwork(available =>
    {
        if (!available)
        {
            IsCloudSaveValidated = false;
            return;
        }

        if (!IsCloudSaveValidated)
        {
            return;
        }

        if (dataInFlight.Count > 0)
        {
            Log.Warning("DataInFlight not empty: retrying");
            DoSendDataNow();
            return;
        }

        if (dataToSend.Count == 0)
        {
            return;
        }

        if (dataToSend.Count > UPDATE_DATA_ITEM_LIMIT)
        {
            Log.Warning($"SendDataNow: too much data to send: {dataToSend.Count}. Taking first {UPDATE_DATA_ITEM_LIMIT}");
        }

        var batch = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in dataToSend.Take(UPDATE_DATA_ITEM_LIMIT).ToList())
        {
            batch[key] = value;
            dataToSend.Remove(key);
        }

        dataInFlight = batch;
        DoSendDataNow();
    });

    public void DoSendDataNow()
    {
        var batch = dataInFlight;
        Log.Info("SendDataNow: " + string.Join(",", batch.Keys));
        var copy = new Dictionary<string, string>(batch, StringComparer.Ordinal);
        Client.UpdateUserData(copy, ServerDataVersion, version =>
        {
            Log.Info($"SendDataNow: DONE, DataVersion={version}");
            Prefs.Batch(() =>
            {
                SetServerDataVersion(version);
                StoreBase(copy);
            });
            RegisterSavedChange(copy.Keys);
            if (ReferenceEquals(dataInFlight, batch))
            {
                dataInFlight = new OrderedDictionary<string, string>(StringComparer.Ordinal);
            }

            if (SuccessUpdateCount >= 1 && UpdateInterval > MIN_UPDATE_INTERVAL)
            {
                UpdateInterval = Math.Max(MIN_UPDATE_INTERVAL, UpdateInterval - UPDATE_INTERVAL_INCREMENT);
            }

            SuccessUpdateCount++;
        }, error =>
        {
            if (error.Code == BackendError.DataVersionMismatch)
            {
                if (ReferenceEquals(dataInFlight, batch))
                {
                    dataInFlight = new OrderedDictionary<string, string>(StringComparer.Ordinal);
                }

                ReadAgainAfterRefusal("SendDataNow");
                return;
            }

            Log.Error("SendDataNow: ERROR " + error.ErrorMessage);
            SuccessUpdateCount = Math.Min(SuccessUpdateCount, 0) - 1;
            if (error.Code == BackendError.DataUpdateRateExceeded)
            {
                UpdateInterval = Math.Min(MAX_UPDATE_INTERVAL, UpdateInterval + UPDATE_INTERVAL_INCREMENT);
            }
        });
    }

    /// <summary>The version of the cloud data this device's states are based on; none before the first read.</summary>
    public uint? ServerDataVersion =>
        uint.TryParse(Prefs.GetString(CLOUD_DATA_VERSION, string.Empty), NumberStyles.None, CultureInfo.InvariantCulture, out var known) ? known : null;

    /// <summary>
    /// A write was refused because another device wrote since this one read: the states waiting to be sent stay
    /// unsaved changes, and the validation reads the cloud again and decides entry by entry before anything is sent.
    /// </summary>
    private void ReadAgainAfterRefusal(string operation)
    {
        Log.Info($"{operation}: another device wrote first; the cloud's entries are read again and joined with this device's changes.");
        foreach (var key in dataToSend.Keys)
        {
            RegisterUnsavedChange(key);
        }

        dataToSend.Clear();
        IsCloudSaveValidated = false;
        if (!IsCloudSaveValidationInProgress)
        {
            ValidateCloudSave();
        }
    }

    /// <summary>The validation after a login: apply newer cloud data, or upload local changes, or everything for a new player.</summary>
    public void ValidateCloudSave()
    {
        IsCloudSaveValidationInProgress = true;
        Client.GetUserData(ServerDataVersion, OnCloudDataRead, error =>
        {
            Log.Error("ValidateCloudSave: ERROR " + error.ErrorMessage);
            IsCloudSaveValidationInProgress = false;
        });
    }

    public void CompleteCloudValidation()
    {
        IsCloudSaveValidated = true;
        IsCloudSaveValidationInProgress = false;
        Bus.OnDataValidatComplete();
    }

    public void UploadAllDataToCloud()
    {
        var data = GetAllDataForCloud();
        UploadDataToCloud(data, true, () => ConfirmUploaded(data));
    }

    /// <summary>One entry for each cloud state, in the order crystals, consumable boosters, non-consumable boosters, energy bottles.</summary>
    public OrderedDictionary<string, string> GetAllDataForCloud()
    {
        var data = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in CloudStates)
        {
            if (Setup.Storage.DataStates.Serialize(new InstanceKey(key)) is { } json)
            {
                data[key] = json;
            }
        }

        return data;
    }

    public void UploadDataToCloud(IEnumerable<string> keys, bool clearDataBefore, Action? onSuccessAction)
    {
        var data = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (Setup.Storage.DataStates.Serialize(new InstanceKey(key)) is { } json)
            {
                data[key] = json;
            }
        }

        UploadDataToCloud(data, clearDataBefore, onSuccessAction);
    }

    public void UploadDataToCloud(OrderedDictionary<string, string> data, bool clearDataBefore, Action? onSuccessAction)
    {
        if (clearDataBefore || data.Count > UPDATE_DATA_ITEM_LIMIT)
        {
            UploadDataToCloudWithProgressBar(data, clearDataBefore, onSuccessAction);
            return;
        }

        if (data.Count == 0)
        {
            CompleteCloudValidation();
            onSuccessAction?.Invoke();
            return;
        }

        var copy = new Dictionary<string, string>(data, StringComparer.Ordinal);
        Client.UpdateUserData(copy, ServerDataVersion, version =>
        {
            Log.Info($"UploadDataToCloud[clientAPI]: DONE, DataVersion={version}");
            Prefs.Batch(() =>
            {
                SetServerDataVersion(version);
                StoreBase(copy);
            });
            CompleteCloudValidation();
            onSuccessAction?.Invoke();
        }, error =>
        {
            if (error.Code == BackendError.DataVersionMismatch)
            {
                IsCloudSaveValidationInProgress = false;
                ReadAgainAfterRefusal("UploadDataToCloud[clientAPI]");
                return;
            }

            Log.Error("UploadDataToCloud[clientAPI]: ERROR " + error.ErrorMessage);
        });
    }

    public void UploadDataToCloudWithProgressBar(OrderedDictionary<string, string> data, bool clearDataBefore, Action? onSuccessAction) =>
        StartRoutine(BulkUpload(data, onSuccessAction));

    public void SetServerDataVersion(uint version) => Prefs.SetString(CLOUD_DATA_VERSION, version.ToString(CultureInfo.InvariantCulture));

    public HashSet<string> GetUnsavedChanges() =>
        new(Prefs.GetString(UNSAVED_CHANGES, string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);

    public void RegisterUnsavedChange(string key)
    {
        if (UnsavedChanges.Add(key))
        {
            StoreUnsavedChanges();
        }
    }

    public void RegisterSavedChange(IEnumerable<string> savedItems)
    {
        foreach (var key in savedItems)
        {
            if (!dataToSend.ContainsKey(key) && !markedToSend.IsMarked(new InstanceKey(key)))
            {
                UnsavedChanges.Remove(key);
            }
        }

        StoreUnsavedChanges();
    }

    /// <summary>Asks the player between this device's progress and the cloud's when both changed the same state, showing both sides' crystals.</summary>
    public void ShowVersionSelectionDialog(GameProgressDTO localData, GameProgressDTO cloudData, Action chooseLocal, Action chooseCloud) =>
        Bus.OnShowDataSourceWindow(
            this.Term("common/data_source_selection_header"),
            this.Term("common/data_source_selection_body") + "\n\n" + this.Term("common/data_source_selection_values",
                localData.CrystalsCount.ToString(CultureInfo.CurrentCulture), cloudData.CrystalsCount.ToString(CultureInfo.CurrentCulture)),
            chooseLocal,
            chooseCloud);

    /// <summary>
    /// Whether a cloud entry may be applied: one of the four cloud states, a JSON object whose every member is a
    /// whole number from 0 to its most (crystals up to ten million, the rest up to 99,999).
    /// </summary>
    public static bool IsAcceptedCloudEntry(string key, string? json, out string reason)
    {
        if (!CloudStates.Contains(key))
        {
            reason = "it names no cloud state";
            return false;
        }

        if (json is null || json.Length > DataStateFactory.MAX_CLOUD_JSON_LENGTH)
        {
            reason = "its value is missing or too long";
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "its value is no JSON object";
                return false;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                var most = member.Name == CrystalsCount.CRYSTALS_COUNT ? MAX_CLOUD_CRYSTALS : MAX_CLOUD_COUNT;
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt64(out var value) || value < 0 || value > most)
                {
                    reason = $"its member '{member.Name}' is not a whole number from 0 to {most}";
                    return false;
                }
            }
        }
        catch (JsonException)
        {
            reason = "its value is not JSON";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    private void StoreUnsavedChanges() => Prefs.SetString(UNSAVED_CHANGES, string.Join(",", UnsavedChanges));

    /// <summary>The marks the storage's queue holds from before the service (writes made before start-up ended) become this service's.</summary>
    private void TakeOverCloudSaveQueue()
    {
        var storage = Setup.Storage;
        if (storage.CloudSave is CloudSaveQueue earlier)
        {
            foreach (var key in earlier.TakeAll())
            {
                MarkToSave(key);
            }
        }

        storage.CloudSave = this;
    }

    /// <summary>
    /// The decision of a validation, entry by entry. A change made on this device and not yet confirmed by the backend
    /// is never overwritten without the player's word: an entry only the cloud changed is applied; an entry only this
    /// device changed is uploaded; an entry both changed is joined when its base is known (each member, a count, gets
    /// both sides' change since the base, never below zero); otherwise the player chooses in the data-source window,
    /// and until then the local states stay as they are and nothing is sent.
    /// </summary>
    private void OnCloudDataRead(BackendUserData answer)
    {
        if (!Prefs.HasKey(HAVE_RESET_CLIENT_CHANGES))
        {
            // Kept for installations that stored changes before the mark existed: they are this device's own and stay.
            Prefs.SetInt(HAVE_RESET_CLIENT_CHANGES, 1);
        }

        var localChanges = UnsavedChanges.ToList();
        Log.Info($"ValidateCloudSave DONE ver={answer.DataVersion}");
        if (answer.DataVersion == 0)
        {
            Log.Info("[CloudSave] The backend holds nothing for this player: every cloud state is uploaded.");
            SetServerDataVersion(0);
            UploadAllDataToCloud();
            return;
        }

        var cloud = answer.Data.Where(e => IsUsableCloudEntry(e.Key, e.Value)).ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
        var bases = StoredBase();
        var joined = new Dictionary<string, string>(StringComparer.Ordinal);
        var conflicts = new List<string>();
        foreach (var key in localChanges)
        {
            if (!cloud.TryGetValue(key, out var json) || Setup.Storage.DataStates.Serialize(new InstanceKey(key)) is not { } local || SameValues(local, json))
            {
                continue;
            }

            if (bases.TryGetValue(key, out var @base) && Join(local, json, @base) is { } both)
            {
                joined[key] = both;
            }
            else
            {
                conflicts.Add(key);
            }
        }

        if (conflicts.Count == 0)
        {
            if (cloud.Count > 0)
            {
                Log.Info($"[CloudSave] Newer cloud entries are taken ({string.Join(",", cloud.Keys)}); {(joined.Count == 0 ? "no change of this device differs from them" : $"this device's changes are added to {string.Join(",", joined.Keys)}")}.");
            }

            ApplyCloudData(cloud, answer.DataVersion, joined);
            UploadLocalChanges();
            return;
        }

        Log.Warning($"[CloudSave] Both this device ({string.Join(",", conflicts)}) and the cloud changed; the player chooses which to keep.");
        var chosen = false;
        ShowVersionSelectionDialog(Progress(key => Setup.Storage.DataStates.Serialize(new InstanceKey(key))), Progress(key => cloud.GetValueOrDefault(key)), () =>
        {
            if (Choose(ref chosen))
            {
                Log.Info("[CloudSave] The player keeps this device's progress: it is uploaded.");
                // The conflicting entries keep this device's values; the cloud's become their base.
                var kept = conflicts.ToDictionary(key => key, key => Setup.Storage.DataStates.Serialize(new InstanceKey(key))!, StringComparer.Ordinal);
                ApplyCloudData(cloud, answer.DataVersion, joined.Concat(kept).ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal));
                UploadLocalChanges();
            }
        }, () =>
        {
            if (Choose(ref chosen))
            {
                Log.Info("[CloudSave] The player takes the cloud's progress: it replaces this device's.");
                ApplyCloudData(cloud, answer.DataVersion, new Dictionary<string, string>(StringComparer.Ordinal));
                UploadLocalChanges();
            }
        });
    }

    /// <summary>
    /// Both sides' changes of a state of counts since their base: each member is this device's value plus the cloud's
    /// minus the base's, never below zero nor above the member's most; none when a side is not a state of counts.
    /// </summary>
    public static string? Join(string local, string cloud, string @base)
    {
        var (mine, theirs, before) = (Members(local), Members(cloud), Members(@base));
        if (mine is null || theirs is null || before is null || mine.Values.Concat(theirs.Values).Concat(before.Values).Contains(long.MinValue))
        {
            return null;
        }

        var joined = new JsonObject();
        foreach (var name in mine.Keys.Union(theirs.Keys))
        {
            var most = name == CrystalsCount.CRYSTALS_COUNT ? MAX_CLOUD_CRYSTALS : MAX_CLOUD_COUNT;
            joined[name] = Math.Clamp(mine.GetValueOrDefault(name) + theirs.GetValueOrDefault(name) - before.GetValueOrDefault(name), 0, most);
        }

        return joined.ToJsonString();
    }

    /// <summary>The cloud states' values at the stored data version, by key; empty when none were kept.</summary>
    private Dictionary<string, string> StoredBase()
    {
        var bases = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (JsonNode.Parse(Prefs.GetString(CLOUD_BASE, "{}")) is JsonObject stored)
            {
                foreach (var (key, node) in stored)
                {
                    if (CloudStates.Contains(key) && node is JsonValue value && value.TryGetValue<string>(out var json))
                    {
                        bases[key] = json;
                    }
                }
            }
        }
        catch (JsonException)
        {
            Log.Warning("[CloudSave] The stored cloud base is not readable: changes made on both sides will be asked about.");
        }

        return bases;
    }

    /// <summary>Keeps <paramref name="entries"/> as the cloud's values at the stored version.</summary>
    private void StoreBase(IEnumerable<KeyValuePair<string, string>> entries)
    {
        var bases = StoredBase();
        foreach (var (key, json) in entries)
        {
            if (CloudStates.Contains(key))
            {
                bases[key] = json;
            }
        }

        var stored = new JsonObject();
        foreach (var (key, json) in bases)
        {
            stored[key] = json;
        }

        Prefs.SetString(CLOUD_BASE, stored.ToJsonString());
    }

    private static bool Choose(ref bool chosen)
    {
        if (chosen)
        {
            return false;
        }

        chosen = true;
        return true;
    }

    /// <summary>Uploads the states this device changed and the backend has not confirmed; the validation completes when they are written.</summary>
    private void UploadLocalChanges()
    {
        var data = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in UnsavedChanges)
        {
            if (Setup.Storage.DataStates.Serialize(new InstanceKey(key)) is { } json)
            {
                data[key] = json;
            }
        }

        if (data.Count == 0)
        {
            CompleteCloudValidation();
            return;
        }

        Log.Info($"[CloudSave] This device's changes are uploaded ({string.Join(",", data.Keys)}).");
        UploadDataToCloud(data, false, () => ConfirmUploaded(data));
    }

    /// <summary>An upload was written: every state still holding the values it carried is saved, and nothing of it waits to be sent again.</summary>
    private void ConfirmUploaded(OrderedDictionary<string, string> uploaded)
    {
        foreach (var (key, json) in uploaded)
        {
            var instance = new InstanceKey(key);
            if (Setup.Storage.DataStates.Serialize(instance) != json)
            {
                continue;
            }

            markedToSend.Unmark(instance);
            if (dataToSend.TryGetValue(key, out var waiting) && waiting == json)
            {
                dataToSend.Remove(key);
            }

            UnsavedChanges.Remove(key);
        }

        StoreUnsavedChanges();
    }

    private bool IsUsableCloudEntry(string key, string? json)
    {
        if (IsAcceptedCloudEntry(key, json, out var reason))
        {
            return true;
        }

        Log.Error($"[Playfab] The cloud entry '{Shown(key)}' is skipped: {reason}.");
        return false;
    }

    /// <summary>Whether two serialised states hold the same numbers, a missing member counting as 0 (as applying reads it).</summary>
    private static bool SameValues(string? local, string cloud)
    {
        var a = Members(local);
        var b = Members(cloud);
        return a is not null && b is not null && a.Keys.Union(b.Keys).All(name => a.GetValueOrDefault(name) == b.GetValueOrDefault(name));
    }

    private static Dictionary<string, long>? Members(string? json)
    {
        if (json is null)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var members = new Dictionary<string, long>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                members[member.Name] = member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt64(out var value) ? value : long.MinValue;
            }

            return members;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static GameProgressDTO Progress(Func<string, string?> serialised)
    {
        var crystals = Members(serialised(nameof(CrystalsCount)))?.GetValueOrDefault(CrystalsCount.CRYSTALS_COUNT) ?? 0;
        return new GameProgressDTO(0, 0, (int)Math.Clamp(crystals, 0, int.MaxValue));
    }

    /// <summary>
    /// Applies accepted cloud entries and stores the version they came with in one transaction, so a game stopped
    /// in the middle either has them all with their version or none: the same entries are never applied twice. The
    /// cloud's entries become the base; an entry of <paramref name="ownValues"/> takes that value here instead and
    /// stays an unsaved change, to be uploaded.
    /// </summary>
    private void ApplyCloudData(IReadOnlyDictionary<string, string> entries, uint version, IReadOnlyDictionary<string, string> ownValues)
    {
        disableUpdates = true;
        try
        {
            Prefs.Batch(() =>
            {
                foreach (var (key, json) in entries)
                {
                    var instance = new InstanceKey(key);
                    var own = ownValues.TryGetValue(key, out var value);
                    if (!Setup.Storage.DataStates.Deserialize(instance, own ? value! : json))
                    {
                        Log.Error($"[Playfab] The cloud entry '{key}' could not be applied.");
                        continue;
                    }

                    if (!own)
                    {
                        // The cloud copy replaced the local one: nothing of it is left to send back.
                        markedToSend.Unmark(instance);
                        dataToSend.Remove(key);
                        UnsavedChanges.Remove(key);
                    }
                }

                StoreUnsavedChanges();
                SetServerDataVersion(version);
                StoreBase(entries);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The transaction is undone: the unsaved-change set is read again from what the disk still holds.
            _unsavedChanges = null;
            Log.Error("[Playfab] Applying the cloud data failed: " + e.Message);
        }
        finally
        {
            disableUpdates = false;
        }
    }

    private static string Shown(string key) => key.Length <= 40 ? key : key[..40] + "...";

    private IEnumerator BulkUpload(OrderedDictionary<string, string> data, Action? onSuccessAction)
    {
        IsBulkUploading = true;
        // Portions of at most the write's limit, in the data's order; a plain loop, as the grouping query compiled some
        // forty methods in the frame of a new player's first upload.
        var portions = new List<Dictionary<string, string>>();
        foreach (var (key, value) in data)
        {
            if (portions.Count == 0 || portions[^1].Count == UPDATE_DATA_ITEM_LIMIT)
            {
                portions.Add(new Dictionary<string, string>(StringComparer.Ordinal));
            }

            portions[^1].Add(key, value);
        }

        Log.Info($"[BULK_UPLOAD] start: {portions.Count} portions");
        Setup.UploadProgress?.SetPartsCount(portions.Count);
        var failed = false;
        var refused = false;
        var basedOn = ServerDataVersion;
        uint lastVersion = 0;
        for (var index = 0; index < portions.Count; index++)
        {
            var portion = portions[index];
            var isLast = index == portions.Count - 1;
            Log.Info("[BULK_UPLOAD] begin portion");
            var pending = true;
            Client.UpdateUserData(portion, basedOn, version =>
            {
                Log.Info("[BULK_UPLOAD] portion saved");
                Setup.UploadProgress?.PartSaved();
                lastVersion = version;
                basedOn = version;
                pending = false;
                if (isLast)
                {
                    // Stored as soon as everything is written: a game stopped during the pause that follows does not
                    // take its own upload for another device's newer progress at the next start.
                    Prefs.Batch(() =>
                    {
                        SetServerDataVersion(version);
                        StoreBase(data);
                    });
                }
            }, error =>
            {
                if (error.Code == BackendError.DataVersionMismatch)
                {
                    refused = true;
                }
                else
                {
                    Log.Error("[BULK_UPLOAD] portion ERROR " + error.ErrorMessage);
                }

                pending = false;
                failed = true;
            });
            for (var waits = 0; waits < BULK_UPDATE_MIN_INTERVAL || (pending && !failed); waits++)
            {
                Log.Info("[BULK_UPLOAD] Wait 1s");
                yield return new WaitForSeconds(1f);
            }

            if (failed)
            {
                break;
            }

            Log.Info("[BULK_UPLOAD] done portion");
        }

        Log.Info($"[BULK_UPLOAD] ALL portions done: success={(failed ? "False" : "True")}");
        IsBulkUploading = false;
        Setup.UploadProgress?.Finished(!failed);
        if (refused)
        {
            IsCloudSaveValidationInProgress = false;
            ReadAgainAfterRefusal("[BULK_UPLOAD]");
        }

        if (failed)
        {
            yield break;
        }

        SetServerDataVersion(lastVersion);
        CompleteCloudValidation();
        onSuccessAction?.Invoke();
    }

    private IEnumerator SaveDataRecurring()
    {
        while (true)
        {
            yield return new WaitForSeconds(UpdateInterval);
            CollectAndSend();
        }
    }
}

/// <summary>One side of a progress comparison (level, stars, crystals); only the version choice takes it.</summary>
public sealed record GameProgressDTO(int CurrentLevel, int StarsCount, int CrystalsCount);
