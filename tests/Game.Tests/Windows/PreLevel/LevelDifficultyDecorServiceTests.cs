/*
 * Checks how the decoration service picks a record for a level and what it does with the resource
 * it reads. The service gets a factory for the resource and reads it in Initialize; from then on
 * it answers from its own records.
 */
using Lanternmoor.Game.UI.Utility.LevelDifficultyDecor.Model;

namespace Lanternmoor.Game.Tests.Windows.PreLevel;

/// <summary>The level windows' decoration service: one record per kind of level from its resource, let go once read.</summary>
public sealed class LevelDifficultyDecorServiceTests : HostTests
{
    /// <summary>
    /// The one-shot flag goes before the difficulty: a very hard level that is also one-shot gets
    /// the one-shot record. A value outside the enum, such as 7, falls back to the easy one.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.VeryHard, true, LevelDifficultyDecorType.OneShotLevel)]
    [InlineData(LevelDifficulty.VeryHard, false, LevelDifficultyDecorType.VeryHardLevel)]
    [InlineData(LevelDifficulty.Hard, false, LevelDifficultyDecorType.HardLevel)]
    [InlineData(LevelDifficulty.Easy, false, LevelDifficultyDecorType.EasyLevel)]
    [InlineData((LevelDifficulty)7, false, LevelDifficultyDecorType.EasyLevel)]
    public void Each_level_gets_the_record_of_its_kind_and_a_one_shot_level_its_own(LevelDifficulty difficulty, bool oneShot, LevelDifficultyDecorType expected)
    {
        var service = Loaded(out _);

        Assert.Equal(expected, service.GetLevelDifficultyModel(difficulty, oneShot)!.Type);
    }

    [Fact]
    public void The_resource_is_let_go_once_read_and_the_records_stay()
    {
        var service = Loaded(out var resource);
        // Destruction may take effect at the end of a frame, so one is stepped before the check.
        m_host.StepFrame();

        Assert.True(resource!.IsDestroyed);
        Assert.Equal(4, service.AvailableConfigs.Count);
        Assert.NotNull(service.GetLevelDifficultyModel(LevelDifficulty.Hard, false)!.HeaderImage);
    }

    [Fact]
    public void A_missing_resource_leaves_the_service_empty_with_a_warning()
    {
        // Opened before Initialize, which is where the warning is logged.
        using var logged = new LogCapture();
        var service = new LevelDifficultyDecorService(() => null);
        service.Initialize();

        Assert.Empty(service.AvailableConfigs);
        Assert.Contains(LevelDifficultyDecorService.MissingConfigMessage, logged.Lines);
    }

    private static LevelDifficultyDecorService Loaded(out GameObject? resource)
    {
        // A lambda cannot capture an out parameter, so the built object goes through a local and
        // is handed out once Initialize has called the factory.
        GameObject? made = null;
        var service = new LevelDifficultyDecorService(() => made = LevelDifficultyDecorConfig.Build());
        service.Initialize();
        resource = made;
        return service;
    }
}
