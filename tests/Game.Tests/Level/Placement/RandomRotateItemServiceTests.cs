/*
 * Samples RandomRotate 20000 times from a fixed seed, so range and coverage are checked on the
 * same draws every run.
 */
namespace Lanternmoor.Game.Tests.Level.Placement;

public class RandomRotateItemServiceTests
{
    [Fact]
    public void Turns_are_whole_degrees_below_a_full_turn_in_the_picture_plane()
    {
        var service = new RandomRotateItemService { Random = new RandomSource(1) };

        var turns = Enumerable.Range(0, 20000).Select(_ => service.RandomRotate()).ToList();

        Assert.All(turns, t =>
        {
            Assert.Equal(0f, t.X);
            Assert.Equal(0f, t.Y);
            Assert.Equal(MathF.Round(t.Z), t.Z);
            Assert.InRange(t.Z, 0f, 359f);
        });
        // About 55 draws fall on each degree (20000 / 360), so a missing value means a narrowed
        // range, not bad luck.
        Assert.Equal(360, turns.Select(t => t.Z).Distinct().Count());
    }
}
