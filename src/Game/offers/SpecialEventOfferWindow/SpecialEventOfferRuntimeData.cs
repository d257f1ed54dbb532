namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the special event offer window; the window manager writes them before each show.</summary>
public class SpecialEventOfferRuntimeData : ISaleOfferRuntimeData
{
    public List<OfferModel>? OfferModels { get; set; }

    public Action? OnWindowCloseAction { get; set; }
}
