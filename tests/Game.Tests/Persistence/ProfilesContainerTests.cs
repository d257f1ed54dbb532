/*
 * Exercises ProfilesContainer over a temporary preferences file: adding, switching, deleting and
 * saving profiles, and the crystals, strong box, bottles, boosters and puzzle counts kept for
 * them. Tests build the container through Make or MadeWithProfile, act on it directly or by
 * raising an event on the shared bus, then check memory, stored keys and recorded events. The
 * constructor subscribes before a container exists, so a test that compares events clears m_raised
 * after its setup. xUnit makes a new instance for each test, so stored keys do not carry over.
 */
namespace Lanternmoor.Game.Tests.Persistence;

public sealed class ProfilesContainerTests : IDisposable
{
    private readonly TempStorage m_temp = new(string.Empty);
    private readonly EventHolder m_events = new();
    /// <summary>
    /// Bus events in the order they were raised, as text, so that one comparison checks both which
    /// events came and their order.
    /// </summary>
    private readonly List<string> m_raised = new();
    /// <summary>
    /// Shared with the containers from Make, so a test can switch membership on after the container
    /// exists.
    /// </summary>
    private readonly Economy.FakeRoyalClub m_royalClub = new();

    public ProfilesContainerTests()
    {
        m_events.OnReloadProfileLisEvent += () => m_raised.Add("ReloadProfileList");
        m_events.OnReloadProgresEvent += () => m_raised.Add("ReloadProgress");
        m_events.OnProfileChangedEvents += () => m_raised.Add("ProfileChanged");
        m_events.OnProfileNameChangedEvent += () => m_raised.Add("ProfileNameChanged");
        m_events.OnLoadMainSceneCompleteEvent += () => m_raised.Add("LoadMainSceneComplete");
        // The two flags go into the text, because a resume (False) and a pause (True) arrive
        // through the same event.
        m_events.OnSetGamePausedEvent += (paused, ads) => m_raised.Add($"SetGamePaused {paused} {ads}");
    }

    public void Dispose() => m_temp.Dispose();

    [Fact]
    public void A_first_start_is_on_the_device_profile_with_its_defaults_and_lists_nothing()
    {
        var profiles = Make();

        Assert.Empty(profiles.ProfilesIDs);
        Assert.Equal("device-1", profiles.CurrentProfileID);
        Assert.Equal("device-1", m_temp.Storage.CurrentProfileID);
        var profile = profiles.CurrentProfile;
        Assert.Equal((-1, (byte)1, 5, 0.7f, 0.7f), (profile.AvatarIndex, profile.Mode, profile.EraseCount, profile.MusicVolume, profile.SoundVolume));
        // Starting on the device profile must not write anything; its defaults live in memory
        // only.
        Assert.Empty(m_temp.Store.Keys);
    }

    [Fact]
    public void The_next_run_starts_on_the_profile_used_last()
    {
        // Two containers over the same storage stand for two runs of the game; the first is
        // dropped without an explicit save, so AddProfile itself must have recorded the profile.
        Make().AddProfile("Test_0");
        var next = Make();
        Assert.Equal("Test_0", next.CurrentProfileID);
        Assert.Equal(new[] { "Test_0" }, next.ProfilesIDs);
    }

    [Fact]
    public void Adding_a_profile_switches_to_it_and_writes_its_first_states()
    {
        var profiles = Make();
        // Drops whatever making the container raised, leaving only the events of AddProfile for
        // the last check.
        m_raised.Clear();

        Assert.True(profiles.AddProfile("Test_0"));

        Assert.Equal("Test_0", profiles.CurrentProfileID);
        // The last used profile and the list of profiles are stored without a prefix, while a
        // profile's own values carry its identifier and an underscore in front of the key.
        Assert.Equal("Test_0", m_temp.Store.GetString("last_profile_name"));
        Assert.Equal("Test_0", m_temp.Store.GetString("name_profiles"));
        Assert.Equal(-1f, m_temp.Store.GetFloat("Test_0_WOF_SPIN_ANIM_FINISHED"));
        Assert.True(StoredDate.TryParse(m_temp.Store.GetString("Test_0_profile_creation_time"), out var created));
        // A creation time later than the UTC clock gives a negative difference and fails; the
        // upper bound of a day leaves ample room for a slow run.
        Assert.InRange(DateTime.UtcNow - created, TimeSpan.Zero, TimeSpan.FromDays(1));
        Assert.Equal(new[] { "ReloadProfileList", "ReloadProgress", "ProfileChanged" }, m_raised);
    }

