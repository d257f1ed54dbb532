namespace Lanternmoor.Backend.Tests;

/// <summary>
/// Two installations of one player, as a player has them: the backend served by the game's own "--serve-backend"
/// process, two headless games sharing one device file, both earning crystals at the same moment. Neither gain is
/// lost: after a restart of each, both hold the two gains together.
/// </summary>
public sealed class TwoInstallationsTests
{
    [Fact]
    public async Task Two_installations_earning_at_once_both_end_with_both_gains()
    {
        await using var games = await GameInstallations.Start("lm-two-");
        var (a, b) = (games.DataFolder("a"), games.DataFolder("b"));
        games.Play(a, 300);
        Directory.CreateDirectory(b);
        File.Copy(Path.Combine(a, "device.id"), Path.Combine(b, "device.id"));
        games.Play(b, 300);

        await Task.WhenAll(Task.Run(() => games.Play(a, 1500, "addcrystal 100")), Task.Run(() => games.Play(b, 1500, "addcrystal 50")));
        games.Play(a, 300);
        games.Play(b, 300);

        Assert.Equal((150, 150), (GameInstallations.Crystals(a), GameInstallations.Crystals(b)));
    }
}
