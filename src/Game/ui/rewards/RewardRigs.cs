namespace Lanternmoor.Game;

/// <summary>
/// The prize containers' rigs, drawn as coloured shapes on bones: the chest (begin 0.6 s, move 0.8, idle 0.8,
/// open 0.7), the gift box with its "Yellow", "Green" and "Blue" skins, the cup with "Yellow", "Blue", "Green" and
/// "Orange", and the leaderboard prize. Each has the four phases; the cup and the prize also a resting "default".
/// </summary>
public static class RewardRigs
{
    public const string Default = "default";
    public const string Begin = "begin";
    public const string Move = "move";
    public const string Idle = "idle";
    public const string Open = "open";

    private static readonly Color Gold = new(1f, 0.8f, 0.25f);
    private static readonly Color Wood = new(0.55f, 0.32f, 0.16f);
    private static readonly Color DarkWood = new(0.38f, 0.2f, 0.1f);

    public static SkeletonData Chest() => Phases(new SkeletonData("chest")
        .Bone("root", null, 0f, 0f)
        .Bone("body", "root", 0f, -0.2f)
        .Bone("lid", "body", -0.55f, 0.35f, 0f, 1.1f)
        .Bone("glow", "root", 0f, 0.3f)
        .Slot("glow", "glow", ShapeKind.Ellipse, new Vector2(1.6f, 1.2f), new Color(1f, 0.95f, 0.6f, 0f))
        .Slot("body", "body", ShapeKind.Rectangle, new Vector2(1.2f, 0.7f), Wood)
        .Slot("band", "body", ShapeKind.Rectangle, new Vector2(1.24f, 0.12f), Gold, new Vector2(0f, 0.12f))
        .Slot("lock", "body", ShapeKind.Ellipse, new Vector2(0.2f, 0.24f), Gold, new Vector2(0f, 0.2f))
        .Slot("lid", "lid", ShapeKind.Rectangle, new Vector2(1.2f, 0.34f), DarkWood, new Vector2(0.55f, 0.17f))
        .Slot("lidBand", "lid", ShapeKind.Rectangle, new Vector2(1.24f, 0.08f), Gold, new Vector2(0.55f, 0.04f)),
        begin: 0.6f, move: 0.8f, idle: 0.8f, open: 0.7f, openBone: "lid", openAngle: 70f);

    public static SkeletonData Gift() => Phases(new SkeletonData("gift")
        .Bone("root", null, 0f, 0f)
        .Bone("body", "root", 0f, -0.2f)
        .Bone("lid", "body", -0.6f, 0.35f, 0f, 1.2f)
        .Bone("glow", "root", 0f, 0.3f)
        .Slot("glow", "glow", ShapeKind.Ellipse, new Vector2(1.6f, 1.2f), new Color(1f, 0.95f, 0.6f, 0f))
        .Slot("body", "body", ShapeKind.Rectangle, new Vector2(1.1f, 0.8f), Gold)
        .Slot("ribbon", "body", ShapeKind.Rectangle, new Vector2(0.18f, 0.82f), new Color(0.85f, 0.15f, 0.2f))
        .Slot("lid", "lid", ShapeKind.Rectangle, new Vector2(1.2f, 0.26f), Gold, new Vector2(0.6f, 0.13f))
        .Slot("bow", "lid", ShapeKind.Ellipse, new Vector2(0.46f, 0.26f), new Color(0.85f, 0.15f, 0.2f), new Vector2(0.6f, 0.36f))
        .Skin("Yellow", ("body", Gold), ("lid", Gold))
        .Skin("Green", ("body", new Color(0.35f, 0.8f, 0.4f)), ("lid", new Color(0.3f, 0.72f, 0.36f)))
        .Skin("Blue", ("body", new Color(0.3f, 0.55f, 0.95f)), ("lid", new Color(0.26f, 0.48f, 0.88f))),
        begin: 0.6f, move: 0.8f, idle: 0.8f, open: 0.7f, openBone: "lid", openAngle: 80f);

