namespace Lanternmoor.Game;

/// <summary>
/// The flower of the flowers event, drawn in code: a stem with two leaves under a head of petals round a golden
/// heart. Its skins are the rewards levels ("Flower_0" a closed green bud, then green, blue and violet blooms). It
/// bounces, changes (shrinking into a twist, the new flower showing at "skin_2"), sways after a change or at rest,
/// and blooms over a level with one, two or three releases ("change_1".."change_3"). Rig units are a tenth of
/// its height.
/// </summary>
public static class FlowerRig
{
    public const string Bounce = "bounce";
    public const string Change = "change";
    public const string ChangeIdle = "change_idle";
    public const string Idle = "idle";
    public const string BloomGreen = "bloom_green";
    public const string BloomBlue = "bloom_blue";
    public const string BloomViolet = "bloom_violet";
    public const int Petals = 6;

    /// <summary>Clip lengths and the times of their events, in seconds.</summary>
    public static readonly (string Clip, float Duration, (string Event, float Time)[] Events)[] Clips =
    [
        (Bounce, 0.5f, []),
        (Change, 0.9f, [("skin_2", 0.45f)]),
        (ChangeIdle, 1.6f, []),
        (Idle, 2.0f, []),
        (BloomGreen, 1.6f, [("change_1", 0.9f)]),
        (BloomBlue, 1.8f, [("change_1", 0.8f), ("change_2", 1.1f)]),
        (BloomViolet, 2.1f, [("change_1", 0.8f), ("change_2", 1.1f), ("change_3", 1.4f)]),
    ];

    private static readonly Color Stem = Color.FromHex("#3E9A4A");
    private static readonly Color Leaf = Color.FromHex("#5DB54F");
    private static readonly Color Heart = Color.FromHex("#FFD84A");
    private static readonly Color Bud = Color.FromHex("#7BC86C");

    /// <summary>The petal colour of each skin; the bud's petals are folded away.</summary>
    private static readonly (string Skin, Color Petal, Color Heart)[] Looks =
    [
        ("Flower_0", Bud.WithAlpha(0f), Bud),
        ("Flower_1", Color.FromHex("#7BD88F"), Heart),
        ("Flower_2", Color.FromHex("#6FA8FF"), Heart),
        ("Flower_3", Color.FromHex("#B58CFF"), Heart),
    ];

    public static SkeletonData Build()
    {
        var data = new SkeletonData("event_flower")
            .Bone("root", null, 0f, -4f)
            .Bone("stem", "root", 0f, 0f, 90f, 4f)
            .Bone("head", "root", 0f, 4.6f)
            .Bone("leafL", "stem", 1.6f, 0.5f, 40f)
            .Bone("leafR", "stem", 2.2f, -0.5f, -40f);
        for (var i = 0; i < Petals; i++)
        {
            data.Bone("petal" + i, "head", 0f, 0f, i * 360f / Petals);
        }

        data.Slot("stem", "stem", ShapeKind.Rectangle, new Vector2(4.4f, 0.45f), Stem, new Vector2(2.2f, 0f))
            .Slot("leafL", "leafL", ShapeKind.Ellipse, new Vector2(1.6f, 0.7f), Leaf, new Vector2(0.8f, 0f))
            .Slot("leafR", "leafR", ShapeKind.Ellipse, new Vector2(1.6f, 0.7f), Leaf, new Vector2(0.8f, 0f));
        for (var i = 0; i < Petals; i++)
        {
            data.Slot("petal" + i, "petal" + i, ShapeKind.Ellipse, new Vector2(2.2f, 1.3f), Looks[1].Petal, new Vector2(1.5f, 0f));
        }

        data.Slot("heart", "head", ShapeKind.Ellipse, new Vector2(1.8f, 1.8f), Heart)
            .Slot("shine", "head", ShapeKind.Ellipse, new Vector2(0.5f, 0.35f), Color.White.WithAlpha(0.7f), new Vector2(-0.35f, 0.4f));
        foreach (var (skin, petal, heart) in Looks)
        {
            var colors = new List<(string, Color)> { ("heart", heart) };
            for (var i = 0; i < Petals; i++)
            {
                colors.Add(("petal" + i, petal));
            }

            data.Skin(skin, colors.ToArray());
        }

        data.Animation(RigClips.Make(Clips, Bounce)
                .Key("head", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.15f, 1.2f), new Keyframe(0.3f, 0.92f), new Keyframe(0.5f, 1f)))
            .Animation(RigClips.Make(Clips, Change)
                .Key("head", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.12f, 1.15f), new Keyframe(0.45f, 0.1f), new Keyframe(0.9f, 1f))
                .Key("head", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.45f, 200f), new Keyframe(0.9f, 360f)))
            .Animation(RigClips.Make(Clips, ChangeIdle)
                .Keys("head", BoneProperty.Rotate, 0f, 6f, 0f, -6f, 0f)
                .Keys("leafL", BoneProperty.Rotate, 0f, 8f, 0f))
            .Animation(RigClips.Make(Clips, Idle)
                .Keys("head", BoneProperty.Rotate, 0f, -5f, 0f, 5f, 0f)
                .Keys("head", BoneProperty.TranslateY, 0f, 0.15f, 0f)
                .Keys("leafR", BoneProperty.Rotate, 0f, -8f, 0f));
        foreach (var bloom in new[] { BloomGreen, BloomBlue, BloomViolet })
        {
            var clip = RigClips.Make(Clips, bloom);
            var d = clip.Duration;
            clip.Key("root", BoneProperty.Scale, new Keyframe(0f, 0.1f), new Keyframe(0.3f, 1.15f), new Keyframe(0.45f, 1f), new Keyframe(d - 0.3f, 1f), new Keyframe(d, 0f))
                .Key("head", BoneProperty.Rotate, new Keyframe(0f, -90f), new Keyframe(0.45f, 0f), new Keyframe(d, 20f));
            for (var i = 0; i < Petals; i++)
            {
                clip.Key("petal" + i, BoneProperty.Scale, new Keyframe(0f, 0.2f), new Keyframe(0.5f + (i * 0.04f), 1.1f), new Keyframe(0.7f + (i * 0.04f), 1f));
            }

            data.Animation(clip);
        }

        return data;
    }

    /// <summary>The skin of a rewards level: levels 1 to 3 their bloom, every other the bud.</summary>
    public static string SkinOf(int level) => level is >= 1 and <= 3 ? Looks[level].Skin : Looks[0].Skin;
}