    [Fact]
    public void Adding_a_taken_identifier_changes_nothing_and_resumes_the_game()
    {
        var profiles = Make();
        profiles.AddProfile("Test_0");
        profiles.AddProfile("Test_1");
        var keys = m_temp.Store.Keys;
        m_raised.Clear();

        // Test_0 exists but is not current, so a refusal must also avoid switching to it: Test_1
        // stays current and only the resume event is raised.
        Assert.False(profiles.AddProfile("Test_0"));

        Assert.Equal("Test_1", profiles.CurrentProfileID);
        Assert.Equal(new[] { "Test_0", "Test_1" }, profiles.ProfilesIDs);
        Assert.Equal(keys, m_temp.Store.Keys);
        Assert.Equal(new[] { "SetGamePaused False False" }, m_raised);
    }

    [Fact]
    public void Changing_profile_reads_its_record_and_tells_the_game_in_order()
    {
        var profiles = Make();
        profiles.AddProfile("Test_0");
        // Gives Test_0 a name before Test_1 becomes current, so that finding "Mira" later proves
        // the record was read back for the profile switched to.
        profiles.ChangeProfileName("Mira");
        profiles.AddProfile("Test_1");
        var shown = new List<string>();
        // Subscribed after both profiles were added, so the list holds only what the switch itself
        // raises.
        m_events.OnSetFullScreenEvent += v => shown.Add($"full screen {v}");
        m_events.OnSetSystemCursorEvent += v => shown.Add($"cursor {v}");
        m_raised.Clear();

        m_events.OnChangeProfile("Test_0");

        Assert.Equal("Mira", profiles.CurrentProfile.Name);
        Assert.Equal("Test_0", m_temp.Store.GetString("last_profile_name"));
        // The order is part of the contract: listeners hear of the list and the progress before
        // the profile change, and the name comes last.
        Assert.Equal(new[] { "ReloadProfileList", "ReloadProgress", "ProfileChanged", "ProfileNameChanged" }, m_raised);
        Assert.Equal(new[] { "full screen False", "cursor False" }, shown);
    }

    [Fact]
    public void Deleting_the_only_profile_leaves_the_blank_profile_and_shows_the_main_menu()
    {
        var profiles = Make();
        profiles.AddProfile("Test_0");
        m_raised.Clear();

        m_events.OnDeleteProfile("Test_0");

        Assert.Empty(profiles.ProfilesIDs);
        Assert.Equal(string.Empty, profiles.CurrentProfileID);
        // The blank profile is not the default one: its avatar index is 0, where a profile on a
        // first start has -1.
        Assert.Equal((0, string.Empty), (profiles.CurrentProfile.AvatarIndex, profiles.CurrentProfile.Name));
        Assert.False(m_temp.Store.HasKey("last_profile_name"));
        Assert.Equal("LoadMainSceneComplete", m_raised[^1]);
        // The trailing underscore limits the check to the deleted profile's own keys, which all
        // have to go with it.
        Assert.DoesNotContain(m_temp.Store.Keys, k => k.StartsWith("Test_0_", StringComparison.Ordinal));
    }

    [Fact]
    public void Deleting_a_profile_switches_to_the_last_one_listed()
    {
        var profiles = Make();
        profiles.AddProfile("Test_0");
        profiles.AddProfile("Test_1");
        profiles.AddProfile("Test_2");

        // Test_2 is current when it is deleted, so a successor is needed; of the remaining Test_0
        // and Test_1 the later one is taken, and the stored list is joined again with a bar.
        profiles.DeleteProfile("Test_2");

        Assert.Equal("Test_1", profiles.CurrentProfileID);
        Assert.Equal("Test_0|Test_1", m_temp.Store.GetString("name_profiles"));
    }

