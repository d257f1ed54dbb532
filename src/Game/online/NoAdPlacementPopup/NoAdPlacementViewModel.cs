namespace Lanternmoor.Game;

/// <summary>The no-ad-placement popup's close and refresh buttons; the view sets <see cref="ThisWindow"/>.</summary>
public class NoAdPlacementViewModel : IViewModel
{
    public Button? m_closeButton;
    public Button? m_refreshButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
