namespace Lanternmoor.Game;

/// <summary>
/// The cloud of the after-level offers: a soft shadow and a cluster of white puffs around a flat belly. Its
/// "show" clip (0.9 s) swells it from nothing with a little overshoot, the puffs bubbling out one after another;
/// "start_1" marks the moment the first row of the offer may appear, "start_2" the advertisement button. Rig
/// units are a hundredth of the cloud's width at one unit per hundred canvas units.
/// </summary>
public static class CloudBubbleRig
{
    public const string Show = "show";
    public const float ShowDuration = 0.9f;
    public const float FirstEventTime = 0.35f;
    public const float SecondEventTime = 0.6f;

    private static readonly Color Shade = Color.FromHex("#B9CCEB");
    private static readonly Color Puff = Color.FromHex("#FDFEFF");
    private static readonly Color Belly = Color.FromHex("#F1F6FF");

    /// <summary>The puffs round the rim: position and diameter, in rig units.</summary>
    private static readonly (float X, float Y, float Size)[] Puffs =
    [
        (-4.1f, -0.6f, 2.6f), (-3.0f, 1.2f, 3.0f), (-1.1f, 2.1f, 3.4f), (1.1f, 2.2f, 3.3f),
        (3.0f, 1.3f, 3.0f), (4.1f, -0.5f, 2.6f), (2.4f, -1.7f, 2.6f), (0f, -1.9f, 2.8f), (-2.4f, -1.7f, 2.6f),
    ];

    public static SkeletonData Build()
    {
        var data = new SkeletonData("cloud_bubble").Bone("root", null, 0f, 0f).Bone("shadow", "root", 0.15f, -0.25f);
        for (var i = 0; i < Puffs.Length; i++)
        {
            data.Bone("puff" + i, "root", Puffs[i].X, Puffs[i].Y);
        }

        for (var i = 0; i < Puffs.Length; i++)
        {
            data.Slot("shade" + i, "shadow", ShapeKind.Ellipse, new Vector2(Puffs[i].Size + 0.3f), Shade, new Vector2(Puffs[i].X, Puffs[i].Y));
        }

        data.Slot("shadeBelly", "shadow", ShapeKind.Ellipse, new Vector2(9.2f, 4.4f), Shade);
        for (var i = 0; i < Puffs.Length; i++)
        {
            data.Slot("puff" + i, "puff" + i, ShapeKind.Ellipse, new Vector2(Puffs[i].Size), Puff);
        }

        data.Slot("belly", "root", ShapeKind.Ellipse, new Vector2(8.8f, 4.0f), Belly);
        var show = new SkeletonAnimationData(Show, ShowDuration)
            .Key("root", BoneProperty.Scale, new Keyframe(0f, 0f), new Keyframe(0.3f, 1.08f), new Keyframe(0.45f, 0.97f), new Keyframe(0.6f, 1f), new Keyframe(ShowDuration, 1f))
            .Event(CloudOfferViewModelNames.FirstTrigger, FirstEventTime)
            .Event(CloudOfferViewModelNames.SecondTrigger, SecondEventTime);
        for (var i = 0; i < Puffs.Length; i++)
        {
            var start = 0.08f + (0.05f * i);
            show.Key("puff" + i, BoneProperty.Scale, new Keyframe(0f, 0.4f), new Keyframe(start, 0.4f), new Keyframe(start + 0.2f, 1.12f), new Keyframe(start + 0.35f, 1f), new Keyframe(ShowDuration, 1f));
        }

        return data.Animation(show);
    }
}

/// <summary>The names of the cloud clip's two events, which both offer windows listen for.</summary>
public static class CloudOfferViewModelNames
{
    public const string FirstTrigger = "start_1";
    public const string SecondTrigger = "start_2";
}
