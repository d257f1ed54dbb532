namespace Lanternmoor.Game;

/// <summary>The safe fill window's controls and timings as its controllers read them.</summary>
public interface ISafeFillViewModel : IViewModel
{
    SafeFillViewModel Controls { get; }

    /// <summary>The crystals this level put into the safe: the level's crystals found (extra ones included) times the safe's multiplier.</summary>
    int WinCrystalCount { get; }

    /// <summary>The fill window was never seen before.</summary>
    bool IsOpenedFirstTime { get; }

    string TapToContinueLocalized { get; }

    string TapToSkipLocalized { get; }
}

/// <summary>References to the safe fill window's controls and its timings (seconds), set by its template.</summary>
public class SafeFillViewModel : ISafeFillViewModel
{
    public Label? m_crystalCounterText;
    public Image? m_crystalCounterImage;
    public CanvasGroup? m_labelCanvasGroup;
    public GameObject? m_tapToContinueTextObject;
    public Label? m_tapToText;
    public CanvasGroup? m_tapToContinueFadeGroup;
    public GameObject? m_tapToContinueButtonObject;
    public Button? m_tapToContinueButton;
    public Button? m_tapToContinueLabelButton;
    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public CanvasGroup? m_safeFullCanvasGroup;
    public Button? m_safePurchaseButton;
    public Button? m_safeFullCloseWindow;
    public Label? m_safePurchasePriceText;
    public Label? m_safePurchaseCurrencyText;
    public GameObject? m_noAdsBadge;
    public SkeletonGraphic? m_dragonAnimator;
    public string m_dragonFillAnimation = SafeArt.Fill;
    public string m_dragonIdleAnimation = SafeArt.Idle;
    public string m_dragonFullAnimation = SafeArt.Full;
    public string m_dragonFullIdleAnimation = SafeArt.FullIdle;
    public Label? m_totalCrystalCountText;
    public GameObject? m_alternativeHolder;
    public RectTransform? m_progressBarSliderRect;
    public GameObject? m_leftBarEdgeImage;
    public GameObject? m_rightBarEdgeImage;
    public Label? m_minCrystalProgressText;
    public Label? m_neededCrystalProgressText;
    public Label? m_maxCrystalProgressText;
    public GameObject? m_royalMultiplierBadge;
    public Label? m_royalMultiplierText;

    public float m_lableFadeAnimationTime = 1.2f;
    public float m_tapActivateLabelDuration = 0.5f;
    public float m_tapButtonInterractableDelayDuration = 0.5f;
    public float m_tapTextFadeDuration = 0.5f;
    public float m_fillProgressDuration = 0.6f;
    public float m_fillProgressDelay = 1.0f;
    public float m_startAnimationDelay = 0.3f;

    /// <summary>Reads the crystals won from the bus; the template leaves it to the view to set.</summary>
    public Func<int> WinCrystals { get; set; } = static () => 0;

    /// <summary>Whether "Strongbox_first_opened" is stored; the view sets it.</summary>
    public Func<bool> FirstOpened { get; set; } = static () => true;

    public int Multiplier { get; set; } = 6;

    public SafeFillViewModel Controls => this;

    public int WinCrystalCount => WinCrystals() * Multiplier;

    public bool IsOpenedFirstTime => !FirstOpened();

    public string TapToContinueLocalized => ThisWindow.Term(SafeTerms.TapToContinue);

    public string TapToSkipLocalized => ThisWindow.Term(SafeTerms.TapToSkip);

    public BaseWindow ThisWindow { get; set; } = null!;
}
