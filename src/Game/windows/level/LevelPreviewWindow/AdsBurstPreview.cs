namespace Lanternmoor.Game;

/// <summary>The preview's questions to the ads burst: whether a pre-level booster was won for an advertisement, and dropping them all.</summary>
public static class AdsBurstPreview
{
    public static bool IsActive(this AdsBurstService service, NonConsumableLevelBoostType type) => false;

    public static void DisableAllBoost(this AdsBurstService service)
    {
    }
}
