namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the lose-level advertisement window; the window manager writes them before each show.</summary>
public class LoseLevelAdPlacementRuntimeData : IDataModel
{
    public IRunningLevel? Running { get; set; }

    public bool HasAppliedTime { get; set; }

    public bool HasAppliedExtraMatches { get; set; }

    public bool HasAppliedWildCard { get; set; }

    public bool HasAppliedLineHint { get; set; }

    public bool HasAppliedTimeFreeze { get; set; }
}
