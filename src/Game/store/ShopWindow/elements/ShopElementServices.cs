using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The application's services the shop's small elements work with: those of the exclusive cards (profile, bus,
/// reward window, energy bottles, purchase road, prices, no-ads badges, first-purchase offer, analytics), the energy
/// controller, the advertisements, the royal club, the timers, the feature configuration and the wheel's rules.
/// Made by the container for each element.
/// </summary>
public sealed class ShopElementServices
{
    [Inject]
    public ShopElementServices(
        ShopCardServices cards,
        EnergyController energyController,
        MotivationADSHolder ads,
        IRoyalClubController royalClub,
        ApplicationTimersHolder timers,
        FeatureConfigManager featureConfig,
        WheelOfFortuneServices wheel)
    {
        Cards = cards;
        EnergyController = energyController;
        Ads = ads;
        RoyalClub = royalClub;
        Timers = timers;
        FeatureConfig = featureConfig;
        Wheel = wheel;
    }

    public ShopCardServices Cards { get; }

    public EnergyController EnergyController { get; }

    public MotivationADSHolder Ads { get; }

    public IRoyalClubController RoyalClub { get; }

    public ApplicationTimersHolder Timers { get; }

    public FeatureConfigManager FeatureConfig { get; }

    public WheelOfFortuneServices Wheel { get; }

    public GlobalConst GlobalConst => Cards.GlobalConst;

    public EventHolder Bus => Cards.Bus;

    public ProfilesContainer Profiles => Cards.Profiles;

    public IGameState GameState => Cards.DataBaseHolder.m_gameState;

    public FeatureConfigModel Features => FeatureConfig.Config;

    public UIController UI => Cards.UI;

    public Sprite? BoosterIcon(string name) => UI.BoosterIconsSpriteAtlas?.GetSprite(name);

    public Sprite? CrystalIcon(string name) => UI.CrystalIconsSpriteAtlas?.GetSprite(name);

    public Sprite? EnergyIcon(string name) => UI.EnergyIconsSpriteAtlas?.GetSprite(name);

    /// <summary>The translated message dialog with the confirm button.</summary>
    public void ShowMessage(string messageTerm, string headerTerm) =>
        UI.ShowMessageDialog(LocalizedTerm.Get(messageTerm), LocalizedTerm.Get(headerTerm), LocalizedTerm.Get(PurchaseButtonRoad.ButtonTerm), static () => { });

    /// <summary>Short of crystals: the shop opens on its crystal tab.</summary>
    public void OpenCrystalTab() => Bus.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);
}
