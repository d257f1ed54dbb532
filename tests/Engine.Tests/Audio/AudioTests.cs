/*
 * Checks clip lookup and audio playback on a headless host. Clips come from the library belonging
 * to the host's world, and NewSource puts one on a fresh game object's AudioSource. A test then
 * starts the source, moves time on with m_host.StepFrame or StepSeconds and reads the source's
 * state. Nothing is heard, so playback is judged by position, flags and the backend's count of
 * started voices.
 */
using Lanternmoor.Engine.Audio;

namespace Lanternmoor.Engine.Tests.Audio;

public sealed class AudioTests : HostTests
{
    private AudioClipLibrary Clips => AudioClipLibrary.For(m_host.World);

    [Theory]
    [InlineData("sounds/btn_click_sound")]
    [InlineData("sounds/Level Complete_star1")]
    [InlineData("sounds/levelcomplete/Card Landing")]
    [InlineData("sounds/m3/vzryv_bomby")]
    [InlineData("sounds/mirror/Mirror Buy")]
    [InlineData("sounds/ho/activate_7")]
    [InlineData("sounds/Coreloop")]
    [InlineData("music/map")]
    [InlineData("music/ho_play_2")]
    public void Every_name_under_music_and_sounds_resolves_to_an_audible_clip(string path)
    {
        var clip = Clips.Load(path);
        Assert.NotNull(clip);
        // The range starts just after the last slash, so "sounds/levelcomplete/Card Landing" must
        // give a clip named "Card Landing".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.Name);
        Assert.Same(clip, Clips.Load(path));
        var samples = clip.GetSamples();
        Assert.Equal(clip.SampleCount, samples.Length);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // A clip of zeros would pass the range check above, so the root mean square must also
        // clear a small floor. Squares are summed as doubles to keep precision over many samples.
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.005, $"rms {rms}");
    }

    [Theory]
    [InlineData("")]
    [InlineData("sounds/")]
    [InlineData("Prefabs/UI/Windows/Expanded/ShopWindow")]
    [InlineData("voices/hello")]
    public void Paths_outside_the_clip_folders_resolve_to_nothing(string path) => Assert.Null(Clips.Load(path));

    [Fact]
    public void Music_beds_are_long_loops_and_sounds_are_short()
    {
        Assert.True(Clips.Load("music/main_menu")!.Length >= 30f);
        Assert.InRange(Clips.Load("sounds/btn_enter_sound")!.Length, 0.05f, 0.3f);
        Assert.InRange(Clips.Load("sounds/Level Complete_star3")!.Length, 0.5f, 1.5f);
        // Loading alone must not generate a clip: nothing here has read this one's samples.
        Assert.False(Clips.Load("sounds/never_played")!.IsGenerated);
    }

    [Fact]
    public void Registered_tracks_are_listed_by_folder()
    {
        // Registered out of order, with one track from the other folder, so the expected list
        // shows both the sorting and the folder filter.
        Clips.Register("music/map");
        Clips.Register("music/boss_battle");
        Clips.Register("sounds/open_note");
        Assert.Equal(new[] { "boss_battle", "map" }, Clips.LoadAll("music/").Select(c => c.Name));
    }

    [Fact]
    public void A_source_plays_on_real_time_stops_at_the_end_or_loops()
    {
        // With game time frozen, the position can move on only if the source follows real time.
        Time.TimeScale = 0f;
        var once = NewSource("sounds/open_note");
        once.Play();
        m_host.StepSeconds(once.Clip!.Length / 2f);
        Assert.True(once.IsPlaying);
        Assert.True(once.Time > 0f);
        // Half a length has already played, so this step carries the source to one and a half
        // lengths, past its end.
        m_host.StepSeconds(once.Clip.Length);
        Assert.False(once.IsPlaying);

        var looping = NewSource("sounds/open_note");
        looping.Loop = true;
        looping.Play();
        // Two and a half lengths pass the end twice, so the position must have wrapped to stay
        // within the clip.
        m_host.StepSeconds(looping.Clip!.Length * 2.5f);
        Assert.True(looping.IsPlaying);
        Assert.InRange(looping.Time, 0f, looping.Clip.Length);
    }

    [Fact]
    public void Pause_resumes_where_it_stopped_stop_starts_over_and_time_seeks()
    {
        var music = NewSource("music/map");
        music.Play();
        m_host.StepSeconds(2f);
        music.Pause();
        var at = music.Time;
        m_host.StepSeconds(1f);
        Assert.Equal(at, music.Time);
        music.Play();
        Assert.True(music.IsPlaying);
        Assert.Equal(at, music.Time);
        music.Stop();
        Assert.Equal(0f, music.Time);
        // A position set while stopped must survive Play, which starts from there and not from
        // zero.
        music.Time = 30f;
        music.Play();
        m_host.StepFrame();
        Assert.True(music.Time > 30f);
        // A seek past the end is held at the clip's length.
        music.Time = 1000f;
        Assert.Equal(music.Clip!.Length, music.Time);
    }

    [Fact]
    public void One_shots_play_on_top_and_go_when_they_end()
    {
        var source = NewSource("music/map");
        source.PlayOneShot(Clips.Load("sounds/btn_click_sound"));
        source.PlayOneShot(Clips.Load("sounds/Level Complete_star1"), 0.5f);
        source.PlayOneShot(null);
        Assert.Equal(2, source.OneShotsPlaying);
        Assert.False(source.IsPlaying);
        // The click has ended by now and the longer star sound has not; the next second ends that
        // too.
        m_host.StepSeconds(0.3f);
        Assert.Equal(1, source.OneShotsPlaying);
        m_host.StepSeconds(1f);
        Assert.Equal(0, source.OneShotsPlaying);
        // The count keeps voices that have ended and leaves out the null clip, hence two.
        Assert.Equal(2, ((SilentAudioBackend)AudioSystem.For(m_host.World).Backend).VoicesStarted);
    }

    [Fact]
    public void Deactivating_the_object_pauses_and_activating_resumes()
    {
        var source = NewSource("music/map");
        source.Play();
        m_host.StepSeconds(1f);
        source.GameObject.SetActive(false);
        Assert.True(source.IsPaused);
        var at = source.Time;
        m_host.StepSeconds(1f);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(at, source.Time);
    }

    [Fact]
    public void Headless_runs_are_silent()
    {
        var system = AudioSystem.For(m_host.World);
        Assert.False(system.Backend.IsAudible);
        Assert.Contains("headless", system.Backend.Description);
    }

    private AudioSource NewSource(string clip)
    {
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Clip = Clips.Load(clip);
        return source;
    }
}
