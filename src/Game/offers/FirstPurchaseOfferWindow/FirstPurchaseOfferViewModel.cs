/*
 * Carries the first-purchase window's controls and ticket positions from its template, which
 * writes the public fields, to its mediator, which reads them through the get-only properties at
 * show time.
 */
namespace Lanternmoor.Game;

/// <summary>The first-purchase window's controls: where the tickets stand, its close button and its two tickets.</summary>
public interface IFirstPurchaseOfferViewModel : IViewModel
{
    Vector2 SingleElementPosition { get; }

    Vector2 DoubleElementLeftPosition { get; }

    Vector2 DoubleElementRightPosition { get; }

    Button? CloseButton { get; }

    FirstPurchaseOfferElement? BoostersOffer { get; }

    FirstPurchaseOfferElement? CrystalsOffer { get; }
}

/// <summary>What the first-purchase window's template sets.</summary>
public sealed class FirstPurchaseOfferViewModel : IFirstPurchaseOfferViewModel
{
    /// <summary>
    /// These (1, 1) values last only until the template's Build sets the real places: (0, -40) for
    /// a lone ticket, (-250, -40) and (250, -40) for a pair.
    /// </summary>
    public Vector2 m_singleElementPosition = new(1, 1);
    public Vector2 m_doubleElementLeftPosition = new(1, 1);
    public Vector2 m_doubleElementRightPosition = new(1, 1);
    public FirstPurchaseOfferElement? m_boostersOffer;
    public FirstPurchaseOfferElement? m_crystalsOffer;
    public Button? m_closeButton;

    public FirstPurchaseOfferWindow? Window { get; set; }

    /// <summary>
    /// Maps the general window property onto the typed Window: setting a window of another type
    /// throws InvalidCastException, and the getter gives null until one is set.
    /// </summary>
    BaseWindow IViewModel.ThisWindow
    {
        get => Window!;
        set => Window = (FirstPurchaseOfferWindow)value;
    }

    public Vector2 SingleElementPosition => m_singleElementPosition;

    public Vector2 DoubleElementLeftPosition => m_doubleElementLeftPosition;

    public Vector2 DoubleElementRightPosition => m_doubleElementRightPosition;

    public Button? CloseButton => m_closeButton;

    public FirstPurchaseOfferElement? BoostersOffer => m_boostersOffer;

    public FirstPurchaseOfferElement? CrystalsOffer => m_crystalsOffer;
}
