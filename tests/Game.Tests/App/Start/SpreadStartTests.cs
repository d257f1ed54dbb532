using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// The application built over frames, as the window host builds it while the splash plays, against the build in one
/// frame: whatever the number of frames, the same services end up made and initialised in the same order, and
/// nothing on the way reads a service before it has started (it would log an error or an exception).
/// </summary>
public sealed class SpreadStartTests
{
    // The window manager's canvas and windows roots, child by child, as they stand once the start is over.
    private static List<string> ManagerTree(UIController ui) =>
        ui.Transform.GetChild(0).Children.Select(c => "canvas/" + c.GameObject.Name)
            .Concat(ui.m_window!.Children.Select(c => "windows/" + c.GameObject.Name)).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_application_built_over_frames_ends_with_the_same_services_as_the_one_built_at_once(int budgetMs)
    {
        List<string> onceInitialised, onceTicked, onceSteps, onceProblems, onceManager;
        using (var once = new LogCapture(LogType.Error, LogType.Exception))
        using (var run = new ApplicationRun())
        {
            onceInitialised = run.Container.Initialized.Select(s => s.GetType().Name).ToList();
            onceTicked = run.Container.Tickables.Select(s => s.GetType().Name).ToList();
            onceSteps = run.LinesSnapshot().Where(l => l.StartsWith("[ApplicationContainer] Initialised:", StringComparison.Ordinal)).ToList();
            onceProblems = once.Lines;
            onceManager = ManagerTree(run.App.UIController);
            Assert.NotNull(run.App.UIController.SplashScreen);
        }

        StagedStart? start = null;
        using (var spread = new LogCapture(LogType.Error, LogType.Exception))
        using (var run = new ApplicationRun(changeMain: context =>
        {
            start = context.StagedStart = new StagedStart(TimeSpan.FromMilliseconds(budgetMs), TickingClock.Create());
            return context;
        }))
        {
            var frames = 4;
            var splashFrame = -1;
            var firstStepsOfFrames = new HashSet<int>();
            Assert.Null(run.World.FindObjectOfType<MainMenu>());
            while (!start!.IsFinished && frames < 5000)
            {
                if (splashFrame < 0 && run.World.FindObjectOfType<SplashScreen>() is { IsDestroyed: false })
                {
                    splashFrame = frames;
                }

                firstStepsOfFrames.Add(start.Ran.Count);
                run.Step();
                frames++;
            }

            Assert.True(start.IsFinished);
            Assert.True(frames > 40, $"built in {frames} frames");

            // The splash comes once the window manager is made and plays while the services start.
            Assert.True(splashFrame >= 0);
            var splashStep = start.Ran.FindIndex(r => r.Name == "splash");
            // The splash's first drawing has its frame to itself: its step is the first of a frame, and ends it.
            var showStep = start.Ran.FindIndex(r => r.Name == "show the splash");
            Assert.Contains(showStep, firstStepsOfFrames);
            Assert.Contains(showStep + 1, firstStepsOfFrames);
            Assert.True(start.Ran.Count - splashStep > 40, $"{start.Ran.Count - splashStep} of {start.Ran.Count} steps after the splash");
            Assert.Equal(onceInitialised, run.Container.Initialized.Select(s => s.GetType().Name));
            Assert.Equal(onceTicked, run.Container.Tickables.Select(s => s.GetType().Name));
            Assert.Equal(onceSteps, run.LinesSnapshot().Where(l => l.StartsWith("[ApplicationContainer] Initialised:", StringComparison.Ordinal)));
            Assert.Equal(onceProblems, spread.Lines);
            // The manager's furnishing, some of it in steps of its own: the same objects, in the same order, each once.
            Assert.Equal(onceManager, ManagerTree(run.App.UIController));
            Assert.NotNull(run.App.UIController.m_levelBegin);
            Assert.NotNull(run.App.UIController.m_starMenuWindow);
            Assert.NotNull(run.App.ApplicationController);
            Assert.NotNull(run.App.AchievementsManager);
            Assert.Single(run.World.FindObjectsOfType<ApplicationContainer>(includeInactive: true));

            // The splash completes only once the start has run through, and the main menu follows.
            run.Host.StepUntilTrue(() => run.World.FindObjectOfType<MainMenu>() is not null);
        }
    }

    [Fact]
    public void A_level_scene_built_over_frames_waits_behind_the_loading_screen_and_plays_to_its_win()
    {
        using var problems = new LogCapture(LogType.Error, LogType.Exception);
        using var run = new ApplicationRun(isDebugMode: true);
        var player = new Level.Play.LevelPlayer(run);
        var before = problems.Lines.Count;

        // One step a frame from here on, as the window host spreads a level's build behind its loading screen.
        run.World.App.StartFrameBudget = TimeSpan.Zero;
        player.StartFromConsole(3);

        var context = run.World.FindObjectsOfType<SceneContext>().Single(c => c.GameObject.Scene?.Name == ApplicationControllerScenes.CoreGame);
        Assert.True(context.StagedStart is { HasWaiting: false } start && start.Ran.Count > 20);
        Assert.Equal(5, player.PlayToEnd());
        run.Host.StepFrames(90);
        Assert.True(player.Level.IsWin);
        Assert.Equal(1, player.LevelCompleteWindows);
        Assert.Equal(before, problems.Lines.Count);
    }

    /// <summary>
    /// Built over frames, the store is made on a worker (its catalogue read, its file opened) and taken by the step
    /// that makes it: the same products as a store made in that step, and a catalogue that cannot be read is logged
    /// and sells nothing, as ever.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_store_made_on_a_worker_sells_what_the_one_made_in_its_step_sells(bool brokenCatalogue)
    {
        var data = Path.Combine(Path.GetTempPath(), "lanternmoor-spread-data-" + Guid.NewGuid().ToString("N"));
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "data"), data);
        if (brokenCatalogue)
        {
            File.WriteAllText(Path.Combine(data, StoreCatalogue.RelativePath), "{ \"products\": [ broken");
        }

        try
        {
            var once = StoreProducts(data, spread: false, out var onceLines);
            var spread = StoreProducts(data, spread: true, out var spreadLines);

            Assert.Equal(once, spread);
            Assert.NotEmpty(once);
            Assert.Equal(brokenCatalogue, once.All(p => p.EndsWith(" False", StringComparison.Ordinal)));
            var onceProblems = onceLines.Count(l => l.Contains("The product catalogue", StringComparison.Ordinal));
            Assert.Equal(brokenCatalogue, onceProblems > 0);
            Assert.Equal(onceProblems, spreadLines.Count(l => l.Contains("The product catalogue", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static List<string> StoreProducts(string data, bool spread, out List<string> errors)
    {
        StagedStart? start = null;
        using var logged = new LogCapture(LogType.Error);
        using var run = new ApplicationRun(changeMain: context =>
        {
            context.GameObject.World.App.DataPath = data;
            if (spread)
            {
                start = context.StagedStart = new StagedStart(TimeSpan.FromMilliseconds(4), TickingClock.Create());
            }

            return context;
        });
        while (start is { IsFinished: false })
        {
            run.Step();
        }

        var products = run.Container.Resolve<LocalStore>().Products.Select(p => FormattableString.Invariant($"{p.StoreId} {p.Title} {p.LocalizedPrice} {p.IsoCurrencyCode} {p.AvailableToPurchase}")).ToList();
        errors = logged.Lines;

        return products;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
