using Lanternmoor.Engine.Audio;

namespace Lanternmoor.Game;

/// <summary>
/// The game's music, short sounds and ambient loops: one scene component of the application scene, reached as
/// <c>ApplicationContainer.m_audioController</c>. One music track plays at a time; a new track waits for the
/// old one to fade out (2 s, on unscaled time, so fades run while the game is paused). The positions of the
/// tracks named in <see cref="m_cachedTrackToTime"/> ("map") are remembered, so the map music resumes where
/// the player left it unless that was within its last ten seconds. Each sound plays on a child object of its
/// own that goes when the clip has played (in game time). Everything is paused while an advertisement shows
/// or the application has no focus. Volumes are the current profile's.
/// </summary>
public partial class AudioController : Component
{
    public const float MUSIC_END_DURATION_OFFSET = 10.0f;
    public const float FadeDuration = 2f;
    private const float DefaultVolume = 0.7f;

    public AudioClip? m_onClick;
    public AudioClip? m_onEnter;
    public AudioClip? m_purchaseSound;

    /// <summary>The music source; the profile's music volume is set on it directly.</summary>
    public AudioSource? m_musikSource;

    public List<AudioSource> m_soundsSource = new();
    public List<AudioSource> m_ambientsSource = new();

    /// <summary>The clip name of every sound and ambient source, one entry per source.</summary>
    public readonly List<string> m_playingSoundsList = new();

    public bool m_musicIsPlayed;
    public Dictionary<string, float> m_cachedTrackToTime = new(StringComparer.Ordinal);
    public string m_previousLevelMusicTrackName = string.Empty;
    public bool m_isMuted;

    private readonly MusicFade m_musicFadeOut = new();
    private readonly MusicFade m_musicFadeIn = new();
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isInitialized;

    /// <summary>Draws the random tracks; tests give it a seeded source.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>The current profile's music volume, which the application container hands over with the profiles (0.7 until then).</summary>
    public Func<float>? MusicVolumeSource { get; set; }

    /// <summary>The current profile's sound volume, which the application container hands over with the profiles (0.7 until then).</summary>
    public Func<float>? SoundVolumeSource { get; set; }

    public string m_coreloopClickSound => GlobalConst.CORELOOP_SOUND;

    public bool IsFadingOut => m_musicFadeOut.Routine is not null;

    public bool IsFadingIn => m_musicFadeIn.Routine is not null;


    /// <summary>The container gives the constants (the sound and music folders) before the controller wakes; the volume settings reach it on the bus.</summary>
    [Inject]
    public void Construct(EventHolder eventHolder)
    {
        m_subscriptions.Dispose();
        m_subscriptions.Add(
            eventHolder.SubscribeOnSetMusicVolumeEvent(SetMusicVolume),
            eventHolder.SubscribeOnSetSoundVolumeEvent(SetSoundVolume));
    }

    private float ProfileMusicVolume => MusicVolumeSource?.Invoke() ?? DefaultVolume;

    private float ProfileSoundVolume => SoundVolumeSource?.Invoke() ?? DefaultVolume;

    private AudioClipLibrary Clips => AudioSystem.For(GameObject.World).Clips;

    /// <summary>Lists the tracks, makes the music source and the three fixed clips when the scene gave none, and the cached-track map.</summary>
    public void Initialize()
    {
        if (m_isInitialized)
        {
            return;
        }

        m_isInitialized = true;
        m_soundsSource = new List<AudioSource>();
        m_ambientsSource = new List<AudioSource>();
        foreach (var track in Enum.GetNames<MusicTrackList>())
        {
            Clips.Register(GlobalConst.MUSIC_PATH + track);
        }

        if (m_musikSource is null)
        {
            m_musikSource = new GameObject("Music", Transform).AddComponent<AudioSource>();
            m_musikSource.Loop = true;
            m_musikSource.Volume = ProfileMusicVolume;
        }

        m_onClick ??= Clips.Load(GlobalConst.SOUNDS_PATH + GlobalConst.BUTTON_CLICK);
        m_onEnter ??= Clips.Load(GlobalConst.SOUNDS_PATH + GlobalConst.BUTTON_ENTER);
        m_purchaseSound ??= Clips.Load(GlobalConst.SOUNDS_PATH + GlobalConst.PURCHASE_SOUND);
        InitializeTracksToCacheTime();
    }

    public void InitializeTracksToCacheTime()
    {
        m_cachedTrackToTime.Clear();
        m_cachedTrackToTime[nameof(MusicTrackList.map)] = 0f;
    }

