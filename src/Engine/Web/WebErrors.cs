namespace Lanternmoor.Engine.Web;

/// <summary>The error texts a failed request reports; callers compare them to tell network trouble apart.</summary>
public static class WebErrors
{
    public const string CannotConnect = "Cannot connect to destination host";
    public const string ReceiveFailed = "Failed to receive data";
    public const string TransmitFailed = "Failed to transmit data";
    public const string SslFailed = "Unable to complete SSL connection";
    public const string TimedOut = "Request timeout";
    public const string Cancelled = "Request aborted";
    public const string BadText = "Response is not valid text";
    public const string TooLarge = "Response is larger than allowed";

    /// <summary>True for the errors that mean the network, not the server, failed.</summary>
    public static bool IsNetworkError(string? error) =>
        error is CannotConnect or ReceiveFailed or TransmitFailed or SslFailed or TimedOut;
}
