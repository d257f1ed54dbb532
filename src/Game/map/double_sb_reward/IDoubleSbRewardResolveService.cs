namespace Lanternmoor.Game;

/// <summary>What the doubled gift's cloud window tells the pending request.</summary>
public interface IDoubleSbRewardResolveService
{
    /// <summary>The subscribers run, then the gift's rewards are claimed a second time; a request is doubled once at most.</summary>
    void RequestApplyDoubleReward();

    /// <summary>The player goes on without doubling; the discard subscribers run once per request.</summary>
    void RequestDiscardDoubleReward();

    /// <summary>Drops every subscriber; the payload stays.</summary>
    void ClearRequests();
}
