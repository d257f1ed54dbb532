/*
 * Starts the real application through ApplicationRun and checks what its start and quit leave
 * behind: log lines, loaded scenes, services, world bounds and the cursor. Each test makes its own
 * run or bare host and disposes it on leaving. Two tests alter scene "main" by handing changeMain
 * an extra installer: one takes a binding away so that the start fails, the other binds a probe
 * that records when it is disposed.
 */
namespace Lanternmoor.Game.Tests.App.Start;

public sealed class StartUpTests
{
    /// <summary>
    /// Matched against whole log lines, so each text must equal what the game logs, spelling
    /// included.
    /// </summary>
    private static readonly string[] s_constructSteps =
    {
        "Constarct ApplicationContainer",
        "[ApplicationContainer] Initialised: game events hub",
        "[ApplicationContainer] Initialised: no-ads bootstrap",
        "[ApplicationContainer] Initialised: application timers",
        "[ApplicationContainer] Initialised: purchase controller",
        "[ApplicationContainer] Initialised: session data",
        "[ApplicationContainer] Initialised: level progress",
        "[ApplicationContainer] Initialised: avatars",
        "[ApplicationContainer] Initialised: bots",
        "[ApplicationContainer] Initialised: local leaderboard",
        "[ApplicationContainer] Initialised: loading tips",
        "[ApplicationContainer] Initialised: content operations",
        "[ApplicationContainer] Feature configuration loaded: starting the offers",
        "[ApplicationContainer] Initialised: feature configuration",
        "[ApplicationContainer] Initialised: popup queue",
        "[ApplicationContainer] Initialised: resource service",
        "[ApplicationContainer] Initialised: tutorial controller",
        "Start ApplicagtionContainer",
    };

    [Fact]
    public void The_start_scene_opens_main_whose_container_starts_in_order_with_the_configuration_hook_run_once()
    {
        using var run = new ApplicationRun();
        var app = run.App;

        Assert.True(run.World.Scenes.IsLoaded(ApplicationScenes.MainScene));
        Assert.False(run.World.Scenes.IsLoaded(ApplicationScenes.StartScene));
        // Other lines are filtered out first and may come between the steps. A step that is
        // missing, moved or logged twice breaks the equality.
        Assert.Equal(s_constructSteps, run.LinesSnapshot().Where(l => s_constructSteps.Contains(l)));

        // A second read of the configuration does not start the offers again.
        app.FeatureConfigManager.ReadConfigData();
        // The snapshot covers the whole run, so a single match means the start logged the line and
        // the second read did not.
        Assert.Single(run.LinesSnapshot(), l => l == "[ApplicationContainer] Feature configuration loaded: starting the offers");
        Assert.Null(app.FeatureConfigManager.m_onConfigLoaded);
    }

