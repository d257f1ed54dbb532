namespace Lanternmoor.Game;

/// <summary>
/// One advertisement to play on screen: its kind, how long its countdown runs, when Skip appears, and what the card
/// reports back (reward earned at the countdown's end of a rewarded one, the close, a tap on the picture).
/// </summary>
public sealed record AdCardRequest(AdUnitKind Kind, float Seconds, float SkipAfter, Action OnRewarded, Action OnClosed, Action OnClicked);

/// <summary>Where the local advertisement service plays its cards (the full-screen card over every window).</summary>
public interface IAdCardHost
{
    void Show(AdCardRequest request);
}
