namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the level help window; the window manager writes them before each show.</summary>
public class LevelHelpRuntimeData : IDataModel
{
    public LevelModel? LevelModel { get; set; }
}
