/*
 * Gives LoseLevelAdPlacementMediator the controls that LoseLevelAdPlacementTemplate builds; the
 * single controls are nullable, so the mediator passes over one that is absent.
 */
namespace Lanternmoor.Game;

/// <summary>The controls of the tickets window.</summary>
public interface ILoseLevelAdPlacementViewModel : IViewModel
{
    Button? ContinueButton { get; }

    Button? WatchAdButton { get; }

    GameObject? WatchAdButtonObject { get; }

    GameObject? WatchAdHintObject { get; }

    GameObject? WatchAdLineHintObject { get; }

    Label? BodyText { get; }

    Label? WatchAddTimeText { get; }

    /// <summary>
    /// Order matters: the ticket at index i is drawn as earned when i is below the number of
    /// tickets earned, so the opening reward must come first.
    /// </summary>
    IReadOnlyList<LoseLevelAdPlacementTicketModel> TicketModels { get; }

    GameObject? ExtraTimeHolder { get; }

    GameObject? ExtraMatchHolder { get; }

    Material? BwImageMaterial { get; }

    GameObject? RaycastBlocker { get; }

    GameObject? LockedTipHolder { get; }

    Label? TipHeaderText { get; }

    Label? TipBodyText { get; }

    float TipDisplayDuration { get; }

    GameObject? ADImage { get; }

    AnimatedRoyalElement? RoyalElement { get; }

    Material? AlternativeBwMaterial { get; }

    IReadOnlyList<Image> ImagesForAlternativeBwColor { get; }

    Label? ADButtonText { get; }

    FontMaterial? ADButtonRegularMaterial { get; }

    FontMaterial? ADButtonBwMaterial { get; }
}
