namespace Lanternmoor.Engine.Audio;

/// <summary>
/// Clips by resource path. Every name under "music/" or "sounds/" resolves: the clip is synthesised
/// from its name (see the synthesiser's families), so the game never waits on sound files. Other paths
/// and empty names resolve to nothing. Names the game lists with <see cref="Register"/> are what
/// <see cref="LoadAll"/> returns for a folder (music picked at random needs to know the tracks).
/// </summary>
public sealed class AudioClipLibrary
{
    public const string MusicRoot = "music/";
    public const string SoundsRoot = "sounds/";

    private readonly Dictionary<string, AudioClip> m_clips = new(StringComparer.Ordinal);
    private readonly SortedSet<string> m_known = new(StringComparer.Ordinal);

    public static AudioClipLibrary For(World world) => world.GetOrAddService(static _ => new AudioClipLibrary());

    /// <summary>Lists a path so that <see cref="LoadAll"/> finds it.</summary>
    public void Register(string path)
    {
        var clean = Normalize(path);
        if (clean is not null)
        {
            m_known.Add(clean);
        }
    }

    public AudioClip? Load(string path)
    {
        var clean = Normalize(path);
        if (clean is null)
        {
            return null;
        }

        if (!m_clips.TryGetValue(clean, out var clip))
        {
            clip = ClipSynth.Make(clean);
            m_clips[clean] = clip;
        }

        return clip;
    }

    /// <summary>Every registered clip in a folder ("music/"), in name order.</summary>
    public IReadOnlyList<AudioClip> LoadAll(string folder)
    {
        var prefix = folder.Replace('\\', '/').TrimEnd('/') + "/";
        return m_known.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Select(p => Load(p)!).ToList();
    }

    private static string? Normalize(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        var p = path.Replace('\\', '/').Trim();
        while (p.Contains("//", StringComparison.Ordinal))
        {
            p = p.Replace("//", "/", StringComparison.Ordinal);
        }

        if (!p.StartsWith(MusicRoot, StringComparison.Ordinal) && !p.StartsWith(SoundsRoot, StringComparison.Ordinal))
        {
            return null;
        }

        var name = p[(p.LastIndexOf('/') + 1)..];
        return name.Trim().Length == 0 ? null : p;
    }
}
