namespace Lanternmoor.Game;

/// <summary>
/// The clips of a special offer's states: a calm breathing while on sale, a quicker beat when it closes soon, and
/// a shrink and fade as it closes.
/// </summary>
public sealed class SpecialOfferAnimationContainer
{
    public List<SpecialOfferAnimationData>? AnimationStatesData { get; private set; }

    public static SpecialOfferAnimationContainer Default()
    {
        var regular = new AnimationClip(nameof(SpecialOfferStateType.RegularAnimation), 2f, loop: true)
            .AddCurve(string.Empty, ClipProperty.Scale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1.04f), new Keyframe(2f, 1f)));
        var closingSoon = new AnimationClip(nameof(SpecialOfferStateType.ClosingSoonAnimation), 0.8f, loop: true)
            .AddCurve(string.Empty, ClipProperty.Scale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.1f), new Keyframe(0.8f, 1f)));
        var closing = new AnimationClip(nameof(SpecialOfferStateType.ClosingAnimation), 0.5f)
            .AddCurve(string.Empty, ClipProperty.Scale, AnimationCurve.EaseInOut(0f, 1f, 0.5f, 0f))
            .AddCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f));
        return new SpecialOfferAnimationContainer
        {
            AnimationStatesData = new List<SpecialOfferAnimationData>
            {
                new(SpecialOfferStateType.RegularAnimation, regular),
                new(SpecialOfferStateType.ClosingSoonAnimation, closingSoon),
                new(SpecialOfferStateType.ClosingAnimation, closing),
            },
        };
    }
}
