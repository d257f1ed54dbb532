using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>References to the lose window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class LoseLevelViewModel : ILoseLevelViewModel
{
    public Label? m_headerText;
    public Label? m_message;
    public List<Image> m_leveltypeImages = new();
    public List<Sprite> m_leveltypeSprites = new();
    public Label? m_currentPairsCountText;
    public Button? m_closeButton;
    public Button? m_shopButton;
    public Label? m_coinButtonCounter;
    public Label? m_crystalShortageText;
    public CanvasGroup? m_canvasGroup;

    public Label? HeaderText => m_headerText;

    public Label? Message => m_message;

    public IReadOnlyList<Image> LeveltypeImages => m_leveltypeImages;

    public IReadOnlyList<Sprite> LeveltypeSprites => m_leveltypeSprites;

    public Label? CurrentPairsCountText => m_currentPairsCountText;

    public Button? CloseButton => m_closeButton;

    public Button? ShopButton => m_shopButton;

    public Label? CoinButtonCounter => m_coinButtonCounter;

    public Label? CrystalShortageText => m_crystalShortageText;

    public CanvasGroup? CanvasGroup => m_canvasGroup;

    public BaseWindow ThisWindow { get; set; } = null!;
}
