/*
 * Holds the control references and a few animation settings that a level preview works with, and
 * contains no logic. The template fills it through the concrete type, where the lists can be
 * changed. Code that goes through the interface gets the same lists typed as read-only, so later
 * additions show up there as well. List positions carry meaning, because the view passes a
 * button's index to the mediator as the mode, modifier or boost chosen.
 */
namespace Lanternmoor.Game;

/// <summary>References to a level preview's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class LevelPreviewViewModel : ILevelPreviewViewModel
{
    /// <summary>
    /// Declared non-nullable but starts as null, so reading it before the view assigns it yields
    /// null without a compiler warning.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;

    /// <summary>
    /// Nullable references like this one stay null until assigned, so readers have to check them
    /// before use.
    /// </summary>
    public Label? NumberText { get; set; }

    public List<Image> MainModeImages { get; } = new();

    /// <summary>
    /// Starts empty, never null. Buttons must be added before the view initialises: its loop runs
    /// up to Count at that moment, so one added later gets no click handler.
    /// </summary>
    public List<Button> MainModeButtons { get; } = new();

    public List<Image> SubMods { get; } = new();

    /// <summary>
    /// The index handed to the mediator counts from 0 within this list, separately from
    /// MainModeButtons.
    /// </summary>
    public List<Button> SubModButtons { get; } = new();

    public GameObject? BackSubMods { get; set; }

    public GameObject? ModeDivider { get; set; }

    /// <summary>
    /// Unlike the other lists this one has a setter, so it can be swapped whole as well as filled
    /// in place.
    /// </summary>
    public List<Sprite> ListImage { get; set; } = new();

    /// <summary>
    /// Read once when the view wires its clicks; a button assigned afterwards would not respond.
    /// </summary>
    public Button? PlayButtonCentral { get; set; }

    public Button? CloseButton { get; set; }

    public FontMaterial? GreyTextColorMaterial { get; set; }

    public FontMaterial? GreenTextColorMaterial { get; set; }

    public GameObject? BoostContainer { get; set; }

    /// <summary>
    /// Order must follow the numeric values of NonConsumableLevelBoostType, starting at 0, because
    /// the view casts the index to that enum without checking it.
    /// </summary>
    public List<Button> BoostButtons { get; } = new();

    public List<Image> BoosterCounters { get; } = new();

    public List<Image> BoostImages { get; } = new();

    public List<Image> BoostHighliteImage { get; } = new();

    public List<Label> BoostCounterText { get; } = new();

    public GameObject? StarImagesHolder { get; set; }

    public List<Image> Stars { get; } = new();

    public RectTransform? EnergyAndCrystalPanel { get; set; }

    public GameObject? CommonEventImageHolder { get; set; }

    public float EventLabelPunchDuration { get; set; } = 0.7f;

    public float EvenLabelShowDuration { get; set; } = 0.7f;

    public Button? EventFirstInfoButton { get; set; }

    public Label? EventFirstTimerHolder { get; set; }

    public RectTransform? EventFirstItemHolder { get; set; }

    /// <summary>
    /// Virtual so that a derived model can supply its own vector; the default acts on the y axis
    /// alone, by 0.2.
    /// </summary>
    public virtual Vector3 EventFirstLabelPunchForce { get; set; } = new(0f, 0.2f, 0f);

    public EventProgressBarModel? EventProgressBarModel { get; set; }

    public BagUpgradeModel? BagEventModel { get; set; }

    public FlowerIdleModel? FlowersEventModel { get; set; }

    public Label? EnergyCount { get; set; }

    public Image? EnergyFill { get; set; }

    public Image? RightEnergySide { get; set; }

    public RectTransform? EnergyBarRect { get; set; }

    public Image? InfinityEnergySign { get; set; }

    public Image? EnergyIcon { get; set; }

    public Button? EnergyButton { get; set; }

    public Button? EnergyShopButton { get; set; }

    public Label? CrystalCount { get; set; }

    public Button? CrystalsButton { get; set; }

    public Sprite? HardLableSprite { get; set; }

    public Sprite? VeryHardLableSprite { get; set; }

    public Image? WindowFrameImage { get; set; }

    public Image? HeaderFrameImage { get; set; }

    public Image? OkButtonFrameImage { get; set; }

    public Image? AdBoostButtonFrameImage { get; set; }

    public LevelDifficultyDecorContainer? DecorContainer { get; set; }

    public Image? DiffucultyLableImage { get; set; }

    public Label? CurrentDifficultyCrystalText { get; set; }

    public LevelPreviewBoosterElement? LevelPreviewBoosters { get; set; }

    public OneShotLevelPreviewElement? OneShotElement { get; set; }

    public List<UnlimitedBoosterViewModel> UnlimitedBoosterViewModels { get; } = new();

    /// <summary>
    /// Explicit implementations are needed from here on because C# does not let a List property
    /// satisfy an interface property typed IReadOnlyList. They are reachable only through the
    /// interface, while the class's own property keeps the mutable type.
    /// </summary>
    IReadOnlyList<Image> ILevelPreviewViewModel.MainModeImages => MainModeImages;

    IReadOnlyList<Button> ILevelPreviewViewModel.MainModeButtons => MainModeButtons;

    IReadOnlyList<Image> ILevelPreviewViewModel.SubMods => SubMods;

    IReadOnlyList<Button> ILevelPreviewViewModel.SubModButtons => SubModButtons;

    /// <summary>
    /// Reads the property on each call, so a list assigned later is the one returned, but a caller
    /// that kept the earlier result still holds the old list.
    /// </summary>
    IReadOnlyList<Sprite> ILevelPreviewViewModel.ListImage => ListImage;

    IReadOnlyList<Button> ILevelPreviewViewModel.BoostButtons => BoostButtons;

    IReadOnlyList<Image> ILevelPreviewViewModel.BoosterCounters => BoosterCounters;

    IReadOnlyList<Image> ILevelPreviewViewModel.BoostImages => BoostImages;

    IReadOnlyList<Image> ILevelPreviewViewModel.BoostHighliteImage => BoostHighliteImage;

    IReadOnlyList<Label> ILevelPreviewViewModel.BoostCounterText => BoostCounterText;

    IReadOnlyList<Image> ILevelPreviewViewModel.Stars => Stars;

    /// <summary>
    /// Returns the live list and not a copy, so adding to it while a caller enumerates it makes
    /// that enumeration throw.
    /// </summary>
    IReadOnlyList<UnlimitedBoosterViewModel> ILevelPreviewViewModel.UnlimitedBoosterViewModels => UnlimitedBoosterViewModels;
}

/// <summary>The regular preview's controls.</summary>
public sealed class RegularLevelPreviewViewModel : LevelPreviewViewModel, IRegularLevelPreviewViewModel
{
}
