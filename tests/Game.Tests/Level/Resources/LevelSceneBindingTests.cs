/*
 * Checks the container wiring of a level scene: an application container holds the shared
 * services, a child container gets GameCoreInstaller, and level services are resolved from the
 * child. One test supplies what the resource service needs, the other leaves bindings out and
 * checks the error.
 */
namespace Lanternmoor.Game.Tests.Level.Resources;

public sealed class LevelSceneBindingTests() : FixtureTests<ResourceFixture>(new())
{
    [Fact]
    public void The_level_scene_makes_one_resource_service_over_the_shipped_name_lists()
    {
        var application = new DiContainer();
        application.Bind<FeatureConfigManager>().FromInstance(m_fixture.FeatureConfig).AsSingle();
        application.Bind<FileManager>().FromInstance(m_fixture.FileManager).AsSingle();
        application.Bind<SpriteAtlasLoaderService>().FromInstance(new SpriteAtlasLoaderService()).AsSingle();
        application.Bind<LevelDataController>().FromInstance(m_fixture.Levels).AsSingle();
        application.Bind<SessionDataContainer>().FromInstance(m_fixture.Session).AsSingle();
        var scene = application.CreateChild();
        scene.Install(new GameCoreInstaller());

        // The installer supplies the service and its name lists, while the managers and session
        // bound above are found through the parent container.
        var service = scene.Resolve<ResourceLevelService>();

        // Resolving twice must give the same object, so the scene's users share one service.
        Assert.Same(service, scene.Resolve<ResourceLevelService>());
        Assert.Equal(PictureWords.WordNames, scene.Resolve<NameTexturesModel>().NameTextures);
        Assert.Equal(PictureAssociations.All.Count, service.GetAssociationSprites().Count);
    }

    // The application's container always binds these; one that does not fails where the first level service that
    // asks for it is made (the click service's tutorial driver is made before the click service).
    [Theory]
    [InlineData(typeof(ClickItemService), "ITutorialState", nameof(TutorialLevelHandler))]
    [InlineData(typeof(TutorialLevelHandler), "ITutorialState", nameof(TutorialLevelHandler))]
    [InlineData(typeof(LevelCompleteService), "ProfilesContainer", nameof(LevelCompleteService))]
    [InlineData(typeof(LevelResultStore), "IGameState", nameof(LevelResultStore))]
    public void A_level_scene_over_an_application_without_a_service_it_needs_fails_naming_it(Type service, string missing, string asking)
    {
        // Only these two services are bound, so resolving gets past them and stops at the missing
        // one named in the row.
        var application = new DiContainer();
        application.Bind<EventHolder>().AsSingle();
        application.Bind<LevelDataController>().FromInstance(m_fixture.Levels).AsSingle();
        var scene = application.CreateChild();
        scene.Install(new GameCoreInstaller());

        // Installing stays outside the check: a missing binding shows up when a service is
        // resolved, not when the installer runs.
        var error = Assert.Throws<InjectionException>(() => scene.Resolve(service));

        Assert.StartsWith($"No binding for {missing}, requested while injecting {asking}", error.Message, StringComparison.Ordinal);
    }
}
