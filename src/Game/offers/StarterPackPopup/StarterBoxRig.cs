namespace Lanternmoor.Game;

/// <summary>
/// The starter pack's reward box, drawn as a rig: a body with a golden ribbon under a lid with a bow. Its five skins
/// ("Green", "blue", "red", "pink", "violet") colour the body and lid. "idle" (1.6 s, looped) lets the box breathe and
/// the lid knock; "open" (1.8 s) shakes the box, throws the lid up and away and swells a glow out of it. Rig units
/// are a hundredth of the element's width at one unit per hundred canvas units.
/// </summary>
public static class StarterBoxRig
{
    public const string Idle = "idle";
    public const string Open = "open";
    public const float IdleDuration = 1.6f;
    public const float OpenDuration = 1.8f;

    private static readonly Color Gold = Color.FromHex("#F2C35B");

    public static SkeletonData Build()
    {
        var red = TimedOfferPictures.SkinColor(StarterPackOfferService.RED_REWARD_SKIN_NAME);
        var data = new SkeletonData("starter_box")
            .Bone("root", null, 0f, 0f)
            .Bone("body", "root", 0f, -0.1f)
            .Bone("glow", "root", 0f, 0.15f, scale: 0.01f)
            .Bone("lid", "body", 0f, 0.28f);
        data.Slot("glow", "glow", ShapeKind.Ellipse, new Vector2(1.4f, 1.2f), Color.FromHex("#FFE98A").WithAlpha(0.8f));
        data.Slot("body", "body", ShapeKind.Rectangle, new Vector2(0.9f, 0.6f), red, new Vector2(0f, -0.05f));
        data.Slot("ribbon", "body", ShapeKind.Rectangle, new Vector2(0.14f, 0.6f), Gold, new Vector2(0f, -0.05f));
        data.Slot("lid", "lid", ShapeKind.Rectangle, new Vector2(1.0f, 0.22f), red.Lighter(0.2f));
        data.Slot("lidRibbon", "lid", ShapeKind.Rectangle, new Vector2(0.14f, 0.22f), Gold);
        data.Slot("bowLeft", "lid", ShapeKind.Ellipse, new Vector2(0.26f, 0.16f), Gold, new Vector2(-0.13f, 0.16f));
        data.Slot("bowRight", "lid", ShapeKind.Ellipse, new Vector2(0.26f, 0.16f), Gold, new Vector2(0.13f, 0.16f));
        foreach (var skin in new[] { StarterPackOfferService.GREEN_REWARD_SKIN_NAME, StarterPackOfferService.BLUE_REWARD_SKIN_NAME, StarterPackOfferService.RED_REWARD_SKIN_NAME,
                     StarterPackOfferService.PINK_REWARD_SKIN_NAME, StarterPackOfferService.PURPLE_REWARD_SKIN_NAME })
        {
            var colour = TimedOfferPictures.SkinColor(skin);
            data.Skin(skin, ("body", colour), ("lid", colour.Lighter(0.2f)));
        }

        var idle = new SkeletonAnimationData(Idle, IdleDuration)
            .Key("body", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 1.04f), new Keyframe(IdleDuration, 1f))
            .Key("lid", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(1.1f, 0f), new Keyframe(1.2f, 6f), new Keyframe(1.3f, -6f), new Keyframe(1.4f, 0f), new Keyframe(IdleDuration, 0f));
        var open = new SkeletonAnimationData(Open, OpenDuration)
            .Key("body", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.15f, 8f), new Keyframe(0.3f, -8f), new Keyframe(0.45f, 8f), new Keyframe(0.6f, 0f), new Keyframe(OpenDuration, 0f))
            .Key("lid", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.6f, 0f), new Keyframe(1.0f, 1.1f), new Keyframe(OpenDuration, 1.3f))
            .Key("lid", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.6f, 0f), new Keyframe(1.0f, -35f), new Keyframe(OpenDuration, -50f))
            .Key("glow", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(1.1f, 130f), new Keyframe(OpenDuration, 110f));
        return data.Animation(idle).Animation(open);
    }
}
