/*
 * Holds the references through which the wheel window, its mediator and its spin panels reach the
 * same controls. The window works with the concrete class, whose setters are public, while the
 * panels see the interface, where the controls are read-only. The window binds its buttons and
 * supplies the tutorial check; the panels then show, hide and write to the controls. Controls are
 * nullable, so code using them must allow for one that was not set.
 */
namespace Lanternmoor.Game;

/// <summary>The wheel window's controls, in the order the mediator and its spin panels read them.</summary>
public interface IWheelOfFortuneViewModel : IViewModel
{
    RectTransform? WheelTransform { get; }

    Button? CloseButton { get; }

    Button? CrystalButton { get; }

    /// <summary>
    /// Rewritten when a spin panel is shown and after a paid spin; the label's own localization
    /// picks the group separator, and a null label skips the update.
    /// </summary>
    Label? CrystalCountText { get; }

    /// <summary>
    /// Unlike the controls, this can be set through the interface, so its users share one flag.
    /// </summary>
    bool IsSpinAnimationInProgress { get; set; }

    bool IsWheelOfFortuneTutorFinished { get; }

    GameObject? WithFreeSpinButtonsPanel { get; }

    Button? FreeSpinButtonOne { get; }

    GameObject? FreeSpinOneCounter { get; }

    Label? FreeSpinOneCounterText { get; }

    Button? ADSpinButtonOne { get; }

    Button? CoinSpinButtonOne { get; }

    Label? SpinButtonTextOne { get; }

    Label? NextSpinCounterOne { get; }

    GameObject? FreeSpinTextOne { get; }

    GameObject? WithoutFreeSpinButtonsPanel { get; }

    Button? FreeSpinButtonTwo { get; }

    GameObject? FreeSpinTwoCounter { get; }

    Label? FreeSpinTwoCounterText { get; }

    Button? ADSpinButtonTwo { get; }

    Button? CoinSpinButtonTwo { get; }

    GameObject? AdsTimerLabelTwo { get; }

    Label? SpinButtonTextTwo { get; }

    Label? NextAdTimerTextTwo { get; }

    Material? BwShaderImageMaterialTwo { get; }

    GameObject? AdIconFree { get; }

    AnimatedRoyalElement? RoyalElementFree { get; }

    GameObject? AdIconNoFree { get; }

    AnimatedRoyalElement? RoyalElementNotFree { get; }
}

/// <summary>What the wheel window's template sets; the tutorial answer is read from the game state it is given.</summary>
public sealed class WheelOfFortuneViewModel : IWheelOfFortuneViewModel
{
    /// <summary>
    /// Answers false until the window's ConstructTutorial replaces it; from then on only a stored
    /// value of exactly 1 counts as finished, and a missing key reads as 0.
    /// </summary>
    public Func<bool> m_isTutorFinished = static () => false;

    public RectTransform? WheelTransform { get; set; }

    public Button? CloseButton { get; set; }

    public Button? CrystalButton { get; set; }

    public Label? CrystalCountText { get; set; }

    public bool IsSpinAnimationInProgress { get; set; }

    /// <summary>
    /// Asks the delegate at each read and caches nothing, so a change in the game state shows at
    /// the next read.
    /// </summary>
    public bool IsWheelOfFortuneTutorFinished => m_isTutorFinished();

    public GameObject? WithFreeSpinButtonsPanel { get; set; }

    public Button? FreeSpinButtonOne { get; set; }

    public GameObject? FreeSpinOneCounter { get; set; }

    public Label? FreeSpinOneCounterText { get; set; }

    public Button? ADSpinButtonOne { get; set; }

    public Button? CoinSpinButtonOne { get; set; }

    public Label? SpinButtonTextOne { get; set; }

    public Label? NextSpinCounterOne { get; set; }

    public GameObject? FreeSpinTextOne { get; set; }

    public GameObject? WithoutFreeSpinButtonsPanel { get; set; }

    public Button? FreeSpinButtonTwo { get; set; }

    public GameObject? FreeSpinTwoCounter { get; set; }

    public Label? FreeSpinTwoCounterText { get; set; }

    public Button? ADSpinButtonTwo { get; set; }

    public Button? CoinSpinButtonTwo { get; set; }

    public GameObject? AdsTimerLabelTwo { get; set; }

    public Label? SpinButtonTextTwo { get; set; }

    public Label? NextAdTimerTextTwo { get; set; }

    /// <summary>
    /// Starts as the greyscale material rather than null, so it is usable even if nothing assigns
    /// it.
    /// </summary>
    public Material? BwShaderImageMaterialTwo { get; set; } = Material.Greyscale;

    public GameObject? AdIconFree { get; set; }

    public AnimatedRoyalElement? RoyalElementFree { get; set; }

    public GameObject? AdIconNoFree { get; set; }

    public AnimatedRoyalElement? RoyalElementNotFree { get; set; }

    public WheelOfFortuneWindow? Window { get; set; }

    /// <summary>
    /// Implemented explicitly, so it is reached through the interface, as WheelSpinShop does to
    /// close the wheel; code holding the class uses the typed Window.
    /// </summary>
    BaseWindow IViewModel.ThisWindow
    {
        // The ! only quiets the compiler: before Window is set this returns null, so callers
        // should test it.
        get => Window!;
        // Throws InvalidCastException if given a window of another type.
        set => Window = (WheelOfFortuneWindow)value;
    }
}
