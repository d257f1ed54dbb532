namespace Lanternmoor.Game;

/// <summary>A player profile as the rest of the game sees it: its settings, its totals and its countable goods.</summary>
public interface IProfile
{
    string ProfileID { get; }

    string Name { get; }

    int AvatarIndex { get; }

    float Score { get; }

    byte Mode { get; }

    int EraseCount { get; }

    float MusicVolume { get; }

    float SoundVolume { get; }

    float VSDifficulty { get; }

    bool IsFullScreen { get; }

    bool IsSystemCursor { get; }

    int CristalCount { get; }

    int StrongBoxCrystalCount { get; }

    int LastRewardedStrongBoxCrystalCount { get; }

    int CristalSpend { get; }

    int EnergySpend { get; set; }

    int BoostsSpend { get; }

    int WOFSpins { get; set; }

    int FreeSpine { get; set; }

    bool GoldenAvatarActive { get; }

    /// <summary>The first stack of bottles of that size, or none.</summary>
    EnergyBotle? GetEnergyBotle(EnergyBotleType type);

    void SetInventary(ProfilInventory inventary);
}
