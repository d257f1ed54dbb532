/*
 * Describes the owl as a bone tree with ellipses hung on it and two clips that move the bones.
 * CardSpotPanelTemplate hands the result of Build to a SkeletonGraphic and copies the two clip
 * names into its view model, so a name and its clip change together through the constants. The
 * body hangs from the root, the head and wings from the body and the eyes from the head, so moving
 * one bone carries those below it.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The owl that perches on the skip button when a hint finds nothing to match: it pops up ("show", 0.4 s) and
/// then blinks, bobs and flaps ("idle", looping), as if urging the player to skip the card. Rig units are a
/// tenth of the owl's height.
/// </summary>
public static class SkipHintOwlRig
{
    public const string Show = "show";
    public const string Idle = "idle";

    private static readonly Color Feathers = Color.FromHex("#8A5A3C");
    private static readonly Color Belly = Color.FromHex("#E8C9A0");
    private static readonly Color Beak = Color.FromHex("#F2A03D");

    /// <summary>
    /// Show keys the root and so moves the whole owl: it grows from nothing to 1.15 at 0.28 s, then
    /// settles at scale 1 and height 0. Idle leaves the root alone and starts and ends each track
    /// on the same value, so the loop joins without a jump. Its blink squeezes the eyes bone to 0.2
    /// between 0.9 s and 1.06 s. The pupils sit at 0.16 against 0.18 for the whites, a slight look
    /// inwards.
    /// </summary>
    public static SkeletonData Build() => new SkeletonData("skip_hint_owl")
        .Bone("root", null, 0f, 0f)
        .Bone("body", "root", 0f, 0f)
        .Bone("head", "body", 0f, 0.55f)
        .Bone("wingL", "body", -0.42f, 0.1f)
        .Bone("wingR", "body", 0.42f, 0.1f)
        .Bone("eyes", "head", 0f, 0.02f)
        .Slot("wingL", "wingL", ShapeKind.Ellipse, new Vector2(0.28f, 0.62f), Feathers.Darker(0.2f), new Vector2(0f, -0.15f))
        .Slot("wingR", "wingR", ShapeKind.Ellipse, new Vector2(0.28f, 0.62f), Feathers.Darker(0.2f), new Vector2(0f, -0.15f))
        .Slot("body", "body", ShapeKind.Ellipse, new Vector2(0.9f, 1f), Feathers)
        .Slot("belly", "body", ShapeKind.Ellipse, new Vector2(0.56f, 0.7f), Belly, new Vector2(0f, -0.1f))
        .Slot("head", "head", ShapeKind.Ellipse, new Vector2(0.86f, 0.7f), Feathers)
        .Slot("earL", "head", ShapeKind.Ellipse, new Vector2(0.16f, 0.3f), Feathers.Darker(0.15f), new Vector2(-0.3f, 0.3f))
        .Slot("earR", "head", ShapeKind.Ellipse, new Vector2(0.16f, 0.3f), Feathers.Darker(0.15f), new Vector2(0.3f, 0.3f))
        .Slot("eyeL", "eyes", ShapeKind.Ellipse, new Vector2(0.3f, 0.3f), Color.White, new Vector2(-0.18f, 0f))
        .Slot("eyeR", "eyes", ShapeKind.Ellipse, new Vector2(0.3f, 0.3f), Color.White, new Vector2(0.18f, 0f))
        .Slot("pupilL", "eyes", ShapeKind.Ellipse, new Vector2(0.13f, 0.13f), Ink.Outline, new Vector2(-0.16f, -0.01f))
        .Slot("pupilR", "eyes", ShapeKind.Ellipse, new Vector2(0.13f, 0.13f), Ink.Outline, new Vector2(0.16f, -0.01f))
        .Slot("beak", "head", ShapeKind.Ellipse, new Vector2(0.12f, 0.16f), Beak, new Vector2(0f, -0.16f))
        .Animation(new SkeletonAnimationData(Show, 0.4f)
            .Key("root", BoneProperty.Scale, new Keyframe(0f, 0f), new Keyframe(0.28f, 1.15f), new Keyframe(0.4f, 1f))
            .Key("root", BoneProperty.TranslateY, new Keyframe(0f, -0.6f), new Keyframe(0.28f, 0.08f), new Keyframe(0.4f, 0f)))
        .Animation(new SkeletonAnimationData(Idle, 1.2f)
            .Keys("body", BoneProperty.TranslateY, 0f, 0.06f, 0f)
            .Keys("head", BoneProperty.Rotate, 0f, 8f, 0f, -8f, 0f)
            .Keys("wingL", BoneProperty.Rotate, 0f, -28f, 0f)
            .Keys("wingR", BoneProperty.Rotate, 0f, 28f, 0f)
            .Key("eyes", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.9f, 1f), new Keyframe(0.98f, 0.2f), new Keyframe(1.06f, 1f), new Keyframe(1.2f, 1f)));
}
