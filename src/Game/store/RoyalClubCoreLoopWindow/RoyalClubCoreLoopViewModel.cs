namespace Lanternmoor.Game;

/// <summary>References to the core-loop window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class RoyalClubCoreLoopViewModel : IViewModel
{
    public Button? CloseButton { get; set; }

    public TapToContinueAnimatorController? TapToAnimator { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
