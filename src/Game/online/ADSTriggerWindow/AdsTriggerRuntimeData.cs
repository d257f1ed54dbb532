namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the low-energy advertisement offer; the window manager writes them before each show.</summary>
public class AdsTriggerRuntimeData : IDataModel
{
    public LevelModel? LevelModel { get; set; }

    public int BonusIndex { get; set; }

    public MotivationTriggerType CurrentTriggerType { get; set; }

    public string? LocalizedMessageText { get; set; }
}
