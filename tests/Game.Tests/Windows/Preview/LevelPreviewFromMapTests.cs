/*
 * Takes a new player from the menu to a running level through the buttons, with the loads recorded
 * from the bus, and so checks the windows, the energy payment and the level start together.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>A new player's way in: the main menu's Play, the map's Play, the preview, OK, and the level runs on 60 of 72 energy.</summary>
public sealed class LevelPreviewFromMapTests : GameRunTests
{
    private readonly List<int> m_loads = new();

    /// <summary>
    /// The base constructor runs first and sets up m_run, so the handler is attached before any
    /// level can load.
    /// </summary>
    public LevelPreviewFromMapTests()
        : base(isDebugMode: true) => m_run.Bus.OnLevelLoadEvent += (level, _, _, _) => m_loads.Add(level);

    private LevelPreviewWindow? Window => m_run.World.FindObjectOfType<LevelPreviewWindow>();

    [Fact]
    public void The_maps_play_opens_the_preview_and_ok_spends_twelve_energy_and_starts_the_level()
    {
        var player = new LevelPlayer(m_run);
        m_run.PlayToQuietMap().PlayNextLevel();
        Host.StepFrames(3);

        Assert.NotNull(Window);
        Assert.Contains("Level 1", Host.VisibleTexts);
        Assert.Contains("72/72", Host.VisibleTexts);
        Assert.Empty(m_loads);

        Host.StepSeconds(0.5f);
        Host.ClickButton("PlayButtonCentral");
        Host.StepFrames(5);
        Assert.True(Host.StepUntil(() => m_loads.Count > 0, 120));
        // The full 72 less the price of 12.
        Assert.Equal(60f, m_run.App.m_energyController!.EnergyCount);
        player.WaitUntilPlayable();
        // Compares the whole list: index 0, shown as "Level 1", was loaded, and only once by the
        // time play is possible.
        Assert.Equal([0], m_loads);
        Assert.Null(Window);
    }
}
