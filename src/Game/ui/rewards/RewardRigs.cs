namespace Lanternmoor.Game;

/// <summary>
/// The prize containers' rigs: the chest in the offers' painted parts (begin 0.6 s, move 0.8, idle 0.8, open 0.7),
/// and, drawn as coloured shapes on bones, the gift box with its "Yellow", "Green" and "Blue" skins, the cup with "Yellow", "Blue", "Green" and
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
    private static readonly Color DarkWood = new(0.38f, 0.2f, 0.1f);

    /// <summary>
    /// The chapter's treasure chest, in the painted parts of the offers' chests (red planks, gold bands): it pops in,
    /// rocks, breathes, and its opening throws the lid back on the treasure while its glow swells.
    /// </summary>
    public static SkeletonData Chest()
    {
        const DailyPopupTier look = DailyPopupTier.RedTier;
        var parts = new ChestRig.Parts(
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("body", look)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("lid", look)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("open_lid", look)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestPart("treasure", look)),
            DailyOfferPictures.Piece(DailyOfferPictures.ChestGlow));
        const float begin = 0.6f, move = 0.8f, idle = 0.8f, open = 0.7f;
        var rig = ChestRig.Build("chest", parts, restGlow: 0.5f)
            .Animation(new SkeletonAnimationData(Begin, begin).Keys("root", BoneProperty.Scale, 0f, 1.2f * ChestScale, ChestScale))
            .Animation(new SkeletonAnimationData(Move, move).Keys("root", BoneProperty.Rotate, 0f, -8f, 8f, 0f).Keys("root", BoneProperty.Scale, ChestScale, ChestScale))
            .Animation(new SkeletonAnimationData(Idle, idle).Keys("root", BoneProperty.Scale, ChestScale, 1.06f * ChestScale, ChestScale));
        var opening = new SkeletonAnimationData(Open, open).Keys("root", BoneProperty.Scale, ChestScale, 1.15f * ChestScale, 1.05f * ChestScale);
        return rig.Animation(ChestRig.Opening(opening, 0.1f, 2.2f));
    }

    /// <summary>The painted chest is a unit wide; the chapter's chest stands a third larger, as wide as the gift.</summary>
    private const float ChestScale = 1.33f;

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