    // Music.
    public void PlayMusic(string name)
    {
        var clip = string.IsNullOrWhiteSpace(name) ? null : Clips.Load(GlobalConst.MUSIC_PATH + name);
        if (clip is null)
        {
            Log.Warning($"[AudioController] No music '{name}'; the current music goes on.");
            return;
        }

        PlayMusic(clip);
    }

    public void PlayMusic(MusicTrackList track) => PlayMusic(track.ToString());

    public void PlayMusic(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var source = MusicSource;
        EndCurrentFadeRoutine();
        if (source.Clip == clip)
        {
            if (source.IsPlaying)
            {
                return;
            }

            m_musicIsPlayed = true;
            source.Play();
            FadeIn(source, FadeDuration, null);
            return;
        }

        if (!source.IsPlaying)
        {
            PlayNewMusicClip(clip);
            return;
        }

        CachePreviousTrack();
        FadeOut(source, FadeDuration, () => PlayNewMusicClip(clip));
    }

    public void PlayRandomMusic()
    {
        var all = Clips.LoadAll(GlobalConst.MUSIC_PATH);
        if (all.Count > 0)
        {
            PlayMusic(all[Random.Range(0, all.Count)]);
        }
    }

    /// <summary>
    /// One of <paramref name="selectedTracks"/> at random, never the level track chosen last time (the name is
    /// removed from the caller's list). When that leaves nothing to choose, the last track plays again.
    /// </summary>
    public void PlaySelectedRandomLevelMusic(List<string> selectedTracks)
    {
        ArgumentNullException.ThrowIfNull(selectedTracks);
        if (m_previousLevelMusicTrackName.Length > 0)
        {
            selectedTracks.Remove(m_previousLevelMusicTrackName);
        }

        if (selectedTracks.Count == 0)
        {
            if (m_previousLevelMusicTrackName.Length > 0)
            {
                PlayMusic(m_previousLevelMusicTrackName);
            }

            return;
        }

        var name = selectedTracks[Random.Range(0, selectedTracks.Count)];
        m_previousLevelMusicTrackName = name;
        PlayMusic(name);
    }

    public void PlaySelectedRandomMusic(List<string> selectedTracks) => PlaySelectedRandomLevelMusic(selectedTracks);

    /// <summary>The three level tracks every caller of the random level music passes.</summary>
    public static List<string> LevelTracks() =>
        [nameof(MusicTrackList.ho_play_1), nameof(MusicTrackList.ho_play_2), nameof(MusicTrackList.ho_play_3)];

    public void StopMusic()
    {
        var source = MusicSource;
        EndCurrentFadeRoutine();
        if (!source.IsPlaying)
        {
            return;
        }

        CachePreviousTrack();
        FadeOut(source, FadeDuration, source.Stop);
        m_musicIsPlayed = false;
    }

    public void ResumeMusic()
    {
        var source = MusicSource;
        if (source.Clip is null)
        {
            return;
        }

        source.Play();
        if (source.Volume < 0.01f)
        {
            FadeIn(source, FadeDuration, null);
        }
    }

    public void SetMusicVolume(float value) => MusicSource.Volume = value;

    /// <summary>Where a track would start now (0 for tracks whose position is not remembered).</summary>
    public float GetTrackStartTime(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!m_cachedTrackToTime.TryGetValue(clip.Name, out var time))
        {
            return 0f;
        }

