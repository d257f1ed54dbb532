/*
 * Builds the skeletons of the side-bar icons in code, from bones, coloured ellipse and rectangle
 * slots, skins and keyed animations. Each public method makes a new SkeletonData on every call and
 * keeps no reference to it, so the caller owns the result and nothing is shared between calls.
 * OfferPlate and Snake finish in StageClips, which adds the same three closing-stage clips to
 * both, while the other rigs key their own. Bones, slots, skins and clips are tied together by
 * name strings alone, so a name changed in one place has to change wherever it is used.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The drawn rigs of the side-bar icons; one rig unit is the icon's plate (about 100 canvas units), y up.
/// The offer plate carries the three closing stages as animations named like the stage clips
/// ("RegularAnimation", "ClosingSoonAnimation", "ClosingAnimation") and a skin per look and colour
/// (prefix + "_just", "_orange" or "_red"); the crystal pile and the crown play "1", "2", "3" in turn.
/// </summary>
public static class MapIconRigs
{
    /// <summary>
    /// Look skins are named by prefix plus one of these suffixes, so a prefix "gift" gives
    /// "gift_just", "gift_orange" and "gift_red". MapIconLooks.ApplyLook joins its prefix and the
    /// look's SkinName the same way, so the two sides must agree on the text.
    /// </summary>
    public const string JustSuffix = "_just";
    public const string OrangeSuffix = "_orange";
    public const string RedSuffix = "_red";
    /// <summary>
    /// Clip names of the X3Badge rig; code that plays a stage of the badge has to pass the same
    /// strings.
    /// </summary>
    public const string X3Regular = "x3_regular";
    public const string X3ClosingSoon = "x3_closing_soon";
    public const string X3Closing = "x3_closing";
    /// <summary>
    /// The first two name skins of the waterfall and the next two name its clips, so colour and
    /// movement are chosen separately.
    /// </summary>
    public const string WaterfallRegularSkin = "regular";
    public const string WaterfallGreySkin = "bw";
    public const string WaterfallFlow = "flow";
    public const string WaterfallIdle = "idle";

    /// <summary>The colour of a look's plate in each stage: plain, orange, red.</summary>
    public static SkeletonData OfferPlate(string name, params (string Prefix, Color Just)[] looks)
    {
        // The glow, plate and inner slots hang on the plate bone and the ribbon on its own bone
        // under root. The stage clips key the plate bone, so the disc pulses and shakes while the
        // ribbon stays still.
        var data = new SkeletonData(name)
            .Bone("root", null, 0f, 0f)
            .Bone("plate", "root", 0f, 0.04f)
            .Bone("ribbon", "root", 0f, -0.36f)
            .Slot("glow", "plate", ShapeKind.Ellipse, new Vector2(1.08f, 1.08f), new Color(1f, 1f, 0.8f, 0.35f))
            .Slot("plate", "plate", ShapeKind.Ellipse, new Vector2(0.94f, 0.94f), Ink.Sky)
            .Slot("inner", "plate", ShapeKind.Ellipse, new Vector2(0.78f, 0.78f), Ink.Sky.Lighter(0.3f))
            .Slot("ribbon", "ribbon", ShapeKind.Rectangle, new Vector2(1.02f, 0.3f), Ink.Navy);
        // Each look adds three skins. Only the plain colour comes from the caller; orange and red
        // are the same for all looks, so two looks give six skins but differ only in their "_just"
        // ones. With no looks the rig has no skins, just the slot colours set above.
        foreach (var (prefix, just) in looks)
        {
            Look(data, prefix + JustSuffix, just);
            Look(data, prefix + OrangeSuffix, Ink.Orange);
            Look(data, prefix + RedSuffix, Ink.Red);
        }

        return StageClips(data, "plate");
    }

    /// <summary>The snake on its plate: sand and an orange snake in the desert, leaves and a green snake in the garden.</summary>
    public static SkeletonData Snake()
    {
        // The bones are all direct children of root, so moving one leaves the others in place. The
        // eye and tongue are slots of the head bone and turn with it. The desert skin overrides
        // nothing and relies on the slot colours given here; the garden skin recolours six slots
        // and leaves out the eye and tongue.
        var data = new SkeletonData("map_snake")
            .Bone("root", null, 0f, 0f)
            .Bone("plate", "root", 0f, 0f)
            .Bone("tail", "root", -0.28f, -0.22f)
            .Bone("body", "root", -0.06f, -0.1f)
            .Bone("neck", "root", 0.12f, 0.06f)
            .Bone("head", "root", 0.2f, 0.26f)
            .Slot("plate", "plate", ShapeKind.Ellipse, new Vector2(0.96f, 0.96f), Ink.Sand)
            .Slot("ground", "plate", ShapeKind.Ellipse, new Vector2(0.8f, 0.3f), Ink.Tan, new Vector2(0f, -0.26f))
            .Slot("tail", "tail", ShapeKind.Ellipse, new Vector2(0.2f, 0.14f), Ink.Orange)
            .Slot("body", "body", ShapeKind.Ellipse, new Vector2(0.34f, 0.22f), Ink.Orange)
            .Slot("neck", "neck", ShapeKind.Ellipse, new Vector2(0.2f, 0.3f), Ink.Orange)
            .Slot("head", "head", ShapeKind.Ellipse, new Vector2(0.3f, 0.24f), Ink.Amber)
            .Slot("eye", "head", ShapeKind.Ellipse, new Vector2(0.07f, 0.07f), Ink.Charcoal, new Vector2(0.06f, 0.04f))
            .Slot("tongue", "head", ShapeKind.Rectangle, new Vector2(0.12f, 0.025f), Ink.Red, new Vector2(0.2f, -0.04f))
            .Skin(MapSnakeOfferElement.DESERT_OFFER_SKIN_NAME)
            .Skin(MapSnakeOfferElement.GARDEN_OFFER_SKIN_NAME, ("plate", Ink.Lime.Lighter(0.35f)), ("ground", Ink.Leaf), ("tail", Ink.Green), ("body", Ink.Green),
                ("neck", Ink.Green), ("head", Ink.Lime));
        // The plate bone carries the stage movement, and the head also sways in the regular and
        // closing-soon clips.
        return StageClips(data, "plate", sway: "head");
    }

    /// <summary>The waterfall: rocks, the falling water, its foam and three drops; grey while the chain is done.</summary>
    public static SkeletonData Waterfall()
    {
        // Each drop has a bone of its own so that it can fall at its own time. The grey skin names
        // all nine slots; a slot added here without an entry there would have no grey colour of
        // its own.
        var data = new SkeletonData("map_waterfall")
            .Bone("root", null, 0f, 0f)
            .Bone("water", "root", 0f, 0.05f)
            .Bone("foam", "root", 0f, -0.34f)
            .Bone("drop1", "root", -0.12f, 0.3f)
            .Bone("drop2", "root", 0.04f, 0.36f)
            .Bone("drop3", "root", 0.16f, 0.28f)
            .Slot("plate", "root", ShapeKind.Ellipse, new Vector2(0.96f, 0.96f), Ink.Sky.Lighter(0.45f))
            .Slot("rockLeft", "root", ShapeKind.Ellipse, new Vector2(0.34f, 0.8f), Ink.Grey, new Vector2(-0.3f, 0f))
            .Slot("rockRight", "root", ShapeKind.Ellipse, new Vector2(0.34f, 0.8f), Ink.DarkGrey, new Vector2(0.3f, 0f))
            .Slot("water", "water", ShapeKind.Rectangle, new Vector2(0.42f, 0.74f), Ink.Blue)
            .Slot("shine", "water", ShapeKind.Rectangle, new Vector2(0.08f, 0.6f), Ink.Sky.Lighter(0.4f), new Vector2(-0.1f, 0f))
            .Slot("foam", "foam", ShapeKind.Ellipse, new Vector2(0.62f, 0.2f), Ink.White)
            .Slot("drop1", "drop1", ShapeKind.Ellipse, new Vector2(0.06f, 0.09f), Ink.White)
            .Slot("drop2", "drop2", ShapeKind.Ellipse, new Vector2(0.06f, 0.09f), Ink.White)
            .Slot("drop3", "drop3", ShapeKind.Ellipse, new Vector2(0.06f, 0.09f), Ink.White)
            .Skin(WaterfallRegularSkin)
            .Skin(WaterfallGreySkin, ("plate", Ink.LightGrey), ("water", Ink.Grey), ("shine", Ink.LightGrey), ("rockLeft", Ink.DarkGrey), ("rockRight", Ink.Charcoal),
                ("foam", Ink.LightGrey), ("drop1", Ink.LightGrey), ("drop2", Ink.LightGrey), ("drop3", Ink.LightGrey));
        // The clip's length comes from WaterfallMapEventElement, but the key times are written out
        // here and end at 2 seconds. Changing that duration does not move the keys, so both have
        // to be changed together.
        var flow = new SkeletonAnimationData(WaterfallFlow, WaterfallMapEventElement.WATERFALL_ANIMATION_DURATION)
            .Key("foam", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.5f, 1.15f), new Keyframe(1f, 0.95f), new Keyframe(1.5f, 1.12f), new Keyframe(2f, 1f));
        for (var i = 1; i <= 3; i++)
        {
            // Staggers the drops by a quarter of a second: they start at 0, 0.25 and 0.5.
            var start = 0.25f * (i - 1);
            // A drop waits until its start, falls 0.6 in 0.9 seconds, then returns within 0.01
            // second. Without that near-instant key it would drift visibly back up until the end.
            // For drop3 the times are 0.5, 1.4 and 1.41, which still leaves a rest before 2
            // seconds; a much later start would push the keys past the end.
            flow.Key("drop" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), BoneProperty.TranslateY,
                new Keyframe(0f, 0f), new Keyframe(start, 0f), new Keyframe(start + 0.9f, -0.6f), new Keyframe(start + 0.91f, 0f), new Keyframe(2f, 0f));
        }

        // Only the foam moves here, by 3 percent against up to 15 in the flow clip; the drops have
        // no keys.
        var idle = new SkeletonAnimationData(WaterfallIdle, 2f)
            .Key("foam", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(1f, 1.03f), new Keyframe(2f, 1f));
        return data.Animation(flow).Animation(idle);
    }

    /// <summary>Three glints over the crystal pile's picture; "1", "2" and "3" make each sparkle and hop in turn.</summary>
    public static SkeletonData CrystalPile()
    {
        var data = new SkeletonData("map_crystal_pile")
            .Bone("root", null, 0f, 0f)
            .Bone("gem1", "root", -0.22f, 0.02f)
            .Bone("gem2", "root", 0.02f, 0.2f)
            .Bone("gem3", "root", 0.22f, 0.02f);
        for (var i = 1; i <= 3; i++)
        {
            // Must give the bone names declared above, gem1 to gem3. Two crossed bars over a soft
            // glow form each glint.
            var bone = "gem" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            data.Slot(bone + "Glow", bone, ShapeKind.Ellipse, new Vector2(0.16f, 0.16f), new Color(1f, 1f, 0.85f, 0.45f))
                .Slot(bone + "Long", bone, ShapeKind.Rectangle, new Vector2(0.04f, 0.2f), Ink.White)
                .Slot(bone + "Wide", bone, ShapeKind.Rectangle, new Vector2(0.2f, 0.04f), Ink.White);
        }

        for (var i = 1; i <= 3; i++)
        {
            // The number serves as clip name and bone suffix, so clip "2" moves gem2 and has no
            // keys for the other two.
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The glint is highest and largest at 0.25 seconds, lands at 0.45 and then shrinks
            // back to its starting size. The bars are equal and at right angles, so after the 90
            // degree turn the cross looks as it did at 0 and a replay shows no jump.
            data.Animation(new SkeletonAnimationData(name, 0.7f)
                .Key("gem" + name, BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.25f, 0.1f), new Keyframe(0.45f, 0f), new Keyframe(0.7f, 0f))
                .Key("gem" + name, BoneProperty.Scale, new Keyframe(0f, 0.2f), new Keyframe(0.25f, 1.2f), new Keyframe(0.55f, 0.6f), new Keyframe(0.7f, 0.2f))
                .Key("gem" + name, BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.7f, 90f)));
        }

        return data;
    }

    /// <summary>The royal crown; "1" tips it left, "2" makes it hop, "3" tips it right.</summary>
    public static SkeletonData Crown()
    {
        // Every part sits on the one crown bone, so a clip needs to key that bone alone to move
        // the crown as a whole.
        var data = new SkeletonData("map_royal_crown")
            .Bone("root", null, 0f, 0f)
            .Bone("crown", "root", 0f, -0.02f)
            .Slot("band", "crown", ShapeKind.Rectangle, new Vector2(0.62f, 0.16f), Ink.Gold.Darker(0.12f), new Vector2(0f, -0.2f))
            .Slot("body", "crown", ShapeKind.Rectangle, new Vector2(0.58f, 0.3f), Ink.Gold, new Vector2(0f, -0.02f))
            .Slot("pointLeft", "crown", ShapeKind.Ellipse, new Vector2(0.14f, 0.14f), Ink.Gold, new Vector2(-0.26f, 0.18f))
            .Slot("pointMid", "crown", ShapeKind.Ellipse, new Vector2(0.16f, 0.16f), Ink.Gold, new Vector2(0f, 0.24f))
            .Slot("pointRight", "crown", ShapeKind.Ellipse, new Vector2(0.14f, 0.14f), Ink.Gold, new Vector2(0.26f, 0.18f))
            .Slot("jewel", "crown", ShapeKind.Ellipse, new Vector2(0.12f, 0.12f), Ink.Red, new Vector2(0f, -0.04f))
            .Slot("jewelLeft", "crown", ShapeKind.Ellipse, new Vector2(0.07f, 0.07f), Ink.Sky, new Vector2(-0.18f, -0.04f))
            .Slot("jewelRight", "crown", ShapeKind.Ellipse, new Vector2(0.07f, 0.07f), Ink.Sky, new Vector2(0.18f, -0.04f));
        // Tips 12 degrees one way, swings 4 past upright the other way and settles at 0. Clip "3"
        // is the same movement with the signs turned round.
        data.Animation(new SkeletonAnimationData("1", 0.9f).Key("crown", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.3f, 12f), new Keyframe(0.6f, -4f), new Keyframe(0.9f, 0f)));
        // The hop lands at 0.55 seconds; only then does the scale dip to 0.9, as a squash on
        // landing, and recover by 0.9 seconds.
        data.Animation(new SkeletonAnimationData("2", 0.9f)
            .Key("crown", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.3f, 0.12f), new Keyframe(0.55f, 0f), new Keyframe(0.9f, 0f))
            .Key("crown", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.55f, 1f), new Keyframe(0.65f, 0.9f), new Keyframe(0.9f, 1f)));
        data.Animation(new SkeletonAnimationData("3", 0.9f).Key("crown", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.3f, -12f), new Keyframe(0.6f, 4f), new Keyframe(0.9f, 0f)));
        return data;
    }

    /// <summary>The shop's red "x3" badge: a calm beat, a quicker one under 15 minutes, a shake under 5.</summary>
    public static SkeletonData X3Badge()
    {
        // Both discs share the badge bone, so the yellow rim and the red face move together.
        var data = new SkeletonData("map_x3_badge")
            .Bone("root", null, 0f, 0f)
            .Bone("badge", "root", 0f, 0f)
            .Slot("burst", "badge", ShapeKind.Ellipse, new Vector2(0.62f, 0.62f), Ink.Yellow)
            .Slot("badge", "badge", ShapeKind.Ellipse, new Vector2(0.52f, 0.52f), Ink.Red);
        data.Animation(new SkeletonAnimationData(X3Regular, 2f).Key("badge", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(1f, 1.06f), new Keyframe(2f, 1f)));
        data.Animation(new SkeletonAnimationData(X3ClosingSoon, 0.8f).Key("badge", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.4f, 1.14f), new Keyframe(0.8f, 1f)));
        // Scale starts and ends at 1.05 rather than 1, which keeps the badge slightly enlarged for
        // as long as this clip loops.
        data.Animation(new SkeletonAnimationData(X3Closing, 0.5f)
            .Key("badge", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.12f, 10f), new Keyframe(0.25f, -10f), new Keyframe(0.37f, 6f), new Keyframe(0.5f, 0f))
            .Key("badge", BoneProperty.Scale, new Keyframe(0f, 1.05f), new Keyframe(0.25f, 1.15f), new Keyframe(0.5f, 1.05f)));
        return data;
    }

    /// <summary>
    /// Derives the whole look from one colour: a lighter inner disc and a darker ribbon. The slot
    /// names are those OfferPlate declares; the glow is not among them, so it is the same in every
    /// look.
    /// </summary>
    private static void Look(SkeletonData data, string skin, Color plate) =>
        data.Skin(skin, ("plate", plate), ("inner", plate.Lighter(0.3f)), ("ribbon", plate.Darker(0.35f)));

    /// <summary>The three closing stages on a bone: a calm breath, a quicker beat, a shake.</summary>
    private static SkeletonData StageClips(SkeletonData data, string bone, string? sway = null)
    {
        // Naming the clips with nameof ties them to the enum, so renaming a member renames the
        // clip too, and the clip names handed to MapIconLooks.PlayStateClip must still match. Each
        // clip's last key equals its first, because that method loops it and a difference would
        // show as a jump.
        var regular = new SkeletonAnimationData(nameof(SpecialOfferStateType.RegularAnimation), 2f)
            .Key(bone, BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(1f, 1.04f), new Keyframe(2f, 1f));
        var soon = new SkeletonAnimationData(nameof(SpecialOfferStateType.ClosingSoonAnimation), 0.8f)
            .Key(bone, BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.4f, 1.09f), new Keyframe(0.8f, 1f));
        var closing = new SkeletonAnimationData(nameof(SpecialOfferStateType.ClosingAnimation), 0.6f)
            .Key(bone, BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.15f, 7f), new Keyframe(0.3f, -7f), new Keyframe(0.45f, 4f), new Keyframe(0.6f, 0f))
            .Key(bone, BoneProperty.Scale, new Keyframe(0f, 1.02f), new Keyframe(0.3f, 1.1f), new Keyframe(0.6f, 1.02f));
        // The second bone swings to one side and back, 8 degrees in the calm clip and 14 in the
        // quicker one, on the same beat as the scale. The closing clip gets no sway, and without a
        // second bone this step is skipped.
        if (sway is not null)
        {
            regular.Key(sway, BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(1f, 8f), new Keyframe(2f, 0f));
            soon.Key(sway, BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.4f, 14f), new Keyframe(0.8f, 0f));
        }

        return data.Animation(regular).Animation(soon).Animation(closing);
    }
}
