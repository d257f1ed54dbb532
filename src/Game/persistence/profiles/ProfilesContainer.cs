namespace Lanternmoor.Game;

/// <summary>
/// The local player profiles: the list of known identifiers, the identifier in use and its in-memory
/// <see cref="Profile"/>. Every per-profile read and write of the game goes to the profile current at that
/// moment, because this container sets <see cref="ProfileStorage.CurrentProfileID"/>. It answers the profile
/// requests of the event bus and offers the whole game the current profile's crystals, boosters, energy
/// bottles and strong box, which live in the profile inventory.
/// <para>
/// Lifecycle: made once per run by the dependency-injection container, before the persistence holder; the
/// constructor subscribes the bus handlers and starts on the profile used last (on a first start the
/// device's own, "Test_0" in debug builds). The persistence holder attaches the inventory at launch; from
/// then on every change of profile attaches it to the new current profile.
/// </para>
/// Main thread only.
/// </summary>
public sealed class ProfilesContainer : ICurrentProfileName
{
    private const string PROFILE_EXISTS_LOCALIZED = "common/profile_exists";

    // The key of the removed max-combo booster in older saves.
    private const string REMOVED_MAX_COMBO = "MaxCombo";

    public List<string> m_profilesIDs = new();
    public Profile m_currentProfile = new();
    public ISystemState m_systemState = null!;
    public EventHolder m_eventHolder;

    private readonly LocalizationService? m_localization;
    private readonly ProfileStorage m_storage;
    private readonly GameState m_gameState;
    private readonly ProfilInventory m_profilInventory;
    private readonly IRoyalClubController m_royalClubController;
    private readonly Subscriptions m_subscriptions = new();

    /// <param name="profilInventory">The inventory attached to each new current profile.</param>
    /// <param name="royalClubController">Whether the player is a royal-club member, for the strong-box bonus.</param>
    /// <param name="storage">The storage of the profiles.</param>
    /// <param name="localization">The language the default names and messages are read in; tools and tests may go without, and read the terms themselves.</param>
    public ProfilesContainer(EventHolder eventHolder, ProfileStorage storage, ProfilInventory profilInventory, IRoyalClubController royalClubController, LocalizationService? localization = null)
    {
        m_localization = localization;
        ArgumentNullException.ThrowIfNull(eventHolder);
        ArgumentNullException.ThrowIfNull(storage);
        m_eventHolder = eventHolder;
        m_profilInventory = profilInventory ?? throw new ArgumentNullException(nameof(profilInventory));
        m_royalClubController = royalClubController ?? throw new ArgumentNullException(nameof(royalClubController));
        m_storage = storage;
        m_gameState = new GameState(m_storage);
        SubscribeEvents();
        Initialize();
    }

    /// <summary>The identifier of the current profile; the prefix of every per-profile key.</summary>
    public string m_curentProfileID
    {
        get => m_storage.CurrentProfileID;
        private set => m_storage.CurrentProfileID = value;
    }

    public IReadOnlyList<string> ProfilesIDs => m_profilesIDs;

    /// <summary>The storage the profiles and every per-profile value live in.</summary>
    public ProfileStorage Storage => m_storage;

    public string CurrentProfileID => m_curentProfileID;

    public IProfile CurrentProfile => m_currentProfile;

    /// <summary>The current profile's name, or the localised default name when it has none.</summary>
    public string CurrentProfileName => GetProfileName();

    public string GetProfileName() => string.IsNullOrEmpty(m_currentProfile.Name) ? Localize(GlobalConst.DEFAULT_PLAYER_NAME_LOCALIZED) : m_currentProfile.Name;

    public void ChangeProfile(string id)
    {
        MakeCurrent(id ?? string.Empty);
        m_eventHolder.OnReloadProfileLis();
        m_eventHolder.OnReloadProgres();
        m_eventHolder.OnSetFullScreen(m_currentProfile.IsFullScreen);
        m_eventHolder.OnSetSystemCursor(m_currentProfile.IsSystemCursor);
        m_eventHolder.OnProfileChanged();
        m_eventHolder.OnProfileNameChanged();
    }

