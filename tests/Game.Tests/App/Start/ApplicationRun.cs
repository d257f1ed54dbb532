using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// The real start-up on a headless host: the start scene, whose starter opens scene "main", stepped until the
/// application container has started. Keeps every log line written meanwhile. Data goes to a temporary folder.
/// </summary>
public sealed class ApplicationRun : IDisposable
{
    private readonly LogCapture m_log;
    private readonly string m_dataDir;
    private bool m_disposed;

    /// <param name="dataDir">The data folder of an earlier run (the same installation started again); a new temporary one by default.</param>
    /// <param name="beforeStart">What the launcher does to the world before the start scene (a content server, say).</param>
    public ApplicationRun(int width = 1920, int height = 1080, bool isDebugMode = false, Func<SceneContext, SceneContext>? changeMain = null, string? dataDir = null, Action<World>? beforeStart = null)
    {
        m_dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "lanternmoor-app-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dataDir }, width: width, height: height);
        m_log = new LogCapture();
        beforeStart?.Invoke(World);
        ApplicationScenes.Register(World, isDebugMode);
        if (changeMain is not null)
        {
            World.Scenes.Register(ApplicationScenes.MainScene, _ => changeMain(ApplicationScenes.BuildMainScene(isDebugMode)));
        }

        World.Scenes.LoadNow(ApplicationScenes.StartScene);
        for (var i = 0; i < 4; i++)
        {
            Host.StepFrame();
        }
    }

    public HeadlessHost Host { get; }

    public string DataDir => m_dataDir;

    public World World => Host.World;

    public ApplicationContainer App => World.FindObjectOfType<ApplicationContainer>() ?? throw new InvalidOperationException("scene main did not start");

    public DiContainer Container => World.FindObjectOfType<SceneContext>()!.Container!;

