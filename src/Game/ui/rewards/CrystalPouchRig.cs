namespace Lanternmoor.Game;

/// <summary>
/// The crystal pouch of the level-complete window: a drawstring pouch that hops, opens its flap and lets three
/// crystals jump out. "open" lasts 1.3 s; its "start" event at 0.3 s is where the crystals leave the pouch (the
/// count starts there) and its "end" event at 1.1 s where they settle. Skins "1" to "3" are blue, violet and
/// golden crystals in pouches to match. Rig units are the pouch's width.
/// </summary>
public static class CrystalPouchRig
{
    public const string Open = "open";
    public const string Idle = "idle";

    public static SkeletonData Build()
    {
        var data = new SkeletonData("crystal_pouch")
            .Bone("root", null, 0f, 0f)
            .Bone("pouch", "root", 0f, -0.12f)
            .Bone("flap", "pouch", 0f, 0.36f)
            .Bone("gem1", "root", -0.18f, 0f)
            .Bone("gem2", "root", 0f, 0f)
            .Bone("gem3", "root", 0.18f, 0f)
            .Slot("shadow", "root", ShapeKind.Ellipse, new Vector2(0.8f, 0.14f), new Color(0f, 0f, 0f, 0.25f), new Vector2(0f, -0.5f))
            .Slot("gem1", "gem1", ShapeKind.Ellipse, new Vector2(0.2f, 0.26f), Ink.Sky)
            .Slot("gem2", "gem2", ShapeKind.Ellipse, new Vector2(0.24f, 0.3f), Ink.Sky.Lighter(0.2f))
            .Slot("gem3", "gem3", ShapeKind.Ellipse, new Vector2(0.2f, 0.26f), Ink.Sky)
            .Slot("pouch", "pouch", ShapeKind.Ellipse, new Vector2(0.86f, 0.74f), Ink.Navy)
            .Slot("band", "pouch", ShapeKind.Rectangle, new Vector2(0.6f, 0.08f), Ink.Gold, new Vector2(0f, 0.26f))
            .Slot("flap", "flap", ShapeKind.Ellipse, new Vector2(0.62f, 0.22f), Ink.Navy.Darker(0.15f))
            .Skin("1")
            .Skin("2", ("gem1", Ink.Violet), ("gem2", Ink.Violet.Lighter(0.2f)), ("gem3", Ink.Violet), ("pouch", Ink.Purple), ("flap", Ink.Purple.Darker(0.15f)))
            .Skin("3", ("gem1", Ink.Gold), ("gem2", Ink.Gold.Lighter(0.2f)), ("gem3", Ink.Gold), ("pouch", Ink.Brown), ("flap", Ink.Brown.Darker(0.15f)));
        var open = new SkeletonAnimationData(Open, 1.3f)
            .Key("pouch", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.15f, 0.85f), new Keyframe(0.3f, 1.12f), new Keyframe(0.5f, 1f))
            .Key("flap", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.3f, 35f), new Keyframe(1.1f, 30f), new Keyframe(1.3f, 0f))
            .Event(AnimatedRewardsElement.START_TRIGGER_KEY, 0.3f)
            .Event(AnimatedRewardsElement.END_TRIGGER_KEY, 1.1f);
        var x = new[] { -0.38f, 0f, 0.38f };
        var peak = new[] { 0.62f, 0.78f, 0.62f };
        for (var i = 0; i < 3; i++)
        {
            var bone = "gem" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var start = 0.3f + (0.08f * i);
            open.Key(bone, BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(start, 0f), new Keyframe(start + 0.3f, peak[i]), new Keyframe(1.1f, 0.42f))
                .Key(bone, BoneProperty.TranslateX, new Keyframe(0f, 0f), new Keyframe(start, 0f), new Keyframe(1.1f, x[i] * 0.6f));
        }

        return data.Animation(open);
    }
}
