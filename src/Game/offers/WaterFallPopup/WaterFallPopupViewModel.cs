/*
 * Carries the waterfall popup's control references from the code that fills them to the code that
 * reads them. The class keeps them in public fields that can be assigned, and the interface
 * exposes them as get-only properties that return the field's value at the time of the read. The
 * control references start as null, so a reader has to allow for one that was not set. The
 * element, arrow and text entries are functions that take a parent transform and return a
 * component, not ready objects.
 */
namespace Lanternmoor.Game;

/// <summary>The waterfall popup's controls and tuning, set by its template.</summary>
public interface IWaterFallPopupViewModel : IViewModel
{
    Label? TimerText { get; }

    GameObject? RaycastBlocker { get; }

    Button? CloseButton { get; }

    /// <summary>The line that says how to go on while the popup has no close button: claim the free reward.</summary>
    GameObject? ClaimHint { get; }

    Transform? ContentSpawnParent { get; }

    Func<Transform, WaterFallPopupElement>? ElementPrefab { get; }

    Func<Transform, WaterFallPopupArrow>? ArrowPrefab { get; }

    Func<Transform, WaterFallPopupText>? RegularTextPrefab { get; }

    Func<Transform, WaterFallPopupText>? UnlimitedTextPrefab { get; }

    TapToContinueAnimatorController? TapToContinueAnimatorController { get; }

    Button? TapToContinueButton { get; }
}

/// <summary>References to the waterfall popup's controls; the element, arrow and text "templates" are the builders that make them.</summary>
public class WaterFallPopupViewModel : IWaterFallPopupViewModel
{
    /// <summary>
    /// The five animation settings are not part of the interface, so a reader needs the concrete
    /// class to reach them; the default scales go from 0 to 1.
    /// </summary>
    public Transform? AnimationShowParent;
    public float AnimationDuration = 0.7f;
    public Ease AnimationEase = Ease.Linear;
    public Vector3 AnimationHiddenScale = Vector3.Zero;
    public Vector3 AnimationShownScale = Vector3.One;

    public Label? m_timerText;
    public GameObject? m_raycastBlocker;
    public Button? m_closeButton;
    public GameObject? m_claimHint;
    public Transform? m_contentSpawnParent;
    public Func<Transform, WaterFallPopupElement>? m_elementPrefab;
    public Func<Transform, WaterFallPopupArrow>? m_arrowPrefab;
    public Func<Transform, WaterFallPopupText>? m_regularTextPrefab;
    public Func<Transform, WaterFallPopupText>? m_unlimitedTextPrefab;
    public TapToContinueAnimatorController? m_tapToContinueAnimatorController;
    public Button? m_tapToContinueButton;

    public Label? TimerText => m_timerText;

    public GameObject? RaycastBlocker => m_raycastBlocker;

    public Button? CloseButton => m_closeButton;

    public GameObject? ClaimHint => m_claimHint;

    public Transform? ContentSpawnParent => m_contentSpawnParent;

    public Func<Transform, WaterFallPopupElement>? ElementPrefab => m_elementPrefab;

    public Func<Transform, WaterFallPopupArrow>? ArrowPrefab => m_arrowPrefab;

    public Func<Transform, WaterFallPopupText>? RegularTextPrefab => m_regularTextPrefab;

    public Func<Transform, WaterFallPopupText>? UnlimitedTextPrefab => m_unlimitedTextPrefab;

    public TapToContinueAnimatorController? TapToContinueAnimatorController => m_tapToContinueAnimatorController;

    public Button? TapToContinueButton => m_tapToContinueButton;

    /// <summary>
    /// The null! only quiets the compiler: the property is null until a window is assigned, so that
    /// has to happen before the first read.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
