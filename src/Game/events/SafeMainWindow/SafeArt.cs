namespace Lanternmoor.Game;

/// <summary>
/// The safe's art, drawn as rigs of painted parts (<see cref="SafePictures"/>): the iron chest with its crystal slot,
/// and the dragon who guards it. The dragon's
/// clips: "fill" (1.6 s: it leans over the slot and drops the crystals in), "idle" (2 s loop: breathing),
/// "full" (2 s: it rears up and spreads its wings over a brimming safe), "full_idle" (2 s loop: wings astir) and
/// "complete" (1.5 s: a happy hop with a flap). Rig units are the chest's width.
/// </summary>
public static class SafeArt
{
    public const string Fill = "fill";
    public const string Idle = "idle";
    public const string Full = "full";
    public const string FullIdle = "full_idle";
    public const string Complete = "complete";

    public const float FillDuration = 1.6f;
    public const float IdleDuration = 2f;
    public const float FullDuration = 2f;
    public const float FullIdleDuration = 2f;
    public const float CompleteDuration = 1.5f;

    private static readonly Color IronDark = Color.FromHex("#3A3F4A");

    /// <summary>The iron chest: riveted body, banded lid, a round lock and the glowing crystal slot on the lid.</summary>
    public static SkeletonData Chest()
    {
        var data = new SkeletonData("safe_chest")
            .Bone("root", null, 0f, 0f)
            .Bone("lid", "root", 0f, 0.3f)
            .Bone("gem", "lid", 0f, 0.1f);
        data.Slot("shadow", "root", ShapeKind.Ellipse, new Vector2(1.15f, 0.16f), Color.Black.WithAlpha(0.3f), new Vector2(0f, -0.42f));
        data.Picture("body", "root", SafePictures.Piece(SafePictures.Body), new Vector2(1f, 0.72f), new Vector2(0f, -0.05f));
        data.Picture("lid", "lid", SafePictures.Piece(SafePictures.Lid), new Vector2(1.06f, 0.2f));
        data.Picture("gem", "gem", SafePictures.Piece(SafePictures.Gem), new Vector2(0.16f, 0.2f));

        var shine = new SkeletonAnimationData(Idle, IdleDuration)
            .Key("gem", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(1f, 1.15f), new Keyframe(IdleDuration, 1f));
        return data.Animation(shine);
    }

    /// <summary>The dragon, sitting to the chest's right and facing it.</summary>
    public static SkeletonData Dragon()
    {
        var data = new SkeletonData("safe_dragon")
            .Bone("root", null, 0f, 0f)
            .Bone("tail", "root", 0.35f, -0.3f)
            .Bone("wingBack", "root", 0.1f, 0.2f)
            .Bone("body", "root", 0f, -0.1f)
            .Bone("neck", "body", -0.15f, 0.3f)
            .Bone("head", "neck", -0.12f, 0.22f)
            .Bone("wingFront", "root", 0.05f, 0.15f);
        data.Picture("tail", "tail", SafePictures.Piece(SafePictures.Tail), new Vector2(0.72f, 0.24f), new Vector2(0.26f, 0.02f));
        data.Picture("wingBack", "wingBack", SafePictures.Piece(SafePictures.WingBack), new Vector2(0.5f, 0.34f), new Vector2(0.2f, 0.15f));
        data.Picture("body", "body", SafePictures.Piece(SafePictures.DragonBody), new Vector2(0.66f, 0.74f), new Vector2(0f, -0.03f));
        data.Picture("neck", "neck", SafePictures.Piece(SafePictures.Neck), new Vector2(0.2f, 0.36f), new Vector2(0f, 0.1f));
        data.Picture("head", "head", SafePictures.Piece(SafePictures.Head), new Vector2(0.46f, 0.38f), new Vector2(-0.05f, 0.05f));
        data.Picture("wingFront", "wingFront", SafePictures.Piece(SafePictures.WingFront), new Vector2(0.44f, 0.3f), new Vector2(0.18f, 0.12f));
        return data
            .Animation(FillClip())
            .Animation(IdleClip(Idle, 1f))
            .Animation(FullClip())
            .Animation(IdleClip(FullIdle, 2.2f))
            .Animation(CompleteClip());
    }

