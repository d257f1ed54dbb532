using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game;

/// <summary>The controls of the extra-star cloud, the shared after-level flags and the two states the offer keeps.</summary>
public interface IExtraStarViewModel : IViewModel
{
    string ShowFirstTrigger { get; }

    string ShowSecondTrigger { get; }

    AfterLevelRunTimeData AfterLevelRunTimeData { get; }

    /// <summary>True once the skip delay has passed; cleared when the cloud starts to hide.</summary>
    bool IsSkipOfferClickValid { get; set; }

    /// <summary>True once the advertisement reported its reward.</summary>
    bool ExtraStarAdWatched { get; set; }

    GameObject? CloudObject { get; }

    GameObject? StarObject { get; }

    GameObject? TextObject { get; }

    GameObject? DecoratedButtonObject { get; }

    GameObject? ButtonObject { get; }

    Button? SkipOfferButton { get; }

    Button? CloseOfferButton { get; }

    Button? ADButton { get; }

    Button? SecondAdButton { get; }

    Label? StarText { get; }

    SkeletonGraphic? CloudAnimator { get; }

    string ShowClip { get; }

    Vector2 ContentStartScale { get; }

    Vector2 ContentEndScale { get; }

    float CloudScaleDuration { get; }

    float ElementsShowDuration { get; }

    /// <summary>A new wait of the skip delay, in real time.</summary>
    WaitForSecondsRealtime FirstEntriesSkipButtonTapDelay { get; }

    GameObject? AdIcon { get; }

    AnimatedRoyalElement? AnimatedRoyalElement { get; }

    AdaptiveTapToContinueAnimator? TapToContinueAnimator { get; }

    Transform? AdButtonToPulseTransform { get; }
}
