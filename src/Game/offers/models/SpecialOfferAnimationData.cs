namespace Lanternmoor.Game;

/// <summary>The clip a special offer plays in one state.</summary>
public sealed record SpecialOfferAnimationData(SpecialOfferStateType OfferStateType, AnimationClip AnimationClip);
