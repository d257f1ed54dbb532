namespace Lanternmoor.Game;

/// <summary>The controls every cloud offer over the won level-complete window has, and the after-level flags it sets.</summary>
public interface ICloudOfferViewModel : IViewModel
{
    string ShowFirstTrigger { get; }

    string ShowSecondTrigger { get; }

    AfterLevelRunTimeData AfterLevelRunTimeData { get; }

    /// <summary>True once the skip delay has passed; cleared when the cloud starts to hide.</summary>
    bool IsSkipOfferClickValid { get; set; }

    GameObject? CloudObject { get; }

    GameObject? TextObject { get; }

    GameObject? ButtonObject { get; }

    Button? SkipOfferButton { get; }

    Button? CloseOfferButton { get; }

    Button? ADButton { get; }

    Button? SecondAdButton { get; }

    SkeletonGraphic? CloudAnimator { get; }

    string ShowClip { get; }

    Vector2 ContentStartScale { get; }

    Vector2 ContentEndScale { get; }

    float CloudScaleDuration { get; }

    float ElementsShowDuration { get; }

    /// <summary>A new wait of the skip delay (of the first showings, where it is longer later), in real time.</summary>
    WaitForSecondsRealtime FirstEntriesSkipButtonTapDelay { get; }

    GameObject? AdIcon { get; }

    AnimatedRoyalElement? AnimatedRoyalElement { get; }

    AdaptiveTapToContinueAnimator? TapToContinueAnimator { get; }

    Transform? AdButtonToPulseTransform { get; }
}
