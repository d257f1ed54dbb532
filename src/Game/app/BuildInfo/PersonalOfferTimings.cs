namespace Lanternmoor.Game;

/// <summary>The personal-offer cool-downs as the build-information record shows them (pre-time, action and idle time per buyer kind).</summary>
public readonly record struct PersonalOfferTimings(
    int MinnowPreTime,
    int MinnowActionTime,
    int MinnowIdleTime,
    int DolphinPreTime,
    int DolphinActionTime,
    int DolphinIdleTime,
    int WhaleActionTime,
    int WhaleIdleTime,
    int StartDiscount);