    /// <summary>Adds and switches to a new profile; false, after telling the player, when the identifier is taken.</summary>
    public bool AddProfile(string id)
    {
        id ??= string.Empty;
        if (m_profilesIDs.Contains(id))
        {
            ShowProfileExists();
            return false;
        }

        m_profilesIDs.Add(id);
        m_systemState.SetProfileIDs(m_profilesIDs);
        MakeCurrent(id);
        m_eventHolder.OnReloadProfileLis();
        m_eventHolder.OnReloadProgres();
        m_eventHolder.OnProfileChanged();

        // A new profile's wheel is idle: no spin to replay, no sector shown.
        m_gameState.SetState(GlobalConst.WOF_ANIM_STATE, -1f);
        m_gameState.SetState(GlobalConst.WOF_ANIM_SECTOR, -1f);
        // Stored in the invariant form, so that a device with other regional settings reads it back.
        m_gameState.SetState(GlobalConst.PROFILE_CREATION_TIME, StoredDate.Format(DateTime.UtcNow));
        return true;
    }

    /// <summary>
    /// Deletes everything stored for the profile and switches to the last remaining one; with none left, to the
    /// blank profile, and the main menu is shown again.
    /// </summary>
    public void DeleteProfile(string id)
    {
        id ??= string.Empty;
        m_systemState.DeleteProfile(id);
        m_profilesIDs.Remove(id);
        m_systemState.SetProfileIDs(m_profilesIDs);
        if (m_profilesIDs.Count > 0)
        {
            ChangeProfile(m_profilesIDs[^1]);
            return;
        }

        m_systemState.DeleteLastProfileID();
        ChangeProfile(string.Empty);

        // Switching stored the blank identifier as the last one; nothing of it may outlive the deletion.
        m_systemState.DeleteLastProfileID();
        m_eventHolder.OnLoadMainSceneComplete();
    }

    public void SaveProfile() => m_systemState.SetProfile(m_currentProfile);

    public void SaveLevelResult(int cristalCount, int eraseCount, float score)
    {
        m_currentProfile.EraseCount = eraseCount;
        m_currentProfile.Score += score;
        AddCrystal(cristalCount);
        if (m_gameState.HasKey(GlobalConst.STRONGBOX_FIRST_SHOWN) && cristalCount > 0)
        {
            m_currentProfile.StrongBoxCrystalCount = (int)Math.Min(GlobalConst.STRONGBOX_MAX_CRYSTALS, (long)m_currentProfile.StrongBoxCrystalCount + ((long)cristalCount * GlobalConst.STRONGBOX_MULTIPLIER));
        }

        SaveProfile();
    }

    /// <summary>Pays the strong box out (half again for royal-club members) and empties it.</summary>
    public void WithdrawStrongBox()
    {
        var amount = m_currentProfile.StrongBoxCrystalCount;
        if (m_royalClubController.IsOfferPurchasedOrSubscribed())
        {
            amount += amount * GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT / 100;
        }

        AddCrystal(amount);
        m_currentProfile.LastRewardedStrongBoxCrystalCount = amount;
        m_currentProfile.StrongBoxCrystalCount = 0;
        m_gameState.RemoveState(GlobalConst.STRONGBOX_FILL_UNAVAILABLE);
        SaveProfile();
    }

    public void SetMode(byte mode) => m_currentProfile.Mode = mode;

    /// <summary>Shows a message and calls back when it closes; the window manager gives it when it is made (none without one).</summary>
    public Action<string, Action>? ShowMessage { get; set; }

    // The volume and cursor settings arrive on the bus; the audio controller and the application container hear
    // the same events and apply them, this keeps them in the profile.
    public void SetMusicVolume(float volume)
    {
        m_currentProfile.MusicVolume = volume;
    }

    public void SetSoundVolume(float volume)
    {
        m_currentProfile.SoundVolume = volume;
    }

    public void SetVSDifficulty(float difficulty) => m_currentProfile.VSDifficulty = difficulty;

    /// <summary>Applies the profile's display mode: full screen at the current resolution, or a window a fifth smaller.</summary>
    public void SetFullScreen(bool value)
    {
        m_currentProfile.IsFullScreen = value;
        var screen = m_storage.Screen;
        if (screen is null || screen.FullScreen == value)
        {
            return;
        }

        screen.FullScreen = value;
        if (!value)
        {
            screen.Width = (int)(screen.Width / 1.25f);
            screen.Height = (int)(screen.Height / 1.25f);
        }
    }

