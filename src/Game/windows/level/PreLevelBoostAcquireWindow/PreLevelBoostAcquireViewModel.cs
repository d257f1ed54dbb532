namespace Lanternmoor.Game;

/// <summary>References to the free-booster offer window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class PreLevelBoostAcquireViewModel : IViewModel
{
    public Button? GetRewardButton { get; set; }

    public Button? WatchAdButton { get; set; }

    public Label? BoostersHeaderText { get; set; }

    public Label? BoostersFooterText { get; set; }

    public Image? FirstTicketImage { get; set; }

    public Image? FirstBoosterImage { get; set; }

    public GameObject? FirstTickObject { get; set; }

    public Image? SecondTicketImage { get; set; }

    public Image? SecondBoosterImage { get; set; }

    public GameObject? SecondTickObject { get; set; }

    /// <summary>The black-and-white look of a booster not collected yet.</summary>
    public Material? BwMaterial { get; set; }

    public GameObject? AdIcon { get; set; }

    public AnimatedRoyalElement? AnimatedRoyalElement { get; set; }

    public Image? OkButtonFrameImage { get; set; }

    public Image? ADBoostButtonFrameImage { get; set; }

    public LevelDifficultyDecorContainer? DecorContainer { get; set; }

    public string SingleBoosterHeaderKey { get; set; } = "preLevel_first_free_boosterHeader";

    public string SingleBoosterFooterKey { get; set; } = "preLevel_first_free_boosterFooter";

    /// <summary>Kept with the others; no state of the window shows it.</summary>
    public string DoubleBoosterHeaderKey { get; set; } = "preLevel_second_free_boosterHeader";

    public string DoubleBoosterFooterKey { get; set; } = "preLevel_second_free_boosterFooter";

    public string BothBoostersCollectedHeaderKey { get; set; } = "preLevel_bothBoostersActive_Header";

    public BaseWindow ThisWindow { get; set; } = null!;
}
