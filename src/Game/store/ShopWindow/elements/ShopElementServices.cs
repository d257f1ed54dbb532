namespace Lanternmoor.Game;

/// <summary>
/// The application's services the shop's small elements work with: those of the exclusive cards (profile, bus,
/// reward window, energy bottles, purchase road, prices, no-ads badges, first-purchase offer, analytics), the energy
/// controller, the advertisements, the royal club, the timers, the feature configuration, the wheel's rules and the
/// texts. Made by the container for each element.
/// </summary>
public sealed record ShopElementServices(
    ShopCardServices Cards,
    EnergyController EnergyController,
    MotivationADSHolder Ads,
    IRoyalClubController RoyalClub,
    ApplicationTimersHolder Timers,
    FeatureConfigManager FeatureConfig,
    WheelOfFortuneServices Wheel,
    LocalizationService Localization)
{

    public EventHolder Bus => Cards.Bus;

    public ProfilesContainer Profiles => Cards.Profiles;

    public IGameState GameState => Cards.GameState;

    public FeatureConfigModel Features => FeatureConfig.Config;

    public UIController UI => Cards.UI;

    public Sprite? BoosterIcon(string name) => UI.BoosterIconsSpriteAtlas?.GetSprite(name);

    public Sprite? CrystalIcon(string name) => UI.CrystalIconsSpriteAtlas?.GetSprite(name);

    public Sprite? EnergyIcon(string name) => UI.EnergyIconsSpriteAtlas?.GetSprite(name);

    /// <summary>The translated message dialog with the confirm button.</summary>
    public void ShowMessage(string messageTerm, string headerTerm) =>
        UI.ShowMessageDialog(Localization.GetTranslation(messageTerm), Localization.GetTranslation(headerTerm), Localization.GetTranslation(PurchaseButtonRoad.ButtonTerm), static () => { });

    /// <summary>Short of crystals: the shop opens on its crystal tab.</summary>
    public void OpenCrystalTab() => Bus.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);
}
