namespace Lanternmoor.Game;

/// <summary>Whether a mystery balloon can be tapped, or waits to recharge.</summary>
public enum MysteryBalloonStatus
{
    InActive = 0,
    Active = 1,
    Recharging = 2,
}
