namespace Lanternmoor.Game;

/// <summary>The core-loop window's tap area and its pulsing hint.</summary>
public interface IDailyOfferCoreLoopViewModel : IViewModel
{
    Button? TapToContinueButton { get; }

    TapToContinueAnimatorController? TapToController { get; }
}

/// <summary>References to the core-loop window's controls, set by its template.</summary>
public class DailyOfferCoreLoopViewModel : IDailyOfferCoreLoopViewModel
{
    public Button? m_tapToContinueButton;
    public TapToContinueAnimatorController? m_tapToController;

    public Button? TapToContinueButton => m_tapToContinueButton;

    public TapToContinueAnimatorController? TapToController => m_tapToController;

    public BaseWindow ThisWindow { get; set; } = null!;
}
