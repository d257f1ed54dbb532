/*
 * Carries the window's control references from the template that fills them to the view and
 * mediator that use them. The interface hands out the concrete class through Controls, so the
 * mediator works on the fields directly and checks the nullable ones before use.
 */
namespace Lanternmoor.Game;

/// <summary>The safe main window's controls as its mediator reads them.</summary>
public interface ISafeMainWindowViewModel : IViewModel
{
    SafeMainWindowViewModel Controls { get; }
}

/// <summary>References to the safe main window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class SafeMainWindowViewModel : ISafeMainWindowViewModel
{
    public GameObject? m_progressBarHolder;
    public Label? m_mainBodyText;
    public Label? m_currentCrystalsText;
    public Label? m_minCrystalProgressText;
    public Label? m_neededCrystalProgressText;
    public Label? m_maxCrystalProgressText;
    public Label? m_safePriceText;
    public Label? m_safeCurrencyText;
    public Button? m_helpButton;
    public Button? m_buyButton;
    public Button? m_closeButton;
    public Button? m_firstTimeOpenButton;
    public Image? m_buyButtonImage;
    public Image? m_closeButtonImage;
    public List<SafeProgressBarData> m_progressBarsData = new();
    /// <summary>
    /// Put on the buy image while buying is off and on the close image in first-time mode; a null
    /// material takes it off again.
    /// </summary>
    public Material m_bwButtonMaterial = Material.Greyscale;
    public FontMaterial m_grayTextMaterial = new("SafeGreyText") { OutlineColor = Color.FromHex("#5E5E5E"), OutlineWidth = 2f };
    public FontMaterial m_greenTextMaterial = UISkin.ButtonMaterial("green");
    public GameObject? m_currentCrystalsCounter;
    public GameObject? m_bonusBadge;
    public Label? m_bonusCrystalsText;
    public Label? m_bonusPercentText;
    public GameObject? m_noAdsBadge;
    public SkeletonGraphic? m_safeAnimator;

    public SafeMainWindowViewModel Controls => this;

    /// <summary>
    /// Null until the view sets it; the mediator's Close does nothing while it is null.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
