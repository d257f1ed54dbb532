namespace Lanternmoor.Game;

/// <summary>The last gate before a rewarded advertisement: actions for a loaded advertisement, the popup's refresh and its close, and the check itself.</summary>
public interface IAdsChargesCheckService
{
    void SubscribeOnValidRequest(Action action);

    void SubscribeOnRefreshRequest(Action action);

    void SubscribeOnCloseRequest(Action action);

    void HandleAdsChargesRequest();

    void Dispose();
}
