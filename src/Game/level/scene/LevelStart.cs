namespace Lanternmoor.Game;

/// <summary>
/// How a level scene's start runs: spread over frames by time where the host gives a frame budget (the window); by
/// a count of steps in the executable's headless runs, where levels open ahead (in one frame, the build took 45-60 ms
/// of main thread there), so that their frames stay the same run after run, the young generations collected after
/// each frame's steps (left to itself, the collector's pause of the build's young objects came inside the heaviest
/// step's frame); at once in the tests' hosts, whose seeded levels are built in the frame that asks.
/// </summary>
public static class LevelStart
{
    /// <summary>The steps of a level's start one frame of a headless run takes.</summary>
    public const int HeadlessStepsAFrame = 8;

    public static StagedStart? Of(AppEnvironment app)
    {
        ArgumentNullException.ThrowIfNull(app);
        return app.StartFrameBudget is { } budget ? new StagedStart(budget)
            : app.OpensLevelsAhead ? StagedStart.StepsAFrame(HeadlessStepsAFrame, collectsEachFrame: true)
            : null;
    }
}
