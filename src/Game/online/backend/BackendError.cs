namespace Lanternmoor.Game;

/// <summary>A failed backend call: the backend's numeric code and its name, the message, and the HTTP status it came with (0 when no answer came).</summary>
public sealed class BackendError
{
    /// <summary>The code of a call that got no answer from the backend (no connection, a time-out, an unreadable answer).</summary>
    public const int ConnectionError = 2;

    /// <summary>The validation service of the store is unavailable; a validation then is cached and replayed.</summary>
    public const int ServiceUnavailable = 1123;

    /// <summary>Too many writes of user data in a minute; the cloud save then waits longer.</summary>
    public const int DataUpdateRateExceeded = 1287;

    /// <summary>A write named a data version the backend has moved past: another device wrote since this one read.</summary>
    public const int DataVersionMismatch = 1288;

    public BackendError(int code, string error, string message, long httpCode = 0, string httpStatus = "")
    {
        Code = code;
        Error = error;
        ErrorMessage = message;
        HttpCode = httpCode;
        HttpStatus = httpStatus;
    }

    public int Code { get; }

    /// <summary>The code's name ("DataUpdateRateExceeded").</summary>
    public string Error { get; }

    public string ErrorMessage { get; }

    public long HttpCode { get; }

    public string HttpStatus { get; }

    /// <summary>The report written to the log: the name, the code and the message; never anything the request carried.</summary>
    public string GenerateErrorReport() => $"{Error} ({Code}): {ErrorMessage}";

    public override string ToString() => GenerateErrorReport();
}
