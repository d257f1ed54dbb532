namespace Lanternmoor.Game;

/// <summary>References to the controls and product pictures the failed and cancelled purchase windows share, set by their template.</summary>
public abstract class TransactionResultViewModel : IViewModel
{
    public Image? ProductImage { get; set; }

    /// <summary>At least thirteen, in the order of the store identifiers' table.</summary>
    public List<Sprite?> Products { get; set; } = new();

    public Label? CrystalCountText { get; set; }

    /// <summary>The one button, which closes the window.</summary>
    public abstract Button? DismissButton { get; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
