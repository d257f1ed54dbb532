namespace Lanternmoor.Game;

/// <summary>The kinds of icon the map's side bars show; the values are saved, so they never change.</summary>
public enum MapEventType
{
    WheelOfFortuneEvent = 0,
    FreeCrystalsEvent = 1,
    WaterfallEvent = 2,
    Shop = 3,
    SafeEvent = 4,
    BeginnerOfferEvent = 5,
    PersonalOfferEvent = 6,
    RoyalOffer = 7,
    NewYearOffer = 8,
    HalloweenOffer = 9,
    SnakeOffer = 10,
}
