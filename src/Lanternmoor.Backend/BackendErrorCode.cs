namespace Lanternmoor.Backend;

/// <summary>The numeric error codes the backend answers with; the game reacts to 1123 and 1287 by number.</summary>
public static class BackendErrorCode
{
    public const int InvalidParams = 1000;
    public const int InvalidTitle = 1001;
    public const int NotAuthenticated = 1074;
    public const int InvalidReceipt = 1080;
    public const int ReceiptAlreadyUsed = 1082;
    public const int ServiceUnavailable = 1123;
    public const int RequestTooLarge = 1130;
    public const int UnknownFunction = 1140;
    public const int DataUpdateRateExceeded = 1287;

    public static string Name(int code) => code switch
    {
        InvalidParams => "InvalidParams",
        InvalidTitle => "InvalidTitleId",
        NotAuthenticated => "NotAuthenticated",
        InvalidReceipt => "InvalidReceipt",
        ReceiptAlreadyUsed => "ReceiptAlreadyUsed",
        ServiceUnavailable => "ServiceUnavailable",
        RequestTooLarge => "RequestTooLarge",
        UnknownFunction => "CloudScriptNotFound",
        DataUpdateRateExceeded => "DataUpdateRateExceeded",
        _ => "Unknown",
    };
}

/// <summary>A refused request: its code, message and the HTTP status it goes out with.</summary>
public sealed class BackendException(int code, string message, int httpStatus = 400) : Exception(message)
{
    public int Code { get; } = code;

    public int HttpStatus { get; } = httpStatus;
}
