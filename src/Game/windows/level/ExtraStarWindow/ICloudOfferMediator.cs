namespace Lanternmoor.Game;

/// <summary>The logic of a cloud offer window: set up once, shown once per showing, led by its cloud's clip events and its buttons.</summary>
public interface ICloudOfferMediator : IMediator
{
    void SetUpWindowView();

    void DisplayWindowContent();

    void OnUserSpineEvent(TrackEntry trackEntry, SkeletonEventData e);

    void OnAdButtonClick();

    void OnSkipOfferButtonClick();
}
