namespace Lanternmoor.Engine.Audio;

/// <summary>The backend where nothing is heard: voices only count what they were asked to do.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public SilentAudioBackend(string reason)
    {
        Description = $"silent ({reason})";
        Log.Info($"[Audio] Sound is off: {reason}. Music and sounds keep their timing but make no noise.");
    }

    public bool IsAudible => false;

    public string Description { get; }

    /// <summary>Voices started so far, for tests and the debug console.</summary>
    public int VoicesStarted { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this);

    public void Update()
    {
    }

    public void Dispose()
    {
    }

    private sealed class Voice(SilentAudioBackend owner) : IAudioVoice
    {
        public float Volume
        {
            set { }
        }

        public bool Loop
        {
            set { }
        }

        public void Play(float position) => owner.VoicesStarted++;

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void Stop()
        {
        }

        public void Dispose()
        {
        }
    }
}
