namespace Lanternmoor.Engine.Content;

/// <summary>Where content comes from and goes to.</summary>
public sealed record ContentOptions
{
    /// <summary>Base address of the content server ("http://127.0.0.1:8470"); null: only shipped sets.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Folder of downloaded and installed sets; default "content-cache" under the persistent data.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>Folder of the sets that come with the game; default "content" under the shipped data.</summary>
    public string? ShippedFolder { get; init; }

    /// <summary>Answers the free bytes of the cache's disk; the disk itself is asked when null.</summary>
    public Func<long>? FreeSpace { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(60);
}
