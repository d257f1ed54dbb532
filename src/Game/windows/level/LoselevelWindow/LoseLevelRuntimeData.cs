namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the lose-level window; the window manager writes them before each show.</summary>
public class LoseLevelRuntimeData : IDataModel
{
    public IRunningLevel? Running { get; set; }

    public int TryCount { get; set; }

    public bool IsBot { get; set; }

    public string? LevelModificationType { get; set; }

    public Action? OnDiscardAction { get; set; }
}
