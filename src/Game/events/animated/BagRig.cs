namespace Lanternmoor.Game;

/// <summary>
/// The goodie bag of the bags event, drawn in code: a round sack tied with a red ribbon, its goodies (up to three
/// wild cards, an hourglass and a line hint) peeking out of the top. Its skins are the rewards levels, "Bag_0" (empty)
/// to "Bag_5" for the windows and "bag_1" to "bag_5" for the in-level bag. It bounces, changes (squashing, the
/// fuller bag showing at "skin_2"), wobbles after a change, and pops open over a level ("open"). Rig units are a
/// tenth of its height.
/// </summary>
public static class BagRig
{
    public const string Bounce = "bounce";
    public const string Change = "change";
    public const string ChangeIdle = "change_idle";
    public const string Open = "open";

    /// <summary>Clip lengths and the times of their events, in seconds.</summary>
    public static readonly (string Clip, float Duration, (string Event, float Time)[] Events)[] Clips =
    [
        (Bounce, 0.5f, []),
        (Change, 0.8f, [("skin_2", 0.4f)]),
        (ChangeIdle, 1.2f, []),
        (Open, 1.4f, []),
    ];

    private static readonly Color Sack = Color.FromHex("#D9A066");
    private static readonly Color Ribbon = Color.FromHex("#E2483D");
    private static readonly Color Card = Color.FromHex("#8A5BD6");
    private static readonly Color Glass = Color.FromHex("#5EC2F0");
    private static readonly Color Hint = Color.FromHex("#F4C542");

    /// <summary>The goodies of each level, from the empty bag: cards shown, hourglass, line hint.</summary>
    private static readonly (int Cards, bool Glass, bool Hint)[] Levels = [(0, false, false), (1, false, false), (2, false, false), (3, false, false), (3, true, false), (3, true, true)];

    public static SkeletonData Build()
    {
        var data = new SkeletonData("event_bag")
            .Bone("root", null, 0f, -3.5f)
            .Bone("body", "root", 0f, 3f)
            .Bone("neck", "body", 0f, 2.6f)
            .Bone("goodies", "neck", 0f, 0.8f)
            .Bone("card0", "goodies", -1.1f, 0.3f, 20f)
            .Bone("card1", "goodies", 0f, 0.6f)
            .Bone("card2", "goodies", 1.1f, 0.3f, -20f)
            .Bone("glass", "goodies", 1.9f, -0.2f, -30f)
            .Bone("hint", "goodies", -1.9f, -0.2f, 30f)
            .Slot("card0", "card0", ShapeKind.Rectangle, new Vector2(1.1f, 1.6f), Card)
            .Slot("card1", "card1", ShapeKind.Rectangle, new Vector2(1.1f, 1.6f), Card)
            .Slot("card2", "card2", ShapeKind.Rectangle, new Vector2(1.1f, 1.6f), Card)
            .Slot("glass", "glass", ShapeKind.Ellipse, new Vector2(0.9f, 1.5f), Glass)
            .Slot("hint", "hint", ShapeKind.Rectangle, new Vector2(0.45f, 1.8f), Hint)
            .Slot("sack", "body", ShapeKind.Ellipse, new Vector2(5.2f, 5f), Sack)
            .Slot("neck", "neck", ShapeKind.Rectangle, new Vector2(2.4f, 0.9f), Sack.Darker(0.12f))
            .Slot("ribbon", "neck", ShapeKind.Rectangle, new Vector2(2.6f, 0.35f), Ribbon, new Vector2(0f, -0.3f))
            .Slot("shine", "body", ShapeKind.Ellipse, new Vector2(0.8f, 1.6f), Color.White.WithAlpha(0.35f), new Vector2(-1.4f, 0.4f));
        for (var level = 0; level < Levels.Length; level++)
        {
            var colors = Colors(level);
            data.Skin("Bag_" + level, colors);
            if (level > 0)
            {
                data.Skin("bag_" + level, colors);
            }
        }

        return data
            .Animation(RigClips.Make(Clips, Bounce)
                .Key("body", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.15f, 1.12f), new Keyframe(0.3f, 0.94f), new Keyframe(0.5f, 1f)))
            .Animation(RigClips.Make(Clips, Change)
                .Key("body", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.4f, 0.6f), new Keyframe(0.6f, 1.2f), new Keyframe(0.8f, 1f))
                .Key("goodies", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.4f, -1.5f), new Keyframe(0.6f, 0.6f), new Keyframe(0.8f, 0f)))
            .Animation(RigClips.Make(Clips, ChangeIdle)
                .Keys("body", BoneProperty.Rotate, 0f, 4f, 0f, -4f, 0f)
                .Keys("goodies", BoneProperty.TranslateY, 0f, 0.2f, 0f))
            .Animation(RigClips.Make(Clips, Open)
                .Key("root", BoneProperty.Scale, new Keyframe(0f, 0.1f), new Keyframe(0.3f, 1.15f), new Keyframe(0.45f, 1f))
                .Key("body", BoneProperty.Rotate, new Keyframe(0.45f, 0f), new Keyframe(0.6f, 8f), new Keyframe(0.75f, -8f), new Keyframe(0.9f, 0f))
                .Key("goodies", BoneProperty.TranslateY, new Keyframe(0f, -1.5f), new Keyframe(0.9f, -1.5f), new Keyframe(1.1f, 1.2f), new Keyframe(1.4f, 0.6f)));
    }

    /// <summary>The window skin of a rewards level: 1 to 5 their bag, every other the empty one.</summary>
    public static string SkinOf(int level) => "Bag_" + (level is >= 1 and <= 5 ? level : 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static (string, Color)[] Colors(int level)
    {
        var (cards, glass, hint) = Levels[level];
        return
        [
            ("card0", Card.WithAlpha(cards >= 2 ? 1f : 0f)),
            ("card1", Card.WithAlpha(cards >= 1 ? 1f : 0f)),
            ("card2", Card.WithAlpha(cards >= 3 ? 1f : 0f)),
            ("glass", Glass.WithAlpha(glass ? 1f : 0f)),
            ("hint", Hint.WithAlpha(hint ? 1f : 0f)),
        ];
    }
}
