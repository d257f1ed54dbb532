namespace Lanternmoor.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No answer: refused, unreachable, cut off, timed out, or a certificate that failed validation.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer came but could not be read (for example text that is not valid UTF-8).</summary>
    DataProcessingError,
}
