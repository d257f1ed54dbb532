using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game;

/// <summary>The logic of the extra-crystal cloud, in either of its presentations.</summary>
public interface IExtraCrystalMediator : IMediator
{
    void SetUpWindowView();

    void DisplayWindowContent();

    void OnUserSpineEvent(TrackEntry trackEntry, SkeletonEventData e);

    void OnAdButtonClick();

    void OnSkipOfferButtonClick();
}
