/*
 * Sends Google Play receipts to the backend for validation and replays one that could not be
 * checked. ValidatePurchaseAndroid builds the request and sends it at once, or leaves it for
 * OnLoginSuccess to run when no login has succeeded yet. If the validation service is unavailable,
 * CacheValidationRequest stores the request, and a later login reaches
 * ValidateCachedPurchaseIfNeeded, which passes it to ValidateCachedRequest to send and grant. The
 * pending request is spread over the protected store and two game-state keys, which are written
 * and removed together. The score and statistics calls are independent of this and mostly log
 * their answers.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// Receipt validation through the backend, with a pending validation kept for a replay after the next login when
/// the store's validation service was unavailable (1123), and the small calls: the statistics script, per-level
/// user data and the statistics read. The pending validation's receipt and signature are sealed in the protected
/// store; the game state keeps only its marker and the product id.
/// </summary>
public sealed partial class PlayFabService
{
    /// <summary>The protected-store entry of the pending validation request.</summary>
    public const string CACHED_VALIDATION_SECRET = "playfab_cached_validation_request";

    /// <summary>What the game state holds under the pending validation's key: the request itself is in the protected store.</summary>
    public const string CACHED_VALIDATION_MARKER = "protected";

    /// <summary>
    /// There is one slot for the callback and one for the delayed validation, so a later call
    /// replaces what an earlier one left there. onDone runs only when the validation succeeds.
    /// </summary>
    public void ValidatePurchaseAndroid(StorePurchaseArgs args, Action? onDone)
    {
        Log.Info("[Playfab] start ValidatePurchaseAndroid");
        m_onDoneAction = onDone;
        void Validate()
        {
            var receipt = PlayfabValidationGooglePurchase.FromJson(args.Receipt);
            // The price is sent in whole hundredths with the rest cut off: 2.509 becomes 250.9 and
            // then 250. Max keeps a negative price from reaching the uint cast. A receipt that
            // yields no payload gives empty texts.
            var request = new GooglePlayValidationRequest(
                args.CurrencyCode,
                (uint)Math.Max(0, Math.Truncate(args.LocalizedPrice * 100)),
                receipt?.PayloadData?.json ?? string.Empty,
                receipt?.PayloadData?.signature ?? string.Empty);
            Log.Info("[Playfab] Try to validate purchase. Receipt: (" + request.ReceiptJson.Length + " characters)");
            Client.ValidateGooglePlayPurchase(request, () =>
            {
                Log.Info("[Playfab] Purchase succeed!");
                Bus.ClosePendingWindow();
                // The field is cleared before the callback runs, so a purchase started inside the
                // callback can store its own without having it wiped afterwards.
                var done = m_onDoneAction;
                m_onDoneAction = null;
                done?.Invoke();
            }, error =>
            {
                Bus.ClosePendingWindow();
                Log.Info("[Playfab] Validation failed: " + error.GenerateErrorReport());
                Log.Info($"[Playfab] Error code: {error.Error}, http: {error.HttpCode}, status: {error.HttpStatus}");
                // Other errors are taken as the final answer, and nothing is kept for a replay.
                if (error.Code == BackendError.ServiceUnavailable)
                {
                    CacheValidationRequest(request, args.StoreId);
                }
            });
        }

        // This flag stays true after the first successful login, so a session lost later does not
        // delay the validation.
        if (m_isInitialized)
        {
            Validate();
        }
        else
        {
            // OnLoginSuccess takes and clears this action and runs it before it looks for a cached
            // validation.
            m_delayedAction = Validate;
        }
    }

    /// <summary>Keeps only the completion callback; validates nothing.</summary>
    public void ValidatePurchse(string reciptData, string productId, Action? onDone) => m_onDoneAction = onDone;

    /// <summary>
    /// The keys are fixed, so one request can be pending and a newer one replaces it. The secret is
    /// written before the marker, so by the time the marker is set the request is already stored.
    /// The JSON names must match those ReadCachedRequest reads.
    /// </summary>
    public void CacheValidationRequest(GooglePlayValidationRequest request, string productId)
    {
        Log.Info("[PlayFab] Caching validation request");
        var json = new JsonObject
        {
            ["CurrencyCode"] = request.CurrencyCode,
            ["PurchasePrice"] = request.PurchasePrice,
            ["ReceiptJson"] = request.ReceiptJson,
            ["Signature"] = request.Signature,
        };
        Setup.Secrets.Set(CACHED_VALIDATION_SECRET, json.ToJsonString());
        Setup.GameState.SetState(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST, CACHED_VALIDATION_MARKER);
        Setup.GameState.SetState(GlobalConst.PLAYFAB_CACHED_PRODUCT_ID, productId);
    }

    /// <summary>
    /// Called after each accepted login; the marker alone decides whether there is work. If the
    /// request cannot be read, all entries stay, so the next login tries again.
    /// </summary>
    public void ValidateCachedPurchaseIfNeeded()
    {
        if (!Setup.GameState.HasKey(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST))
        {
            return;
        }

        var request = ReadCachedRequest(Setup.Secrets.Get(CACHED_VALIDATION_SECRET));
        var productId = Setup.GameState.GetStateStringValue(GlobalConst.PLAYFAB_CACHED_PRODUCT_ID);
        if (request is null)
        {
            Log.Error("[Playfab] The pending purchase validation cannot be read back; it is kept and not sent.");
            return;
        }

        ValidateCachedRequest(request, productId);
    }

    /// <summary>
    /// The entries are removed before sending, so another login while the answer is outstanding
    /// finds no marker and cannot send the same purchase twice. Only the service-unavailable error
    /// puts them back.
    /// </summary>
    public void ValidateCachedRequest(GooglePlayValidationRequest request, string productID)
    {
        Setup.GameState.RemoveState(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST);
        Setup.GameState.RemoveState(GlobalConst.PLAYFAB_CACHED_PRODUCT_ID);
        Setup.Secrets.Remove(CACHED_VALIDATION_SECRET);
        Client.ValidateGooglePlayPurchase(request, () =>
        {
            Log.Info("[Playfab] Cached purchase succeed! " + productID);
            // The order id comes from the receipt itself and is passed with the product id to the
            // grant; an unreadable receipt gives an empty one.
            var transaction = PlayfabValidationJsonData.FromJson(request.ReceiptJson)?.orderId ?? string.Empty;
            // A missing grant function and one that returns false are treated alike: the message
            // is logged and nothing more happens.
            if (Setup.GrantReplayedPurchase is not { } grant || !grant(productID, transaction))
            {
                Log.Info("[Playfab] META FOR PRODUCT ID: " + productID + " - Not found");
            }
        }, error =>
        {
            Log.Info("[Playfab] Cached purchase validation failed: " + error.GenerateErrorReport());
            if (error.Code == BackendError.ServiceUnavailable)
            {
                CacheValidationRequest(request, productID);
            }
        });
    }

    public void SetScore(float value) =>
        Client.ExecuteCloudScript("updateStats", new JsonObject { ["score"] = value }, PlayerStaticticsUpdated, ErrorAction);

    public void PlayerStaticticsUpdated(JsonNode? obj) => Log.Info("SetSackses");

    /// <summary>
    /// Level 3 is stored under "LevelNumber3". The invariant culture writes 12.5 with a point on
    /// every device. The call carries the known data version and stores the one returned, so the
    /// next write starts from it.
    /// </summary>
    public void SetLevelScore(float score, int levelNumber) =>
        Client.UpdateUserData(
            new Dictionary<string, string> { ["LevelNumber" + levelNumber.ToString(CultureInfo.InvariantCulture)] = score.ToString(CultureInfo.InvariantCulture) },
            ServerDataVersion,
            version =>
            {
                // Only this entry changed: the cloud states are still those of the version before.
                SetServerDataVersion(version);
                Log.Info("Successfully updated user data");
            },
            error => Log.Error("Got error setting user data: " + error.GenerateErrorReport()));

    /// <summary>Reads the level's entry and logs it; the answer comes later, so this returns -1 at once.</summary>
    public int GetLevelScore(int levelNumber)
    {
        // Must be built exactly as in SetLevelScore, or the entry will not be found.
        var key = "LevelNumber" + levelNumber.ToString(CultureInfo.InvariantCulture);
        Client.GetUserData(null, answer =>
        {
            Log.Info("Got user data:");
            if (answer.Data.TryGetValue(key, out var value))
            {
                Log.Info("Ancestor: " + value);
            }
            else
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "No Score in Level {0}", levelNumber));
            }
        }, error => Log.Info("Got error retrieving user data: " + error.GenerateErrorReport()));
        return -1;
    }

    public void GetStats() => Client.GetPlayerStatistics(OnGetStats, ErrorAction);

    public void OnGetStats(IReadOnlyList<(string Name, long Value)> result)
    {
        Log.Info("Got player statistic:");
        foreach (var (name, value) in result)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "statistic [{0}]: {1}", name, value));
        }
    }

    /// <summary>
    /// Null tells the caller to keep the entry and send nothing. Receipt and signature are
    /// required, while a missing currency becomes an empty text and a missing price 0.
    /// </summary>
    private static GooglePlayValidationRequest? ReadCachedRequest(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            if (JsonNode.Parse(json) is not JsonObject o)
            {
                return null;
            }

            var receipt = o["ReceiptJson"]?.GetValue<string>();
            var signature = o["Signature"]?.GetValue<string>();
            if (string.IsNullOrEmpty(receipt) || string.IsNullOrEmpty(signature))
            {
                return null;
            }

            // GetValue throws on a value of the wrong type, such as a price stored as text; the
            // catch below turns that into null as well.
            return new GooglePlayValidationRequest(o["CurrencyCode"]?.GetValue<string>() ?? string.Empty, o["PurchasePrice"]?.GetValue<uint>() ?? 0, receipt, signature);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
