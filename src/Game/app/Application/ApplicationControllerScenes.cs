namespace Lanternmoor.Game;

/// <summary>
/// The content scenes the application controller switches between, each loaded beside scene "main" with an
/// injection context of its own whose container is a child of the application container.
/// </summary>
public static class ApplicationControllerScenes
{
    public const string CoreGame = "CoreGame";

    /// <summary>The level scene of the first-generation levels (<see cref="Legacy.LegacyLevelScene"/>).</summary>
    public const string CoreGameLegacy = "CoreGameLegacy";
    public const string Map = "Map";
    public const string Pazzles = "Pazzles";
    public const string StarBuilding = "StarBuilding";

    public static IReadOnlyList<string> All { get; } = new[] { CoreGame, CoreGameLegacy, Map, Pazzles, StarBuilding };

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(CoreGame, _ => LevelScene.Build());
        world.Scenes.Register(CoreGameLegacy, _ => Legacy.LegacyLevelScene.Build());
        world.Scenes.Register(Map, _ => Build(new MapSceneInstaller(), MapSceneView.Build));
        world.Scenes.Register(Pazzles, _ => Build(new PazzleScenInstaller(), PuzzleSceneView.Build));
        world.Scenes.Register(StarBuilding, _ => Build(new StarBuildingInstaller(), StarBuildingSceneView.Build));
    }

    private static void Build(Installer installer, Action buildView)
    {
        new GameObject("SceneContext").AddComponent<SceneContext>().AddInstaller(installer);
        buildView();
    }
}
