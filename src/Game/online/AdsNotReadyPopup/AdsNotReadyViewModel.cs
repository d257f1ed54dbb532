namespace Lanternmoor.Game;

/// <summary>The toast's group, whose opacity fades in and out; the view sets <see cref="ThisWindow"/>.</summary>
public class AdsNotReadyViewModel : IViewModel
{
    public CanvasGroup? m_canvasGroup;

    public BaseWindow ThisWindow { get; set; } = null!;
}
