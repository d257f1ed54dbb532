namespace Lanternmoor.Engine.Archives;

/// <summary>Caps that keep a hostile or broken archive from filling the disk.</summary>
public sealed record ZipLimits
{
    public static readonly ZipLimits Default = new();

    public int MaxEntries { get; init; } = 10_000;

    /// <summary>Largest unpacked size of one entry, in bytes.</summary>
    public long MaxEntryBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>Largest unpacked size of the whole archive, in bytes.</summary>
    public long MaxTotalBytes { get; init; } = 512L * 1024 * 1024;
}
