/*
 * Pins the stored format of the data states. The Expected table holds one row per state, and the
 * main theory builds each state through the factory with the row's sample arguments, then compares
 * its name, kind, keys and held values. The other tests write through a property to see the full
 * stored key, check which rows are cloud states, and check that a level write leaves the cloud
 * queue empty. DataStateTests compares the factory's registry with the same table, so a new state
 * needs a row here too.
 */
namespace Lanternmoor.Game.Tests.Persistence;

/// <summary>The class names, key templates, defaults and kinds of the data states: the stored format of every save.</summary>
public sealed class CatalogueTests : IDisposable
{
    // Declared before the table, which reads it while the class initialises.
    private static readonly DateTime NetworkNow = new(2026, 5, 4, 3, 2, 1);

    /// <summary>
    /// Args fill the {0} and {1} places of the key templates. The type of a default counts as well
    /// as its value: a boxed 0 does not equal a boxed 0f, so a count is written 0 and a float 0f.
    /// </summary>
    public static readonly (string Class, bool Cloud, string[] Args, (string Key, object Default)[] Properties)[] Expected =
    {
        ("GlobalState", false, [], [("current_chapter", 0), ("level_count_complite", 0), ("player_stars_count", 0), ("player_cristal_count", 0)]),
        ("SeasonProgressState", false, ["2"], [("current_map_{0}", 0), ("current_chapter_{0}", 0)]),
        ("EnergyState", false, [], [("energyCount", 0f), ("energyUpdateTime", default(DateTime)), ("unlimEnergyTime", NetworkNow)]),
        ("EnergyBotelState", true, [], [("energy_botel_12", 0), ("energy_botel_36", 0), ("energy_botel_60", 0), ("energy_botel_100", 0)]),
        ("CrystalsCount", true, [], [("CrystalsCount", 0), ("FreeSpinCount", 0)]),
        ("CristalCountSpent", false, [], [("cristal_count_spent", 0)]),
        ("BoostConsumable", true, [], [("freezTime", 0), ("hint", 0), ("lineHint", 0)]),
        ("BoostNonConsumable", true, [], [("wildcart_count", 0), ("addtime_count", 0), ("doublescore_count", 0), ("magnete_count", 0)]),
        ("BoostSpent", false, [], [("boost_spent_count", 0)]),
        ("MysteryBalloonOfferProgressState", false, [], [("mystery_balloon_progress", "")]),
        ("LevelState", false, ["12"], [("lcomplete_place_{0}", 0), ("lcomplete_score_{0}", 0f), ("lcomplete_stars_{0}", 0), ("lcomplete_previous_stars_{0}", 0), ("level_try_count_{0}", 1), ("lcomplete_SEASON_{0}", 1), ("lcomplete_timeLeft_{0}", -1f), ("has_accepted_free_star_ADS_{0}", 0)]),
        ("AchievementState", false, ["7"], [("achievement_{0}_data_is_reward_claimed", 0)]),
        ("AvatarState", false, ["5"], [("avatar_{0}_data_is_claimed", 0)]),
        ("LeaderboardBotState", false, ["3", "40"], [("bot_{0}_data_{1}", 0)]),
        ("GameEventsState", false, [], [("game_timed_events_hub", ""), ("game_permanent_events_hub", "")]),
        ("GameEventProgressState", false, ["9"], [("game_event_{0}_progress", "")]),
        ("PermanentGameEventProgressState", false, ["9"], [("permanent_game_event_{0}_progress", "")]),
        ("TimedGameEventProgressState", false, ["9"], [("timed_game_event_{0}_progress", "")]),
        ("InventoryState", false, [], [("common_inventory", "")]),
        ("ExtraStarsState", false, [], [("extra_stars_watched", 0)]),
    };

    private readonly TempStorage m_temp = new("P");

    public CatalogueTests()
    {
        // The clock must stand still before any EnergyState is made, because the default of
        // unlimEnergyTime is taken from it at that moment and has to equal the NetworkNow in the
        // row.
        m_temp.Storage.NetworkTime = () => NetworkNow;
    }

