using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>References to the cancelled-purchase window's controls and its product pictures, set by its template.</summary>
public class TransactionCancelledViewModel : IViewModel
{
    public Image? ProductImage { get; set; }

    /// <summary>At least thirteen, in the order of the store identifiers' table.</summary>
    public List<Sprite?> Products { get; set; } = new();

    public Label? CrystalCountText { get; set; }

    public Button? CloseButton { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
