/*
 * Keeps a playback clock in m_time and mirrors changes to a backend voice that is created only
 * when the current clip first needs one. Update advances the clock by unscaled frame time, and the
 * clock, not the voice, decides when the clip wraps or ends. Volume, mute and master volume meet
 * in EffectiveVolume, whose result goes to the main voice and, scaled, to the one-shots. Awake
 * registers the source with the world's AudioSystem, disabling and enabling pause and resume it,
 * and OnDestroy releases the voices and unregisters it.
 */
namespace Lanternmoor.Engine.Audio;

/// <summary>
/// Plays a clip on the object. Its time runs on real (unscaled) frame time, so sound is not slowed by
/// the game's time scale. <see cref="Play"/> starts from <see cref="Time"/> (0 after <see cref="Stop"/> or a new
/// clip) and resumes a paused source where it stopped. One-shots play on top, without changing the clip.
/// Deactivating the object pauses the source; activating it again resumes it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> m_oneShots = new();
    private AudioClip? m_clip;
    private IAudioVoice? m_voice;
    private float m_volume = 1f;
    private float m_time;
    private bool m_loop;
    private bool m_mute;
    /// <summary>
    /// Set when OnDisable finds the clip playing or one-shots held; OnEnable then resumes them
    /// instead of looking at PlayOnAwake.
    /// </summary>
    private bool m_pausedByDisable;
    private AudioSystem? m_system;

    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            if (ReferenceEquals(value, m_clip))
            {
                return;
            }

            // A voice is made for one clip, so it is stopped and dropped here and Voice() makes
            // another on demand. Stop also ends the one-shots and rewinds the clock.
            Stop();
            m_voice?.Dispose();
            m_voice = null;
            m_clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            if (m_voice is not null)
            {
                m_voice.Loop = value;
            }
        }
    }

    public bool Mute
    {
        get => m_mute;
        set
        {
            m_mute = value;
            ApplyVolume();
        }
    }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds; setting it seeks.</summary>
    public float Time
    {
        get => m_time;
        set
        {
            m_time = m_clip is null ? 0f : Math.Clamp(value, 0f, m_clip.Length);
            if (IsPlaying)
            {
                Voice()?.Play(m_time);
            }
        }
    }

    /// <summary>One-shot voices still sounding.</summary>
    public int OneShotsPlaying => m_oneShots.Count;

    public void Play()
    {
        if (m_clip is null)
        {
            return;
        }

        // A paused voice holds its own position, so it is resumed rather than started again at
        // m_time.
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            Voice()?.Resume();
            return;
        }

        // A clip that ran out leaves m_time at its length, so playing again has to rewind first.
        if (m_time >= m_clip.Length)
        {
            m_time = 0f;
        }

        IsPlaying = true;
        Voice()?.Play(m_time);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
            m_voice?.Pause();
        }

        foreach (var shot in m_oneShots)
        {
            shot.Voice.Pause();
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            // IsPaused is still true here, so Play takes its resume branch and does not restart
            // the clip.
            Play();
        }

        foreach (var shot in m_oneShots)
        {
            shot.Voice.Resume();
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        m_time = 0f;
        m_voice?.Stop();
        foreach (var shot in m_oneShots)
        {
            shot.Voice.Dispose();
        }

        m_oneShots.Clear();
    }

    /// <summary>Plays a clip once on top of whatever the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            return;
        }

        var voice = System().Backend.CreateVoice(clip);
        var shot = new OneShot(clip, voice, Math.Clamp(volumeScale, 0f, 1f));
        m_oneShots.Add(shot);
        // With a volume of 0.5, a master volume of 1 and a scale of 0.5, the shot sounds at 0.25.
        // The scale is kept in the shot so that ApplyVolume can repeat this product later.
        voice.Volume = EffectiveVolume() * shot.Scale;
        voice.Play(0f);
    }

    protected override void Awake()
    {
        System().Register(this);
    }

    protected override void OnEnable()
    {
        if (m_pausedByDisable)
        {
            m_pausedByDisable = false;
            UnPause();
        }
        else if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    protected override void Update()
    {
        var dt = GameObject.World.Clock.UnscaledDeltaTime;
        if (IsPlaying && m_clip is not null)
        {
            m_time += dt;
            // For a 2 s clip at 1.99 s and a frame of 0.02 s, the clock reaches 2.01 s: a looping
            // source carries on from 0.01 s, another stops at 2 s.
            if (m_time >= m_clip.Length)
            {
                // An empty clip ends even when looping, because a remainder by a length of 0 would
                // turn m_time into NaN.
                if (m_loop && m_clip.Length > 0f)
                {
                    m_time %= m_clip.Length;
                }
                else
                {
                    m_time = m_clip.Length;
                    IsPlaying = false;
                    m_voice?.Stop();
                }
            }
        }

        // Runs backwards so that RemoveAt does not shift a shot that is still to be visited.
        for (var i = m_oneShots.Count - 1; i >= 0; i--)
        {
            var shot = m_oneShots[i];
            if (IsPaused)
            {
                continue;
            }

            shot.Elapsed += dt;
            if (shot.Elapsed >= shot.Clip.Length)
            {
                shot.Voice.Dispose();
                m_oneShots.RemoveAt(i);
            }
        }
    }

    protected override void OnDisable()
    {
        if (IsPlaying || m_oneShots.Count > 0)
        {
            m_pausedByDisable = true;
            Pause();
        }
    }

    protected override void OnDestroy()
    {
        // Stop disposes the one-shot voices but only halts the main one, which is therefore
        // disposed separately.
        Stop();
        m_voice?.Dispose();
        m_voice = null;
        m_system?.Unregister(this);
    }

    internal void ApplyVolume()
    {
        var v = EffectiveVolume();
        if (m_voice is not null)
        {
            m_voice.Volume = v;
        }

        foreach (var shot in m_oneShots)
        {
            shot.Voice.Volume = v * shot.Scale;
        }
    }

    /// <summary>
    /// Muting leaves m_volume alone, so unmuting restores the old level. Until System() has run,
    /// the master volume counts as 1.
    /// </summary>
    private float EffectiveVolume() => m_mute ? 0f : m_volume * (m_system?.MasterVolume ?? 1f);

    private AudioSystem System() => m_system ??= AudioSystem.For(GameObject.World);

    /// <summary>
    /// Returns null without a clip. A new voice is given the loop flag and volume here because the
    /// setters reach only a voice that already exists.
    /// </summary>
    private IAudioVoice? Voice()
    {
        if (m_clip is null)
        {
            return null;
        }

        if (m_voice is null)
        {
            m_voice = System().Backend.CreateVoice(m_clip);
            m_voice.Loop = m_loop;
            m_voice.Volume = EffectiveVolume();
        }

        return m_voice;
    }

    private sealed class OneShot(AudioClip clip, IAudioVoice voice, float scale)
    {
        public AudioClip Clip { get; } = clip;

        public IAudioVoice Voice { get; } = voice;

        public float Scale { get; } = scale;

        public float Elapsed { get; set; }
    }
}
