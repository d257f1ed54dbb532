namespace Lanternmoor.Game;

/// <summary>
/// The starter pack's treasure chest, drawn as a rig of its painted parts (<see cref="ChestRig"/>). Its five skins
/// ("Green", "blue", "red", "pink", "violet") paint the planks of the body and lid. "idle" (1.6 s, looped) lets the
/// chest breathe and the lid knock; "open" (1.8 s) shakes the chest, throws the lid back on the treasure and swells a
/// glow out of it. Rig units are a hundredth of the element's width at one unit per hundred canvas units.
/// </summary>
public static class StarterBoxRig
{
    public const string Idle = "idle";
    public const string Open = "open";
    public const float IdleDuration = 1.6f;
    public const float OpenDuration = 1.8f;

    public static SkeletonData Build()
    {
        static ChestRig.Parts Parts(string skin) => new(
            TimedOfferPictures.Piece(TimedOfferPictures.ChestPart("body", skin)),
            TimedOfferPictures.Piece(TimedOfferPictures.ChestPart("lid", skin)),
            TimedOfferPictures.Piece(TimedOfferPictures.ChestPart("open_lid", skin)),
            TimedOfferPictures.Piece(TimedOfferPictures.ChestTreasure),
            TimedOfferPictures.Piece(TimedOfferPictures.ChestGlow));

        var data = ChestRig.Build("starter_box", Parts(StarterPackOfferService.RED_REWARD_SKIN_NAME), restGlow: 0.8f);
        foreach (var skin in new[] { StarterPackOfferService.GREEN_REWARD_SKIN_NAME, StarterPackOfferService.BLUE_REWARD_SKIN_NAME, StarterPackOfferService.RED_REWARD_SKIN_NAME,
                     StarterPackOfferService.PINK_REWARD_SKIN_NAME, StarterPackOfferService.PURPLE_REWARD_SKIN_NAME })
        {
            var parts = Parts(skin);
            data.PictureSkin(skin, ("body", parts.Body), ("lid", parts.Lid), ("openLid", parts.OpenLid));
        }

        var idle = new SkeletonAnimationData(Idle, IdleDuration)
            .Key("body", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 1.04f), new Keyframe(IdleDuration, 1f))
            .Key("glow", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 1.08f), new Keyframe(IdleDuration, 1f))
            .Key("lid", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(1.1f, 0f), new Keyframe(1.2f, 5f), new Keyframe(1.3f, -5f), new Keyframe(1.4f, 0f), new Keyframe(IdleDuration, 0f));
        var open = new SkeletonAnimationData(Open, OpenDuration)
            .Key("body", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.15f, 6f), new Keyframe(0.3f, -6f), new Keyframe(0.45f, 6f), new Keyframe(0.6f, 0f), new Keyframe(OpenDuration, 0f));
        return data.Animation(idle).Animation(ChestRig.Opening(open, 0.6f, 1.4f));
    }
}
