namespace Lanternmoor.Game;

/// <summary>
/// How one kind of special offer looks: the tints of its badge and ribbon and of their backgrounds, its badge text,
/// and the ribbon and font of its multiplier text. The tints stand for the materials a designer would pick.
/// </summary>
public sealed record SpecialOfferData(
    SpecialOfferType OfferType,
    Color OfferBadgeMaterial,
    Color OfferRibbonMaterial,
    Color BadgeFondMaterial,
    Color RibbonFondMaterial,
    string OfferBadgeLocalizationKey,
    Sprite? X3TextCoverRibbon,
    FontMaterial X3TextMaterial);
