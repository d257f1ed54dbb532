using Lanternmoor.Engine.Localization;
using Lanternmoor.Game.Tests.Level.Resources;

namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>
/// The build scene with everything the level builder is made with: the game's real tool pictures, a level
/// list of pairs levels, the optional-service factories of the level scene, and a sequence hub without a
/// pre-level series (the tests look at the build, not at what follows it).
/// </summary>
public sealed class LevelBuilderScene : FixtureTests<ResourceFixture>
{
    public LevelBuilderScene()
        : base(new())
    {
        var c = Scene.Container;
        c.Bind<ResourceLevelService>().FromInstance(m_fixture.Service).AsSingle();
        c.Bind<LevelDataController>().FromInstance(m_fixture.Levels).AsSingle();
        c.Bind<IInGameSequenceHub>().FromInstance(new NoSequences()).AsSingle();
        c.Bind<AdsBurstService>().FromInstance(new AdsBurstService());
        c.Bind<LocalizationService>().FromMethod(x => LocalizationService.For(x.World)).AsSingle();
        c.Bind<WordSiluetLevelService>().AsSingle();
        c.Bind<LevelTimerService>().AsSingle();
        GameCoreInstaller.InstallOptionalServiceFactories(c, Scene.Parent);
        c.Bind<LeveServicesUpdater>().AsSingle();
        c.Bind<LoadLevelDataModel>().AsSingle();
        c.Bind<LevelBuilder>().AsSingle();
    }

    public BuildScene Scene { get; } = new();

    public LevelBuilder Builder => Scene.Container.Resolve<LevelBuilder>();

    public LevelDataModel Data => Scene.Container.Resolve<LevelDataModel>();

    public EventHolder Bus => Scene.Container.Resolve<EventHolder>();

    public LevelDataController Levels => m_fixture.Levels;

    public override void Dispose()
    {
        Scene.Dispose();
        base.Dispose();
    }

    private sealed class NoSequences : IInGameSequenceHub
    {
        public void Initialize()
        {
        }

        public TSequence? GetSequence<TSequence>()
            where TSequence : BaseSequenceHandler => null;

        public void Dispose()
        {
        }
    }
}
