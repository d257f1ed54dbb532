using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The application's services a level preview works with besides those its mediator is made with: energy and its
/// counter, the tutorial, the window manager, the scene state, advertisements and ad boosters, the timed events
/// and analytics. Made by the container for each preview mediator.
/// </summary>
public sealed class LevelPreviewServices
{
    [Inject]
    public LevelPreviewServices(
        EnergyUpdateCountHandler energyCounter,
        EnergyController energy,
        TutorialController tutorial,
        UIController ui,
        ApplicationController application,
        MotivationADSHolder ads,
        AdsBurstService adsBurst,
        GameEventsHub eventsHub,
        FeatureConfigManager features,
        IRoyalClubController royalClub,
        AnaliticsEventHolder analytics)
    {
        EnergyCounter = energyCounter;
        Energy = energy;
        Tutorial = tutorial;
        UI = ui;
        Application = application;
        Ads = ads;
        AdsBurst = adsBurst;
        EventsHub = eventsHub;
        Features = features;
        RoyalClub = royalClub;
        Analytics = analytics;
    }

    public EnergyUpdateCountHandler EnergyCounter { get; }

    public EnergyController Energy { get; }

    public TutorialController Tutorial { get; }

    public UIController UI { get; }

    public ApplicationController Application { get; }

    public MotivationADSHolder Ads { get; }

    public AdsBurstService AdsBurst { get; }

    public GameEventsHub EventsHub { get; }

    public FeatureConfigManager Features { get; }

    public IRoyalClubController RoyalClub { get; }

    public AnaliticsEventHolder Analytics { get; }
}