    [Fact]
    public void The_engine_start_makes_the_scene_objects_and_keeps_the_screen_on_at_30_frames_per_second()
    {
        using var run = new ApplicationRun();
        var app = run.App;

        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Equal(ScreenInfo.NeverSleep, run.World.Screen.SleepTimeout);
        Assert.NotNull(app.m_permissionController);
        Assert.Equal("AnaliticsEventHolder", app.AnaliticsEventHolder!.Name);
        Assert.Equal("ApplicationController", app.ApplicationController!.Name);
        Assert.Same(run.Bus, app.ApplicationController.EventHolder);
        Assert.Equal("FBManager", app.FbManager!.Name);
        Assert.Equal("AppleManager", app.AppleManager!.Name);
        // Compared by reference: the property must give the component on the container's own
        // object, not another instance of the type.
        Assert.Same(app.GetComponent<SpecialEventsHolder>(), app.SpecialEventsHolder);
        Assert.Same(app.GetComponent<PartTimeEventController>(), app.PartTimeEventController);
        Assert.NotNull(app.AchievementsManager);
        Assert.NotNull(app.TutorialController);
        Assert.NotNull(app.PersonalOfferController);
        Assert.NotNull(app.EnergyController);
        Assert.NotNull(app.EnergyService);
        Assert.NotNull(app.RewardClaimHandler);
        // The dependency container must resolve to the application object already in the scene
        // rather than make a second one.
        Assert.Same(app, run.Container.Resolve<ApplicationContainer>());
        Assert.Contains(run.LinesSnapshot(), l => l.Contains("[Current Region]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the horizontal extent follows the ratio: 1920/1080 is about 1.778 and gives a width of
    /// 19.156, 1440/1080 is about 1.333 and gives 13.467. The width is twice maxX up to rounding,
    /// and the height stays 3 - (-4) = 7.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 9.578f, 19.156f, false)]
    [InlineData(1440, 1080, 6.733f, 13.467f, true)]
    public void The_world_bounds_follow_the_screens_aspect_ratio(int width, int height, float maxX, float fieldWidth, bool isIpad)
    {
        using var run = new ApplicationRun(width, height);
        var app = run.App;

        Assert.Equal((float)width / height, app.AspectRatio, 4);
        Assert.Equal(-maxX, app.ScrenMinPoint.X, 2);
        Assert.Equal(-4f, app.ScrenMinPoint.Y);
        Assert.Equal(maxX, app.ScrenMaxPoint.X, 2);
        Assert.Equal(3f, app.ScrenMaxPoint.Y);
        Assert.Equal(fieldWidth, app.Width, 2);
        Assert.Equal(7f, app.Height);
        Assert.Equal(isIpad, app.IsIpad);
    }

    [Fact]
    public void Before_the_world_bounds_are_set_the_ratio_is_one_and_a_half_and_both_points_are_zero()
    {
        // The container is constructed directly here, without the injection and scene start of an
        // ApplicationRun, so the values below are those it has before any set-up.
        using var host = new HeadlessHost();
        var app = new ApplicationContainer();

        Assert.Equal(1.5f, app.AspectRatio);
        Assert.Equal(Vector2.Zero, app.ScrenMinPoint);
        Assert.Equal(Vector2.Zero, app.ScrenMaxPoint);
        Assert.True(app.IsTutorialEnabled);
        Assert.True(app.IsMobile);
        Assert.Equal(1f, app.TimeScale);
    }

    /// <summary>Bound last in scene "main", so it is the last service the container disposes.</summary>
    public sealed class QuitProbe(DataBaseHolder dataBaseHolder) : IDisposable
    {
        /// <summary>
        /// Static because the container makes the probe and the test holds no reference to it. Null
        /// means not disposed yet; the value outlives a run, so a test must reset it before
        /// starting.
        /// </summary>
        public static bool? DataHolderWasDisposedFirst { get; set; }

        public void Dispose() => DataHolderWasDisposedFirst = dataBaseHolder.IsDisposed;
    }

    public sealed class QuitProbeInstaller : Installer
    {
        /// <summary>
        /// Binding the interfaces as well as the class registers the probe as IDisposable too.
        /// </summary>
        public override void InstallBindings() => Container.BindInterfacesAndSelfTo<QuitProbe>().AsSingle();
    }

    /// <summary>Installed after the root installer: takes one contract's binding away again.</summary>
    public sealed class WithoutBinding(Type contract) : Installer
    {
        public override void InstallBindings() => Container.Unbind(contract);
    }

    /// <summary>
    /// The two contracts fail at different stages: the first while the scene's container is being
    /// built, the second later, while the application object is injected. Both come before its
    /// first construction line is logged.
    /// </summary>
    [Theory]
    [InlineData(typeof(IConfigSession), "building the container of scene 'main'", "LevelDataController")]
    [InlineData(typeof(IMapsEventPriorityService), "injecting ApplicationContainer on 'ApplicationContainer'", "SnakeOfferService")]
    public void A_start_whose_container_lacks_a_service_the_game_always_binds_fails_naming_it(Type missing, string stage, string requester)
    {
        using var run = new ApplicationRun(changeMain: context => context.AddInstaller(new WithoutBinding(missing)));

        // The first failure is the step of scene "main" that first needs the contract, and it names the contract.
        var failure = run.LinesSnapshot().First(l => l.Contains("InjectionException", StringComparison.Ordinal));
        // For the first case the line begins "[SceneContext] building the container of scene
        // 'main': InjectionException: No binding for IConfigSession, requested while injecting
        // LevelDataController".
        Assert.StartsWith($"[SceneContext] {stage}: InjectionException: No binding for {missing.Name}, requested while injecting {requester}", failure);
        // Nor is the application container injected: its services were never made.
        Assert.DoesNotContain("Constarct ApplicationContainer", run.LinesSnapshot());
    }

    [Fact]
    public void At_quit_the_data_holder_goes_first_then_the_containers_lists()
    {
        QuitProbe.DataHolderWasDisposedFirst = null;
        using var run = new ApplicationRun(changeMain: context => context.AddInstaller(new QuitProbeInstaller()));
        var app = run.App;

        // The quit message alone disposes the data holder and clears the bus's event. The probe is
        // still null afterwards, which shows that the container has not disposed it yet.
        run.World.SendQuit();

        Assert.True(app.DataBaseHolder.IsDisposed);
        Assert.Null(run.Bus.OnProfileNameChangedEvent);
        Assert.Null(QuitProbe.DataHolderWasDisposedFirst);

        run.Quit();

        // Fails on null as well as on false, so it also proves that the probe was disposed at all.
        Assert.True(QuitProbe.DataHolderWasDisposedFirst);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_debug_build_sends_errors_to_the_debug_console(bool isDebugMode, bool reachesConsole)
    {
        using var run = new ApplicationRun(isDebugMode: isDebugMode);
        // The unique text keeps lines logged by anything else from matching.
        var text = "broken " + Guid.NewGuid().ToString("N");

        Log.Error(text);
        Log.Warning(text + " warning");

        // The line break after the text keeps the warning, which starts with the same text, from
        // counting as the error.
        Assert.Equal(reachesConsole, run.LinesSnapshot().Any(l => l.StartsWith("[Console] " + text + "\n", StringComparison.Ordinal)));
        Assert.DoesNotContain(run.LinesSnapshot(), l => l.StartsWith("[Console] " + text + " warning", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_default_cursor_is_the_system_one_when_the_profile_asks_for_it(bool isSystemCursor, bool showsPicture)
    {
        using var run = new ApplicationRun();
        var app = run.App;
        // Two by two pixels at four bytes each make the 16 bytes. The texture is set in both
        // cases, so a null picture comes from the profile's choice and not from having nothing to
        // show.
        app.m_cursoreTexture = new Texture("cursor", 2, 2, new byte[16]);
        app.DataBaseHolder.m_profilesContainer.m_currentProfile.IsSystemCursor = isSystemCursor;

        app.SetDefaultCursor();

        Assert.Equal(showsPicture, CursorState.For(run.World).Picture is not null);
    }
}
