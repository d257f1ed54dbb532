/*
 * Exposes the window's controls to code that works through the interface, while the fields behind
 * them stay public and writable for whoever fills them. Each getter reads its field on every call,
 * so a control assigned after construction is seen without further wiring. Nothing here checks
 * that a control was assigned: an unset one comes back as null, and the caller has to allow for
 * that.
 */
namespace Lanternmoor.Game;

/// <summary>References to the tickets window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class LoseLevelAdPlacementViewModel : ILoseLevelAdPlacementViewModel
{
    public Button? m_continueButton;
    public Button? m_watchAdButton;
    public GameObject? m_watchAdButtonObject;
    public GameObject? m_watchAdHintObject;
    public GameObject? m_watchAdLineHintObject;
    public Label? m_bodyText;
    public Label? m_watchAddTimeText;
    /// <summary>
    /// Starts empty instead of null, so a loop over the tickets simply does nothing until entries
    /// are added.
    /// </summary>
    public List<LoseLevelAdPlacementTicketModel> m_ticketModels = new();
    public GameObject? m_extraTimeHolder;
    public GameObject? m_extraMatchHolder;
    public Material? m_bwImageMaterial;
    public GameObject? m_raycastBlocker;
    public GameObject? m_lockedTipHolder;
    public Label? m_tipHeaderText;
    public Label? m_tipBodyText;
    /// <summary>
    /// Stays at 1 unless the field is overwritten, so unlike the control references it has a usable
    /// value from the start.
    /// </summary>
    public float m_tipDisplayDuration = 1f;
    public GameObject? m_adImage;
    public AnimatedRoyalElement? m_royalElement;
    public Material? m_alternativeBwMaterial;
    public List<Image> m_imagesForAlternativeBwColor = new();
    public Label? m_adButtonText;
    public FontMaterial? m_adButtonRegularMaterial;
    public FontMaterial? m_adButtonBwMaterial;

    public Button? ContinueButton => m_continueButton;

    public Button? WatchAdButton => m_watchAdButton;

    public GameObject? WatchAdButtonObject => m_watchAdButtonObject;

    public GameObject? WatchAdHintObject => m_watchAdHintObject;

    public GameObject? WatchAdLineHintObject => m_watchAdLineHintObject;

    public Label? BodyText => m_bodyText;

    public Label? WatchAddTimeText => m_watchAddTimeText;

    /// <summary>
    /// Hands out the live list under a read-only type, not a copy: entries added to the field later
    /// show up for a caller that already holds it.
    /// </summary>
    public IReadOnlyList<LoseLevelAdPlacementTicketModel> TicketModels => m_ticketModels;

    public GameObject? ExtraTimeHolder => m_extraTimeHolder;

    public GameObject? ExtraMatchHolder => m_extraMatchHolder;

    public Material? BwImageMaterial => m_bwImageMaterial;

    public GameObject? RaycastBlocker => m_raycastBlocker;

    public GameObject? LockedTipHolder => m_lockedTipHolder;

    public Label? TipHeaderText => m_tipHeaderText;

    public Label? TipBodyText => m_tipBodyText;

    public float TipDisplayDuration => m_tipDisplayDuration;

    public GameObject? ADImage => m_adImage;

    public AnimatedRoyalElement? RoyalElement => m_royalElement;

    public Material? AlternativeBwMaterial => m_alternativeBwMaterial;

    public IReadOnlyList<Image> ImagesForAlternativeBwColor => m_imagesForAlternativeBwColor;

    public Label? ADButtonText => m_adButtonText;

    public FontMaterial? ADButtonRegularMaterial => m_adButtonRegularMaterial;

    public FontMaterial? ADButtonBwMaterial => m_adButtonBwMaterial;

    /// <summary>
    /// Null until it is assigned, although the type says otherwise; the compiler gives no warning
    /// about reading it too early.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
