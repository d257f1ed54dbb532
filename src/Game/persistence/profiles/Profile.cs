namespace Lanternmoor.Game;

/// <summary>
/// One player profile in memory: its stored record (name, avatar, settings, totals; written by
/// <see cref="ISystemState.SetProfile"/>) and, through the attached <see cref="ProfilInventory"/>, its
/// crystals, boosters, free spins and energy bottles, which live in data states.
/// <para>
/// The profile container attaches the inventory whenever the profile becomes the current one. A profile
/// without an inventory reads its goods as none and refuses to change them, so a count is never written to a
/// profile that is not current.
/// </para>
/// </summary>
public sealed class Profile : IProfile
{
    public string m_ID = string.Empty;
    public string m_name = string.Empty;
    public int m_indexAvatar = -1;
    public bool m_hasGoldenAvatar;
    public float m_score;
    public byte m_mode;
    public int m_strongBoxCrystalCount;
    public int m_lastRewardedStrongBoxCrystalCount;
    public int m_eraseCount;
    public float m_musicVolume = 0.7f;
    public float m_soundVolume = 0.7f;
    public float m_vSDifficulty = 1f;
    public bool m_isFullScreen = true;
    public bool m_isSystemCursor;
    public List<string> m_stateKeys = new();
    public int m_energySpend;
    public int m_WOFSpins;
    public ProfilInventory? m_inventary;

    public string ProfileID { get => m_ID; set => m_ID = value ?? string.Empty; }

    public string Name { get => m_name; set => m_name = value ?? string.Empty; }

    public int AvatarIndex { get => m_indexAvatar; set => m_indexAvatar = value; }

    public float Score { get => m_score; set => m_score = value; }

    public byte Mode { get => m_mode; set => m_mode = value; }

    public int EraseCount { get => m_eraseCount; set => m_eraseCount = value; }

    public float MusicVolume { get => m_musicVolume; set => m_musicVolume = value; }

    public float SoundVolume { get => m_soundVolume; set => m_soundVolume = value; }

    public float VSDifficulty { get => m_vSDifficulty; set => m_vSDifficulty = value; }

    public bool IsFullScreen { get => m_isFullScreen; set => m_isFullScreen = value; }

    public bool IsSystemCursor { get => m_isSystemCursor; set => m_isSystemCursor = value; }

    public bool GoldenAvatarActive { get => m_hasGoldenAvatar; set => m_hasGoldenAvatar = value; }

    /// <summary>Crystals in the strong box, at most <c>GlobalConst.STRONGBOX_MAX_CRYSTALS</c> and never below 0.</summary>
    public int StrongBoxCrystalCount { get => m_strongBoxCrystalCount; set => m_strongBoxCrystalCount = Math.Clamp(value, 0, GlobalConst.StrongBoxMaxCrystals); }

    /// <summary>Crystals paid out by the last strong-box withdrawal; not stored.</summary>
    public int LastRewardedStrongBoxCrystalCount { get => m_lastRewardedStrongBoxCrystalCount; set => m_lastRewardedStrongBoxCrystalCount = value; }

    public int EnergySpend { get => m_energySpend; set => m_energySpend = value; }

    public int WOFSpins { get => m_WOFSpins; set => m_WOFSpins = value; }

    public int CristalCount { get => m_inventary?.CristalCount ?? 0; set => Inventary.CristalCount = value; }

    public int FreeSpine { get => m_inventary?.FreeSpins ?? 0; set => Inventary.FreeSpins = value; }

    public int HintCount { get => m_inventary?.HintCount ?? 0; set => Inventary.HintCount = value; }

    public int LineHintCount { get => m_inventary?.LineHintCount ?? 0; set => Inventary.LineHintCount = value; }

    public int FreezeTimeCount { get => m_inventary?.FreezeTimeCount ?? 0; set => Inventary.FreezeTimeCount = value; }

    public int AddTimeCount { get => m_inventary?.AddTimeCount ?? 0; set => Inventary.AddTimeCount = value; }

    public int DoubleScoreCount { get => m_inventary?.DoubleScoreCount ?? 0; set => Inventary.DoubleScoreCount = value; }

    public int TrippleWildcardCount { get => m_inventary?.TrippleWildcardCount ?? 0; set => Inventary.TrippleWildcardCount = value; }

    public int MagnetCount { get => m_inventary?.MagnetCount ?? 0; set => Inventary.MagnetCount = value; }

    public int CristalSpend => m_inventary?.CristalSpend ?? 0;

    public int BoostsSpend => m_inventary?.BoostsSpend ?? 0;

    /// <summary>Whether an inventory is attached (the profile is, or was, the current one).</summary>
    public bool HasInventary => m_inventary is not null;

    private ProfilInventory Inventary => m_inventary ?? throw new InvalidOperationException($"The profile '{m_ID}' has no inventory: only the current profile's goods can change.");

    public EnergyBotle? GetEnergyBotle(EnergyBotleType type)
    {
        if (m_inventary is null)
        {
            return null;
        }

        foreach (var botle in m_inventary.EnergyBotles)
        {
            if (botle.Type == type)
            {
                return botle;
            }
        }

        return null;
    }

    public void SetInventary(ProfilInventory inventary) => m_inventary = inventary;

    /// <summary>Asks the inventory to store the bottle stacks.</summary>
    public void SaveInventaryBotel() => m_inventary?.SaveEnergyBotle();

    public override string ToString() => $"profile '{m_ID}'";
}