    [Fact]
    public void A_profile_made_again_after_deletion_starts_clean()
    {
        var profiles = Make();
        profiles.AddProfile("Test_0");
        // Leaves a trace in each kind of data: crystals, a booster, a level's stars and a saved
        // profile field. Any one that survived deletion would show up in the new profile.
        profiles.AddCrystal(500);
        profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 3);
        m_temp.GameState.Level(4).Stars.Set(3);
        profiles.CurrentProfile.EnergySpend = 40;
        profiles.SaveProfile();
        // Makes Test_1 current, so the deletion below has to clear the data of a profile that is
        // not in use.
        profiles.AddProfile("Test_1");

        profiles.DeleteProfile("Test_0");
        profiles.AddProfile("Test_0");

        Assert.Equal((0, 0, 0), (profiles.CurrentProfile.CristalCount, profiles.GetBoostCount(ConsumableLevelBoostType.Hint), profiles.CurrentProfile.EnergySpend));
        Assert.Equal(0, m_temp.GameState.Level(4).Stars.Get());
    }

    [Fact]
    public void Every_new_current_profile_gets_the_inventory()
    {
        var profiles = Make();
        profiles.AddProfile("Test_0");
        profiles.AddCrystal(100);
        profiles.AddProfile("Test_1");
        profiles.AddCrystal(7);

        profiles.ChangeProfile("Test_0");
        Assert.Equal(100, profiles.CurrentProfile.CristalCount);
        // Succeeds only if the inventory follows the switch: Test_0 has 100 and can pay 30, Test_1
        // with its 7 could not.
        Assert.True(profiles.DebitCrystal(30));

        profiles.ChangeProfile("Test_1");
        Assert.Equal(7, profiles.CurrentProfile.CristalCount);
        // Read while Test_1 is current, straight from the store, to show that 100 - 30 = 70 was
        // written under Test_0's key.
        Assert.Equal(70, m_temp.Store.GetInt("Test_0_CrystalsCount"));
    }

    /// <summary>
    /// The boundary is inclusive: 10 of 10 is paid and leaves 0, 9 of 10 is refused and leaves 9. A
    /// negative debit is refused too, since subtracting -3 would turn 5 crystals into 8.
    /// </summary>
    [Theory]
    [InlineData(9, 10, false, 9)]
    [InlineData(10, 10, true, 0)]
    [InlineData(25, 10, true, 15)]
    [InlineData(5, -3, false, 5)]
    public void Debiting_needs_enough_crystals(int have, int debit, bool debited, int left)
    {
        var profiles = MadeWithProfile();
        profiles.AddCrystal(have);

        Assert.Equal(debited, profiles.DebitCrystal(debit));
        Assert.Equal(left, profiles.CurrentProfile.CristalCount);
    }

    /// <summary>
    /// The same result adds 600 to an empty box, so 4500 would become 5100 and is cut to the cap of
    /// 5000. Until the box has been shown it gains nothing, yet the player still receives the 100
    /// crystals.
    /// </summary>
    [Theory]
    [InlineData(true, 4500, 100, 5000)]
    [InlineData(true, 0, 100, 600)]
    [InlineData(false, 4500, 100, 4500)]
    public void A_level_result_fills_the_shown_strong_box_up_to_its_cap(bool shown, int inBox, int crystals, int expectedBox)
    {
        var profiles = MadeWithProfile();
        if (shown)
        {
            m_temp.GameState.SetState("Strongbox_first_shown", 1);
        }

        ((Profile)profiles.CurrentProfile).StrongBoxCrystalCount = inBox;
        profiles.CurrentProfile.EnergySpend = 0;

        m_events.OnSaveProfileLevelResult(crystals, 5, 10f);

        var profile = profiles.CurrentProfile;
        Assert.Equal((expectedBox, crystals, 5, 10f), (profile.StrongBoxCrystalCount, profile.CristalCount, profile.EraseCount, profile.Score));
        // Reads the saved record rather than the profile in memory, so the level result must have
        // been stored without a separate save.
        Assert.Equal(expectedBox, m_temp.GameState.GetProfile("Test_0").StrongBoxCrystalCount);
    }

    /// <summary>
    /// Membership multiplies the payout by one and a half: 5000 in the box pays 7500, and 5000
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(true, 7500)]
    [InlineData(false, 5000)]
    public void Withdrawing_pays_the_box_out_with_the_royal_bonus_and_empties_it(bool member, int paid)
    {
        var profiles = MadeWithProfile();
        m_royalClub.IsSubscribed = member;
        ((Profile)profiles.CurrentProfile).StrongBoxCrystalCount = 5000;
        // Marks the box as unable to fill; the withdrawal has to remove the key altogether, as
        // there is room again.
        m_temp.GameState.SetState("Strongbox_fill_unavailable", 1);

        m_events.WithdrawStrongBox();

        Assert.Equal((paid, paid, 0), (profiles.CurrentProfile.CristalCount, profiles.CurrentProfile.LastRewardedStrongBoxCrystalCount, profiles.CurrentProfile.StrongBoxCrystalCount));
        Assert.False(m_temp.GameState.HasKey("Strongbox_fill_unavailable"));
        Assert.Equal(0, m_temp.GameState.GetProfile("Test_0").StrongBoxCrystalCount);
    }

    /// <summary>
    /// A change that is carried out returns 36, the size of the bottle; a refused one returns -1
    /// and leaves the count alone. Taking from none and changing by zero are both refused.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1, 0)]
    [InlineData(1, -1, 36, 0)]
    [InlineData(0, 2, 36, 2)]
    [InlineData(1, 0, -1, 1)]
    public void Bottles_change_by_whole_bottles_and_never_below_none(int have, int change, int result, int left)
    {
        var profiles = MadeWithProfile();
        // A change by zero is refused, as the last row shows, so a start without bottles needs no
        // call.
        if (have > 0)
        {
            profiles.ChangeEnergyBotle(EnergyBotleType.Energy36, have);
        }

        Assert.Equal(result, profiles.ChangeEnergyBotle(EnergyBotleType.Energy36, change));
        Assert.Equal(left, profiles.CurrentProfile.GetEnergyBotle(EnergyBotleType.Energy36)!.Count);
        Assert.Equal(left, m_temp.Store.GetInt("Test_0_energy_botel_36"));
    }

    [Fact]
    public void Booster_counts_go_through_the_bus_and_reset_together()
    {
        var profiles = MadeWithProfile();
        m_events.OnSetBoostCount(ConsumableLevelBoostType.LineHint, 4);
        m_events.OnSetBoostCount(NonConsumableLevelBoostType.Magnet, 2, 17);
        profiles.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, 3);
        // There are no hints to take from, so the count must stop at 0 and not become -2.
        profiles.IncreaseBoostCount(ConsumableLevelBoostType.Hint, -2);

        Assert.Equal((4, 5, 0), (profiles.GetBoostCount(ConsumableLevelBoostType.LineHint), profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet), profiles.GetBoostCount(ConsumableLevelBoostType.Hint)));
        // A booster type given as a bare number reads as 0 instead of throwing.
        Assert.Equal(0, profiles.GetBoostCount((ConsumableLevelBoostType)9));

        profiles.ResetAllBoosters();
        Assert.All(Enum.GetValues<ConsumableLevelBoostType>(), t => Assert.Equal(0, profiles.GetBoostCount(t)));
        Assert.All(Enum.GetValues<NonConsumableLevelBoostType>(), t => Assert.Equal(0, profiles.GetBoostCount(t)));
        // The reset counts what it removes as spent: 4 line hints and 5 magnets make 9.
        Assert.Equal(9, profiles.CurrentProfile.BoostsSpend);
    }

    /// <summary>
    /// Each stored booster is worth 1000 crystals, so 2 pay 2000. Payment removes the key, which is
    /// why the second call adds nothing; a stored 0 pays nothing and keeps its key.
    /// </summary>
    [Theory]
    [InlineData(2, 2000, false)]
    [InlineData(0, 0, true)]
    public void The_removed_max_combo_booster_is_paid_out_once(int stored, int crystals, bool keyKept)
    {
        var profiles = MadeWithProfile();
        m_temp.Store.SetInt("Test_0_MaxCombo", stored);

        profiles.ConvertMaxComb();
        profiles.ConvertMaxComb();

        Assert.Equal(crystals, profiles.CurrentProfile.CristalCount);
        Assert.Equal(keyKept, m_temp.Store.HasKey("Test_0_MaxCombo"));
    }

    [Fact]
    public void Without_the_old_booster_the_count_reads_minus_five_and_nothing_is_paid()
    {
        var profiles = MadeWithProfile();
        // Minus five marks a missing key and differs from a stored 0. The conversion must not
        // treat it as a count, or it would work out a negative payment.
        Assert.Equal(-5, profiles.GetBoostCountMaxCombo());
        profiles.ConvertMaxComb();
        Assert.Equal(0, profiles.CurrentProfile.CristalCount);
    }

    [Fact]
    public void Settings_change_in_memory_until_the_profile_is_saved()
    {
        var profiles = MadeWithProfile();
        m_events.OnSetMode(2);
        m_events.OnSetVSDifficulty(1.5f);
        // The stored record still has the default mode 1 although memory already has 2; only the
        // save event below writes both settings.
        Assert.Equal((byte)1, m_temp.GameState.GetProfile("Test_0").Mode);

        m_events.OnSaveProfile();

        var stored = m_temp.GameState.GetProfile("Test_0");
        Assert.Equal(((byte)2, 1.5f), (stored.Mode, stored.VSDifficulty));
    }

    [Theory]
    [InlineData("", "Mira")]
    [InlineData("Ada", "Ada")]
    public void A_name_changes_only_to_a_real_one(string name, string expected)
    {
        // Unlike the settings, a name is stored at once, so the saved record is checked without a
        // save. A name of no length keeps "Mira" and raises no event.
        var profiles = MadeWithProfile();
        profiles.ChangeProfileName("Mira");
        m_raised.Clear();

        profiles.ChangeProfileName(name);

        Assert.Equal(expected, m_temp.GameState.GetProfile("Test_0").Name);
        Assert.Equal(name.Length > 0 ? new[] { "ProfileNameChanged" } : Array.Empty<string>(), m_raised);
    }

    [Fact]
    public void Puzzle_pieces_are_counted_for_the_current_puzzle_and_per_chapter()
    {
        var profiles = MadeWithProfile();
        m_temp.GameState.SetState("puzzles_3", 4);
        m_temp.GameState.SetState("puzzles_14", 9);
        // With no season chosen yet, the current puzzle comes from the global key: 3 leads to the
        // 4 pieces under puzzles_3.
        m_temp.GameState.Global().PuzzleKey.Set(3);
        Assert.Equal(4, profiles.GetPuzzlesCollectedCount());

        m_temp.GameState.Season(2).PuzzleKey.Set(14);
        // Choosing season 2 moves the lookup to that season's key, 14, and so to 9 pieces. The
        // session is not handed to the container, which must find the season through the game
        // state.
        new SessionDataContainer(m_temp.GameState).CurrentSeason = 2;
        Assert.Equal(9, profiles.GetPuzzlesCollectedCount());
        // The overload with an argument counts for a chapter, not for the current puzzle, and
        // nothing was collected for chapter 2.
        Assert.Equal(0, profiles.GetPuzzlesCollectedCount(2));
    }

    /// <summary>
    /// Each call gives a new container and a new inventory over the same bus, storage and royal
    /// club, so a second call sees what the first one stored.
    /// </summary>
    private ProfilesContainer Make() => new(m_events, m_temp.Storage, new ProfilInventory(m_events, m_temp.Storage), m_royalClub);

    /// <summary>
    /// For tests that need stored values under a known prefix: Test_0 is added and current, so its
    /// keys start with "Test_0_".
    /// </summary>
    private ProfilesContainer MadeWithProfile()
    {
        var profiles = Make();
        profiles.AddProfile("Test_0");
        return profiles;
    }
}