    /// <summary>
    /// Only the class name travels as test data; the theory finds the row again with Single, which
    /// throws if two rows share a name.
    /// </summary>
    public static TheoryData<string> Classes => new(Expected.Select(e => e.Class));

    public void Dispose() => m_temp.Dispose();

    [Theory]
    [MemberData(nameof(Classes))]
    public void Every_state_keeps_its_keys_defaults_and_kind(string name)
    {
        var expected = Expected.Single(e => e.Class == name);
        var state = m_temp.Factory.GetInstance(new InstanceKey(name, expected.Args))!;

        Assert.NotNull(state);
        Assert.Equal(name, state.GetType().Name);
        Assert.Equal(expected.Cloud, state.UseCloud);
        Assert.False(state.UseCache);
        // The sequences are compared in order, so moving a property within its state fails as
        // surely as renaming its key. For example, the arguments 3 and 40 turn bot_{0}_data_{1}
        // into bot_3_data_40.
        Assert.Equal(
            expected.Properties.Select(p => string.Format(System.Globalization.CultureInfo.InvariantCulture, p.Key, expected.Args)),
            state.Properties.Select(p => p.Key));
        // Nothing is stored yet, so what each property holds is its default.
        Assert.Equal(expected.Properties.Select(p => p.Default), state.Properties.Select(HeldValue));
    }

    [Theory]
    [InlineData("LevelState", new[] { "12" }, "lcomplete_stars_{0}", "P_lcomplete_stars_12")]
    [InlineData("LeaderboardBotState", new[] { "3", "40" }, "bot_{0}_data_{1}", "P_bot_3_data_40")]
    [InlineData("CrystalsCount", new string[0], "CrystalsCount", "P_CrystalsCount")]
    [InlineData("SeasonProgressState", new[] { "2" }, "current_map_{0}", "P_current_map_2")]
    [InlineData("AchievementState", new[] { "7" }, "achievement_{0}_data_is_reward_claimed", "P_achievement_7_data_is_reward_claimed")]
    public void A_property_is_stored_under_the_profile_and_its_filled_template(string name, string[] args, string template, string stored)
    {
        var state = m_temp.Factory.GetInstance(new InstanceKey(name, args))!;
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, template, args);
        var property = state.Properties.Single(p => p.Key == key);

        switch (property)
        {
            case DataAccessor<int> number:
                // Writing an equal value stores nothing, so the number has to change for a key to
                // appear: stars go from 0 to 3.
                number.Set(number.Get() + 3);
                break;
            default:
                Assert.Fail($"{key} is not an integer property");
                break;
        }

        // The whole key list is compared, so the write must create this one key and no other. The
        // leading P_ comes from the profile given to TempStorage.
        Assert.Equal(new[] { stored }, m_temp.Store.Keys);
    }

    [Fact]
    public void Only_the_four_goods_states_go_to_the_cloud()
    {
        // This reads the table alone; the theory above ties each row's cloud flag to the real
        // class.
        Assert.Equal(
            new[] { "BoostConsumable", "BoostNonConsumable", "CrystalsCount", "EnergyBotelState" },
            Expected.Where(e => e.Cloud).Select(e => e.Class).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_level_state_asks_for_immediate_cloud_saves_to_no_effect()
    {
        var level = m_temp.GameState.Level(1);
        // The value really changes, from 0 to 2, so an empty queue afterwards is not owed to a
        // skipped write.
        level.Stars.Set(2);

        Assert.True(level.SaveToCloudImmediate);
        Assert.Empty(m_temp.Cloud.Marked);
        Assert.False(m_temp.Cloud.IsImmediateRequested);
    }

    /// <summary>
    /// Unwraps a property to the boxed value it holds. A property of another type yields the
    /// accessor itself, which equals no default in the table, so the comparison fails and shows it.
    /// </summary>
    private static object? HeldValue(IDataAccessor accessor) => accessor switch
    {
        DataAccessor<int> a => a.Get(),
        DataAccessor<float> a => a.Get(),
        DataAccessor<DateTime> a => a.Get(),
        DataAccessor<string> a => a.Get(),
        _ => accessor,
    };
}
