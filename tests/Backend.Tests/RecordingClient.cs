/*
 * Wraps a backend client so that a test can see what the game asked for. Writes and function calls
 * are noted before they are forwarded, so a request that later fails is recorded too; the other
 * members pass straight through. Confirmed writes are counted apart from attempted ones, and a
 * fake result, when set, keeps function calls from the inner client.
 */
using System.Text.Json.Nodes;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>The real HTTP client, with what the game asked of it written down: each write's keys and each function call's name.</summary>
public sealed class RecordingClient(IBackendClient inner) : IBackendClient
{
    /// <summary>
    /// One entry per UpdateUserData call, in call order; the values written are not kept.
    /// </summary>
    public List<IReadOnlyList<string>> Writes { get; } = new();

    /// <summary>
    /// Includes calls answered by the fake, but not those made through ExecuteCloudScript.
    /// </summary>
    public List<string> Functions { get; } = new();

    /// <summary>How many elements each function call's parameter held when it was a list.</summary>
    public List<int> FunctionListSizes { get; } = new();

    /// <summary>When set, the next cloud function answers with this result instead of asking the backend.</summary>
    public Func<BackendFunctionResult>? FakeFunctionResult { get; set; }

    public string TitleId { get => inner.TitleId; set => inner.TitleId = value; }

    public bool IsClientLoggedIn() => inner.IsClientLoggedIn();

    public void LoginWithAndroidDeviceID(string deviceId, bool createAccount, Action<BackendLoginResult> onSuccess, Action<BackendError> onError) =>
        inner.LoginWithAndroidDeviceID(deviceId, createAccount, onSuccess, onError);

    public void LoginWithApple(string identityToken, bool createAccount, Action<BackendLoginResult> onSuccess, Action<BackendError> onError) =>
        inner.LoginWithApple(identityToken, createAccount, onSuccess, onError);

    public void GetUserData(uint? ifChangedFromDataVersion, Action<BackendUserData> onSuccess, Action<BackendError> onError) =>
        inner.GetUserData(ifChangedFromDataVersion, onSuccess, onError);

    public void UpdateUserData(IReadOnlyDictionary<string, string> data, uint? expectedDataVersion, Action<uint> onSuccess, Action<BackendError> onError)
    {
        // ToList copies the keys, so a later change to the caller's dictionary does not alter the
        // record.
        Writes.Add(data.Keys.ToList());
        inner.UpdateUserData(data, expectedDataVersion, version =>
        {
            // The game's handler runs first, so a test that sees the count rise knows the game has
            // handled the answer. A failed write goes to onError and is not counted.
            onSuccess(version);
            WritesAnswered++;
        }, onError);
    }

    /// <summary>How many writes the backend has confirmed, counted after the game heard the answer.</summary>
    public int WritesAnswered { get; private set; }

    public void ExecuteFunction(string functionName, JsonNode? parameter, Action<BackendFunctionResult> onSuccess, Action<BackendError> onError)
    {
        Functions.Add(functionName);
        // Sizes do not line up with Functions by index: a call with an object and then one with a
        // three-element array leave two names and one size, 3.
        if (parameter is JsonArray list)
        {
            FunctionListSizes.Add(list.Count);
        }
        // The fake is not cleared here, so it answers each call until the property is set back to
        // null, and onSuccess runs before this method returns.
        if (FakeFunctionResult is { } fake)
        {
            onSuccess(fake());
            return;
        }

        inner.ExecuteFunction(functionName, parameter, onSuccess, onError);
    }

    public void ExecuteCloudScript(string functionName, JsonNode? parameter, Action<JsonNode?> onSuccess, Action<BackendError> onError) =>
        inner.ExecuteCloudScript(functionName, parameter, onSuccess, onError);

    public void ValidateGooglePlayPurchase(GooglePlayValidationRequest request, Action onSuccess, Action<BackendError> onError) =>
        inner.ValidateGooglePlayPurchase(request, onSuccess, onError);

    public void ValidateIOSReceipt(AppStoreValidationRequest request, Action<string> onSuccess, Action<BackendError> onError) =>
        inner.ValidateIOSReceipt(request, onSuccess, onError);

    public void GetCatalogItems(Action<IReadOnlyList<string>> onSuccess, Action<BackendError> onError) => inner.GetCatalogItems(onSuccess, onError);

    public void GetPlayerStatistics(Action<IReadOnlyList<(string Name, long Value)>> onSuccess, Action<BackendError> onError) => inner.GetPlayerStatistics(onSuccess, onError);
}