    public void SetSystemCursor(bool value)
    {
        m_currentProfile.IsSystemCursor = value;
    }

    public void SetAvatarIndex(int index)
    {
        m_currentProfile.AvatarIndex = index;
        SaveProfile();
        m_eventHolder.OnPlayerAvatarChanged();
    }

    public void ChangeProfileName(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        m_currentProfile.Name = name;
        SaveProfile();
        m_eventHolder.OnProfileNameChanged();
    }

    /// <summary>Adds crystals to the current profile (takes them away when negative, down to none).</summary>
    public void AddCrystal(int count) => m_currentProfile.CristalCount = Add(m_currentProfile.CristalCount, count);

    /// <summary>Takes crystals away when there are enough; false, and nothing changes, otherwise.</summary>
    public bool DebitCrystal(int count)
    {
        if (count < 0)
        {
            return false;
        }

        var have = m_currentProfile.CristalCount;
        if (have < count)
        {
            return false;
        }

        m_currentProfile.CristalCount = have - count;
        return true;
    }

    public int GetBoostCount(ConsumableLevelBoostType type) => type switch
    {
        ConsumableLevelBoostType.FreezeTime => m_currentProfile.FreezeTimeCount,
        ConsumableLevelBoostType.LineHint => m_currentProfile.LineHintCount,
        ConsumableLevelBoostType.Hint => m_currentProfile.HintCount,
        _ => 0,
    };

    public int GetBoostCount(NonConsumableLevelBoostType type) => type switch
    {
        NonConsumableLevelBoostType.AddTime => m_currentProfile.AddTimeCount,
        NonConsumableLevelBoostType.TrippleWildcard => m_currentProfile.TrippleWildcardCount,
        NonConsumableLevelBoostType.DoubleScore => m_currentProfile.DoubleScoreCount,
        NonConsumableLevelBoostType.Magnet => m_currentProfile.MagnetCount,
        _ => 0,
    };

    public void SetBoostCount(ConsumableLevelBoostType type, int count)
    {
        switch (type)
        {
            case ConsumableLevelBoostType.FreezeTime:
                m_currentProfile.FreezeTimeCount = count;
                break;
            case ConsumableLevelBoostType.LineHint:
                m_currentProfile.LineHintCount = count;
                break;
            case ConsumableLevelBoostType.Hint:
                m_currentProfile.HintCount = count;
                break;
        }
    }

    /// <param name="currentLevel">Not used; the bus event carries it.</param>
    public void SetBoostCount(NonConsumableLevelBoostType type, int count, int currentLevel = 0)
    {
        switch (type)
        {
            case NonConsumableLevelBoostType.AddTime:
                m_currentProfile.AddTimeCount = count;
                break;
            case NonConsumableLevelBoostType.TrippleWildcard:
                m_currentProfile.TrippleWildcardCount = count;
                break;
            case NonConsumableLevelBoostType.DoubleScore:
                m_currentProfile.DoubleScoreCount = count;
                break;
            case NonConsumableLevelBoostType.Magnet:
                m_currentProfile.MagnetCount = count;
                break;
        }
    }

    public void IncreaseBoostCount(ConsumableLevelBoostType type, int count) => SetBoostCount(type, Add(GetBoostCount(type), count));

    public void IncreaseBoostCount(NonConsumableLevelBoostType type, int count) => SetBoostCount(type, Add(GetBoostCount(type), count));

