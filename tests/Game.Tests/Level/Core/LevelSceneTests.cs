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
        Assert.Equal(order, scene.Tickables.Select(t => t.GetType()).Where(order.Contains));
    }

    private DiContainer LoadLevel3()
    {
        var console = m_run.World.FindObjectOfType<Lanternmoor.Game.Console>()!;
        Assert.Equal("loading level: 3", console.ExecuteCommand("loadlevel 3"));
        Assert.True(m_run.Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null));
        return m_run.World.FindObjectsOfType<SceneContext>().Single(c => c.GameObject.Scene?.Name == ApplicationControllerScenes.CoreGame).Container!;
    }
}
