using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// <see cref="IBackendClient"/> over JSON POSTs to our backend ("/Client/" + operation), through the engine's web
/// service, so every answer comes back on the main loop. The session ticket is kept in memory only and sent in
/// the header "X-Authorization"; an answer "not authenticated" forgets it. Answers are read under the small-body
/// cap; an answer that is no envelope is a connection error. An answer the backend marks retryable (its database
/// was out of reach) is asked again after 0.5, 1 and 2 seconds before its error is handed on, so a short outage
/// costs the caller nothing; what the caller keeps pending (the cloud save's batch in flight) stays pending
/// through an error all the same.
/// </summary>
public sealed class HttpBackendClient : IBackendClient
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(15);

    /// <summary>The waits before each new try of a call answered retryable.</summary>
    public static readonly IReadOnlyList<TimeSpan> RetryDelays = [TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2)];

    private readonly WebService m_web;
    private readonly BackendEndpoint? m_endpoint;
    private string? m_ticket;

    /// <param name="endpoint">Where the backend answers; none plays offline.</param>
    public HttpBackendClient(WebService web, BackendEndpoint? endpoint)
    {
        m_web = web ?? throw new ArgumentNullException(nameof(web));
        m_endpoint = endpoint;
    }

    public string TitleId { get; set; } = BackendTitle.Live;

    public bool IsClientLoggedIn() => m_ticket is not null;

    public void LoginWithAndroidDeviceID(string deviceId, bool createAccount, Action<BackendLoginResult> onSuccess, Action<BackendError> onError) =>
        Login("LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = TitleId, ["AndroidDeviceId"] = deviceId, ["CreateAccount"] = createAccount }, onSuccess, onError);

    public void LoginWithApple(string identityToken, bool createAccount, Action<BackendLoginResult> onSuccess, Action<BackendError> onError) =>
        Login("LoginWithApple", new JsonObject { ["TitleId"] = TitleId, ["IdentityToken"] = identityToken, ["CreateAccount"] = createAccount }, onSuccess, onError);

    private void Login(string operation, JsonObject body, Action<BackendLoginResult> onSuccess, Action<BackendError> onError) =>
        Call(operation, body, data =>
        {
            var id = data["PlayFabId"]?.GetValue<string>();
            var ticket = data["SessionTicket"]?.GetValue<string>();
            if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(ticket))
            {
                throw new FormatException("the login answer holds no player or ticket");
            }

            m_ticket = ticket;
            onSuccess(new BackendLoginResult(id, data["NewlyCreated"]?.GetValue<bool>() ?? false));
        }, onError, needsTicket: false);

    public void GetUserData(uint? ifChangedFromDataVersion, Action<BackendUserData> onSuccess, Action<BackendError> onError)
    {
        var body = new JsonObject();
        if (ifChangedFromDataVersion is { } since)
        {
            body["IfChangedFromDataVersion"] = since;
        }

        Call("GetUserData", body, data =>
        {
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            if (data["Data"] is JsonObject members)
            {
                foreach (var (key, record) in members)
                {
                    if (record?["Value"] is JsonValue value && value.TryGetValue<string>(out var text))
                    {
                        entries[key] = text;
                    }
                }
            }

            onSuccess(new BackendUserData(entries, data["DataVersion"]?.GetValue<uint>() ?? 0));
        }, onError);
    }

    public void UpdateUserData(IReadOnlyDictionary<string, string> data, uint? expectedDataVersion, Action<uint> onSuccess, Action<BackendError> onError)
    {
        var entries = new JsonObject();
        foreach (var (key, value) in data)
        {
            entries[key] = value;
        }

        var body = new JsonObject { ["Data"] = entries };
        if (expectedDataVersion is { } expected)
        {
            body["ExpectedDataVersion"] = expected;
        }

        Call("UpdateUserData", body, answer => onSuccess(answer["DataVersion"]?.GetValue<uint>() ?? 0), onError);
    }

    public void ExecuteFunction(string functionName, JsonNode? parameter, Action<BackendFunctionResult> onSuccess, Action<BackendError> onError) =>
        Call("ExecuteFunction", new JsonObject { ["FunctionName"] = functionName, ["FunctionParameter"] = parameter?.DeepClone(), ["GeneratePlayStreamEvent"] = false },
            data => onSuccess(new BackendFunctionResult(data["FunctionResult"]?.DeepClone(), data["ExecutionTimeMilliseconds"]?.GetValue<int>() ?? 0)), onError);

    public void ExecuteCloudScript(string functionName, JsonNode? parameter, Action<JsonNode?> onSuccess, Action<BackendError> onError) =>
        Call("ExecuteCloudScript", new JsonObject { ["FunctionName"] = functionName, ["FunctionParameter"] = parameter?.DeepClone(), ["GeneratePlayStreamEvent"] = true },
            data => onSuccess(data["FunctionResult"]?.DeepClone()), onError);

    public void ValidateGooglePlayPurchase(GooglePlayValidationRequest request, Action onSuccess, Action<BackendError> onError) =>
        Call("ValidateGooglePlayPurchase", new JsonObject
        {
            ["CurrencyCode"] = request.CurrencyCode,
            ["PurchasePrice"] = request.PurchasePrice,
            ["ReceiptJson"] = request.ReceiptJson,
            ["Signature"] = request.Signature,
        }, _ => onSuccess(), onError);

    public void ValidateIOSReceipt(AppStoreValidationRequest request, Action<string> onSuccess, Action<BackendError> onError) =>
        Call("ValidateIOSReceipt", new JsonObject { ["CurrencyCode"] = request.CurrencyCode, ["PurchasePrice"] = request.PurchasePrice, ["ReceiptData"] = request.ReceiptData },
            data => onSuccess(data.ToJsonString()), onError);

    public void GetCatalogItems(Action<IReadOnlyList<string>> onSuccess, Action<BackendError> onError) =>
        Call("GetCatalogItems", new JsonObject(), data => onSuccess((data["Catalog"] as JsonArray ?? []).Select(i => i?["ItemId"]?.GetValue<string>() ?? string.Empty).ToList()), onError);

    public void GetPlayerStatistics(Action<IReadOnlyList<(string Name, long Value)>> onSuccess, Action<BackendError> onError) =>
        Call("GetPlayerStatistics", new JsonObject(), data => onSuccess((data["Statistics"] as JsonArray ?? [])
            .Select(s => (s?["StatisticName"]?.GetValue<string>() ?? string.Empty, s?["Value"]?.GetValue<long>() ?? 0)).ToList()), onError);

    private static BackendError NoAnswer(string message) => new(BackendError.ConnectionError, "ConnectionError", message);

    /// <summary>
    /// Starts a call; its answer comes through the callbacks on the caller's context. A task rather than an async void
    /// method, so no caller's context counts it as pending work to wait for (a test runner's does) and a callback
    /// that throws is logged rather than thrown on whichever thread resumes it.
    /// </summary>
    private void Call(string operation, JsonObject body, Action<JsonNode> onData, Action<BackendError> onError, bool needsTicket = true) =>
        _ = CallAsync(operation, body, onData, onError, needsTicket).ContinueWith(
            t => Log.Exception(t.Exception!.GetBaseException(), "[Playfab] " + operation),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private async Task CallAsync(string operation, JsonObject body, Action<JsonNode> onData, Action<BackendError> onError, bool needsTicket)
    {
        try
        {
            if (m_endpoint is null)
            {
                onError(NoAnswer("no backend is configured"));
                return;
            }

            var baseUrl = await m_endpoint.BaseUrl;
            if (needsTicket && m_ticket is null)
            {
                onError(new BackendError(1074, "NotAuthenticated", "This client is not logged in", 401, "Unauthorized"));
                return;
            }

            var headers = needsTicket ? new Dictionary<string, string> { ["X-Authorization"] = m_ticket! } : null;
            var text = body.ToJsonString();
            var response = await m_web.PostJson(baseUrl + "/Client/" + operation, text, headers, s_timeout).Task;
            foreach (var delay in RetryDelays)
            {
                if (!IsRetryable(response))
                {
                    break;
                }

                Log.Warning($"[Playfab] {operation}: the backend asks to try again; next try in {delay.TotalSeconds:0.#} s");
                await Task.Delay(delay);
                response = await m_web.PostJson(baseUrl + "/Client/" + operation, text, headers, s_timeout).Task;
            }

            Answer(response, onData, onError);
        }
        catch (Exception e)
        {
            // An endpoint whose server did not start, or a callback that threw: the call has failed, logged once.
            Log.Error($"[Playfab] {operation}: {e.GetType().Name}: {e.Message}");
            onError(NoAnswer(e.Message));
        }
    }

    /// <summary>An error answer whose envelope says "retryable": the same request may succeed in a moment.</summary>
    private static bool IsRetryable(WebResponse response)
    {
        if (response.Result != WebResult.ProtocolError || response.Text is not { Length: > 0 } text)
        {
            return false;
        }

        try
        {
            return JsonNode.Parse(text) is JsonObject answer && answer["retryable"] is JsonValue r && r.TryGetValue<bool>(out var retry) && retry;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Answer(WebResponse response, Action<JsonNode> onData, Action<BackendError> onError)
    {
        JsonNode? envelope = null;
        if (response.Result is WebResult.Success or WebResult.ProtocolError && response.Text is { Length: > 0 } text)
        {
            try
            {
                envelope = JsonNode.Parse(text);
            }
            catch (JsonException)
            {
                envelope = null;
            }
        }

        if (envelope is not JsonObject answer)
        {
            onError(NoAnswer(response.Error ?? "the answer is not the backend's"));
            return;
        }

        if (response.Result == WebResult.Success && answer["data"] is JsonObject data)
        {
            try
            {
                onData(data);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or JsonException)
            {
                onError(NoAnswer("the answer could not be read: " + e.Message));
            }

            return;
        }

        var code = answer["errorCode"] is JsonValue c && c.TryGetValue<int>(out var n) ? n : BackendError.ConnectionError;
        if (code == 1074)
        {
            m_ticket = null;
        }

        var name = answer["error"] is JsonValue e1 && e1.TryGetValue<string>(out var s1) ? s1 : "Unknown";
        var message = answer["errorMessage"] is JsonValue e2 && e2.TryGetValue<string>(out var s2) ? s2 : string.Empty;
        var status = answer["status"] is JsonValue e3 && e3.TryGetValue<string>(out var s3) ? s3 : string.Empty;
        onError(new BackendError(code, name, message, response.StatusCode, status));
    }

    internal static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
