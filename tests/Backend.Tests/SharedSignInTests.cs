namespace Lanternmoor.Backend.Tests;

/// <summary>
/// Two installations with devices of their own, as two phones of one player are: both sign in to the debug sign-in
/// provider's test user over the game's own "--serve-backend" process, and from then on share one cloud save.
/// </summary>
public sealed class SharedSignInTests
{
    [Fact]
    public async Task Crystals_earned_on_one_signed_in_device_arrive_on_the_other()
    {
        await using var games = await GameInstallations.Start("lm-signin-");
        var (a, b) = (games.DataFolder("a"), games.DataFolder("b"));
        games.Play(a, 600, "signin");
        games.Play(a, 900, "addcrystal 100");
        games.Play(a, 300);
        games.Play(b, 600, "signin");
        games.Play(b, 600);

        Assert.NotEqual(File.ReadAllText(Path.Combine(a, "device.id")), File.ReadAllText(Path.Combine(b, "device.id")));
        Assert.Equal(GameInstallations.Crystals(a), GameInstallations.Crystals(b));
        Assert.True(GameInstallations.Crystals(a) >= 100, $"device a holds {GameInstallations.Crystals(a)} crystals");
    }
}
