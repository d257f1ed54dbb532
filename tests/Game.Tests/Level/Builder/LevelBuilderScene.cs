using Lanternmoor.Game.Tests.Level.Resources;

namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>
/// The build scene with everything the level builder is made with: the game's real tool pictures, a level
/// list of pairs levels, the optional-service factories and card factories of the level scene, the application's
/// services with no event running and no window open, and a sequence hub without a pre-level series (the tests
/// look at the build, not at what follows it). The build runs at once unless the steps it is given spread it.
/// </summary>
public sealed class LevelBuilderScene : FixtureTests<ResourceFixture>
{
    public LevelBuilderScene(StagedStart? steps = null)
        : base(new())
    {
        Scene = new BuildScene(levels: m_fixture.Levels);
        var c = Scene.Container;
        var parent = Scene.Application;
        c.Bind<GameEventsHub>().FromInstance(new GameEventsHub(parent.Data.m_gameState, parent.Data.m_profilesContainer, parent.Data.m_levelDataController, parent.Data.m_sessionData, parent.Data.m_playFabService, parent.Features, Bus, new UI.Popups.FakePopupShowController(), Scene.Host.World)).AsSingle();
        c.Bind<ILevelEvents>().FromMethod(static x => x.Resolve<GameEventsHub>()).AsSingle();
        c.Bind<UIController>().FromInstance(new GameObject("UIController").AddComponent<UIController>()).AsSingle();
        c.Bind<StagedStart>().FromInstance(steps ?? StagedStart.Immediate());
        Card.RegisterTemplate();
        MemoriesCard.RegisterTemplate();
        c.BindFactory<Card, Card.FactoryItemCard>().FromTemplate(Card.TemplatePath).UnderTransform(Scene.Parent);
        c.BindFactory<MemoriesCard, FactoryItemMemoriesCard>().FromTemplate(MemoriesCard.TemplatePath).UnderTransform(Scene.Parent);
        c.Bind<ResourceLevelService>().FromInstance(m_fixture.Service).AsSingle();
        c.Bind<IInGameSequenceHub>().FromInstance(new NoSequences()).AsSingle();
        c.Bind<AdsBurstService>().FromInstance(new AdsBurstService());
        c.Bind<LocalizationService>().FromMethod(x => LocalizationService.For(x.World)).AsSingle();
        c.Bind<WordSiluetLevelService>().AsSingle();
        c.Bind<LevelTimerService>().AsSingle();
        GameCoreInstaller.InstallOptionalServiceFactories(c, Scene.Parent);
        c.Bind<LeveServicesUpdater>().AsSingle();
        c.Bind<LevelSession>().FromInstance(new LevelSession()).AsSingle();
        c.Bind<LevelBuilder>().AsSingle();
    }

    public BuildScene Scene { get; }

    public LevelBuilder Builder => Scene.Container.Resolve<LevelBuilder>();

    public LevelDataModel Data => Scene.Container.Resolve<LevelDataModel>();

    public EventHolder Bus => Scene.Container.Resolve<EventHolder>();

    public LevelDataController Levels => m_fixture.Levels;

    public override void Dispose()
    {
        Scene.Dispose();
        base.Dispose();
    }
}
