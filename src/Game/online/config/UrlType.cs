namespace Lanternmoor.Game;

/// <summary>The single configuration files the configuration server can serve, by the name of their file.</summary>
public enum UrlType
{
    BotSettings = 0,
    OfferSettings = 1,
    DifficultySettings = 2,
    EventConfigBags = 3,
    EventConfigFlowers = 4,
    PopupSettings = 5,
    CupScenario = 6,
    EventLoosePriority = 7,
    Cups = 8,
    WaterfallOffer = 9,
    DailyCalendarRewards = 10,
    DailyTarotRewards = 11,
    StarterPackOffer = 12,
    SnakeOffer = 13,
}
