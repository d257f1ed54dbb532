namespace Lanternmoor.Game;

/// <summary>The questions the condition chain answers.</summary>
public enum ConditionRequest
{
    IsEnergyPopupAvailable = 0,
}
