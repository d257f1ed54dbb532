namespace Lanternmoor.Game;

/// <summary>
/// The application's services a level preview works with besides those its mediator is made with: energy and its
/// counter, the tutorial, the window manager, the scene state, advertisements and ad boosters, the timed events,
/// analytics and the texts of the language. Made by the container for each preview mediator.
/// </summary>
public sealed record LevelPreviewServices(
    EnergyUpdateCountHandler EnergyCounter,
    EnergyController Energy,
    TutorialController Tutorial,
    UIController UI,
    IApplicationState Application,
    MotivationADSHolder Ads,
    AdsBurstService AdsBurst,
    GameEventsHub EventsHub,
    FeatureConfigManager Features,
    IRoyalClubController RoyalClub,
    AnaliticsEventHolder Analytics,
    LocalizationService Localization);
