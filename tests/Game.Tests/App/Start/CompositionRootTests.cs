/*
 * Checks how the started application's container is wired: which services are shared, which are
 * made anew for each request, which classes may receive them, and in what order their lifecycle
 * steps run. Most tests resolve from the run that the base class holds and compare object identity
 * or exact type lists. The small nested classes are probes that the container builds to show what
 * it injects. The last class starts a run of its own, because its extra installer has to be in the
 * main scene before that scene starts.
 */
namespace Lanternmoor.Game.Tests.App.Start;

public sealed class CompositionRootTests : GameRunTests
{
    /// <summary>Asks for a lose-level mediator without being the lose-level window.</summary>
    public sealed class WantsLoseMediator(RegularLoseLevelMediator mediator)
    {
        public RegularLoseLevelMediator Mediator { get; } = mediator;
    }

    /// <summary>
    /// The counterpart of the lose-level probe: this mediator may be injected into any class that
    /// asks, so building the probe succeeds.
    /// </summary>
    public sealed class WantsAdsMediator(LevelAdsMediator mediator)
    {
        public LevelAdsMediator Mediator { get; } = mediator;
    }

    /// <summary>A service whose initialise step opens the options window through the bus.</summary>
    public sealed class OpensOptionsWhenInitialised(EventHolder eventHolder) : IInitializable
    {
        /// <summary>
        /// Raised while the container is still running its initialise steps, so the window opens
        /// only if its listener has subscribed by then.
        /// </summary>
        public void Initialize() => eventHolder.OnSettingButtonClick();
    }

    public sealed class LateInstaller : Installer
    {
        /// <summary>
        /// Binding the interfaces too is what puts the service on the container's initialise list;
        /// bound as itself alone, its Initialize would not be called.
        /// </summary>
        public override void InstallBindings() => Container.BindInterfacesAndSelfTo<OpensOptionsWhenInitialised>().AsSingle();
    }

    /// <summary>
    /// A mediator belongs to one opening of the window, while the data model it works on is a
    /// single shared object. Options changed in one opening are therefore still there in the next.
    /// </summary>
    [Fact]
    public void Opening_a_window_twice_gives_two_mediators_over_one_runtime_data()
    {
        var ui = m_run.Container.Resolve<UIController>();

        m_run.Bus.OnSettingButtonClick();
        var first = Assert.IsType<Options>(Assert.Single(ui.m_poolWindowNew));
        m_run.Bus.OnWindowCloseNew(first, true, true);
        // The closed window is checked only after a frame has passed.
        m_run.Step();
        Assert.False(ui.IsWindowOpened<Options>());
        Assert.True(first.IsDestroyed);

        m_run.Bus.OnSettingButtonClick();
        // Assert.Single also shows that the closed window has left the pool, since only the new
        // one is found there.
        var second = Assert.IsType<Options>(Assert.Single(ui.m_poolWindowNew));

        Assert.NotSame(first, second);
        Assert.NotSame(first.Mediator, second.Mediator);
        Assert.Same(first.Mediator!.DataModel, second.Mediator!.DataModel);
        Assert.Same(m_run.Container.Resolve<OptionsDataModel>(), second.Mediator.DataModel);
        Assert.True(ui.IsModalBlockerActive);
    }

    /// <summary>
    /// The bindings depend on who asks. A direct Resolve has no asking class and the probe is the
    /// wrong one, so both throw, and the message names the window that is allowed. Code that needs
    /// one of these mediators has to get it from the window.
    /// </summary>
    [Fact]
    public void The_lose_level_windows_mediators_answer_only_that_window()
    {
        var container = m_run.Container;

        Assert.Throws<InjectionException>(() => container.Resolve<RegularLoseLevelMediator>());
        Assert.Throws<InjectionException>(() => container.Resolve<ExperimentalAdLoseLevelMediator>());
        var refused = Assert.Throws<InjectionException>(() => container.Instantiate<WantsLoseMediator>());
        Assert.Contains("LoselevelWindow", refused.Message);

        var window = container.InstantiateComponent<LoselevelWindow>(new GameObject("TimeIsOut"));
        Assert.NotNull(window.RegularLoseLevelMediator);
        Assert.NotNull(window.ExperimentalAdLoseLevelMediator);
        // Both mediators are injected, and a newly built window uses the regular one.
        Assert.Same(window.RegularLoseLevelMediator, window.Mediator);
    }

    [Fact]
    public void The_level_ads_mediator_is_new_for_every_request_from_anywhere()
    {
        var container = m_run.Container;

        // Covers both ways of asking, a direct Resolve and a constructor parameter; sharing in
        // either would make two of these the same object.
        var direct = container.Resolve<LevelAdsMediator>();
        var first = container.Instantiate<WantsAdsMediator>();
        var second = container.Instantiate<WantsAdsMediator>();

        Assert.NotSame(direct, first.Mediator);
        Assert.NotSame(first.Mediator, second.Mediator);
    }

    [Fact]
    public void The_shipped_configuration_paths_lie_under_the_worlds_data_folder()
    {
        var paths = m_run.Container.Resolve<ShippedDataPaths>();

        // The expected path is built from this run's world, so a path fixed elsewhere would fail.
        Assert.Equal(m_run.World.App.DataPath + "/Scenario/offer_settings.xml", paths.NAME_XML_OFFER_SETTINGS_IN_BUILD);
        Assert.Same(paths, m_run.Container.Resolve<ShippedDataPaths>());
    }