        return time >= clip.Length - MUSIC_END_DURATION_OFFSET ? 0f : time;
    }

    // Sounds.

    /// <summary>Raised with the resource path of every sound started ("sounds/..."), for tools and tests.</summary>
    public event Action<string>? SoundPlayed;

    public void PlaySound(string name) => PlaySound(Clips.Load(GlobalConst.SOUNDS_PATH + name));

    public void PlaySound(AudioClip? clip)
    {
        if (clip is null)
        {
            Log.Info("Sound not found");
            return;
        }

        var source = NewSource(clip, loop: false);
        source.Play();
        Track(source, clip, m_soundsSource);
        SoundPlayed?.Invoke(clip.Path);
    }

    public void PlaySoundOneShot(string name) => PlaySoundOneShot(Clips.Load(GlobalConst.SOUNDS_PATH + name));

    public void PlaySoundOneShot(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        var source = NewSource(clip, loop: false);
        source.PlayOneShot(clip);
        Track(source, clip, m_soundsSource);
    }

    public void OnButtonClickSound() => PlaySound(m_onClick);

    public void OnButtonEnterSound() => PlaySound(m_onEnter);

    public void OnPurchaseSound() => PlaySound(m_purchaseSound);

    public void OnCoreLoopSound() => PlaySound(m_coreloopClickSound);

    public void StopSound(string name) => StopFirst(m_soundsSource, LastPiece(name, '/', '\\'), null);

    public void StopSound(AudioClip clip) => StopFirst(m_soundsSource, null, clip);

    /// <summary>Compares clip names only: a name with the "sounds/" root in front is not found.</summary>
    public bool IsPlaying(string name) => m_playingSoundsList.Contains(name);

    public void SetSoundVolume(float value)
    {
        foreach (var source in m_soundsSource)
        {
            source.Volume = value;
        }

        foreach (var source in m_ambientsSource)
        {
            source.Volume = value;
        }
    }

    // Ambient loops.
    public void PlayAmbient(string name) => PlayAmbient(Clips.Load(GlobalConst.SOUNDS_PATH + name));

    public void PlayAmbient(AudioClip? clip)
    {
        if (clip is null || m_playingSoundsList.Contains(clip.Name))
        {
            Log.Info("Sound not found or currently playing");
            return;
        }

        var source = NewSource(clip, loop: true);
        source.Play();
        m_ambientsSource.Add(source);
        m_playingSoundsList.Add(clip.Name);
    }

    public void StopAmbient(string name) => StopFirst(m_ambientsSource, LastPiece(name, '/'), null);

    public void StopAmbient(AudioClip clip) => StopFirst(m_ambientsSource, null, clip);

    public void StopAllAmbients()
    {
        for (var i = m_ambientsSource.Count - 1; i >= 0; i--)
        {
            Release(m_ambientsSource, i);
        }
    }

    // Muting.
    public void Mute()
    {
        if (m_isMuted)
        {
            return;
        }

        var music = MusicSource;
        if (music.Clip is not null && m_musicIsPlayed)
        {
            music.Pause();
            music.Volume = 0f;
        }

        foreach (var source in m_ambientsSource)
        {
            source.Pause();
        }

        foreach (var source in m_soundsSource)
        {
            source.Pause();
        }

        m_isMuted = true;
    }

    public void Unmute()
    {
        if (!m_isMuted)
        {
            return;
        }

        var music = MusicSource;
        if (music.Clip is not null && m_musicIsPlayed)
        {
            music.Play();
            FadeIn(music, FadeDuration, null);
        }

        foreach (var source in m_ambientsSource)
        {
            source.UnPause();
        }

        foreach (var source in m_soundsSource)
        {
            source.UnPause();
        }

        m_isMuted = false;
    }

    protected override void Awake() => Initialize();

    protected override void OnDestroy() => m_subscriptions.Dispose();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Unmute();
        }
        else
        {
            Mute();
        }
    }

    private AudioSource MusicSource
    {
        get
        {
            Initialize();
            return m_musikSource!;
        }
    }

    private void PlayNewMusicClip(AudioClip clip)
    {
        var source = MusicSource;
        source.Clip = clip;
        source.Volume = 0f;
        FadeIn(source, FadeDuration, null);
        source.Play();
        source.Time = 0f;
        source.Time = GetTrackStartTime(clip);
        m_musicIsPlayed = true;
    }

    private void CachePreviousTrack()
    {
        var source = MusicSource;
        if (source.Clip is not { } clip || !m_cachedTrackToTime.ContainsKey(clip.Name))
        {
            return;
        }

        m_cachedTrackToTime[clip.Name] = source.Time < clip.Length - MUSIC_END_DURATION_OFFSET ? source.Time : 0f;
    }

    private AudioSource NewSource(AudioClip clip, bool loop)
    {
        var go = new GameObject(clip.Name, Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = ProfileSoundVolume;
        return source;
    }

    private void Track(AudioSource source, AudioClip clip, List<AudioSource> list)
    {
        StartRoutine(UnloadSoundSource(source, clip.Length));
        list.Add(source);
        m_playingSoundsList.Add(source.GameObject.Name);
    }

    // Game time: the wait does not advance while the time scale is 0.
    private IEnumerator UnloadSoundSource(AudioSource source, float length)
    {
        yield return new WaitForSeconds(length);
        if (source.IsDestroyed || source.IsPendingDestroy)
        {
            yield break;
        }

        var index = m_soundsSource.IndexOf(source);
        if (index >= 0)
        {
            Release(m_soundsSource, index);
        }
    }

    private void StopFirst(List<AudioSource> list, string? name, AudioClip? clip)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i].Clip;
            if (c is not null && (clip is not null ? c == clip : c.Name == name))
            {
                Release(list, i);
                return;
            }
        }
    }

    private void Release(List<AudioSource> list, int index)
    {
        var source = list[index];
        list.RemoveAt(index);
        if (source.Clip is { } clip)
        {
            m_playingSoundsList.Remove(clip.Name);
        }

        source.Stop();
        Destroy(source.GameObject);
    }

    private static string LastPiece(string name, params char[] separators)
    {
        var parts = (name ?? string.Empty).Split(separators);
        return parts[^1];
    }
}