    public void ResetAllBoosters()
    {
        SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 0);
        SetBoostCount(NonConsumableLevelBoostType.AddTime, 0);
        SetBoostCount(NonConsumableLevelBoostType.TrippleWildcard, 0);
        SetBoostCount(NonConsumableLevelBoostType.Magnet, 0);
        SetBoostCount(ConsumableLevelBoostType.FreezeTime, 0);
        SetBoostCount(ConsumableLevelBoostType.Hint, 0);
        SetBoostCount(ConsumableLevelBoostType.LineHint, 0);
    }

    /// <summary>Adds bottles to (or takes them from) a stack; the energy one bottle gives, or -1 when nothing changed.</summary>
    public int ChangeEnergyBotle(EnergyBotleType type, int amount)
    {
        var botle = m_currentProfile.GetEnergyBotle(type);
        if (amount == 0 || botle is null || !botle.ChangeCount(amount))
        {
            return -1;
        }

        m_currentProfile.SaveInventaryBotel();
        return botle.Value;
    }

    /// <summary>
    /// Collected pieces of the puzzle the level progress is on: the puzzle index stored for the season shown last
    /// (the session stores that season under "current_season"), or the older saves' global index before any.
    /// </summary>
    public int GetPuzzlesCollectedCount()
    {
        var puzzle = m_gameState.HasKey(GlobalConst.CURRENT_SEASON)
            ? m_gameState.Season(m_gameState.GetStateIntValue(GlobalConst.CURRENT_SEASON, 0) + 1).PuzzleKey.Get()
            : m_gameState.Global().PuzzleKey.Get();
        return GetPuzzlesCollectedCount(puzzle);
    }

    public int GetPuzzlesCollectedCount(int chapter) => m_gameState.GetStateIntValue(GlobalConst.PUZZLES + "_" + chapter.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>The removed max-combo boosters an older save still holds; -5 when it holds none.</summary>
    public int GetBoostCountMaxCombo() => m_storage.Store.GetInt(m_storage.ProfileKey(REMOVED_MAX_COMBO), -5);

    /// <summary>Pays the removed max-combo boosters out as crystals, once.</summary>
    public void ConvertMaxComb()
    {
        var count = GetBoostCountMaxCombo();
        if (count <= 0)
        {
            return;
        }

        m_storage.Store.DeleteKey(m_storage.ProfileKey(REMOVED_MAX_COMBO));
        m_storage.Store.Save();
        AddCrystal((int)Math.Min(int.MaxValue, (long)count * GlobalConst.REMOVED_BOOSTER_CONVERT_MULT));
    }

    /// <summary>Takes the bus handlers away again (the container normally lives for the whole run).</summary>
    public void UnsubscribeEvents() => m_subscriptions.Dispose();

    private static int Add(int a, int b) => (int)Math.Clamp((long)a + b, 0, int.MaxValue);

    private string Localize(string term)
    {
        if (m_localization is not { } localization)
        {
            return term;
        }

        return localization.TryGetTranslation(term, out var text) ? text : term;
    }

    private void Initialize()
    {
        m_systemState = m_gameState;
        m_profilesIDs = m_systemState.GetProfileIDs();
        var id = m_systemState.GetLastID();
        m_curentProfileID = id;
        m_currentProfile = m_systemState.GetProfile(id);
    }

    /// <summary>Makes a profile current and gives it the inventory, which reads that profile's goods.</summary>
    private void MakeCurrent(string id)
    {
        m_curentProfileID = id;
        m_currentProfile = m_systemState.GetProfile(id);
        m_systemState.SetLastID(id);
        m_profilInventory.Initializ(m_currentProfile, m_gameState);
    }

    /// <summary>Tells the player the identifier is taken; the game resumes when the dialog closes (at once without a window manager).</summary>
    private void ShowProfileExists()
    {
        void Resume() => m_eventHolder.OnSetGamePaused(false, false);

        if (ShowMessage is not { } show)
        {
            Resume();
            return;
        }

        show(Localize(PROFILE_EXISTS_LOCALIZED), Resume);
    }

    private void SubscribeEvents()
    {
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnChangeProfileEvents(ChangeProfile),
            m_eventHolder.SubscribeOnDeleteProfileEvent(DeleteProfile),
            m_eventHolder.SubscribeOnSaveProfileLevelResultEvent(SaveLevelResult),
            m_eventHolder.SubscribeOnSetModeEvent(SetMode),
            m_eventHolder.SubscribeOnSetMusicVolumeEvent(SetMusicVolume),
            m_eventHolder.SubscribeOnSetSoundVolumeEvent(SetSoundVolume),
            m_eventHolder.SubscribeOnSetVSDifficultyEvent(SetVSDifficulty),
            m_eventHolder.SubscribeOnSetFullScreenEvent(SetFullScreen),
            m_eventHolder.SubscribeOnSetSystemCursorEvent(SetSystemCursor),
            m_eventHolder.SubscribeOnSetNCBoostCountEvent(SetBoostCount),
            m_eventHolder.SubscribeOnSetCBoostCountEvent(SetBoostCount),
            m_eventHolder.SubscribeOnSaveProfileEvent(SaveProfile),
            m_eventHolder.SubscribeOnWithdrawStrongBoxEvent(WithdrawStrongBox));
    }
}
