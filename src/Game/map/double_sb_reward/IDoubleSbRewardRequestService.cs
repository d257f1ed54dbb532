namespace Lanternmoor.Game;

/// <summary>What the tasks page and the gift animation ask of the doubled star-building gift.</summary>
public interface IDoubleSbRewardRequestService
{
    int CurrentMultiplier { get; }

    /// <summary>Replaces any pending request (and its subscribers) by this one.</summary>
    void RegisterNewSbDoubledRequest(DoubleSbRewardPayload payload);

    /// <summary>A fix gift is pending and the offer is switched on.</summary>
    bool IsDoubleRewardAvailable();

    void TrySubscribeToApplyDoubleRewardAction(Action action);

    void TrySubscribeToDiscardDoubleRewardAction(Action action);

    void TryShowDoubleSbRewardWindow();
}
