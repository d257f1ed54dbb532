namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the ordinary special offer window; the window manager writes them before each show.</summary>
public class OrdinarySpecialOfferRuntimeData : ISaleOfferRuntimeData
{
    public OfferModel? OfferModel { get; set; }

    public Action? OnWindowCloseAction { get; set; }
}
