namespace Lanternmoor.Game;

/// <summary>The controls both level previews carry, in the order the window shows them: title, modes, buttons, boosters, stars, energy and crystals, the event strip, the difficulty frames and the free-booster element.</summary>
public interface ILevelPreviewViewModel : IViewModel
{
    Label? NumberText { get; }

    IReadOnlyList<Image> MainModeImages { get; }

    IReadOnlyList<Button> MainModeButtons { get; }

    IReadOnlyList<Image> SubMods { get; }

    IReadOnlyList<Button> SubModButtons { get; }

    GameObject? BackSubMods { get; }

    /// <summary>The line between the mode's pictures and the modifiers; shown only when the level has modifiers.</summary>
    GameObject? ModeDivider { get; }

    /// <summary>The mode and modifier pictures, in the help page's order.</summary>
    IReadOnlyList<Sprite> ListImage { get; }

    Button? PlayButtonCentral { get; }

    Button? CloseButton { get; }

    FontMaterial? GreyTextColorMaterial { get; }

    FontMaterial? GreenTextColorMaterial { get; }

    GameObject? BoostContainer { get; }

    IReadOnlyList<Button> BoostButtons { get; }

    IReadOnlyList<Image> BoosterCounters { get; }

    IReadOnlyList<Image> BoostImages { get; }

    IReadOnlyList<Image> BoostHighliteImage { get; }

    IReadOnlyList<Label> BoostCounterText { get; }

    GameObject? StarImagesHolder { get; }

    IReadOnlyList<Image> Stars { get; }

    /// <summary>The energy-and-crystal panel; it drops in each time the window shows.</summary>
    RectTransform? EnergyAndCrystalPanel { get; }

    GameObject? CommonEventImageHolder { get; }

    float EventLabelPunchDuration { get; }

    float EvenLabelShowDuration { get; }

    Button? EventFirstInfoButton { get; }

    Label? EventFirstTimerHolder { get; }

    RectTransform? EventFirstItemHolder { get; }

    Vector3 EventFirstLabelPunchForce { get; }

    EventProgressBarModel? EventProgressBarModel { get; }

    BagUpgradeModel? BagEventModel { get; }

    FlowerIdleModel? FlowersEventModel { get; }

    Label? EnergyCount { get; }

    Image? EnergyFill { get; }

    Image? RightEnergySide { get; }

    RectTransform? EnergyBarRect { get; }

    Image? InfinityEnergySign { get; }

    Image? EnergyIcon { get; }

    Button? EnergyButton { get; }

    Button? EnergyShopButton { get; }

    Label? CrystalCount { get; }

    Button? CrystalsButton { get; }

    Sprite? HardLableSprite { get; }

    Sprite? VeryHardLableSprite { get; }

    Image? WindowFrameImage { get; }

    Image? HeaderFrameImage { get; }

    Image? OkButtonFrameImage { get; }

    Image? AdBoostButtonFrameImage { get; }

    LevelDifficultyDecorContainer? DecorContainer { get; }

    Image? DiffucultyLableImage { get; }

    Label? CurrentDifficultyCrystalText { get; }

    LevelPreviewBoosterElement? LevelPreviewBoosters { get; }

    /// <summary>The one-shot level's decoration, when the window wears one.</summary>
    OneShotLevelPreviewElement? OneShotElement { get; }

    IReadOnlyList<UnlimitedBoosterViewModel> UnlimitedBoosterViewModels { get; }

}

/// <summary>The regular preview's controls: those of every preview.</summary>
public interface IRegularLevelPreviewViewModel : ILevelPreviewViewModel
{
}

/// <summary>The cycled preview's controls: those of every preview and the cups.</summary>
public interface ICycledLevelPreviewViewModel : ILevelPreviewViewModel
{
    GameObject? CupsImageHolder { get; }

    IReadOnlyList<GameObject> CupImages { get; }

    GameObject? EventFirstTimerHolderObject { get; }
}
