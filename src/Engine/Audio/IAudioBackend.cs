namespace Lanternmoor.Engine.Audio;

/// <summary>
/// The sound device. The engine keeps the time of every source itself; the backend only turns
/// samples into sound. A host without a device uses <see cref="SilentAudioBackend"/>.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing is heard (no device, headless).</summary>
    bool IsAudible { get; }

    string Description { get; }

    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once per frame on the main thread (streaming backends refill their buffers).</summary>
    void Update();
}
