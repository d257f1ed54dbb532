namespace Lanternmoor.Game;

/// <summary>
/// A tarot day's treasure chest, drawn as a rig of its painted parts (<see cref="ChestRig"/>) in the tier's look:
/// green planks with iron bands, red with gold, purple with gold and crystals. Its "open" clip (0.8 s) throws the
/// lid back on the treasure with a little bounce while a glow swells out of the chest. Rig units are a hundredth of
/// the element's width at one unit per hundred canvas units.
/// </summary>
public static class DailyChestRig
{
    public const string Open = "open";
    public const float OpenDuration = 0.8f;

    /// <param name="open">The setup pose opened, for a day already opened.</param>
    public static SkeletonData Build(DailyPopupTier tier, bool open = false)
    {
        var parts = new ChestRig.Parts(
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("body", tier)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("lid", tier)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("open_lid", tier)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("treasure", tier)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestGlow));
        var data = ChestRig.Build("daily_chest_" + tier, parts, open);
        var clip = new SkeletonAnimationData(Open, OpenDuration)
            .Key("body", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.1f, 0.94f), new Keyframe(0.2f, 1.06f), new Keyframe(0.35f, 1f), new Keyframe(OpenDuration, 1f));
        return data.Animation(ChestRig.Opening(clip, 0.15f, 100f));
    }
}
