namespace Lanternmoor.Backend;

/// <summary>The numeric error codes the backend answers with; the game reacts to 1123 and 1287 by number.</summary>
public static class BackendErrorCode
{
    public const int InternalError = 1;
    public const int InvalidParams = 1000;
    public const int InvalidTitle = 1001;
    public const int NotAuthenticated = 1074;
    public const int InvalidReceipt = 1080;
    public const int ReceiptAlreadyUsed = 1082;
    public const int ServiceUnavailable = 1123;
    public const int RequestTooLarge = 1130;
    public const int UnknownFunction = 1140;
    public const int DataUpdateRateExceeded = 1287;

    /// <summary>A write of user data named a data version that is not the player's latest: another device or instance wrote first.</summary>
    public const int DataVersionMismatch = 1288;

    public static string Name(int code) => code switch
    {
        InternalError => "InternalError",
        InvalidParams => "InvalidParams",
        InvalidTitle => "InvalidTitleId",
        NotAuthenticated => "NotAuthenticated",
        InvalidReceipt => "InvalidReceipt",
        ReceiptAlreadyUsed => "ReceiptAlreadyUsed",
        ServiceUnavailable => "ServiceUnavailable",
        RequestTooLarge => "RequestTooLarge",
        UnknownFunction => "CloudScriptNotFound",
        DataUpdateRateExceeded => "DataUpdateRateExceeded",
        DataVersionMismatch => "DataVersionMismatch",
        _ => "Unknown",
    };
}

/// <summary>A refused request: its code, message, the HTTP status it goes out with, and whether the same request may succeed when sent again.</summary>
public sealed class BackendException(int code, string message, int httpStatus = 400, bool retryable = false) : Exception(message)
{
    public int Code { get; } = code;

    public int HttpStatus { get; } = httpStatus;

    public bool Retryable { get; } = retryable;
}
