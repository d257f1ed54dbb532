/*
 * Drives a running game through its console and checks the level scene that comes up. Two tests go
 * through LoadLevel3, which waits for the scene and hands back its container; they check item
 * placement and tick order. The third starts a level with a LevelPlayer, asks the console for a
 * set of points to press, clicks them and waits for the turn to count.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Core;

/// <summary>A debug run loading the scenario's third level through the console, as a tester does.</summary>
public sealed class LevelSceneTests() : GameRunTests(isDebugMode: true)
{
    [Fact]
    public void Loadlevel_builds_the_level_under_the_level_entry_in_view_of_the_scenes_camera()
    {
        var scene = LoadLevel3();

        var entry = m_run.World.FindObjectOfType<LevelTypeService>()!;
        var data = scene.Resolve<LevelDataModel>();
        // The console counts levels from 1 and the model from 0, so level 3 carries number 2.
        Assert.Equal(2, entry.CurrentLevelModel!.LevelNumber);
        Assert.NotEmpty(data.LevelItems!);
        Assert.All(data.LevelItems!, item => Assert.Same(entry.Transform, item.Transform.Parent));

        var camera = Camera.Main!;
        Assert.Equal(LevelScene.CameraName, camera.GameObject.Name);
        var view = camera.WorldView;
        Assert.All(data.LevelItems!, item => Assert.True(view.Contains(new System.Numerics.Vector2(item.Transform.Position.X, item.Transform.Position.Y)), item.Transform.Position.ToString()));
    }

    [Fact]
    public void The_level_scene_ticks_the_six_numbered_services_first_and_the_unnumbered_ones_in_binding_order()
    {
        var scene = LoadLevel3();

        var order = new[]
        {
            typeof(CheckMatchItemService), typeof(LevelBoostService), typeof(ShakeItemService), typeof(LevelComboTimer), typeof(CalculateScoreService), typeof(LevelCompleteService),
            typeof(MatchItemService), typeof(LevelTimerService), typeof(LeveServicesUpdater), typeof(LevelAdCooldownService),
        };
        // Other tickables are filtered out first, so they may stand between the listed ones; a
        // listed type that is missing, bound twice or out of place fails the check.
        Assert.Equal(order, scene.Tickables.Select(t => t.GetType()).Where(order.Contains));
    }

    [Fact]
    public void Presses_at_the_points_taps_names_take_that_set_through_the_pointer()
    {
        var player = new Lanternmoor.Game.Tests.Level.Play.LevelPlayer(m_run);
        player.StartFromConsole(1);
        var level = player.Level;
        var console = m_run.World.FindObjectOfType<Lanternmoor.Game.Console>()!;

        // The console is open where a tester types, over the top half of the screen: the points lie under it too.
        console.visible = true;
        var answer = console.ExecuteCommand("taps");
        console.visible = false;
        Assert.StartsWith("taps: ", answer, StringComparison.Ordinal);
        // Takes the first set, up to the semicolon: "taps: 100,200 300,200;" gives the points
        // (100, 200) and (300, 200). The invariant culture keeps the decimal point independent of
        // the machine's language.
        var set = answer["taps: ".Length..].Split(';')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(',').Select(n => float.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToList();
        Assert.True(set.Count >= 2, answer);

        var turns = level.TurnCount;
        foreach (var point in set)
        {
            // From the top-left corner, as a window's pixels; the pointer's screen space starts at the bottom-left.
            m_run.Host.Click(new System.Numerics.Vector2(point[0], m_run.World.Screen.Height - point[1]));
            m_run.Host.StepFrames(3);
        }

        // The turn may count some frames after the last press, so the wait allows up to 300
        // frames.
        Assert.True(m_run.Host.StepUntil(() => level.TurnCount > turns, 300), answer);
        // A set that was taken must no longer be named in a new answer.
        Assert.DoesNotContain(answer["taps: ".Length..].Split(';')[0].Trim(), console.ExecuteCommand("taps"), StringComparison.Ordinal);
    }

    private DiContainer LoadLevel3()
    {
        var console = m_run.World.FindObjectOfType<Lanternmoor.Game.Console>()!;
        Assert.Equal("loading level: 3", console.ExecuteCommand("loadlevel 3"));
        // The command answers before the level is there, so the scene must be loaded and the
        // loading screen gone before its container is used.
        Assert.True(m_run.Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null));
        return m_run.World.FindObjectsOfType<SceneContext>().Single(c => c.GameObject.Scene?.Name == ApplicationControllerScenes.CoreGame).Container!;
    }
}
