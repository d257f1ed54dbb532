namespace Lanternmoor.Game;

/// <summary>
/// The treasure chest as a rig of its painted parts (<see cref="ChestArt"/>), one rig unit wide, back to front: the
/// glow (bone "glow", at a hundredth of its size until a clip swells it), the lid thrown back ("openLid"), the
/// treasure, the body ("body") and the closed lid ("lid", hinged on the body's top edge). The thrown-back lid and the
/// treasure are clear until a clip (or <paramref name="open"/>) shows them, and the closed lid is then clear. A chest
/// with a <paramref name="restGlow"/> glows softly behind while it waits (at that share of the glow's size, half
/// bright).
/// </summary>
public static class ChestRig
{
    public const float BodyWidth = 0.9f;
    public const float LidWidth = 0.94f;

    /// <summary>The parts the rig draws.</summary>
    public sealed record Parts(Sprite? Body, Sprite? Lid, Sprite? OpenLid, Sprite? Treasure, Sprite? Glow);

    /// <param name="open">The setup pose opened: the lid thrown back and the treasure showing, for a chest already opened.</param>
    public static SkeletonData Build(string name, Parts parts, bool open = false, float restGlow = 0f)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var bodyHeight = BodyWidth * ChestArt.BodyAspect;
        var top = bodyHeight / 2f;
        var lidHeight = LidWidth * ChestArt.LidAspect;
        var openLidHeight = LidWidth * ChestArt.OpenLidAspect;
        var treasureWidth = BodyWidth * 0.92f;
        var treasureHeight = treasureWidth * ChestArt.TreasureAspect;
        var shown = Color.White;
        var hidden = Color.White.WithAlpha(0f);
        return new SkeletonData(name)
            .Bone("root", null, 0f, 0f)
            .Bone("glow", "root", 0f, 0.12f, scale: open ? 0.9f : Math.Max(0.01f, restGlow))
            .Bone("body", "root", 0f, -0.12f)
            .Bone("openLid", "body", 0f, top)
            .Bone("lid", "body", 0f, top)
            .Picture("glow", "glow", parts.Glow, new Vector2(1.5f, 1.5f), tint: open || restGlow > 0f ? Color.White.WithAlpha(0.55f) : shown)
            .Picture("openLid", "openLid", parts.OpenLid, new Vector2(LidWidth, openLidHeight), new Vector2(0f, (openLidHeight / 2f) - 0.03f), open ? shown : hidden)
            .Picture("treasure", "body", parts.Treasure, new Vector2(treasureWidth, treasureHeight), new Vector2(0f, top + (treasureHeight / 2f) - (treasureHeight * 0.45f)), open ? shown : hidden)
            .Picture("body", "body", parts.Body, new Vector2(BodyWidth, bodyHeight))
            .Picture("lid", "lid", parts.Lid, new Vector2(LidWidth, lidHeight), new Vector2(0f, (lidHeight / 2f) - 0.025f), open ? hidden : shown);
    }

    /// <summary>
    /// The opening, from <paramref name="start"/> seconds into a clip: the closed lid hops and is gone as the lid
    /// thrown back pops up behind the treasure, and the glow swells to <paramref name="glowScale"/> times its rest size
    /// at full brightness.
    /// </summary>
    public static SkeletonAnimationData Opening(SkeletonAnimationData clip, float start, float glowScale)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var end = clip.Duration;
        return clip
            .Key("lid", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(start, 0f), new Keyframe(start + 0.08f, 0.06f), new Keyframe(end, 0.06f))
            .SlotAlpha("lid", new Keyframe(0f, 1f), new Keyframe(start + 0.06f, 1f), new Keyframe(start + 0.1f, 0f), new Keyframe(end, 0f))
            .SlotAlpha("openLid", new Keyframe(0f, 0f), new Keyframe(start + 0.06f, 0f), new Keyframe(start + 0.1f, 1f), new Keyframe(end, 1f))
            .Key("openLid", BoneProperty.Scale, new Keyframe(0f, 0.8f), new Keyframe(start + 0.06f, 0.8f), new Keyframe(start + 0.2f, 1.08f), new Keyframe(start + 0.3f, 1f), new Keyframe(end, 1f))
            .SlotAlpha("treasure", new Keyframe(0f, 0f), new Keyframe(start + 0.08f, 0f), new Keyframe(start + 0.18f, 1f), new Keyframe(end, 1f))
            .Key("glow", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(start, 1f), new Keyframe(start + 0.4f, glowScale * 1.2f), new Keyframe(end, glowScale))
            .SlotAlpha("glow", new Keyframe(0f, 0.55f), new Keyframe(start, 0.55f), new Keyframe(start + 0.3f, 1f), new Keyframe(end, 1f));
    }
}
