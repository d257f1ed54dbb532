namespace Lanternmoor.Game;

/// <summary>The ads-not-ready toast: it fades in, stays, fades out and closes itself; it has no button.</summary>
public class AdsNotReadyPopup : ShowingWindow<AdsNotReadyViewModel, IAdsNotReadyMediator>
{
}
