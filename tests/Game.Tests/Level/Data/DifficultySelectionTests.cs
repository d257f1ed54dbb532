/*
 * Checks which difficulty step a lose count selects, for the builders and for the timer, which
 * follow different rules on the same list.
 */
namespace Lanternmoor.Game.Tests.Level.Data;

public sealed class DifficultySelectionTests
{
    /// <summary>
    /// Difficulty is 10 plus the list index, so the asserted number tells which step was picked.
    /// </summary>
    private static List<DifficultySettingsModel> Steps(params int[] loseCounts) =>
        loseCounts.Select((c, i) => new DifficultySettingsModel { LoseCount = c, Difficulty = 10 + i }).ToList();

    [Theory]
    [InlineData(0, -1, 10)]
    [InlineData(1, -1, 10)]
    [InlineData(2, 11, 11)]
    [InlineData(4, 11, 11)]
    [InlineData(5, 12, 12)]
    [InlineData(9, 12, 12)]
    public void Steps_zero_two_five(int loseCount, int builders, int timer)
    {
        // Below two losses the builders get the default step, difficulty 4, which is not in the
        // list, while the timer already uses step 10. From 2 and from 5 losses both agree.
        var steps = Steps(0, 2, 5);
        var chosen = DifficultyModel.GetSettingByLoseCount(steps, loseCount);
        Assert.Equal(builders == -1 ? 4 : builders, chosen.Difficulty);
        Assert.Equal(builders == -1, !steps.Contains(chosen));
        Assert.Equal(timer, DifficultyModel.GetTimeSettingByLoseCount(steps, loseCount).Difficulty);
    }

    [Theory]
    [InlineData(new[] { 5, 2 }, 6, 10, 11)]
    [InlineData(new[] { 3, 3 }, 3, 10, 11)]
    public void Order_in_the_file_decides_ties_and_the_timer(int[] loseCounts, int loseCount, int builders, int timer)
    {
        // With thresholds 5 and 2 and six losses, the builders take 5, the timer the later 2. For
        // equal thresholds the builders take the first, the timer the last.
        var steps = Steps(loseCounts);
        Assert.Equal(builders, DifficultyModel.GetSettingByLoseCount(steps, loseCount).Difficulty);
        Assert.Equal(timer, DifficultyModel.GetTimeSettingByLoseCount(steps, loseCount).Difficulty);
    }

    [Fact]
    public void No_list_gives_the_default_step()
    {
        var step = DifficultyModel.GetSettingByLoseCount(null, 3);
        Assert.Equal((4, 1f, 0, 4, 0), (step.Difficulty, step.Multiplier, step.FakesToRemove, step.MaxRadius, step.LoseCount));
    }
}
