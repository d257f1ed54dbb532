/*
 * Keeps the controls in writable fields for the template to fill and exposes them through get-only
 * properties, which stay null until then.
 */
namespace Lanternmoor.Game;

/// <summary>References to the extra-energy message's controls, set by its template.</summary>
public class ExtraEnergyMessageViewModel : IExtraEnergyMessageViewModel
{
    public Button? m_closeButton;
    public Label? m_energyCounter;
    public TapToContinueAnimatorController? m_tapToContinueAnimator;

    public Button? CloseButton => m_closeButton;

    public Label? EnergyCounter => m_energyCounter;

    public TapToContinueAnimatorController? TapToContinueAnimator => m_tapToContinueAnimator;

    /// <summary>
    /// Runs the mediator's count routine; while this is null, ExecutShow returns early.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
