namespace Lanternmoor.Engine.Audio;

/// <summary>
/// A mono sound at <see cref="SampleRate"/> samples per second. Its length is known at once; the samples
/// themselves are made on first use (they are synthesised, and most clips are never played).
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> m_samples;

    public AudioClip(string path, int sampleRate, int sampleCount, Func<float[]> generate)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        m_samples = new Lazy<float[]>(generate, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Resource path, such as "sounds/levelcomplete/Card Landing".</summary>
    public string Path { get; }

    /// <summary>The last component of the path, which is how the game names a clip.</summary>
    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount { get; }

    public int Channels => 1;

    public float Length => (float)SampleCount / SampleRate;

    public bool IsGenerated => m_samples.IsValueCreated;

    /// <summary>The samples, -1..1; the array is shared and must not be changed.</summary>
    public float[] GetSamples() => m_samples.Value;

    public override string ToString() => $"{Path} ({Length:0.00} s)";
}
