namespace Lanternmoor.Engine.Archives;

/// <summary>What an extraction did: on failure nothing in the target folder changed.</summary>
public sealed record ZipExtractResult(bool Success, string? Error, int FilesWritten, long BytesWritten)
{
    public static ZipExtractResult Failed(string error) => new(false, error, 0, 0);
}
