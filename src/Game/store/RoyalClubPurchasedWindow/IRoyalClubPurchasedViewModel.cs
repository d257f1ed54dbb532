namespace Lanternmoor.Game;

/// <summary>The royal club purchased window's controls as its mediator reads them.</summary>
public interface IRoyalClubPurchasedViewModel : IViewModel
{
    TapToContinueAnimatorController? TapToController { get; }

    Button? TapToButton { get; }

    GameObject? KingImageObject { get; }

    Label? RewardedCrownCount { get; }

    GameObject? RewardedUnlimImage { get; }

    GameObject? EnjoyRewardTextObject { get; }

    GameObject? WelcomeTextObject { get; }

    new BaseWindow ThisWindow { get; set; }
}