    /// <summary>
    /// The container, the data holder and the profiles container must all reach the same state and
    /// storage objects. If one of them held its own copy, progress written through it would not be
    /// seen through the others.
    /// </summary>
    [Fact]
    public void The_application_has_one_game_state_over_the_worlds_storage_with_the_storages_own_data_states()
    {
        var container = m_run.Container;
        var state = container.Resolve<GameState>();

        Assert.Same(ProfileStorage.For(m_run.World), container.Resolve<ProfileStorage>());
        Assert.Same(container.Resolve<ProfileStorage>(), state.Storage);
        Assert.Same(state, container.Resolve<IGameState>());
        Assert.Same(state, m_run.App.DataBaseHolder.m_gameState);
        Assert.Same(state.Storage, m_run.App.DataBaseHolder.m_profilesContainer.Storage);
    }

    /// <summary>
    /// Each list is compared whole, so adding, removing or reordering a service with a lifecycle
    /// step fails here and the list must be changed with it. A service may stand in several lists
    /// at different places: UnlimBoostService ticks last, initialises third and is disposed only in
    /// the late pass.
    /// </summary>
    [Fact]
    public void The_tick_initialise_dispose_and_late_dispose_lists_hold_the_named_services_in_order()
    {
        var container = m_run.Container;
        var disposal = container.DisposalOrder();

        Assert.Equal(
            new[] { typeof(GameTaskManager), typeof(ADSController), typeof(GameEventsHub), typeof(ApplicationTimersHolder), typeof(UnlimBoostService) },
            container.Tickables.Select(t => t.GetType()));
        Assert.Equal(
            new[] { typeof(InventoryStorage), typeof(PurchaseBundleStorage), typeof(UnlimBoostService), typeof(AdsBurstService), typeof(LoosePriorityHub), typeof(LevelDifficultyDecorService) },
            container.Initialized.Select(t => t.GetType()));
        // Both disposal checks filter the same ordered list, and OfType keeps that order.
        Assert.Equal(
            new[]
            {
                typeof(PopupQueueController), typeof(GameTaskManager), typeof(InventoryStorage), typeof(AnalyticsServices), typeof(ApplicationTimersHolder), typeof(WaterfallController), typeof(RoyalClubController),
                typeof(RoyalCrownsController), typeof(LocalStore), typeof(ResourceService), typeof(AdsBurstService), typeof(InGameSequenceHub), typeof(LoosePriorityHub), typeof(MysteryBalloonHandler), typeof(StarterPackOfferService),
                typeof(SnakeOfferService),
            },
            disposal.OfType<IDisposable>().Select(d => d.GetType()));
        Assert.Equal(
            new[] { typeof(GameEventsHub), typeof(UnlimBoostService), typeof(UnlimBoostHub) },
            disposal.OfType<ILateDisposable>().Select(d => d.GetType()));
    }

    /// <summary>
    /// Implementing a lifecycle interface is not enough; the container runs the step only when the
    /// binding includes that interface.
    /// </summary>
    [Fact]
    public void Services_bound_without_their_interfaces_get_no_lifecycle_step()
    {
        var disposal = m_run.Container.DisposalOrder();

        // The data holder and the feature configuration have steps of their own that the application container runs.
        Assert.DoesNotContain(disposal, o => o is DataBaseHolder or FeatureConfigManager or EventHolder or MotivationADSHolder);
        Assert.DoesNotContain(disposal, o => o is IMediator);
    }

    /// <summary>
    /// A step tells its chain it is done through its own Release event, so one instance shared by
    /// two chains would answer both. The handlers are the opposite case: the container and the hub
    /// must give the same one, or callers would watch a series that never runs.
    /// </summary>
    [Fact]
    public void The_sequence_steps_are_new_for_every_chain()
    {
        var container = m_run.Container;

        Assert.NotSame(container.Resolve<PopupQueueSequence>(), container.Resolve<PopupQueueSequence>());
        Assert.Same(container.Resolve<PreLevelSequenceHandler>(), m_run.App.InGameSequenceHub.GetSequence<PreLevelSequenceHandler>());
    }

    /// <summary>
    /// Two interfaces of one feature must lead to the same object, so what is set up through one is
    /// visible through the other. The concrete classes cannot be resolved, which leaves the
    /// interfaces as the way to reach these services.
    /// </summary>
    [Fact]
    public void The_feature_installers_bind_their_services_to_their_interfaces()
    {
        var container = m_run.Container;

        Assert.Same(container.Resolve<IContentOperationsService>(), container.Resolve<IContentOperationsBootstrap>());
        Assert.Same(container.Resolve<ISnakeOfferService>(), container.Resolve<ISnakeOfferDebugService>());
        Assert.Same(container.Resolve<INoAdsService>(), container.Resolve<IINoAdsBootstrap>());
        Assert.Same(container.Resolve<IDoubleSbRewardRequestService>(), container.Resolve<IDoubleSbRewardResolveService>());
        Assert.IsType<MapsEventPriorityService>(container.Resolve<IMapsEventPriorityService>());
        Assert.Throws<InjectionException>(() => container.Resolve<SnakeOfferService>());
        Assert.Throws<InjectionException>(() => container.Resolve<ContentOperationsService>());
    }
}

public sealed class ShowEventDuringInitialiseTests
{
    [Fact]
    public void A_show_event_raised_by_an_initialise_step_reaches_the_window_manager()
    {
        using var run = new ApplicationRun(changeMain: context => context.AddInstaller(new CompositionRootTests.LateInstaller()));

        // No bus event is raised and no frame stepped here: the window was opened during the
        // start-up inside the ApplicationRun constructor.
        var ui = run.Container.Resolve<UIController>();

        Assert.True(ui.IsWindowOpened<Options>());
        // A mediator on the window shows that it was fully injected even this early.
        Assert.NotNull(Assert.IsType<Options>(Assert.Single(ui.m_poolWindowNew)).Mediator);
    }
}
