namespace Lanternmoor.Game;

/// <summary>References to the booster-removed window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class BoosterRemoveViewModel : IViewModel
{
    public Button? CloseWindowButton { get; set; }

    public Button? ConfirmButton { get; set; }

    public Label? HeaderText { get; set; }

    public Label? BodyText { get; set; }

    public Label? RemovedBoosterCountText { get; set; }

    public Label? CrystalCountText { get; set; }

    public Image? RemovedBoosterImage { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
