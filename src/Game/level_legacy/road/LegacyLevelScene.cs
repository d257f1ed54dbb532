namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds the first-generation level scene "CoreGameLegacy": its camera (half height 5.4 world units, the screen the
/// play-area rectangles assume), the backdrop the current level scene has, the level controller with the kinds'
/// templates, and the scene context with the first-generation installer. It is a scene of its own: none of the
/// current generation's level services is made here.
/// </summary>
public static class LegacyLevelScene
{
    public const string CameraName = "LegacyLevelCamera";
    public const string ControllerName = "LevelController";

    public static void Build()
    {
        SceneCamera.Build(CameraName, LevelScene.SkyHigh, AreaRect.SCREEN_HALF_HEIGHT);
        LevelScene.BuildBackdrop();
        var controller = new GameObject(ControllerName).AddComponent<LevelController>();
        LegacyLevelTemplates.Fill(controller);
        var context = new GameObject("SceneContext").AddComponent<SceneContext>();
        context.StagedStart = LevelStart.Of(context.GameObject.World.App);
        context.FinishesWithContainer = true;
        context.AddInstaller(new LegacyLevelInstaller { m_controller = controller });
    }
}
