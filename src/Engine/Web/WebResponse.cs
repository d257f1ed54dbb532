using System.Text;

namespace Lanternmoor.Engine.Web;

/// <summary>The outcome of a GET: status, body and, on failure, one of the <see cref="WebErrors"/> texts or the HTTP status line.</summary>
public sealed class WebResponse
{
    public WebResponse(string url, WebResult result, long statusCode, byte[]? body, string? error)
    {
        Url = url;
        Result = result;
        StatusCode = statusCode;
        Body = body;
        Error = error;
    }

    public string Url { get; }

    public WebResult Result { get; }

    /// <summary>The HTTP status (0 when no answer came).</summary>
    public long StatusCode { get; }

    public byte[]? Body { get; }

    public string? Error { get; }

    public bool IsSuccess => Result == WebResult.Success;

    /// <summary>The body as UTF-8 text (null without a body).</summary>
    public string? Text => Body is null ? null : Encoding.UTF8.GetString(Body);

    public override string ToString() => IsSuccess ? $"GET {Url}: {StatusCode}, {Body?.Length ?? 0} bytes" : $"GET {Url}: {Result} ({Error})";
}
