namespace Lanternmoor.Game;

/// <summary>The moves a snake plate plays: by the place it moves to, and when it is taken.</summary>
public enum SnakeOfferAnimationType
{
    Idle = 0,
    MoveLeft = 1,
    MoveRight = 2,
    MoveUp = 3,
    Dispose = 4,
}