    public static SkeletonData Cup() => Phases(new SkeletonData("cup")
        .Bone("root", null, 0f, 0f)
        .Bone("bowl", "root", 0f, 0.2f)
        .Bone("glow", "root", 0f, 0.2f)
        .Slot("glow", "glow", ShapeKind.Ellipse, new Vector2(1.6f, 1.6f), new Color(1f, 0.95f, 0.6f, 0f))
        .Slot("base", "root", ShapeKind.Rectangle, new Vector2(0.7f, 0.16f), DarkWood, new Vector2(0f, -0.55f))
        .Slot("stem", "root", ShapeKind.Rectangle, new Vector2(0.16f, 0.4f), Gold, new Vector2(0f, -0.3f))
        .Slot("bowl", "bowl", ShapeKind.Ellipse, new Vector2(0.9f, 0.8f), Gold)
        .Slot("handleL", "bowl", ShapeKind.Ellipse, new Vector2(0.24f, 0.4f), Gold, new Vector2(-0.5f, 0.05f))
        .Slot("handleR", "bowl", ShapeKind.Ellipse, new Vector2(0.24f, 0.4f), Gold, new Vector2(0.5f, 0.05f))
        .Skin("Yellow", CupMetal(Gold))
        .Skin("Blue", CupMetal(new Color(0.75f, 0.8f, 0.9f)))
        .Skin("Green", CupMetal(new Color(0.8f, 0.5f, 0.25f)))
        .Skin("Orange", CupMetal(new Color(1f, 0.55f, 0.2f))),
        begin: 0.6f, move: 0.8f, idle: 0.8f, open: 0.7f, openBone: "bowl", openAngle: 0f, withDefault: true);

    public static SkeletonData LeaderboardPrize() => Phases(new SkeletonData("leaderboard_prize")
        .Bone("root", null, 0f, 0f)
        .Bone("medal", "root", 0f, 0f)
        .Bone("glow", "root", 0f, 0f)
        .Slot("glow", "glow", ShapeKind.Ellipse, new Vector2(1.6f, 1.6f), new Color(1f, 0.95f, 0.6f, 0f))
        .Slot("ribbonL", "root", ShapeKind.Rectangle, new Vector2(0.22f, 0.6f), new Color(0.3f, 0.45f, 0.9f), new Vector2(-0.16f, 0.45f))
        .Slot("ribbonR", "root", ShapeKind.Rectangle, new Vector2(0.22f, 0.6f), new Color(0.85f, 0.2f, 0.25f), new Vector2(0.16f, 0.45f))
        .Slot("medal", "medal", ShapeKind.Ellipse, new Vector2(0.8f, 0.8f), Gold)
        .Slot("star", "medal", ShapeKind.Ellipse, new Vector2(0.36f, 0.36f), new Color(1f, 0.95f, 0.7f)),
        begin: 0.5f, move: 0.8f, idle: 0.6f, open: 0.6f, openBone: "medal", openAngle: 0f, withDefault: true);

    /// <summary>A cup skin: its bowl, both handles and the stem in one metal.</summary>
    private static (string Slot, Color Color)[] CupMetal(Color metal) => [("bowl", metal), ("handleL", metal), ("handleR", metal), ("stem", metal)];

    private static SkeletonData Phases(SkeletonData rig, float begin, float move, float idle, float open, string openBone, float openAngle, bool withDefault = false)
    {
        if (withDefault)
        {
            rig.Animation(new SkeletonAnimationData(Default, 0.1f).Keys("root", BoneProperty.Scale, 0f, 0f));
        }

        rig.Animation(new SkeletonAnimationData(Begin, begin).Keys("root", BoneProperty.Scale, 0f, 1.2f, 1f));
        rig.Animation(new SkeletonAnimationData(Move, move).Keys("root", BoneProperty.Rotate, 0f, -8f, 8f, 0f));
        rig.Animation(new SkeletonAnimationData(Idle, idle).Keys("root", BoneProperty.Scale, 1f, 1.06f, 1f));
        var opening = new SkeletonAnimationData(Open, open).Keys("root", BoneProperty.Scale, 1f, 1.15f, 1.05f).SlotAlpha("glow", new Keyframe(0f, 0f), new Keyframe(open, 1f));
        if (openAngle != 0f)
        {
            opening.Keys(openBone, BoneProperty.Rotate, 0f, openAngle * 1.1f, openAngle);
        }

        return rig.Animation(opening);
    }
}
