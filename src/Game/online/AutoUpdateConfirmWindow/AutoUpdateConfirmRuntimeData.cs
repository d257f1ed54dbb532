namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the update confirmation; the window manager writes them before each show.</summary>
public class AutoUpdateConfirmRuntimeData : IDataModel
{
    public Action? OnClaimButtonClickAction { get; set; }

    public int RewardedEnergyDurationInMinutes { get; set; }
}
