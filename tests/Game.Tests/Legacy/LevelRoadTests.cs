using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The road of a level from the map through its scene and back, in the real game: which generation's scene a level
/// loads, and what a level that cannot be built does with the energy the player paid for it.
/// </summary>
public sealed class LevelRoadTests : GameRunTests
{
    [Theory]
    [InlineData("All", "nosuchkind", ApplicationControllerScenes.CoreGame)]
    [InlineData("HiddenObject", "pepline", ApplicationControllerScenes.CoreGameLegacy)]
    [InlineData("HiddenObject", "nosuchkind", ApplicationControllerScenes.CoreGameLegacy)]
    public void A_level_that_cannot_be_built_gives_its_energy_back_and_goes_back_to_the_map_in_either_generation(string typeGP, string type, string scene)
    {
        m_run.PlayToMap();
        var energy = m_run.Container.Resolve<EnergyController>();
        energy.SetEnergyCount(30);
        using var errors = new LogCapture(LogType.Error);
        var loaded = new List<string>();
        m_run.World.Scenes.SceneLoaded += (s, _) => loaded.Add(s.Name);

        // As the preview's Play pays and loads.
        Assert.True(energy.DebitForLevel());
        Assert.Equal(30f - EnergyController.LEVEL_PRICE, energy.EnergyCount);
        m_run.Bus.OnLevelLoad(500, new LevelModel { LevelNumber = 500, m_typeGP = typeGP, m_type = type, PairCount = 4, Time = 60 }, [], false);

        Assert.True(Host.StepUntilWithin(() => loaded.Contains(scene) && loaded.Contains(ApplicationControllerScenes.Map) && m_run.App.ApplicationController!.CurrentScene == SceneLoaded.Map), "the level did not go back to the map: " + string.Join(", ", loaded));
        Assert.Equal(30f, energy.EnergyCount);
        Assert.DoesNotContain(loaded, s => s is ApplicationControllerScenes.CoreGame or ApplicationControllerScenes.CoreGameLegacy && s != scene);
        Assert.Contains(errors.Lines, l => l.Contains(type, StringComparison.Ordinal));

        // A second refusal of the same level gives nothing more, and a level loaded without paying gets nothing.
        m_run.App.ApplicationController!.GiveLevelEnergyBack();
        Assert.Equal(30f, energy.EnergyCount);
        loaded.Clear();
        m_run.Bus.OnLevelLoad(500, new LevelModel { LevelNumber = 500, m_typeGP = typeGP, m_type = type, PairCount = 4, Time = 60 }, [], false);
        Assert.True(Host.StepUntilWithin(() => loaded.Contains(ApplicationControllerScenes.Map)), "the unpaid level did not go back to the map");
        Assert.Equal(30f, energy.EnergyCount);
    }

    [Fact]
    public void A_bonus_part_begins_its_session_with_its_place_among_its_levels_parts()
    {
        m_run.PlayToMap();
        var levels = m_run.Container.Resolve<LevelDataController>();
        var bonus = levels.Levels.First(l => l.GetSubLevels().Count > 1);
        var part = bonus.GetSubLevels()[1];

        var session = m_run.App.ApplicationController!.NewSession(bonus.LevelNumber, part, null, false);

        Assert.True(session.IsBonus);
        Assert.Equal((part.IndexBonuseLevel, 1), (session.BonusPart, session.BonusLevelIndex));
        Assert.False(m_run.App.ApplicationController!.NewSession(3, levels.GetLevelModel(3)!, null, false).IsBonus);
    }
}
