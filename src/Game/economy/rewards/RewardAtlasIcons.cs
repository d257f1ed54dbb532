namespace Lanternmoor.Game;

/// <summary>The reward icons of the drawn crystal, booster and energy atlases, by the icon names the constants hold.</summary>
public static class RewardAtlasIcons
{
    public static Sprite? Crystal(string name) => UISkin.Icon(InterfaceAtlases.CrystalIcons, name);

    public static Sprite? Booster(string name) => UISkin.Icon(InterfaceAtlases.BoosterIcons, name);

    public static Sprite? Energy(string name) => UISkin.Icon(InterfaceAtlases.EnergyIcons, name);
}
