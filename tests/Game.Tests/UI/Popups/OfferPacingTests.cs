using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// How many windows a new player meets unasked with the shipped settings: the first ten levels played and left
/// for the map, each window met closed as a player would, then two launches of the same profile.
/// </summary>
public sealed class OfferPacingTests : MapPlayTest
{
    /// <summary>The most unasked windows met after each level (1 to 10) and at each of the two launches.</summary>
    private static readonly Dictionary<string, int> Pace = new()
    {
        { "after level 1", 0 }, { "after level 2", 0 },
        { "after level 3", 1 }, { "after level 4", 1 }, { "after level 5", 1 }, { "after level 6", 1 }, { "after level 7", 1 },
        { "after level 8", 1 }, { "after level 9", 1 }, { "after level 10", 1 },
        { "second launch", 2 }, { "third launch", 2 },
    };

    public OfferPacingTests()
    {
        m_run.WaitForFirstChapter();
    }

    [Fact]
    public void A_new_player_meets_no_more_unasked_windows_than_the_pace_allows()
    {
        var most = Pace;
        var met = new Dictionary<string, int>();
        for (var level = 0; level < 10; level++)
        {
            // The guided first road ends with the second level: from then on the map offers.
            if (level == 2)
            {
                m_run.MarkStartupLessonsDone();
            }

            met[$"after level {level + 1}"] = WinAndMeetTheMap(m_run, level);
        }

        var dataDir = m_run.DataDir;
        m_run.Quit();
        foreach (var launch in new[] { "second launch", "third launch" })
        {
            var run = new ApplicationRun(dataDir: dataDir);
            run.Play();
            met[launch] = MeetTheMap(run);
            run.Quit();
        }

        var over = met.Where(m => m.Value > most[m.Key]).Select(m => $"{m.Key}: {m.Value} (at most {most[m.Key]})").ToList();
        Assert.True(over.Count == 0, "too many unasked windows: " + string.Join("; ", over) + "; all: " + string.Join(", ", met.Select(m => $"{m.Key} {m.Value}")) + "; " + string.Join(" ", m_names));
    }

    private int WinAndMeetTheMap(ApplicationRun run, int level)
    {
        // The player spends energy as a new player does; it is topped up only when a level would want more than is
        // left, so the windows a player short of energy meets are met here too.
        var energy = run.App.m_energyController!;
        if (energy.EnergyCount < energy.LevelPrice)
        {
            energy.SetEnergyCount(72);
        }

        Player.Start(level, Progress.GetLevelModel(level)!);
        Player.PlayToEnd();
        var before = Unasked(run);
        bool Ready()
        {
            // The result's own cloud offers come over it; a player leaves them.
            if (Host.FindButton("CloseButton") is { Interactable: true })
            {
                Host.ClickButton("CloseButton");
            }

            return run.App.UIController.LevelComplete?.Mediator is { SecondTap: true, IsOkButtonInteractable: true } && Host.FindButton("CloseButton") is null;
        }

        Assert.True(Host.StepUntil(Ready, 1800), $"level {level + 1}: " + Player.Describe() + "; buttons " + string.Join(", ", Host.VisibleButtons));
        var tutorial = run.App.m_tutorialController!;
        if (Host.StepUntil(() => tutorial.IsActive, 10))
        {
            Host.StepSeconds(0.9f);
            Host.ClickButton("TapCatcher");
            Host.StepFrames(2);
        }

        Host.ClickButton("OkButton");
        MeetTheMap(run);
        m_names.Add($"L{level + 1}:" + string.Join("/", run.LinesSnapshot().Where(l => l.StartsWith("[UIController] Unasked window:", StringComparison.Ordinal)).Skip(before).Select(l => l[30..])));
        return Unasked(run) - before;
    }

    /// <summary>Steps until the map's series is over, closing each window met by its way out; gives how many came unasked.</summary>
    private static int MeetTheMap(ApplicationRun run)
    {
        var before = Unasked(run);
        var hub = run.App.InGameSequenceHub;
        bool Quiet() => run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true }
            && hub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus != SequenceStatus.Active
            && hub.GetSequence<LevelCompleteSequenceHandler>()!.SequenceStatus != SequenceStatus.Active
            && hub.GetSequence<FirstEnterLevelCompleteSequenceHandler>()!.SequenceStatus != SequenceStatus.Active
            && !run.Container.Resolve<PopupQueueController>().IsPopupSequenceActive;
        bool CloseWhatShows()
        {
            if (run.Host.FindButton("CloseButton") is { Interactable: true })
            {
                run.Host.ClickButton("CloseButton");
            }
            else if (run.World.FindObjectOfType<ScreenHistory>() is { IsShowingPages: true } && run.Host.FindButton("OkButton") is { Interactable: true })
            {
                run.Host.ClickButton("OkButton");
            }

            return Quiet() && run.Host.FindButton("CloseButton") is null;
        }

        Assert.True(run.Host.StepUntilWithin(() => run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true }), run.DescribeRoad());
        Assert.True(run.Host.StepUntil(CloseWhatShows, 30 * 90), run.DescribeRoad());
        run.Host.StepSeconds(2f);
        run.Host.StepUntil(CloseWhatShows, 30 * 10);
        return Unasked(run) - before;
    }

    private readonly List<string> m_names = new();

    private static int Unasked(ApplicationRun run) => run.LinesSnapshot().Count(l => l.StartsWith("[UIController] Unasked window:", StringComparison.Ordinal));
}
