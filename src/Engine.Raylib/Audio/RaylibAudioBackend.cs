using Lanternmoor.Engine.Audio;
using Raylib_cs;

namespace Lanternmoor.Engine.RaylibBackend.Audio;

/// <summary>
/// Sound through Raylib's audio device. Each voice is an audio stream the backend fills from the clip's
/// samples once per frame, so the engine's own clock stays the time of record and seeking is exact.
/// When the device cannot be opened the host falls back to the silent backend and says so in the log.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Frames per stream half-buffer: about 0.19 s at 22 050 Hz, more than a frame even at 10 fps.
    private const int ChunkFrames = 4096;
    private readonly List<Voice> m_voices = new();
    private readonly float[] m_chunk = new float[ChunkFrames];
    private bool m_disposed;

    private RaylibAudioBackend()
    {
        Description = "Raylib audio device";
    }

    public bool IsAudible => !m_disposed;

    public string Description { get; }

    /// <summary>The device backend, or the silent one (with a log line) when no device answers.</summary>
    public static IAudioBackend Create()
    {
        try
        {
            // A machine without a sound device is expected; the library's own warning would reach the terminal,
            // while the silent backend says so in one line of the log.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                Raylib.InitAudioDevice();
            }
            finally
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }

            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
                Log.Info("[Audio] Raylib audio device open.");
                return new RaylibAudioBackend();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new SilentAudioBackend($"the audio library could not load ({e.Message})");
        }

        return new SilentAudioBackend("no audio device answered");
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(this, clip);
        m_voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (m_disposed)
        {
            return;
        }

        foreach (var voice in m_voices)
        {
            voice.Feed();
        }
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        foreach (var voice in m_voices.ToArray())
        {
            voice.Dispose();
        }

        m_disposed = true;
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly RaylibAudioBackend m_owner;
        private readonly AudioClip m_clip;
        private AudioStream m_stream;
        private long m_cursor;
        private bool m_playing;
        private bool m_loaded;

        public Voice(RaylibAudioBackend owner, AudioClip clip)
        {
            m_owner = owner;
            m_clip = clip;
        }

        public float Volume
        {
            set
            {
                if (Ensure())
                {
                    Raylib.SetAudioStreamVolume(m_stream, value);
                }
            }
        }

        public bool Loop { get; set; }

        public void Play(float position)
        {
            if (!Ensure())
            {
                return;
            }

            Raylib.StopAudioStream(m_stream);
            m_cursor = Math.Clamp((long)(position * m_clip.SampleRate), 0, m_clip.SampleCount);
            m_playing = true;
            Feed();
            Raylib.PlayAudioStream(m_stream);
        }

        public void Pause()
        {
            if (m_loaded)
            {
                Raylib.PauseAudioStream(m_stream);
            }
        }

        public void Resume()
        {
            if (m_loaded)
            {
                Raylib.ResumeAudioStream(m_stream);
            }
        }

        public void Stop()
        {
            m_playing = false;
            if (m_loaded)
            {
                Raylib.StopAudioStream(m_stream);
            }
        }

        public void Feed()
        {
            if (!m_playing || !m_loaded)
            {
                return;
            }

            var samples = m_clip.GetSamples();
            var chunk = m_owner.m_chunk;
            while (Raylib.IsAudioStreamProcessed(m_stream))
            {
                for (var i = 0; i < chunk.Length; i++)
                {
                    if (m_cursor >= samples.Length)
                    {
                        if (Loop && samples.Length > 0)
                        {
                            m_cursor = 0;
                        }
                        else
                        {
                            chunk[i] = 0f;
                            continue;
                        }
                    }

                    chunk[i] = samples[m_cursor++];
                }

                fixed (float* data = chunk)
                {
                    Raylib.UpdateAudioStream(m_stream, data, chunk.Length);
                }

                if (!Loop && m_cursor >= samples.Length)
                {
                    break;
                }
            }
        }

        public void Dispose()
        {
            m_playing = false;
            if (m_loaded)
            {
                Raylib.StopAudioStream(m_stream);
                Raylib.UnloadAudioStream(m_stream);
                m_loaded = false;
            }

            m_owner.m_voices.Remove(this);
        }

        private bool Ensure()
        {
            if (m_loaded || m_owner.m_disposed)
            {
                return m_loaded;
            }

            m_stream = Raylib.LoadAudioStream((uint)m_clip.SampleRate, 32, 1);
            m_loaded = true;
            return true;
        }
    }
}
