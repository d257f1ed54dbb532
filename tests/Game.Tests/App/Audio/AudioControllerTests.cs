/*
 * Checks how AudioController plays, fades, mutes and stops music, sounds and ambient loops, on a
 * host whose time moves only when a test steps it. Each test gets a new controller with a fixed
 * random seed and fixed volumes. It then asks for a track or sound, steps through the fades and
 * reads the controller's sources and lists.
 */
using Lanternmoor.Engine.Audio;

namespace Lanternmoor.Game.Tests.App.Audio;

public sealed class AudioControllerTests : HostTests
{
    private readonly AudioController m_audio;

    public AudioControllerTests()
    {
        var container = new DiContainer(m_host.World);
        container.Bind<EventHolder>().AsSingle();
        m_audio = container.InstantiateComponent<AudioController>(new GameObject("Audio"));
        // A fixed seed makes the choice of tracks the same in every run. It and the two volumes
        // are in place before the first frame is stepped.
        m_audio.Random = new RandomSource(5);
        m_audio.MusicVolumeSource = () => 0.7f;
        m_audio.SoundVolumeSource = () => 0.5f;
        m_host.StepFrame();
    }

    private AudioSource Music => m_audio.m_musikSource!;

    [Fact]
    public void Level_music_never_plays_the_same_track_twice_in_a_row()
    {
        var chosen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            m_audio.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
            chosen.Add(m_audio.m_previousLevelMusicTrackName);
        }

        // Zipping the list with itself moved by one compares each of the 60 choices with the one
        // after it.
        Assert.All(chosen.Zip(chosen.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Without this, switching between just two tracks would pass too.
        Assert.Equal(3, chosen.Distinct().Count());
    }

    [Fact]
    public void After_a_level_track_the_choice_is_among_the_two_others_and_the_callers_list_loses_it()
    {
        m_audio.m_previousLevelMusicTrackName = "ho_play_2";
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            // A new list for each round, because the call removes the previous track from the list
            // it is given.
            var candidates = AudioController.LevelTracks();
            // Each call overwrites this name with its own choice, so it is set again to keep the
            // same track excluded in all 40 rounds.
            m_audio.m_previousLevelMusicTrackName = "ho_play_2";
            m_audio.PlaySelectedRandomLevelMusic(candidates);
            Assert.DoesNotContain("ho_play_2", candidates);
            seen.Add(m_audio.m_previousLevelMusicTrackName);
        }

        Assert.Equal(new[] { "ho_play_1", "ho_play_3" }, seen.Order());
    }

    /// <summary>
    /// The map lasts 180 s, so its last ten seconds begin at 170. Left at 80 it goes on from 80;
    /// left at 175 it starts again from 0.
    /// </summary>
    [Theory]
    [InlineData(80f, 80f)]
    [InlineData(175f, 0f)]
    public void The_map_track_resumes_where_it_was_left_unless_that_was_in_its_last_ten_seconds(float leftAt, float resumesAt)
    {
        var map = Clip("music/map", 180f);
        var other = Clip("music/story_window", 60f);
        m_audio.PlayMusic(map);
        // One second short, because the step that follows plays it up to leftAt.
        Music.Time = leftAt - 1f;
        m_host.StepSeconds(1f);

        m_audio.PlayMusic(other);
        // Long enough for the map to fade out and the other track to take the source. The seconds
        // of that fade are not added to the kept position: the first case expects about 80.5 at
        // the end.
        m_host.StepSeconds(3f);
        Assert.Same(other, Music.Clip);
        m_audio.PlayMusic(map);
        m_host.StepSeconds(2.5f);

        Assert.Same(map, Music.Clip);
        // The other track fades out for 2 s first; the map then plays on for the last half second.
        Assert.InRange(Music.Time, resumesAt + 0.3f, resumesAt + 0.7f);
    }

    [Fact]
    public void A_track_other_than_the_map_always_starts_from_the_beginning()
    {
        var story = Clip("music/story_window", 60f);
        var other = Clip("music/sb_1", 60f);
        m_audio.PlayMusic(story);
        // Far enough in that a resumed track would stand near 20 s and not near zero.
        m_host.StepSeconds(20f);
        m_audio.PlayMusic(other);
        m_host.StepSeconds(3f);

        m_audio.PlayMusic(story);
        m_host.StepSeconds(2.2f);

        // Of the 2.2 s stepped, 2 go to fading out the other track, which leaves about 0.2 s of
        // this one.
        Assert.InRange(Music.Time, 0f, 0.3f);
    }

    [Fact]
    public void Asking_for_the_playing_track_changes_nothing_and_a_new_track_fades_in_to_the_music_volume()
    {
        var story = Clip("music/story_window", 60f);
        m_audio.PlayMusic(story);
        m_host.StepSeconds(3f);
        // After 3 s the fade in is over and the volume has reached the 0.7 the constructor gives.
        Assert.InRange(Music.Volume, 0.69f, 0.71f);
        var at = Music.Time;

        m_audio.PlayMusic(story);
        m_host.StepFrame();

        // The position moved on from where it was, so the track was not started again.
        Assert.True(Music.Time > at);
        Assert.False(m_audio.IsFadingIn || m_audio.IsFadingOut);
    }

