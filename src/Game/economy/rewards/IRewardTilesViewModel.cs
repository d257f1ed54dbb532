namespace Lanternmoor.Game;

/// <summary>The controls the reward-tile windows' shared logic reads.</summary>
public interface IRewardTilesViewModel : IViewModel
{
    CanvasGroup? CanvasAlpha { get; }

    /// <summary>The tap anywhere that closes the window.</summary>
    Button? TapButton { get; }

    TapToContinueAnimatorController? TapToContinueAnimator { get; }

    /// <summary>The template of one tile.</summary>
    Func<GameObject> LayoutElement { get; }
}
