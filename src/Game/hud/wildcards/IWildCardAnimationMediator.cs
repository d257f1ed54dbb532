namespace Lanternmoor.Game;

/// <summary>
/// The behaviour behind the wild-card display: the state chooses one at every level entry and forwards the bus's
/// wild-card events, the button and the card animator's time trigger to it.
/// </summary>
public interface IWildCardAnimationMediator
{
    void ResetWildCardController();

    void InitWildCardPositionsForAnim();

    void InitializeWildCardAnimator();

    void PlayWildCardAddAnimation(int addedCards, bool isEventAdd);

    void PlayWildCardEventCreationAnimation();

    void SetShakingRoutineActivity(bool flag);

    void PlayWildcardMatchAnimation(Vector3 position, Action? onFinish);

    void TriggerWildCardDefaultAnimation(Action? onFinish);

    void OnCreationAnimationEnd();

    void OnWildcardClick();
}
