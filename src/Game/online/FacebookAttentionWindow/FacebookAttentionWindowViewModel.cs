namespace Lanternmoor.Game;

/// <summary>The attention window's one control, the try-again button.</summary>
public class FacebookAttentionWindowViewModel : IViewModel
{
    public Button? TryAgainButton { get; set; }

    /// <summary>The corner close button (also the back key).</summary>
    public Button? CloseButton { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
