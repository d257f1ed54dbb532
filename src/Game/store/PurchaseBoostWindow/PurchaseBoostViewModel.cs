namespace Lanternmoor.Game;

/// <summary>References to the booster purchase window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class PurchaseBoostViewModel : IPurchaseBoostViewModel
{
    public Button? CloseButton { get; set; }

    public Button? CrystalShopButton { get; set; }

    public Label? CrystalCountText { get; set; }

    public Label? BoosterHelpText { get; set; }

    public Func<GameObject>? RowTemplate { get; set; }

    public Transform? RowContainer { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
