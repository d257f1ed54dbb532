namespace Lanternmoor.Game;

/// <summary>
/// The crown of the advertisement buttons, drawn as a rig (one rig unit is the crown's box): a slow sway while it
/// waits ("idle"), a hop that tips a gem out when a use is spent ("spend"), and a shrink to nothing on the last use
/// ("last"), after which the grey crown shows.
/// </summary>
public static class CrownRig
{
    public const string Idle = "idle";
    public const string Spend = "spend";
    public const string Last = "last";

    public static SkeletonData Build()
    {
        var data = new SkeletonData("royal_button_crown")
            .Bone("root", null, 0f, 0f)
            .Bone("crown", "root", 0f, 0f)
            .Bone("gem", "crown", 0f, -0.04f)
            .Slot("glow", "crown", ShapeKind.Ellipse, new Vector2(0.9f, 0.9f), new Color(1f, 0.95f, 0.6f, 0.3f))
            .Slot("band", "crown", ShapeKind.Rectangle, new Vector2(0.66f, 0.16f), Ink.Gold.Darker(0.15f), new Vector2(0f, -0.22f))
            .Slot("body", "crown", ShapeKind.Rectangle, new Vector2(0.6f, 0.3f), Ink.Gold, new Vector2(0f, -0.04f))
            .Slot("pointLeft", "crown", ShapeKind.Ellipse, new Vector2(0.15f, 0.15f), Ink.Gold, new Vector2(-0.27f, 0.17f))
            .Slot("pointMid", "crown", ShapeKind.Ellipse, new Vector2(0.17f, 0.17f), Ink.Gold, new Vector2(0f, 0.23f))
            .Slot("pointRight", "crown", ShapeKind.Ellipse, new Vector2(0.15f, 0.15f), Ink.Gold, new Vector2(0.27f, 0.17f))
            .Slot("gem", "gem", ShapeKind.Ellipse, new Vector2(0.13f, 0.13f), Ink.Red)
            .Slot("gemLeft", "crown", ShapeKind.Ellipse, new Vector2(0.07f, 0.07f), Ink.Sky, new Vector2(-0.19f, -0.04f))
            .Slot("gemRight", "crown", ShapeKind.Ellipse, new Vector2(0.07f, 0.07f), Ink.Sky, new Vector2(0.19f, -0.04f));
        data.Animation(new SkeletonAnimationData(Idle, 2f)
            .Key("crown", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.5f, 4f), new Keyframe(1.5f, -4f), new Keyframe(2f, 0f)));
        data.Animation(new SkeletonAnimationData(Spend, 1.3f)
            .Key("crown", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.25f, 0.14f), new Keyframe(0.5f, 0f), new Keyframe(1.3f, 0f))
            .Key("crown", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.6f, 0.86f), new Keyframe(0.8f, 1.05f), new Keyframe(1.3f, 1f))
            .Key("gem", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(1.0f, -0.5f), new Keyframe(1.01f, 0f), new Keyframe(1.3f, 0f)));
        data.Animation(new SkeletonAnimationData(Last, 1.3f)
            .Key("crown", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.3f, 10f), new Keyframe(0.6f, -10f), new Keyframe(0.9f, 0f), new Keyframe(1.3f, 0f))
            .Key("crown", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.6f, 1.1f), new Keyframe(1.3f, 0.01f)));
        return data;
    }
}
