namespace Lanternmoor.Game;

/// <summary>What the no-ad-placement popup asks of the ad-charges check: try again, or give up.</summary>
public interface IAdsChargesCheckUIService
{
    void HandleRefreshRequest();

    void HandleCloseRequest();
}
