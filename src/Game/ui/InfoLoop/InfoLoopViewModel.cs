namespace Lanternmoor.Game;

/// <summary>References to a core-loop window's controls, set by its template: the tap-to-continue pulse (may be absent) and the tap area that closes it.</summary>
public class InfoLoopViewModel : IInfoLoopViewModel
{
    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public Button? m_buutonClose;

    public TapToContinueAnimatorController? TapToContinueAnimator => m_tapToContinueAnimator;

    public Button? BuutonClose => m_buutonClose;

    public BaseWindow ThisWindow { get; set; } = null!;
}
