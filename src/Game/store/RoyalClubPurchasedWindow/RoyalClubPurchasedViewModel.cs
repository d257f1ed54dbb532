namespace Lanternmoor.Game;

/// <summary>References to the royal club purchased window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class RoyalClubPurchasedViewModel : IRoyalClubPurchasedViewModel
{
    public TapToContinueAnimatorController? TapToController { get; set; }

    public Button? TapToButton { get; set; }

    public GameObject? KingImageObject { get; set; }

    public Label? RewardedCrownCount { get; set; }

    public GameObject? RewardedUnlimImage { get; set; }

    public GameObject? EnjoyRewardTextObject { get; set; }

    public GameObject? WelcomeTextObject { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
