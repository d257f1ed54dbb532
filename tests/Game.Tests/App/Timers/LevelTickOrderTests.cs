/*
 * Checks two pieces of container wiring for a level: the order in which its services tick, and the
 * texture models the data installer binds. The first test binds the services and what they depend
 * on by hand, lets GameCoreInstaller set the execution order, starts the container and compares
 * the types in Tickables. The second installs DataModelsCoreGameInstaller alone and compares what
 * the container resolves with what the installer holds.
 */
namespace Lanternmoor.Game.Tests.App.Timers;

public sealed class LevelTickOrderTests
{
    [Fact]
    public void The_six_ordered_level_services_tick_first_in_their_order_and_an_unnumbered_one_after_them()
    {
        using var world = new World(new FakeClock());
        var container = new DiContainer(world);

        // Bound in an order unlike the ticking order, with an unnumbered service first.
        container.BindInterfacesAndSelfTo<UnnumberedService>().AsSingle();
        container.Bind<LevelOutcome>().AsSingle();
        // Bound with its interfaces like the ticking services, yet absent from the expected list,
        // so the test also fails if this store starts to tick.
        container.BindInterfacesAndSelfTo<LevelResultStore>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelCompleteService>().AsSingle();
        container.BindInterfacesAndSelfTo<CalculateScoreService>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelComboTimer>().AsSingle();
        container.BindInterfacesAndSelfTo<ShakeItemService>().AsSingle();
        container.Bind<ActiveItemDataModel>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelBoostService>().AsSingle();
        container.BindInterfacesAndSelfTo<CheckMatchItemService>().AsSingle();
        container.Bind<ActiveCardDataModel>().AsSingle();
        container.Bind<MatchItemsDataModel>().AsSingle();
        container.Bind<BotDataModel>().AsSingle();
        container.Bind<CardSpotServiceModel>().AsSingle();
        container.Bind<TutorialLevelHandler>().AsSingle();
        container.Bind<WordSiluetLevelService>().AsSingle();
        container.Bind<LevelDataModel>().AsSingle();
        // The interface resolves through the class binding, so a service asking for IRunningLevel
        // and one asking for LevelDataModel share one level state.
        container.Bind<IRunningLevel>().FromMethod(static c => c.Resolve<LevelDataModel>()).AsSingle();
        var bus = new EventHolder();
        using var parent = new Level.LevelParentServices(bus);
        parent.BindSceneTo(container);
        container.Bind<LocalizationService>().FromMethod(c => LocalizationService.For(c.World)).AsSingle();
        using var boosters = new Level.Boosters.BoostServiceParts(world, bus);
        container.Bind<UnlimBoostHub>().FromInstance(boosters.Hub).AsSingle();
        container.Bind<LevelBorderDataModel>().AsSingle();
        container.Bind<CellService>().AsSingle();
        container.Bind<AudioController>().FromMethod(c => c.InstantiateComponent<AudioController>(new GameObject("Audio"))).AsSingle();
        container.Bind<LevelScreenProvider>().FromInstance(Level.LevelScreens.Of(world));
        HintTemplates.Install(container, null);
        // The order has to be installed before Start. The six services are bound above in exactly
        // the reverse of the expected order, so binding order alone cannot pass the test.
        GameCoreInstaller.InstallExecutionOrder(container);

        container.Start();

        Assert.Equal(
            new[] { typeof(CheckMatchItemService), typeof(LevelBoostService), typeof(ShakeItemService), typeof(LevelComboTimer), typeof(CalculateScoreService), typeof(LevelCompleteService), typeof(UnnumberedService) },
            container.Tickables.Select(t => t.GetType()));
    }

    [Fact]
    public void The_data_models_installer_binds_each_texture_list_once_as_it_holds_it()
    {
        using var world = new World(new FakeClock());
        var container = new DiContainer(world);
        var installer = new DataModelsCoreGameInstaller();

        container.Install(installer);

        // Same compares references: an equal copy would fail, because the resolved model must be
        // the very object the installer holds.
        Assert.Same(installer.DataWords, container.Resolve<NameTexturesModel>());
        Assert.Same(installer.AssociativeSeriesData, container.Resolve<AssociativeSeriesDataModel>());
        Assert.NotEmpty(container.Resolve<TransformationHalvesTexturesModel>().CircleTextures);
    }

    /// <summary>
    /// Does nothing when ticked, since the test looks at its type alone. It is bound first and
    /// expected last, which shows that a service without a number does not keep its binding place.
    /// </summary>
    private sealed class UnnumberedService : ITickable
    {
        public void Tick()
        {
        }
    }
}
