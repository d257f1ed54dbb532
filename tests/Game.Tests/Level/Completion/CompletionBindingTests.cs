/*
 * Registers the clock, score and completion services in a container with what they depend on,
 * starts it, and checks through bus events that they were created and connected.
 */
namespace Lanternmoor.Game.Tests.Level.Completion;

public sealed class CompletionBindingTests
{
    [Fact]
    public void The_level_scene_container_makes_the_clock_and_completion_services_and_wires_them_to_the_bus()
    {
        using var world = new World(new FakeClock());
        var container = new DiContainer(world);
        var bus = new EventHolder();
        using var parent = new LevelParentServices(bus);
        parent.BindSceneTo(container);
        container.Bind<LevelDataModel>().AsSingle();
        // Both types resolve to the one LevelDataModel, so code asking for the running level sees
        // the state the services change.
        container.Bind<IRunningLevel>().FromMethod(static c => c.Resolve<LevelDataModel>()).AsSingle();
        container.Bind<BotDataModel>().AsSingle();
        container.Bind<TutorialLevelHandler>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelComboTimer>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelTimerService>().AsSingle();
        container.BindInterfacesAndSelfTo<CalculateScoreService>().AsSingle();
        container.Bind<LevelOutcome>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelResultStore>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelCompleteService>().AsSingle();

        container.Start();
        var model = container.Resolve<LevelDataModel>();
        bus.OnIncreaseLevelTime(12f);
        Assert.Equal(12f, model.CurrentTime);
        // This event sets the clock instead of adding to it: 12 becomes 3, not 15.
        bus.OnConsoleLoseLevel(3f);
        Assert.Equal(3f, model.CurrentTime);
        // These are the combo timer, level timer, score and completion services; one bound without
        // its interfaces would drop out of the frame loop.
        Assert.Equal(4, container.Tickables.Count);
        Assert.Equal(1, model.ScoreFactor);
    }
}