    [Fact]
    public void A_second_new_track_during_the_fade_toward_a_first_starts_the_first_and_fades_it_out_toward_the_second()
    {
        var a = Clip("music/main_menu", 60f);
        var b = Clip("music/sb_1", 60f);
        var c = Clip("music/sb_2", 60f);
        m_audio.PlayMusic(a);
        m_host.StepSeconds(3f);

        m_audio.PlayMusic(b);
        // Only half a second, so the fade from the first track toward the second is still running
        // when the third is asked for.
        m_host.StepSeconds(0.5f);
        m_audio.PlayMusic(c);

        // No time is stepped in between: the request itself puts the second track on the source
        // and starts fading it out.
        Assert.Same(b, Music.Clip);
        Assert.True(m_audio.IsFadingOut);
        m_host.StepSeconds(4.5f);
        Assert.Same(c, Music.Clip);
    }

    [Fact]
    public void Stopped_music_stays_silent_after_unmuting()
    {
        m_audio.PlayMusic(Clip("music/map", 60f));
        m_host.StepSeconds(1f);
        m_audio.StopMusic();
        m_host.StepSeconds(3f);

        // Unmuting resumes music that was playing, so this pair shows that stopped music is not
        // taken for muted music.
        m_audio.Mute();
        m_audio.Unmute();
        m_host.StepSeconds(1f);

        Assert.False(Music.IsPlaying);
        Assert.False(m_audio.m_musicIsPlayed);
    }

    [Fact]
    public void Muting_twice_and_unmuting_once_leaves_everything_playing_and_a_paused_sound_goes_on()
    {
        m_audio.PlayMusic(Clip("music/map", 60f));
        m_audio.PlayAmbient("forest_loop");
        m_host.StepSeconds(2.5f);

        // Mutes are not counted: one Unmute ends both.
        m_audio.Mute();
        m_audio.Mute();
        Assert.False(Music.IsPlaying);
        Assert.All(m_audio.m_ambientsSource, s => Assert.False(s.IsPlaying));
        m_audio.Unmute();

        Assert.True(Music.IsPlaying);
        Assert.All(m_audio.m_ambientsSource, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void Losing_focus_mutes_and_regaining_it_unmutes()
    {
        m_audio.PlayMusic(Clip("music/map", 60f));
        m_host.StepFrame();

        // The focus change is sent through the world, as the controller is a component in it, and
        // not by a call on the controller.
        m_host.World.SendFocus(false);
        Assert.True(m_audio.m_isMuted);
        m_host.World.SendFocus(true);

        Assert.False(m_audio.m_isMuted);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void A_sound_plays_on_its_own_source_at_the_sound_volume_and_goes_when_its_clip_has_played()
    {
        m_audio.PlaySound("btn_click_sound");

        var source = Assert.Single(m_audio.m_soundsSource);
        Assert.Equal(0.5f, source.Volume);
        Assert.True(m_audio.IsPlaying("btn_click_sound"));
        // IsPlaying knows a sound by its clip's name alone, so the same name with a folder does
        // not match. StopSound, in contrast, accepts folders.
        Assert.False(m_audio.IsPlaying("sounds/btn_click_sound"));
        // Slightly longer than the clip, so the finished sound's source has been removed by the
        // end.
        m_host.StepSeconds(source.Clip!.Length + 0.2f);

        Assert.Empty(m_audio.m_soundsSource);
        Assert.False(m_audio.IsPlaying("btn_click_sound"));
    }

    [Fact]
    public void Stopping_by_a_name_with_folders_stops_the_first_sound_of_that_clip()
    {
        m_audio.PlaySound("levelcomplete/Card Landing");
        m_audio.PlaySound("levelcomplete/Card Landing");

        // The folders may be separated by either kind of slash. Of the two sounds playing this
        // clip only one is stopped, and the list of playing names loses one entry with it.
        m_audio.StopSound("sounds\\levelcomplete/Card Landing");

        Assert.Single(m_audio.m_soundsSource);
        Assert.Single(m_audio.m_playingSoundsList);
    }

    [Fact]
    public void An_ambient_loop_of_a_clip_already_playing_is_not_started_twice_and_all_stop_together()
    {
        m_audio.PlayAmbient("rain");
        m_audio.PlayAmbient("rain");
        m_audio.PlayAmbient("wind");
        Assert.Equal(2, m_audio.m_ambientsSource.Count);

        m_audio.StopAllAmbients();

        Assert.Empty(m_audio.m_ambientsSource);
        // Ambient loops are listed among the playing sounds as well, so stopping them has to clear
        // both lists.
        Assert.Empty(m_audio.m_playingSoundsList);
    }

    [Fact]
    public void A_missing_sound_plays_nothing()
    {
        m_audio.PlaySound((AudioClip?)null);
        m_audio.PlaySoundOneShot(string.Empty);

        Assert.Empty(m_audio.m_soundsSource);
    }

    /// <summary>
    /// A silent clip with 1000 samples a second, so 180 s gives 180,000 samples, all zero. The path
    /// becomes its name and decides whether it counts as the map track.
    /// </summary>
    private static AudioClip Clip(string path, float seconds) => new(path, 1000, (int)(seconds * 1000), () => new float[(int)(seconds * 1000)]);
}
