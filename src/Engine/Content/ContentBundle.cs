/*
 * Reads one set's files from disk on each call, keeping no copy, after passing the caller's
 * relative path through Resolve.
 */
namespace Lanternmoor.Engine.Content;

/// <summary>A content set ready to read: its files live in the cache folder.</summary>
public sealed class ContentBundle
{
    internal ContentBundle(ContentBundleInfo info, string folder)
    {
        Info = info;
        Folder = folder;
    }

    public ContentBundleInfo Info { get; }

    public string Name => Info.Name;

    public string Folder { get; }

    /// <summary>
    /// Walks the folder again on each access, so hold the result when looping; empty if the folder
    /// is gone.
    /// </summary>
    public IReadOnlyList<string> Files => ContentPacker.ListFiles(Folder);

    public bool Contains(string relativePath) => Resolve(relativePath) is { } p && File.Exists(p);

    public string ReadText(string relativePath) => File.ReadAllText(Resolve(relativePath) ?? throw new FileNotFoundException(relativePath));

    public byte[] ReadBytes(string relativePath) => File.ReadAllBytes(Resolve(relativePath) ?? throw new FileNotFoundException(relativePath));

    /// <summary>
    /// On a null result Contains answers false, while ReadText and ReadBytes throw
    /// FileNotFoundException.
    /// </summary>
    private string? Resolve(string relativePath) => Archives.ZipExtractor.ResolveEntryPath(Folder, relativePath);
}
