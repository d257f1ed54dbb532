/*
 * Builds the character's skeleton in one chain: bones, then the coloured shapes hung on them, then
 * the six clips that move the bones. The body carries the head and the flask, and the flask
 * carries the liquid, so moving a parent takes its children along. The clips are written to follow
 * one another, each result clip starting from the pose the fill ends in and each idle from the
 * pose its result clip ends in.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The little alchemist of a one-hit level's result: a round hooded figure holding a flask. It idles
/// ("start_idle"), watches the flask fill with glowing liquid ("potion_fill"), then jumps for joy ("win", then
/// "win_idle" bobbing) or slumps ("lose", then "lose_idle" swaying). Rig units are a tenth of its height.
/// </summary>
public static class PotionCharacterRig
{
    /// <summary>
    /// These names join the clips built below to the view model's defaults, which use the same
    /// constants. A clip name set by hand elsewhere has to match one of them exactly.
    /// </summary>
    public const string StartIdle = "start_idle";
    public const string PotionFill = "potion_fill";
    public const string Win = "win";
    public const string WinIdle = "win_idle";
    public const string Lose = "lose";
    public const string LoseIdle = "lose_idle";

    /// <summary>
    /// The robe uses this colour as it is, and the hood a shade 0.15 darker, so changing it
    /// recolours both.
    /// </summary>
    private static readonly Color Robe = Color.FromHex("#5B4BA8");
    private static readonly Color Face = Color.FromHex("#F4D3B0");
    private static readonly Color Glass = Color.FromHex("#DDEBFA");
    private static readonly Color Liquid = Color.FromHex("#7BE0A8");

    /// <summary>
    /// The liquid has its own bone so that it can scale without the glass, yet still turns with the
    /// flask. Its scale shows how the clips must meet: the fill goes from 0.1 to 1.1 at 1.0 s and
    /// settles at 1 at 1.2 s, the win holds 1, and the loss drops from 1 to 0.2, where its idle
    /// stays. The loss also leaves the head at 18 and the body at -0.15, the first values of its
    /// idle; changing one end alone makes the figure jump.
    /// </summary>
    public static SkeletonData Build() => new SkeletonData("potion_character")
        .Bone("root", null, 0f, 0f)
        .Bone("body", "root", 0f, -0.4f)
        .Bone("head", "body", 0f, 1.0f)
        .Bone("flask", "body", 0.75f, 0.1f)
        .Bone("liquid", "flask", 0f, -0.1f)
        .Slot("robe", "body", ShapeKind.Ellipse, new Vector2(1.5f, 1.7f), Robe)
        .Slot("hood", "head", ShapeKind.Ellipse, new Vector2(1.2f, 1.1f), Robe.Darker(0.15f))
        .Slot("face", "head", ShapeKind.Ellipse, new Vector2(0.8f, 0.72f), Face, new Vector2(0f, -0.08f))
        .Slot("eyeL", "head", ShapeKind.Ellipse, new Vector2(0.12f, 0.16f), Ink.Outline, new Vector2(-0.17f, -0.02f))
        .Slot("eyeR", "head", ShapeKind.Ellipse, new Vector2(0.12f, 0.16f), Ink.Outline, new Vector2(0.17f, -0.02f))
        .Slot("glass", "flask", ShapeKind.Ellipse, new Vector2(0.7f, 0.7f), Glass)
        .Slot("neck", "flask", ShapeKind.Rectangle, new Vector2(0.2f, 0.3f), Glass, new Vector2(0f, 0.42f))
        .Slot("liquid", "liquid", ShapeKind.Ellipse, new Vector2(0.56f, 0.5f), Liquid)
        .Animation(new SkeletonAnimationData(StartIdle, 1.2f)
            .Keys("body", BoneProperty.TranslateY, 0f, 0.05f, 0f)
            .Key("liquid", BoneProperty.Scale, new Keyframe(0f, 0.1f), new Keyframe(1.2f, 0.1f)))
        .Animation(new SkeletonAnimationData(PotionFill, 1.2f)
            .Key("liquid", BoneProperty.Scale, new Keyframe(0f, 0.1f), new Keyframe(1.0f, 1.1f), new Keyframe(1.2f, 1f))
            .Keys("flask", BoneProperty.Rotate, 0f, -8f, 8f, 0f)
            .Keys("head", BoneProperty.Rotate, 0f, -10f, -10f, 0f))
        .Animation(new SkeletonAnimationData(Win, 0.8f)
            .Key("root", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.3f, 0.7f), new Keyframe(0.6f, 0f), new Keyframe(0.8f, 0f))
            .Key("flask", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.3f, 30f), new Keyframe(0.8f, 0f))
            .Key("liquid", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 1f)))
        .Animation(new SkeletonAnimationData(WinIdle, 1.2f)
            .Keys("body", BoneProperty.TranslateY, 0f, 0.12f, 0f)
            .Keys("flask", BoneProperty.Rotate, 0f, 10f, 0f)
            .Key("liquid", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(1.2f, 1f)))
        .Animation(new SkeletonAnimationData(Lose, 0.8f)
            .Key("head", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.8f, 18f))
            .Key("body", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.8f, -0.15f))
            .Key("liquid", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 0.2f)))
        .Animation(new SkeletonAnimationData(LoseIdle, 1.6f)
            .Keys("head", BoneProperty.Rotate, 18f, 12f, 18f)
            .Keys("body", BoneProperty.TranslateY, -0.15f, -0.12f, -0.15f)
            .Key("liquid", BoneProperty.Scale, new Keyframe(0f, 0.2f), new Keyframe(1.6f, 0.2f)));
}