    public EventHolder Bus => Container.Resolve<EventHolder>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame();
        }
    }

    /// <summary>
    /// After the main menu's Play: a new profile's opening story shows first; its OK is pressed, as a player would,
    /// so the game goes on to the map. Nothing happens when the map comes without a story. The story's pictures come
    /// from a content set read on a worker thread, so the wait is in real time, not in frames.
    /// </summary>
    public void PassOpeningStory()
    {
        bool StoryShows() => World.FindObjectOfType<ScreenHistory>() is { IsShowingPages: true };
        Host.StepUntilTrue(() => StoryShows() || (World.FindObjectOfType<ScreenHistory>() is null && World.FindObjectOfType<MapSceneView>() is not null));
        // The story's pages can show a little before its button takes taps (its pictures come from a worker, and on a
        // busy machine the cover that brought the story can still lie over it), so a tap that found no button is
        // given again, as a player taps again.
        for (var taps = 0; StoryShows(); taps++)
        {
            Assert.True(taps < 20, "the story's OK took no tap: " + DescribeRoad());
            Host.StepUntilTrue(() => !StoryShows() || Host.FindButton("OkButton") is { Interactable: true });
            if (StoryShows())
            {
                Host.ClickButton("OkButton");
                Host.StepFrames(10);
            }
        }
    }

    /// <summary>The seed <see cref="LoadLegacyLevel"/> gives the world's random sequence.</summary>
    public const int LegacyLevelSeed = 20270101;

    /// <summary>
    /// Opens a first-generation level as a developer does, through the debug console's <c>loadlegacy</c> with
    /// <paramref name="arguments"/> ("KIND N"), and returns the console's answer. The world's random sequence is seeded
    /// right before: the real-time waits before it (the map comes from a worker) leave it anywhere, and the level's
    /// layout, shuffles and refills are drawn from it, so a seeded level is the same in every run.
    /// </summary>
    public string LoadLegacyLevel(string arguments, int seed = LegacyLevelSeed)
    {
        RandomSource.Global.InitState(seed);
        return World.FindObjectOfType<Console>()!.ExecuteCommand("loadlegacy " + arguments);
    }

    /// <summary>
    /// Presses the main menu's Play on the bus, which brings up the in-game panel a level's state lives in, and steps
    /// two frames; a <paramref name="seed"/> first fixes the random sequence (the same layouts every run, so a
    /// failure can be replayed).
    /// </summary>
    public void PressPlay(int? seed = null)
    {
        if (seed is { } fixedSeed)
        {
            RandomSource.Global.InitState(fixedSeed);
        }

        Bus.OnPlayButtonClick();
        Step(2);
    }

    /// <summary>Steps until the first chapter's map shows, its loading screen gone.</summary>
    public void WaitForFirstChapter() => Host.StepUntil(() => Host.IsTextVisible("Chapter 1") && !Host.IsTextVisible("Loading"), 900);

    /// <summary>Steps until the main menu offers its Play button.</summary>
    public void WaitForMenu() => Assert.True(Host.StepUntilWithin(() => Host.FindButton("Play") is not null), "no Play button");

    /// <summary>From the main menu: Play pressed once it shows, then the opening story passed, so the map is on its way.</summary>
    public void Play()
    {
        WaitForMenu();
        Host.ClickButton("Play");
        PassOpeningStory();
    }

    /// <summary>
    /// <see cref="Play"/>, then steps until the chapter map is ready (and <paramref name="also"/> holds): the map
    /// comes from a bundle read on a worker, so the wait is in real time.
    /// </summary>
    public MapSceneView PlayToMap(Func<bool>? also = null, Func<string>? failure = null)
    {
        Play();
        Assert.True(
            Host.StepUntilWithin(() => World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && (also is null || also())),
            failure?.Invoke() ?? "the map did not arrive: " + DescribeRoad());
        return World.FindObjectOfType<MapSceneView>()!;
    }

    /// <summary>Where the road to the map stands, for a wait that ran out: the story, the map, the cover, the buttons, the log's last lines.</summary>
    public string DescribeRoad()
    {
        var story = World.FindObjectOfType<ScreenHistory>() is { } s ? (s.IsShowingPages ? "showing" : "made") : "none";
        var map = World.FindObjectOfType<MapSceneView>() is { } m ? (m.IsChapterReady ? "ready" : "not ready") : "none";
        var cover = ApplicationController.LiveLoadingScreen(App.UIController) is null ? "none" : "up";
        return $"story {story}; map {map}; loading screen {cover}; buttons {string.Join(", ", Host.VisibleButtons)}; the log ends: {string.Join(" | ", m_log.Lines.TakeLast(8))}";
    }

    /// <summary><see cref="PlayToMap"/>, and steps on until the series the map runs on its arrival has ended.</summary>
    public MapSceneView PlayToQuietMap(string failure = "no map") =>
        PlayToMap(() => App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive, () => failure);

    /// <summary>
    /// Steps, closing the map's arrival popups as a player would, until <paramref name="done"/> holds or
    /// <paramref name="maxFrames"/> pass after the map stood. The map comes from a bundle read on a worker, so its
    /// arrival is waited for in real time (a busy machine steps many frames meanwhile); what follows it, in frames.
    /// </summary>
    public bool CloseArrivalPopupsUntil(Func<bool> done, int maxFrames)
    {
        bool CloseAPopup()
        {
            if (Host.FindButton("CloseButton") is { Interactable: true })
            {
                Host.ClickButton("CloseButton");
            }

            return done();
        }

        Host.StepUntilWithin(() => CloseAPopup() || World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true });
        return Host.StepUntil(CloseAPopup, maxFrames);
    }

    /// <summary>
    /// Opens chapter <paramref name="chapter"/>'s puzzle from the map, its windows closed first, and steps until its
    /// picture is set up and the loading screen has gone.
    /// </summary>
    public PuzzleController OpenPuzzle(int chapter, Func<string>? failure = null)
    {
        Bus.OnCloseAllWindows();
        Bus.OnPuzzleButtonClick(chapter);
        Assert.True(
            Host.StepUntilWithin(() => World.FindObjectOfType<PuzzleController>() is { m_mapPuzzles: not null } c && c.CurrentSetUp is { IsCompleted: true }),
            failure?.Invoke() ?? "the puzzle did not open");
        Assert.True(Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(App.UIController) is null), "the loading screen stayed");
        return World.FindObjectOfType<PuzzleController>()!;
    }

    /// <summary>
    /// Stores chapter 1's end as seen by this player: its closing story, the chapter picture's two demonstrations, the
    /// map's numbered steps around them, and four of its pieces in, so the map greets them with no chapter-end lesson.
    /// </summary>
    public void ChapterEndSeen()
    {
        var state = App.DataBaseHolder.m_gameState;
        state.SetState(GlobalConst.HISTORY_END + "0", 1);
        state.SetState(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE, 1);
        state.SetState(GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE, 1);
        foreach (var step in new[] { 17, 23, 24, 25, 26 })
        {
            state.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + step, 1);
        }

        state.SetState(GlobalConst.PUZZLES + "_0", 4);
    }

    /// <summary>
    /// Puts this player in the experiment group without the first-purchase offer, the starter pack and the snake
    /// path, whose windows would otherwise greet them on the map.
    /// </summary>
    public void WithoutGreetingOffers()
    {
        var config = Container.Resolve<FeatureConfigManager>().m_configData;
        config.FPOIsOfferEnabled = false;
        config.SPOIsEnabled = false;
        config.SOIsEnabled = false;
        Container.Resolve<FirstPurchaseOfferController>().Initialize();
        Container.Resolve<IStarterPackOfferService>().Initialize();
        Container.Resolve<ISnakeOfferService>().Initialize();
    }

    /// <summary>
    /// Stores the start-up lessons (the game start, the first level, the name, the first visits to the star-building
    /// scene and the location scroll) as seen, and the road they make up as over, as on the profile of a player who
    /// went through them before. Tests of what comes after the first road start from here; the road itself is played
    /// on a fresh profile.
    /// </summary>
    public void MarkStartupLessonsDone()
    {
        var state = App.DataBaseHolder.m_gameState;
        foreach (var name in new[]
        {
            GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_ENTERNAME, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST,
            GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL,
            GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS,
        })
        {
            state.SetState(name, 1);
        }
    }

    /// <summary>Stores a won result for each of the first <paramref name="count"/> levels, so the player has completed that many.</summary>
    public void CompleteLevels(int count)
    {
        var progress = App.DataBaseHolder.m_levelDataController;
        var state = App.DataBaseHolder.m_gameState;
        for (var i = 0; i < count; i++)
        {
            progress.SetScore(i, 100f);
            progress.SetLCData(new LevelCompleteData(i, 100f, 1, 1, 0, 10f, 0, state), i);
        }
    }

    /// <summary>Profile with every level before <paramref name="levels"/> won with one star and the puzzles before <paramref name="puzzle"/> assembled.</summary>
    public void Progress(int levels, int puzzle)
    {
        var progress = App.DataBaseHolder.m_levelDataController;
        var state = App.DataBaseHolder.m_gameState;
        for (var i = 0; i < levels; i++)
        {
            progress.SetScore(i, 100f);
            progress.SetLCData(new LevelCompleteData(i, 100f, 2, 1, 0, 10f, 0, state), i);
            state.SetState(GlobalConst.ANIM_UNLOK_PLAYED + "_" + i, 1);
        }

        for (var c = 0; c < puzzle; c++)
        {
            progress.SetPuzzleAsComplete(c);
            state.SetState(GlobalConst.HISTORY_BEGIN + c, 1);
            state.SetState(GlobalConst.HISTORY_END + c, 1);
        }

        state.SetState(GlobalConst.HISTORY_BEGIN + puzzle, 1);
        if (levels >= GlobalConst.WOF_ACTIVE_LEVEL)
        {
            // A player this far met the wheel's lesson when the wheel opened.
            state.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        }

        if (levels > 0)
        {
            MarkStartupLessonsDone();
        }
    }

    /// <summary>A copy of the log lines of the run so far.</summary>
    public List<string> LinesSnapshot() => m_log.Lines;

    /// <summary>Quits as the host does: the quit message, then every object destroyed with its scene.</summary>
    public void Quit()
    {
        if (!m_disposed)
        {
            m_disposed = true;
            Host.Dispose();
        }
    }

    public void Dispose()
    {
        // The content service installs the shipped sets into the data folder on a worker: let it finish first.
        if (!m_disposed && World.GetService<Lanternmoor.Engine.Content.ContentService>() is { } content)
        {
            Host.StepUntil(() => content.IsInitialized, maxFrames: 300);
        }

        Quit();
        m_log.Dispose();
        TempFolders.Delete(m_dataDir);
    }
}
