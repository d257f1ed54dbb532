namespace Lanternmoor.Game;

/// <summary>References to the location-complete window's controls, set by its template: the picture, its twelve pictures in case order (each read from its location's atlas when first shown), the message, the star balance and the close button.</summary>
public class LocationCompleteViewModel : ILocationCompleteViewModel
{
    public Image? m_image;
    public IReadOnlyList<Sprite> m_sprites = Array.Empty<Sprite>();
    public Label? m_windowMessageText;
    public Label? m_starCountText;
    public Button? m_closeWindowButton;

    public Image? Image => m_image;

    public IReadOnlyList<Sprite> Sprites => m_sprites;

    public Label? WindowMessageText => m_windowMessageText;

    public Label? StarCountText => m_starCountText;

    public Button? CloseWindowButton => m_closeWindowButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
