using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// The cloud backend as the game calls it. Every call answers once, on the main loop, through its success or its
/// error callback; nothing blocks. The session ticket of the last successful login goes with every later call.
/// </summary>
public interface IBackendClient
{
    /// <summary>The title the next login is for.</summary>
    string TitleId { get; set; }

    /// <summary>Whether a login has given this client a session that no answer has since called lost.</summary>
    bool IsClientLoggedIn();

    void LoginWithAndroidDeviceID(string deviceId, bool createAccount, Action<BackendLoginResult> onSuccess, Action<BackendError> onError);

    /// <summary>A login as the account a sign-in provider's identity token names; the backend checks the token's signature.</summary>
    void LoginWithApple(string identityToken, bool createAccount, Action<BackendLoginResult> onSuccess, Action<BackendError> onError);

    /// <summary>All entries, or only those changed after <paramref name="ifChangedFromDataVersion"/>, with the data version.</summary>
    void GetUserData(uint? ifChangedFromDataVersion, Action<BackendUserData> onSuccess, Action<BackendError> onError);

    /// <summary>
    /// Writes the entries (10 at most); the answer is the new data version. With <paramref name="expectedDataVersion"/>
    /// the backend writes only while its data is still at that version and otherwise refuses with
    /// <see cref="BackendError.DataVersionMismatch"/>.
    /// </summary>
    void UpdateUserData(IReadOnlyDictionary<string, string> data, uint? expectedDataVersion, Action<uint> onSuccess, Action<BackendError> onError);

    /// <summary>Runs a named cloud function; the answer is its result (none when it returned nothing) and its time.</summary>
    void ExecuteFunction(string functionName, JsonNode? parameter, Action<BackendFunctionResult> onSuccess, Action<BackendError> onError);

    /// <summary>Runs a script of the older script interface.</summary>
    void ExecuteCloudScript(string functionName, JsonNode? parameter, Action<JsonNode?> onSuccess, Action<BackendError> onError);

    void ValidateGooglePlayPurchase(GooglePlayValidationRequest request, Action onSuccess, Action<BackendError> onError);

    void ValidateIOSReceipt(AppStoreValidationRequest request, Action<string> onSuccess, Action<BackendError> onError);

    void GetCatalogItems(Action<IReadOnlyList<string>> onSuccess, Action<BackendError> onError);

    void GetPlayerStatistics(Action<IReadOnlyList<(string Name, long Value)>> onSuccess, Action<BackendError> onError);
}

public sealed record BackendLoginResult(string PlayFabId, bool NewlyCreated);

public sealed record BackendUserData(IReadOnlyDictionary<string, string> Data, uint DataVersion);

public sealed record BackendFunctionResult(JsonNode? FunctionResult, int ExecutionTimeMilliseconds);

/// <summary>A store purchase as the Google Play validation takes it: currency, price in hundredths, the signed purchase data and its signature.</summary>
public sealed record GooglePlayValidationRequest(string CurrencyCode, uint PurchasePrice, string ReceiptJson, string Signature);

public sealed record AppStoreValidationRequest(string CurrencyCode, int PurchasePrice, string ReceiptData);
