namespace Lanternmoor.Game;

/// <summary>What a popup of the queue is for; the queue limits how many of a class it shows in a row.</summary>
public enum PopupClass
{
    Purchasing = 0,
    Advertisement = 1,
    Event = 2,
    Other = 3,
}
