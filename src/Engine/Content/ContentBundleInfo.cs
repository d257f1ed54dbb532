namespace Lanternmoor.Engine.Content;

/// <summary>
/// One content set of the catalog: its name, the sets it needs, its download size (bytes of its zip)
/// and the hash of its files, which a download must match. Shipped sets come with the game.
/// </summary>
public sealed record ContentBundleInfo
{
    public string Name { get; init; } = string.Empty;

    public bool Shipped { get; init; }

    public IReadOnlyList<string> Dependencies { get; init; } = Array.Empty<string>();

    public long Size { get; init; }

    public string Hash { get; init; } = string.Empty;

    public IReadOnlyList<string> Files { get; init; } = Array.Empty<string>();

    /// <summary>
    /// Set names become folder names in the cache, so only letters, digits, '_', '-' and inner dots are
    /// allowed: a catalog cannot make the game write outside its cache.
    /// </summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 128 && name[0] != '.' && !name.Contains("..", StringComparison.Ordinal)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
