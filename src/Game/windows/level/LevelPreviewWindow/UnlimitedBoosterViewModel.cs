namespace Lanternmoor.Game;

/// <summary>One booster button's plate for a timed unlimited booster: shown with its timer while the booster runs, the usual counter hidden meanwhile.</summary>
public sealed class UnlimitedBoosterViewModel
{
    public NonConsumableLevelBoostType BoosterType { get; set; }

    public GameObject? BoosterPanelObject { get; set; }

    public GameObject? BoosterCounterObject { get; set; }

    public Label? BoosterTimerText { get; set; }

    public bool IsCurrentlyActive { get; set; }
}
