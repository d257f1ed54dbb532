namespace Lanternmoor.Game;

/// <summary>The controls of the extra-energy message.</summary>
public interface IExtraEnergyMessageViewModel : IViewModel
{
    Button? CloseButton { get; }

    Label? EnergyCounter { get; }

    TapToContinueAnimatorController? TapToContinueAnimator { get; }
}
