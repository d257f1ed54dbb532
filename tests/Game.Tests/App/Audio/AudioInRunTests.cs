using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Audio;

/// <summary>The application's audio in a real run, with the profiles the application container hands it.</summary>
public sealed class AudioInRunTests : GameRunTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(1f)]
    public void A_sound_plays_at_the_sound_volume_the_current_profile_holds_now(float volume)
    {
        var audio = m_run.App.m_audioController!;
        m_run.Container.Resolve<ProfilesContainer>().SetSoundVolume(volume);

        audio.PlaySound(GlobalConst.MAIN_MENU_CLICK);

        var source = Assert.Single(audio.m_soundsSource, s => s.Clip?.Name == GlobalConst.MAIN_MENU_CLICK.Split('/')[^1]);
        Assert.Equal(volume, source.Volume);
    }
}
