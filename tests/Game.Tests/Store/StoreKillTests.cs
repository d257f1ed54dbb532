namespace Lanternmoor.Game.Tests.Store;

/// <summary>
/// A game killed between the store's approval and its confirmation: at the next start the store delivers the
/// purchase again and it is granted exactly once, whether the kill came before or after the grant reached the disk.
/// </summary>
public sealed class StoreKillTests
{
    private static readonly TimeSpan s_guard = TimeSpan.FromSeconds(90);

    [Theory]
    [InlineData("grant")]
    [InlineData("granted")]
    public void A_purchase_killed_before_its_confirmation_is_granted_once_after_relaunch(string stopAt)
    {
        using var folder = new ScratchFolder("lanternmoor-kill-");
        var child = ChildProcess.RecordedPath(typeof(StoreKillTests).Assembly, "GameStateChildPath");
        var (said, errors) = ChildProcess.KillAfterLine(child, "stopped", s_guard, folder.Path, "purchase", stopAt, Path.Combine(AppContext.BaseDirectory, "data"));
        Assert.True(said is not null, "the child never stopped: " + errors);
        var before = int.Parse(said!.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture);

        for (var start = 0; start < 2; start++)
        {
            using var run = new StoreRun(folder.Path);
            run.Settle();
            Assert.Equal(before + 1000, run.Crystals);
            Assert.Single(run.Purchases.PurchaseHistoryData.Purchases);
            Assert.True(run.Store.Transactions().Single().IsCompleted);
        }
    }
}
