namespace Lanternmoor.Game;

/// <summary>The profile a player joins a cup with or updates ("Cup_JoinCup", "Cup_UpdateProfile").</summary>
public sealed class CupUpdateProfileDTO
{
    public string Name = string.Empty;
    public string Region = string.Empty;
    public int? IconID;
    public DateTimeOffset? IconGlowEndDate;
}

/// <summary>One won score of "Cup_PostScore": when it was won (seconds since 1970, UTC; also its identity), the region and the cups.</summary>
public sealed class CupPostScoreDTO
{
    public long Created;
    public string Region = string.Empty;
    public int Score;
}

/// <summary>One row of a cup score table.</summary>
public sealed class CupScoreDTO
{
    public string Name = string.Empty;
    public string Region = string.Empty;
    public int Score;
    public bool IsMe;
    public int IconID;
    public bool IconGlow;

    /// <summary>A row the device made up because the backend's table could not be had (never sent or read from the wire).</summary>
    public bool IsFallback;
}

/// <summary>
/// The envelope every cloud function answers with: whether it did its work (true when the member is missing),
/// its payload, and an error object or text.
/// </summary>
public sealed class PlayFabFunctionResult<T>
{
    public PlayFabFunctionResult()
    {
        Success = true;
    }

    public PlayFabFunctionResult(T? payload)
    {
        Success = true;
        Payload = payload;
    }

    public PlayFabFunctionResult(bool success, BackendError? error)
    {
        Success = success;
        Error = error;
    }

    public PlayFabFunctionResult(bool success, string? errorString)
    {
        Success = success;
        ErrorString = errorString;
    }

    public bool Success { get; set; }

    public T? Payload { get; set; }

    public BackendError? Error { get; set; }

    public string? ErrorString { get; set; }

    public string? ErrorMessage => Error?.ErrorMessage ?? ErrorString;
}
