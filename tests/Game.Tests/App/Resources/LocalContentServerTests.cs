using Lanternmoor.Engine.Content;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Resources;

/// <summary>
/// A returning player at chapter 7 (72 levels won) in the running game, its chapter set not in the cache: from the
/// content server the game starts inside itself, and from one that refuses.
/// </summary>
public sealed class LocalContentServerTests : IDisposable
{
    private ContentServer? m_server;
    private ApplicationRun? m_run;

    public void Dispose()
    {
        m_run?.Dispose();
        m_server?.Dispose();
    }

    [Fact]
    public void The_in_game_server_gives_chapter_seven_its_map_downloaded_into_the_cache()
    {
        var run = Start(world => m_server = LocalContentServer.Start(world));
        var problems = new List<AdressableProblemType>();
        run.Bus.OnShowAdressableProblemWindowEvent += (problem, _, _) => problems.Add(problem);

        PressPlayUntilTheMenuGoes(run);
        run.PassOpeningStory();
        var map = run.World.FindObjectOfType<MapController>;
        Await(run, () => map() is { m_currentChapterObject: { m_chapter: 6, HasArrived: true } }, "chapter 7 did not arrive");

        Assert.Empty(problems);
        Assert.Equal(12, map()!.m_currentChapterObject!.m_levelsObj.Count);
        Assert.Equal(72, map()!.m_currentChapterObject!.m_levelsObj[0].LevelNumber);
        // The chapter shows once its own map is in; the rest of its set and the next one's map may still be on their way.
        var cache = Path.Combine(run.DataDir, "content-cache");
        var sets = new[] { "map_7", "pazzle_7", "story_begin_9", "map_10" };
        Await(run, () => sets.All(name => File.Exists(Path.Combine(cache, name + ".hash"))), "the sets did not all reach the cache");
        Assert.All(sets, name => Assert.True(File.Exists(Path.Combine(cache, name + ".hash")), name + " is not in the cache"));
        Assert.DoesNotContain(run.LinesSnapshot(), l => l.Contains("could not be loaded"));
    }

    [Fact]
    public void A_server_that_refuses_brings_the_content_problem_window_and_a_logged_error()
    {
        string refusing;
        using (var gone = new ContentServer(Path.GetTempPath()))
        {
            // A port that was just listened on and is closed again: the connection is refused.
            gone.Start();
            refusing = gone.BaseUrl;
        }

        var run = Start(world => ContentServerAddress.Use(world, refusing));
        var problems = new List<AdressableProblemType>();
        run.Bus.OnShowAdressableProblemWindowEvent += (problem, _, _) => problems.Add(problem);

        PressPlay(run);
        Await(run, () => problems.Count > 0, "no content-problem window");

        Assert.Equal(AdressableProblemType.NoInternet, problems[0]);
        Assert.Contains(run.LinesSnapshot(), l => l.Contains("[Content] The server's catalogue failed"));
    }

    /// <summary>
    /// Presses Play as a player does until the menu goes. The menu shows Play before its check of the chapter sets
    /// has answered; when the answer starts the download between a press and its release, the bar takes Play's place
    /// and that press does nothing, so Play is pressed again once the sets are in and the menu brings it back.
    /// </summary>
    private static void PressPlayUntilTheMenuGoes(ApplicationRun run)
    {
        var pressed = false;
        Await(run, () =>
        {
            if (pressed && run.World.FindObjectOfType<MainMenu>() is null)
            {
                return true;
            }

            if (run.Host.FindButton("Play") is { Interactable: true })
            {
                run.Host.ClickButton("Play");
                pressed = true;
            }

            return false;
        }, "Play never took");
    }

    private ApplicationRun Start(Action<World> contentServer)
    {
        m_run = new ApplicationRun(isDebugMode: true, beforeStart: world =>
        {
            world.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
            contentServer(world);
        });
        m_run.Progress(levels: 72, puzzle: 6);
        return m_run;
    }

    private static void PressPlay(ApplicationRun run)
    {
        // A main menu waiting for its chapter sets enables Play once they have come, in real time.
        Await(run, () => run.Host.FindButton("Play") is { Interactable: true }, "no Play button");
        run.Host.ClickButton("Play");
    }

    private static void Await(ApplicationRun run, Func<bool> condition, string what)
    {
        try
        {
            run.Host.StepUntilTrue(condition);
        }
        catch (TimeoutException)
        {
            Assert.Fail(what + ":\n" + string.Join("\n", run.LinesSnapshot().Where(l => (l.Contains("Content") || l.Contains("Addressable") || l.Contains("Map") || l.Contains("rror")) && !l.Contains("Login failure")).TakeLast(30)));
        }
    }
}
