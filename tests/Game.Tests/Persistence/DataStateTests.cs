/*
 * Follows data states from the text of their key to the store, using a factory over a temporary
 * storage whose profile is A. A changed value is written under the current profile's prefix, and a
 * cloud state also puts its key in the cloud queue. Uncached states hold their own copies, so the
 * tests fetch a fresh instance to see what was really stored. Where a test is about the queue,
 * TakeAll first empties it of the marks left by the preparation.
 */
namespace Lanternmoor.Game.Tests.Persistence;

public sealed class DataStateTests : IDisposable
{
    private readonly TempStorage m_temp = new("A");

    private DataStateFactory Factory => m_temp.Factory;

    public void Dispose() => m_temp.Dispose();

    [Theory]
    [InlineData("CrystalsCount", "CrystalsCount", new string[0])]
    [InlineData("LevelState#12", "LevelState", new[] { "12" })]
    [InlineData("LeaderboardBotState#3#40", "LeaderboardBotState", new[] { "3", "40" })]
    [InlineData("X##", "X", new[] { "", "" })]
    public void A_key_text_splits_into_class_name_and_arguments_and_back(string text, string name, string[] args)
    {
        // The # sign separates the parts, and empty arguments are kept: X## has two of them, which
        // is why the text can be rebuilt exactly.
        var key = new InstanceKey(text);
        Assert.Equal(name, key.Key);
        Assert.Equal(args, key.Args);
        Assert.Equal(text, key.ToString());
        Assert.Equal(text, (string)key);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_key_text_has_neither_name_nor_arguments(string? text)
    {
        var key = new InstanceKey(text);
        // The name becomes null but the arguments become an empty list, so callers can loop over
        // them without a check. The factory answers such a key with null.
        Assert.Null(key.Key);
        Assert.Empty(key.Args);
        Assert.Null(Factory.GetInstance(key));
    }

    [Theory]
    [InlineData("LevelState#12", "LevelState", "12", true)]
    [InlineData("LevelState#1", "LevelState", "01", false)]
    [InlineData("LevelState#12", "levelstate", "12", false)]
    public void Keys_are_equal_when_name_and_every_argument_are_the_same_text(string text, string name, string arg, bool equal)
    {
        var parsed = new InstanceKey(text);
        var built = new InstanceKey(name, new[] { arg });
        // Arguments are compared as text, not as numbers, so 1 and 01 are different keys. The case
        // of the name counts too.
        Assert.Equal(equal, parsed == built);
        Assert.Equal(equal, parsed.Equals((object)built));
        // Equal keys must share a hash code to work in sets and dictionaries. Unequal keys may
        // collide, so nothing is asserted for them.
        if (equal)
        {
            Assert.Equal(parsed.GetHashCode(), built.GetHashCode());
        }
    }

    [Fact]
    public void The_registry_holds_exactly_the_catalogue()
    {
        // Both sides are sorted because only membership matters. A class registered without a row
        // in the catalogue fails here, and so does a row without a registered class.
        Assert.Equal(
            CatalogueTests.Expected.Select(e => e.Class).Order(StringComparer.Ordinal),
            DataStateFactory.dataStateType.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_unknown_class_name_or_unfitting_arguments_give_no_state()
    {
        Assert.Null(Factory.GetInstance(new InstanceKey("NoSuchState")));
        // LevelState needs one argument and CrystalsCount takes none, so too few and too many both
        // give null.
        Assert.Null(Factory.GetInstance(new InstanceKey("LevelState")));
        Assert.Null(Factory.GetInstance(new InstanceKey("CrystalsCount#1")));
        Assert.Null(Factory.Serialize(new InstanceKey("NoSuchState")));
        Assert.False(Factory.Deserialize(new InstanceKey("NoSuchState"), "{}"));
        // The typed lookup throws on unfitting arguments, where the lookup by key gives null.
        Assert.Throws<ArgumentException>(() => Factory.GetInstance<LevelState>());
    }

    [Fact]
    public void A_state_looked_up_by_name_reads_the_current_profiles_values()
    {
        // Both profiles hold a count, so reading 120 and not 5 shows that the prefix of the
        // current profile was used.
        m_temp.Store.SetInt("A_CrystalsCount", 120);
        m_temp.Store.SetInt("B_CrystalsCount", 5);

        var state = Assert.IsType<CrystalsCount>(Factory.GetInstance(new InstanceKey("CrystalsCount")));

        Assert.True(state.UseCloud);
        Assert.Equal(120, state.Count.Get());
        Assert.True(state.Count.HasValue);
        Assert.Equal(0, state.FreeSpinCount.Get());
        // The free spins have no key in the store: they read as 0, and HasValue tells that apart
        // from a stored 0.
        Assert.False(state.FreeSpinCount.HasValue);
    }

    [Fact]
    public void Crystals_serialise_to_their_compact_object()
    {
        var state = Factory.GetInstance<CrystalsCount>();
        // Properties never written are serialised too, with their defaults.
        Assert.Equal("{\"CrystalsCount\":0,\"FreeSpinCount\":0}", state.Serialize());

        state.Count.Set(1500);
        state.FreeSpinCount.Set(2);
        // The factory serialises an instance of its own, so these numbers have passed through the
        // store.
        Assert.Equal("{\"CrystalsCount\":1500,\"FreeSpinCount\":2}", Factory.Serialize(new InstanceKey("CrystalsCount")));
    }

    [Fact]
    public void Bottles_of_a_fresh_profile_serialise_as_four_zero_members()
    {
        Assert.Equal(
            "{\"energy_botel_12\":0,\"energy_botel_36\":0,\"energy_botel_60\":0,\"energy_botel_100\":0}",
            Factory.GetInstance<EnergyBotelState>().Serialize());
    }

    [Fact]
    public void A_level_serialises_floats_as_numbers()
    {
        var level = Factory.GetInstance<LevelState>(12);
        level.Score.Set(0.7f);
        // The score appears as 0.7, without the digits a widening to double would add, and the
        // time left of -1f as -1. The try count and the season show their default of 1.
        Assert.Equal(
            "{\"lcomplete_place_12\":0,\"lcomplete_score_12\":0.7,\"lcomplete_stars_12\":0,\"lcomplete_previous_stars_12\":0,\"level_try_count_12\":1,\"lcomplete_SEASON_12\":1,\"lcomplete_timeLeft_12\":-1,\"has_accepted_free_star_ADS_12\":0}",
            level.Serialize());
    }

    [Fact]
    public void An_empty_object_zeroes_a_cloud_state_and_queues_it()
    {
        var state = Factory.GetInstance<CrystalsCount>();
        state.Count.Set(90);
        state.FreeSpinCount.Set(3);
        // The two writes above queued the key; emptying the queue leaves the final check to see
        // only what the load marks.
        m_temp.Cloud.TakeAll();

        // A missing member counts as zero and not as unchanged, so an empty object wipes the 90
        // crystals and 3 spins.
        Assert.True(Factory.Deserialize(new InstanceKey("CrystalsCount"), "{}"));

        var reread = Factory.GetInstance<CrystalsCount>();
        Assert.Equal((0, 0), (reread.Count.Get(), reread.FreeSpinCount.Get()));
        // The fallback of -1 tells a stored 0 from a missing key: the zeroes are really written.
        Assert.Equal(0, m_temp.Store.GetInt("A_CrystalsCount", -1));
        Assert.Equal(0, m_temp.Store.GetInt("A_FreeSpinCount", -1));
        Assert.Equal(new[] { new InstanceKey("CrystalsCount") }, m_temp.Cloud.Marked);
    }

    [Fact]
    public void A_cloud_entry_loads_every_member_and_queues_the_state_again()
    {
        // Four different numbers, so that members loaded into each other's properties would show.
        Assert.True(Factory.Deserialize(new InstanceKey("BoostNonConsumable"), "{\"wildcart_count\":1,\"addtime_count\":2,\"doublescore_count\":3,\"magnete_count\":4}"));

        var state = Factory.GetInstance<BoostNonConsumable>();
        Assert.Equal((1, 2, 3, 4), (state.WildCartCount.Get(), state.AddTimeCount.Get(), state.DoubleScoreCount.Get(), state.MagneteCount.Get()));
        // Loading writes through the properties as usual, so a state that came from the cloud is
        // queued for it again.
        Assert.True(m_temp.Cloud.IsMarked(new InstanceKey("BoostNonConsumable")));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("{\"CrystalsCount\":-5}")]
    [InlineData("{\"CrystalsCount\":10,\"FreeSpinCount\":-1}")]
    [InlineData("{\"CrystalsCount\":\"many\"}")]
    [InlineData("{\"CrystalsCount\":12.5}")]
    [InlineData("{\"CrystalsCount\":99999999999}")]
    [InlineData("{\"CrystalsCount\":{\"nested\":1}}")]
    [InlineData("{\"CrystalsCount\":1,\"CrystalsCount\":900000}")]
    [InlineData("{\"CrystalsCount\":1")]
    public void A_rejected_cloud_entry_leaves_the_state_as_it_was(string json)
    {
        // Values that appear in none of the entries, so any partial load would show.
        var state = Factory.GetInstance<CrystalsCount>();
        state.Count.Set(250);
        state.FreeSpinCount.Set(4);
        m_temp.Cloud.TakeAll();
        var keys = m_temp.Store.Keys;

        // The entry is taken whole or not at all. With a count of 10 and spins of -1, the good
        // count must not be stored before the bad spins are found. Also refused are 99999999999,
        // which is beyond an int, and a member given twice.
        Assert.False(Factory.Deserialize(new InstanceKey("CrystalsCount"), json));

        var reread = Factory.GetInstance<CrystalsCount>();
        Assert.Equal((250, 4), (reread.Count.Get(), reread.FreeSpinCount.Get()));
        Assert.Equal(keys, m_temp.Store.Keys);
        Assert.Empty(m_temp.Cloud.Marked);
    }

    [Fact]
    public void An_oversized_cloud_entry_is_refused_unread()
    {
        // Spaces before the closing brace keep the JSON valid and its count acceptable, so only
        // the length can be the reason for refusal.
        var padded = "{\"CrystalsCount\":5" + new string(' ', DataStateFactory.MAX_CLOUD_JSON_LENGTH) + "}";
        Assert.False(Factory.Deserialize(new InstanceKey("CrystalsCount"), padded));
        Assert.Empty(m_temp.Store.Keys);
    }

    [Fact]
    public void Members_that_are_not_properties_are_not_stored()
    {
        // Unknown members are skipped without rejecting the entry. Neither another state's key nor
        // one spelled with another profile's prefix reaches the store.
        Assert.True(Factory.Deserialize(new InstanceKey("CrystalsCount"), "{\"CrystalsCount\":5,\"FreeSpinCount\":1,\"energyCount\":900,\"B_CrystalsCount\":7}"));

        Assert.Equal(new[] { "A_CrystalsCount", "A_FreeSpinCount" }, m_temp.Store.Keys);
    }

    [Fact]
    public void A_cloud_entry_never_overwrites_a_device_only_state()
    {
        Factory.GetInstance<LevelState>(3).Stars.Set(3);

        // The entry is well formed and fits the state; it is refused because LevelState is not a
        // cloud state.
        Assert.False(Factory.Deserialize(new InstanceKey("LevelState#3"), "{\"lcomplete_stars_3\":0}"));
        Assert.Equal(3, Factory.GetInstance<LevelState>(3).Stars.Get());
    }

    [Fact]
    public void A_state_is_initialised_once()
    {
        var state = Factory.GetInstance<CrystalsCount>();
        // The factory has already initialised the state it hands out, so any further call throws.
        var failure = Assert.Throws<InvalidOperationException>(() => state.InitInstance(new InstanceKey("CrystalsCount")));
        Assert.Equal("DataState reinitialization not allowed", failure.Message);
    }

    [Fact]
    public void A_level_never_played_reads_its_defaults_and_nothing_is_stored()
    {
        var level = Factory.GetInstance<LevelState>(40);

        // Three of these defaults are not zero, so a reader that fell back to the type's zero
        // value would fail here.
        Assert.Equal((1, 1, -1f, 0), (level.TryCount.Get(), level.Season.Get(), level.TimeLeft.Get(), level.Stars.Get()));
        Assert.All(level.Properties, p => Assert.False(p.HasValue));
        Assert.Empty(m_temp.Store.Keys);
        Assert.False(level.UseCloud);
    }

    [Fact]
    public void Local_states_are_never_queued_for_the_cloud()
    {
        // Both writes change a value and so reach the store, yet neither state is of the cloud
        // kind.
        Factory.GetInstance<LevelState>(1).Stars.Set(2);
        Factory.GetInstance<CristalCountSpent>().Count.Set(10);
        Assert.Empty(m_temp.Cloud.Marked);
    }

    [Fact]
    public void Writing_an_equal_value_stores_nothing_and_queues_nothing()
    {
        var state = Factory.GetInstance<CrystalsCount>();
        // A fresh count already holds 0, so the write ends before both the store and the queue.
        state.Count.Set(0);

        Assert.Empty(m_temp.Store.Keys);
        Assert.Empty(m_temp.Cloud.Marked);
    }

    [Fact]
    public void A_state_writes_under_the_profile_current_at_the_write()
    {
        var state = Factory.GetInstance<LevelState>(12);
        // The prefix is chosen at the write, not when the state is made. A state kept across a
        // change of profile therefore writes into the new profile, though its values were read
        // from the old one.
        m_temp.Profile = "B";
        state.Stars.Set(3);

        Assert.Equal(3, m_temp.Store.GetInt("B_lcomplete_stars_12"));
        Assert.False(m_temp.Store.HasKey("A_lcomplete_stars_12"));
    }

    [Fact]
    public void Two_instances_of_one_key_hold_separate_copies()
    {
        var first = Factory.GetInstance<BoostSpent>();
        var second = Factory.GetInstance<BoostSpent>();
        // The second instance took its values before this write and is not told of it; only an
        // instance made afterwards reads 4.
        first.Count.Set(4);

        Assert.NotSame(first, second);
        Assert.Equal(0, second.Count.Get());
        Assert.Equal(4, Factory.GetInstance<BoostSpent>().Count.Get());
    }

    [Fact]
    public void Unlimited_energy_of_a_fresh_profile_ends_when_the_state_is_made()
    {
        var now = new DateTime(2026, 12, 20, 6, 16, 26);
        // Must be set before the state is made, since the default is taken from the clock then. It
        // stays a mere default: HasValue is false.
        m_temp.Storage.NetworkTime = () => now;

        var energy = Factory.GetInstance<EnergyState>();

        Assert.Equal(now, energy.UnlimEnergyTime.Get());
        Assert.False(energy.UnlimEnergyTime.HasValue);
        Assert.Equal(default, energy.UpdateTime.Get());
    }

    [Fact]
    public void Dates_are_stored_in_the_invariant_culture()
    {
        Factory.GetInstance<EnergyState>().UpdateTime.Set(new DateTime(2026, 12, 20, 6, 16, 26));

        // Month first and a 24-hour clock, whatever the culture of the machine, so a save can be
        // read on another device.
        Assert.Equal("12/20/2026 06:16:26", m_temp.Store.GetString("A_energyUpdateTime"));
        Assert.Equal(new DateTime(2026, 12, 20, 6, 16, 26), Factory.GetInstance<EnergyState>().UpdateTime.Get());
    }

    [Theory]
    [InlineData("2026-12-20T06:16:26", true)]
    [InlineData("12/20/2026 06:16:26", true)]
    [InlineData("  12/20/2026 06:16:26 ", true)]
    [InlineData("not a date", false)]
    [InlineData("", false)]
    public void Dates_are_read_tolerantly_and_an_unreadable_one_is_the_default(string stored, bool readable)
    {
        // Written straight to the store, so that reading meets texts the state itself would not
        // produce.
        m_temp.Store.SetString("A_energyUpdateTime", stored);
        var expected = readable ? new DateTime(2026, 12, 20, 6, 16, 26) : default;
        Assert.Equal(expected, Factory.GetInstance<EnergyState>().UpdateTime.Get());
    }

    [Fact]
    public void A_date_loaded_from_json_round_trips()
    {
        var energy = Factory.GetInstance<EnergyState>();
        // The UTC kind is what puts the Z at the end of the JSON text.
        energy.UpdateTime.Set(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc));
        var json = energy.Serialize();
        Assert.Contains("\"energyUpdateTime\":\"2026-03-01T10:00:00Z\"", json, StringComparison.Ordinal);

        // A second storage with a store of its own, so the date can only have come from the JSON.
        var copy = new TempStorage("A");
        try
        {
            var other = copy.Factory.GetInstance<EnergyState>();
            // Called on the state itself, because the factory's Deserialize refuses states that
            // are not cloud states.
            Assert.True(other.TryDeserialize(json));
            // DateTime equality compares the ticks and ignores the kind, so this holds whether or
            // not the UTC mark survived the store.
            Assert.Equal(new DateTime(2026, 3, 1, 10, 0, 0), copy.Factory.GetInstance<EnergyState>().UpdateTime.Get());
        }
        finally
        {
            copy.Dispose();
        }
    }

    [Fact]
    public void A_state_of_a_cached_kind_is_made_once_per_key()
    {
        var first = Factory.GetInstance<CachedProbe>(1);
        // The cache goes by the whole key: argument 1 gives the same object again, argument 2
        // another one.
        Assert.Same(first, Factory.GetInstance<CachedProbe>(1));
        Assert.NotSame(first, Factory.GetInstance<CachedProbe>(2));
    }

    [Fact]
    public void A_property_of_an_unsupported_type_is_logged_and_never_stored()
    {
        var state = Factory.GetInstance<UnsupportedProbe>();
        // The write is a real change from false to true, so it is the type, not an equal value,
        // that keeps the store empty.
        state.Flag.Set(true);
        Assert.Empty(m_temp.Store.Keys);
    }

    /// <summary>A cached state: only the typed lookup reaches it, as the registry covers the game's own states.</summary>
    public sealed class CachedProbe : LocalDataStateCached
    {
        public DataAccessor<int> Value { get; private set; } = null!;

        /// <summary>
        /// The argument of the instance fills the template, so the state made with 1 uses the key
        /// probe_1.
        /// </summary>
        protected override void InitProperties() => Value = InitSimple("probe_{0}", 0);
    }

    /// <summary>
    /// Declares a bool property, a type the states cannot store, to see what a write to it does.
    /// </summary>
    public sealed class UnsupportedProbe : LocalDataState
    {
        public DataAccessor<bool> Flag { get; private set; } = null!;

        protected override void InitProperties() => Flag = InitSimple("flag", false);
    }
}
