namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the booster removal window; the window manager writes them before each show.</summary>
public class BoosterRemoveRuntimeData : IDataModel
{
    public string? BoosterImageName { get; set; }

    public string? LocalizedBoosterName { get; set; }

    public int RemovedBoosterCount { get; set; }

    public int CrystalDifferenceMultiplicator { get; set; }
}
