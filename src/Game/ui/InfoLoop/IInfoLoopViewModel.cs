namespace Lanternmoor.Game;

/// <summary>The controls both core-loop windows share.</summary>
public interface IInfoLoopViewModel : IViewModel
{
    TapToContinueAnimatorController? TapToContinueAnimator { get; }

    Button? BuutonClose { get; }

}
