using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Panels;

/// <summary>The panel that leads from a finished chapter puzzle back to its map, in a real run.</summary>
public sealed class PuzzleToMapPanelTests : GameRunTests
{
    [Fact]
    public void The_panel_asks_for_the_map_of_the_current_puzzle_then_starts_the_map_music_and_closes_once_a_scene_has_loaded()
    {
        Assert.True(Host.StepUntil(() => Host.IsTextVisible("Play"), 20 * 30), "the menu did not come");
        var levels = m_run.Container.Resolve<LevelDataController>();
        var session = m_run.Container.Resolve<SessionDataContainer>();
        var puzzle = levels.GetCurrentPuzzleIndex();
        var asked = new List<string>();
        // The answer marks the puzzle's chapter for the map before the puzzle's picture goes.
        m_run.Bus.OnBackToMapEvent += landing => asked.Add($"map {landing.Arrival} {landing.PuzzleChapter}");
        m_run.Bus.OnUnloadPuzzleEvent += () => asked.Add($"unload puzzle, from puzzle {session.LoadFromPazzle} at {session.CurrentMapChapter}");

        m_run.Bus.ShowLoadingMapPanel();
        var ui = m_run.Container.Resolve<UIController>();
        var panel = ui.PuzzleToMapPanel!;
        Assert.Empty(asked);
        Host.StepSeconds(MapFromPuzzleLoadingPanel.FadeInDuration + 0.1f);

        Assert.Equal([$"unload puzzle, from puzzle True at {puzzle}", $"map Covered {puzzle}"], asked);
        // The map scene's pictures are painted on a worker before it loads, so this wait is in real time.
        Assert.True(Host.StepUntilWithin(() => panel.IsFinished), "the panel never finished");
        // A new track waits for the menu's to fade out.
        var music = m_run.App.m_audioController!;
        Assert.True(Host.StepUntil(() => music.m_musikSource?.Clip?.Name == "map", 5 * 30), music.m_musikSource?.Clip?.Name);
        Assert.DoesNotContain(panel, ui.m_poolPanel);
    }
}
