/*
 * Checks how GameState keeps player data in a key-value store, comparing its public calls with the
 * raw keys found in the store. TempStorage supplies the storage, the cloud queue and the GameState
 * under test, and assigning m_temp.Profile changes which profile later calls work on. The tests go
 * from single values to the profile list and last identifier, whole profiles, deletion, and
 * finally the data states reached through accessor methods. Raw keys such as "A_x" are written out
 * in the assertions, so a change of prefix or separator shows up here as a change of the save
 * format.
 */
namespace Lanternmoor.Game.Tests.Persistence;

public sealed class GameStateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no stored key carries over
    /// from one case to the next.
    /// </summary>
    private readonly TempStorage m_temp = new("A");

    private GameState State => m_temp.GameState;

    public void Dispose() => m_temp.Dispose();

    /// <summary>
    /// Each row pairs a write with a read of the same type. The defaults passed to the number reads
    /// (7 and 7f) differ from the written values, so a read that falls back to its default can't
    /// pass for a successful one.
    /// </summary>
    public static TheoryData<string, Action<IGameState>, Func<IGameState, object>, object> ValueKinds => new()
    {
        { "integer", s => s.SetState("x", 3), s => s.GetStateIntValue("x", 7), 3 },
        { "float", s => s.SetState("x", 2.5f), s => s.GetStateFloatValue("x", 7f), 2.5f },
        { "text", s => s.SetState("x", "hello"), s => s.GetStateStringValue("x"), "hello" },
    };

    [Theory]
    [MemberData(nameof(ValueKinds))]
    public void A_value_lives_under_its_profile_only(string kind, Action<IGameState> write, Func<IGameState, object> read, object written)
    {
        write(State);

        // The stored key is the profile identifier, an underscore and the caller's key, so "A" and
        // "x" give "A_x". The kind is passed as the message so that a failure names the row.
        Assert.True(m_temp.Store.HasKey("A_x"), kind);
        Assert.False(m_temp.Store.HasKey("x"));
        Assert.Equal(written, read(State));

        // Switching profile changes the prefix for the next calls without touching stored data.
        // Under "B" the number reads therefore give 7 rather than the value written for "A".
        m_temp.Profile = "B";
        Assert.False(State.HasKey("x"));
        Assert.NotEqual(written, read(State));

        m_temp.Profile = "A";
        Assert.Equal(written, read(State));
    }

    [Fact]
    public void An_absent_key_reads_as_its_default_until_set_and_again_under_another_profile()
    {
        Assert.Equal(7, State.GetStateIntValue("x", 7));
        // The text read takes no default argument and answers an absent key with an empty string,
        // not null.
        Assert.Equal(string.Empty, State.GetStateStringValue("x"));

        State.SetState("x", 3);
        Assert.Equal(3, State.GetStateIntValue("x", 7));
        Assert.True(State.HasKey("x"));

        // The 3 is still stored under "A", but "B" has no such key, so the caller's 7 comes back.
        m_temp.Profile = "B";
        Assert.Equal(7, State.GetStateIntValue("x", 7));
    }

    [Fact]
    public void Removing_touches_only_the_current_profiles_key()
    {
        State.SetState("x", 1);
        m_temp.Profile = "B";
        State.SetState("x", 2);

        // The current profile is "B", so this removes "B_x" and leaves "A_x" at 1. Removing a key
        // that was never written must pass without an exception.
        State.RemoveState("x");
        State.RemoveState("never-written");

        Assert.False(State.HasKey("x"));
        Assert.Equal(1, m_temp.Store.GetInt("A_x"));
        // The whole key list is compared, so a removal that left an emptied "B_x" or a marker
        // behind would fail.
        Assert.Equal(new[] { "A_x" }, m_temp.Store.Keys);
    }

    [Fact]
    public void Two_instances_see_one_storage()
    {
        // The second GameState shares only the storage with the first. It must see the new flag,
        // so values can't be held privately in one instance.
        var other = new GameState(m_temp.Storage);
        State.SetState("flag", 1);
        Assert.Equal(1, other.GetStateIntValue("flag", 0));
    }

    [Theory]
    [InlineData("a|b|a", new[] { "a", "b" })]
    [InlineData("", new string[0])]
    [InlineData("solo", new[] { "solo" })]
    [InlineData("b|a|b|b|c", new[] { "b", "a", "c" })]
    public void The_profile_list_decodes_each_identifier_once_in_stored_order(string stored, string[] expected)
    {
        // The text is written straight to the store because duplicates have to be in it before
        // decoding. For "b|a|b|b|c" the first appearance fixes the place, giving b, a, c; an empty
        // text gives an empty list, not a list with one empty identifier.
        m_temp.Store.SetString("name_profiles", stored);
        Assert.Equal(expected, State.GetProfileIDs());
    }

    [Fact]
    public void The_profile_list_is_stored_joined_by_vertical_bars_and_unprefixed()
    {
        Assert.False(State.HesProfile());
        Assert.Empty(State.GetProfileIDs());

        State.SetProfileIDs(new List<string> { "one" });
        // The current profile is "A", yet the key has no "A_" in front, since the list belongs to
        // all profiles. A single identifier is stored without a bar.
        Assert.Equal("one", m_temp.Store.GetString("name_profiles"));

        State.SetProfileIDs(new List<string> { "one", "two" });
        Assert.Equal("one|two", m_temp.Store.GetString("name_profiles"));
        Assert.True(State.HesProfile());
    }

    [Theory]
    [InlineData(false, "device-1")]
    [InlineData(true, "Test_0")]
    public void A_first_start_takes_the_device_or_the_debug_profile_and_stores_nothing(bool debug, string expected)
    {
        m_temp.Storage.IsDebugMode = debug;
        Assert.Equal(expected, State.GetLastID());
        // Working out the fallback must not save it. Otherwise a later start in the other mode
        // would find a stored identifier and ignore the mode.
        Assert.Empty(m_temp.Store.Keys);

        State.SetLastID("chosen");
        Assert.Equal("chosen", State.GetLastID());

        // With the chosen identifier deleted, the lookup falls back to the same device or debug
        // profile as on the first start.
        State.DeleteLastProfileID();
        Assert.Equal(expected, State.GetLastID());
    }

    [Fact]
    public void The_empty_identifier_gives_the_blank_profile_and_a_new_one_the_stored_defaults()
    {
        // The empty identifier is a case of its own: avatar index, mode and erase count are all 0,
        // where an unknown identifier gets -1, 1 and 5.
        var blank = State.GetProfile(string.Empty);
        Assert.Equal((string.Empty, string.Empty, 0, (byte)0, 0, 0.7f, 0.7f, 1f, true, false), (blank.ProfileID, blank.Name, blank.AvatarIndex, blank.Mode, blank.EraseCount, blank.MusicVolume, blank.SoundVolume, blank.VSDifficulty, blank.IsFullScreen, blank.IsSystemCursor));

        var fresh = State.GetProfile("never");
        Assert.Equal(("never", -1, (byte)1, 5, 0.7f, 0.7f, 1f, 0, 0), (fresh.ProfileID, fresh.AvatarIndex, fresh.Mode, fresh.EraseCount, fresh.MusicVolume, fresh.SoundVolume, fresh.VSDifficulty, fresh.StrongBoxCrystalCount, fresh.WOFSpins));
        // Neither read may write its defaults back, so asking for an unknown profile leaves no
        // trace of it.
        Assert.Empty(m_temp.Store.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_never_stored_full_screen_flag_follows_the_screen(bool fullScreen)
    {
        // The screen is replaced before the profile is read, because with no stored flag for "P"
        // the value comes from the screen at that time.
        m_temp.Storage.Screen = new Lanternmoor.Engine.ScreenInfo { FullScreen = fullScreen };
        Assert.Equal(fullScreen, State.GetProfile("P").IsFullScreen);
    }

    [Fact]
    public void A_stored_profile_reads_back_score_included()
    {
        // The numbers differ from the defaults of an unknown profile, for instance erase count 3
        // against 5 and avatar index 4 against -1. A field lost on the way in or out would
        // therefore show.
        var profile = new Profile
        {
            ProfileID = "P",
            Name = "Mira",
            AvatarIndex = 4,
            Score = 1234.5f,
            Mode = 2,
            StrongBoxCrystalCount = 800,
            EraseCount = 3,
            MusicVolume = 0.2f,
            SoundVolume = 0.4f,
            VSDifficulty = 1.5f,
            IsFullScreen = false,
            IsSystemCursor = true,
            EnergySpend = 90,
            WOFSpins = 6,
        };
        State.SetProfile(profile);

        var read = State.GetProfile("P");
        Assert.Equal(("Mira", 4, 1234.5f, (byte)2, 800, 3, 0.2f, 0.4f, 1.5f, false, true, 90, 6), (read.Name, read.AvatarIndex, read.Score, read.Mode, read.StrongBoxCrystalCount, read.EraseCount, read.MusicVolume, read.SoundVolume, read.VSDifficulty, read.IsFullScreen, read.IsSystemCursor, read.EnergySpend, read.WOFSpins));
        // The prefix is "P" although the current profile is still "A": SetProfile files the data
        // under the ProfileID of its argument.
        Assert.Equal(1234.5f, m_temp.Store.GetFloat("P_profile_score"));
    }

    [Fact]
    public void A_score_an_older_save_kept_as_an_integer_is_still_read()
    {
        // The same key normally holds a float, so the reader has to cope with both stored types:
        // the integer 321 comes back as 321f.
        m_temp.Store.SetInt("P_profile_score", 321);
        Assert.Equal(321f, State.GetProfile("P").Score);
    }

    [Fact]
    public void The_state_keys_and_golden_frame_are_read_but_not_written()
    {
        m_temp.Store.SetString("P_profile_state_keys", "k1|k2|k1");
        m_temp.Store.SetInt("P_profile_avatar_golden_frame", 1);

        var read = State.GetProfile("P");
        Assert.Equal(new[] { "k1", "k2" }, read.m_stateKeys);
        Assert.True(read.GoldenAvatarActive);

        // Both values are changed on the loaded profile before it is saved. If SetProfile wrote
        // them, the stored list and the 1 would be replaced; the surviving duplicate "k1" also
        // shows that the decoded list was not written back.
        read.m_stateKeys.Clear();
        read.GoldenAvatarActive = false;
        State.SetProfile(read);
        Assert.Equal("k1|k2|k1", m_temp.Store.GetString("P_profile_state_keys"));
        Assert.Equal(1, m_temp.Store.GetInt("P_profile_avatar_golden_frame"));
    }

    [Fact]
    public void Deleting_a_profile_removes_all_it_stored_and_nothing_of_the_others()
    {
        State.SetProfileIDs(new List<string> { "A", "B" });
        State.SetLastID("A");
        State.SetProfile(new Profile { ProfileID = "A", Name = "first", EnergySpend = 12 });
        State.SetState("tutorial_done", 1);
        State.Level(3).Stars.Set(2);
        // Written raw, so the deletion has to find this key by its profile prefix and not just
        // through the fields and states it knows.
        m_temp.Store.SetInt("A_Hint", 4);
        m_temp.Profile = "B";
        State.SetProfile(new Profile { ProfileID = "B", Name = "second" });
        State.SetState("tutorial_done", 1);
        State.Level(3).Stars.Set(1);
        // Taken after B's data is in place and without A's keys. Matching it exactly afterwards
        // means that nothing of "A" is left and that B's keys and the unprefixed ones are still
        // there.
        var before = m_temp.Store.Keys.Where(k => !k.StartsWith("A_", StringComparison.Ordinal)).ToList();

        // "B" is the current profile here, so the deletion has to go by its argument.
        State.DeleteProfile("A");

        Assert.Equal(before, m_temp.Store.Keys);
        Assert.Equal("second", State.GetProfile("B").Name);
        Assert.Equal(1, State.Level(3).Stars);
    }

    [Fact]
    public void Deleting_the_current_profile_queues_its_zeroed_crystals_for_the_cloud()
    {
        State.CrystalsCountState().Count.Set(40);
        // Taken before the deletion, so a mark left by setting the count to 40 can't satisfy the
        // assertion below.
        m_temp.Cloud.TakeAll();

        State.DeleteProfile("A");

        // The local key is gone, yet the state must stay marked; without the mark the cloud would
        // not be told of the zeroed count.
        Assert.Equal(new[] { new InstanceKey("CrystalsCount") }, m_temp.Cloud.Marked);
        Assert.False(m_temp.Store.HasKey("A_CrystalsCount"));
    }

    /// <summary>
    /// Each deleted identifier plus an underscore is also the start of a key that must survive:
    /// "name_" begins "name_profiles", and "Test_" begins "Test_0_profile_name". Matching on the
    /// bare prefix alone would wipe the profile list or the other profile's data.
    /// </summary>
    [Theory]
    [InlineData("name", "name_profiles")]
    [InlineData("Test", "Test_0_profile_name")]
    public void Deleting_a_profile_spares_keys_that_only_look_like_its_own(string deleted, string spared)
    {
        State.SetProfileIDs(new List<string> { deleted, "Test_0" });
        State.SetLastID("Test_0");
        State.SetProfile(new Profile { ProfileID = "Test_0", Name = "kept" });
        State.SetProfile(new Profile { ProfileID = deleted, Name = "gone" });

        State.DeleteProfile(deleted);

        Assert.True(m_temp.Store.HasKey(spared));
        Assert.False(m_temp.Store.HasKey(deleted + "_profile_name"));
    }

    [Fact]
    public void Every_data_state_access_makes_the_named_state_with_its_arguments()
    {
        var session = new SessionDataContainer(State) { CurrentSeason = 2 };
        // CurrentSeason() takes its number from the session data, so this must be set before the
        // table below is built.
        State.SessionData = session;
        // A key is the state's name followed by "#" and each argument in call order, so
        // BotState(3, 40) gives "LeaderboardBotState#3#40". Several names differ from their
        // accessor, such as "CristalCountSpent".
        var cases = new (AbstractDataState State, string Key)[]
        {
            (State.Global(), "GlobalState"),
            (State.Energy(), "EnergyState"),
            (State.CurrentSeason(), "SeasonProgressState#2"),
            (State.Season(3), "SeasonProgressState#3"),
            (State.Level(12), "LevelState#12"),
            (State.Achievement(5), "AchievementState#5"),
            (State.BotState(3, 40), "LeaderboardBotState#3#40"),
            (State.GameEvents(), "GameEventsState"),
            (State.GameEventProgress(7), "GameEventProgressState#7"),
            (State.Inventory(), "InventoryState"),
            (State.ExtraStarsState(), "ExtraStarsState"),
            (State.Avatar(9), "AvatarState#9"),
            (State.EnergyBotelState(), "EnergyBotelState"),
            (State.CrystalsCountState(), "CrystalsCount"),
            (State.CristalsCountSpentState(), "CristalCountSpent"),
            (State.BoostConsumableState(), "BoostConsumable"),
            (State.BoostNonConsumableState(), "BoostNonConsumable"),
            (State.BoostSpentState(), "BoostSpent"),
            (State.TimedGameEventProgress(4), "TimedGameEventProgressState#4"),
            (State.PermanentGameEventProgress(8), "PermanentGameEventProgressState#8"),
            (State.MysteryBalloonOfferProgressState(), "MysteryBalloonOfferProgressState"),
        };

        foreach (var (state, key) in cases)
        {
            Assert.Equal(key, state.InstanceKey.ToString());
            // An accessor has to hand back a state that is ready for use, with no further call by
            // the caller.
            Assert.True(state.IsInstanceInitialized);
        }
    }
}
