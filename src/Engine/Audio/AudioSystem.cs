namespace Lanternmoor.Engine.Audio;

/// <summary>
/// The world's audio: the device backend the host installed (silent when there is none), the clip
/// library, and the master volume. A hidden persistent object lets the backend refill its buffers
/// every frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly World m_world;
    private float m_masterVolume = 1f;
    private AudioRunner? m_runner;

    private AudioSystem(World world, IAudioBackend backend)
    {
        m_world = world;
        Backend = backend;
        Clips = AudioClipLibrary.For(world);
    }

    public IAudioBackend Backend { get; }

    public AudioClipLibrary Clips { get; }

    /// <summary>Multiplies the volume of every source (0..1).</summary>
    public float MasterVolume
    {
        get => m_masterVolume;
        set => m_masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sources that exist now (playing or not).</summary>
    public List<AudioSource> Sources { get; } = new();

    public static AudioSystem For(World world) => world.GetOrAddService(static w =>
    {
        var backend = w.GetService<IAudioBackend>()
            ?? new SilentAudioBackend(w.App.IsHeadless ? "headless run" : "no audio device");
        var system = new AudioSystem(w, backend);
        w.SetService(backend);
        return system;
    });

    internal void Register(AudioSource source)
    {
        Sources.Add(source);
        EnsureRunner();
    }

    internal void Unregister(AudioSource source) => Sources.Remove(source);

    private void EnsureRunner()
    {
        if (m_runner is { IsDestroyed: false } || m_world.IsQuitting)
        {
            return;
        }

        m_runner = m_world.AddLastingRunner("[Audio]", new AudioRunner(this));
    }

    private sealed class AudioRunner(AudioSystem system) : Component
    {
        protected override void LateUpdate()
        {
            try
            {
                system.Backend.Update();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[Audio] backend update");
            }
        }
    }
}
