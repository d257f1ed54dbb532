namespace Lanternmoor.Game;

/// <summary>
/// A tarot day's chest, drawn as a rig in the tier's colour: a body with a golden band and lock under a lid hinged
/// at its back. Its "open" clip (0.8 s) throws the lid back with a little bounce while a glow swells out of the
/// chest. Rig units are a hundredth of the element's width at one unit per hundred canvas units.
/// </summary>
public static class DailyChestRig
{
    public const string Open = "open";
    public const float OpenDuration = 0.8f;

    private static readonly Color Band = Color.FromHex("#F2C35B");

    /// <param name="open">The setup pose with the lid thrown back, for a day already opened.</param>
    public static SkeletonData Build(DailyPopupTier tier, bool open = false)
    {
        var colour = DailyOfferPictures.TierColor(tier);
        var data = new SkeletonData("daily_chest_" + tier)
            .Bone("root", null, 0f, 0f)
            .Bone("glow", "root", 0f, 0.2f, scale: 0.01f)
            .Bone("lid", "root", -0.5f, 0.15f, rotation: open ? 100f : 0f);
        data.Slot("glow", "glow", ShapeKind.Ellipse, new Vector2(1.3f, 1.1f), Color.FromHex("#FFE98A").WithAlpha(0.75f));
        data.Slot("body", "root", ShapeKind.Rectangle, new Vector2(1.0f, 0.55f), colour, new Vector2(0f, -0.15f));
        data.Slot("band", "root", ShapeKind.Rectangle, new Vector2(0.14f, 0.55f), Band, new Vector2(0f, -0.15f));
        data.Slot("lock", "root", ShapeKind.Rectangle, new Vector2(0.18f, 0.16f), Band.Darker(0.2f), new Vector2(0f, 0.02f));
        data.Slot("lid", "lid", ShapeKind.Rectangle, new Vector2(1.05f, 0.3f), colour.Lighter(0.15f), new Vector2(0.5f, 0.15f));
        data.Slot("lidBand", "lid", ShapeKind.Rectangle, new Vector2(0.14f, 0.3f), Band, new Vector2(0.5f, 0.15f));
        var clip = new SkeletonAnimationData(Open, OpenDuration)
            .Key("lid", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.1f, -6f), new Keyframe(0.35f, 108f), new Keyframe(0.5f, 92f), new Keyframe(0.65f, 100f), new Keyframe(OpenDuration, 100f))
            .Key("glow", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.3f, 1f), new Keyframe(0.6f, 120f), new Keyframe(OpenDuration, 100f));
        return data.Animation(clip);
    }
}
