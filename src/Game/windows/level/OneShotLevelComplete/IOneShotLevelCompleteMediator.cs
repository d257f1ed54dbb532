namespace Lanternmoor.Game;

/// <summary>The potion character's logic: whether the level is a one-hit level, its win or loss show, its close and its slide out.</summary>
public interface IOneShotLevelCompleteMediator
{
    void SetUp(bool isOneHitLevel);

    void UpdateElement(bool isWin);

    void CloseElement();

    void ForceHideAnimation();
}