    private static SkeletonAnimationData FillClip() => new SkeletonAnimationData(Fill, FillDuration)
        .Key("neck", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.5f, 28f), new Keyframe(1.1f, 28f), new Keyframe(FillDuration, 0f))
        .Key("head", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.5f, 14f), new Keyframe(0.8f, 4f), new Keyframe(1.1f, 14f), new Keyframe(FillDuration, 0f))
        .Key("tail", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.4f, 12f), new Keyframe(0.8f, -8f), new Keyframe(1.2f, 10f), new Keyframe(FillDuration, 0f))
        .Key("wingFront", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(1.2f, 0f), new Keyframe(1.4f, 18f), new Keyframe(FillDuration, 0f));

    private static SkeletonAnimationData IdleClip(string name, float wing) => new SkeletonAnimationData(name, IdleDuration)
        .Key("body", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(1f, 1.04f), new Keyframe(IdleDuration, 1f))
        .Key("head", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(1f, 0.02f), new Keyframe(IdleDuration, 0f))
        .Key("tail", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(1f, 6f), new Keyframe(IdleDuration, 0f))
        .Key("wingFront", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(1f, 4f * wing), new Keyframe(IdleDuration, 0f))
        .Key("wingBack", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(1f, 3f * wing), new Keyframe(IdleDuration, 0f));

    private static SkeletonAnimationData FullClip() => new SkeletonAnimationData(Full, FullDuration)
        .Key("root", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.5f, 0.12f), new Keyframe(1.4f, 0.12f), new Keyframe(FullDuration, 0f))
        .Key("neck", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.5f, -18f), new Keyframe(1.4f, -18f), new Keyframe(FullDuration, 0f))
        .Key("wingFront", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.5f, 45f), new Keyframe(0.8f, 30f), new Keyframe(1.1f, 45f), new Keyframe(FullDuration, 0f))
        .Key("wingBack", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.5f, 35f), new Keyframe(0.8f, 22f), new Keyframe(1.1f, 35f), new Keyframe(FullDuration, 0f))
        .Key("wingFront", BoneProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.5f, 1.3f), new Keyframe(1.4f, 1.3f), new Keyframe(FullDuration, 1f));

    private static SkeletonAnimationData CompleteClip() => new SkeletonAnimationData(Complete, CompleteDuration)
        .Key("root", BoneProperty.TranslateY, new Keyframe(0f, 0f), new Keyframe(0.3f, 0.18f), new Keyframe(0.6f, 0f), new Keyframe(0.9f, 0.1f), new Keyframe(1.2f, 0f), new Keyframe(CompleteDuration, 0f))
        .Key("wingFront", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.3f, 40f), new Keyframe(0.6f, 0f), new Keyframe(0.9f, 30f), new Keyframe(CompleteDuration, 0f))
        .Key("head", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.3f, -12f), new Keyframe(0.9f, -8f), new Keyframe(CompleteDuration, 0f));

    /// <summary>The safe's bar: a dark trough, the golden filling anchored at its left (width set by the window) and its two rounded edges.</summary>
    public static void Bar(UIBuilder parent, float width, float height, out RectTransform slider, out GameObject leftEdge, out GameObject rightEdge)
    {
        RectTransform? fill = null;
        GameObject? left = null;
        GameObject? right = null;
        parent.Child("Trough", t => t.Anchor(AnchorPreset.Center).Size(width + 12, height + 12).Image(UIKit.Pill, IronDark, ImageType.Sliced, raycastTarget: false)
            .Child("Slider", f => f.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(0, height).Position(6, 0)
                .Image(UIKit.White, Color.FromHex("#F2C35B"), raycastTarget: false)
                .Do(x => fill = x.Rect)
                .Child("LeftEdge", e => e.Anchor(AnchorPreset.Left).Size(height, height).Position(0, 0).Image(UIKit.Circle, Color.FromHex("#F2C35B"), raycastTarget: false).Do(x => left = x.GameObject))
                .Child("RightEdge", e => e.Anchor(AnchorPreset.Right).Size(height, height).Position(0, 0).Image(UIKit.Circle, Color.FromHex("#FFE08A"), raycastTarget: false).Do(x => right = x.GameObject))));
        slider = fill!;
        leftEdge = left!;
        rightEdge = right!;
    }

    /// <summary>
    /// The safe's three marks under a bar of <paramref name="width"/>: 0 starting at its left end, 5000 ending at its
    /// right end, so a number written long ("5.000", "5 000") stays under the bar, and 3000 centred on its share.
    /// </summary>
    public static void Marks(UIBuilder parent, float width, float y, out Label min, out Label needed, out Label max)
    {
        const float box = 160f;
        Label? a = null;
        Label? b = null;
        Label? c = null;
        parent.Child("MinMark", m => m.Anchor(AnchorPreset.Center).Size(box, 44).Position((-width / 2f) + (box / 2f), y).Text("0", 30, UISkin.Text, TextAnchor.MiddleLeft, bold: true).Hold<Label>(l => a = l));
        parent.Child("NeededMark", m => m.Anchor(AnchorPreset.Center).Size(box, 44).Position((-width / 2f) + (width * 0.6f), y).Text("3000", 30, UISkin.Text, bold: true).Hold<Label>(l => b = l));
        parent.Child("MaxMark", m => m.Anchor(AnchorPreset.Center).Size(box, 44).Position((width / 2f) - (box / 2f), y).Text("5000", 30, UISkin.Text, TextAnchor.MiddleRight, bold: true).Hold<Label>(l => c = l));
        min = a!;
        needed = b!;
        max = c!;
    }

    /// <summary>A crystal icon from the interface icons.</summary>
    public static Sprite CrystalIcon => UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle;

    /// <summary>The no-ads badge on a purchase button's corner: the advertisement mark crossed out (the no-ads service decides whether it shows).</summary>
    public static void NoAdsBadge(UIBuilder parent, Action<GameObject> keep) =>
        parent.Child("NoAdsBadge", n => ShopBadges.NoAds(n.Anchor(AnchorPreset.TopRight).Position(24, 24), 80).Active(false).Do(x => keep(x.GameObject)));
}
