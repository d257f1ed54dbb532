namespace Lanternmoor.Engine.Storage;

/// <summary>
/// Reads the small text files the game keeps beside its preferences (a setting, a marker, an identifier). Such a
/// file is a few bytes; one grown past <see cref="Limit"/> (damaged, or written by something else) is not read
/// into memory but refused as unreadable, so the caller falls back as it does for a missing or broken one.
/// </summary>
public static class SmallTextFile
{
    public const int Limit = 64 * 1024;

    /// <summary>The file's text, or null when there is no such file; throws <see cref="IOException"/> when it is larger than <paramref name="limit"/>.</summary>
    public static string? Read(string path, int limit = Limit)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return null;
        }

        if (info.Length > limit)
        {
            throw new IOException($"the file '{path}' is {info.Length} bytes, more than the {limit} a small setting file may be");
        }

        return File.ReadAllText(path);
    }
}
