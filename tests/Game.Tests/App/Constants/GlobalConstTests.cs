/*
 * Guards the values of GlobalConst, and the season and path helpers near it, against changes that
 * would compile but break their readers. Some tests look at the class by reflection, either over
 * its fields as a whole or by a member's name given as text. Others compare keys, paths, timings,
 * prices and tables with their expected values. Nothing is started or shared beyond the list of
 * fields, so the tests can run in any order.
 */
using System.Reflection;

namespace Lanternmoor.Game.Tests.App.Constants;

public sealed class GlobalConstTests
{
    /// <summary>
    /// Constants count as static fields and are included. NonPublic also brings in private fields
    /// and those the compiler makes behind automatic properties.
    /// </summary>
    private static readonly FieldInfo[] s_fields = typeof(GlobalConst).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);

    /// <summary>
    /// Looks for a public field and then for a public property, so a constant may change from one
    /// to the other without touching the tests. A value of null counts as not found and ends in the
    /// exception.
    /// </summary>
    private static object? Read(string member) =>
        typeof(GlobalConst).GetField(member)?.GetValue(null)
        ?? typeof(GlobalConst).GetProperty(member)?.GetValue(null)
        ?? throw new InvalidOperationException($"There is no constant named {member}");

    // A stored field of a value type from the runtime's libraries (System.Numerics' vectors, say) is settled only at
    // run time, and the ready code that reads it is then compiled again on the main thread during the start; the
    // vectors are properties that build their value instead.
    [Fact]
    public void Every_value_type_field_is_a_primitive_an_enum_or_one_of_the_games_own_types()
    {
        // Classes and strings pass because they are not value types, and int or float pass as
        // primitives. Vector2, DateTime, TimeSpan and decimal are structs of the runtime that are
        // neither primitive nor enum, so a field of such a type is reported.
        static bool Settled(Type t) => !t.IsValueType || t.IsPrimitive || t.IsEnum || t.Assembly == typeof(GlobalConst).Assembly;

        Assert.Empty(s_fields.Where(f => !Settled(f.FieldType)).Select(f => $"{f.Name}: {f.FieldType}"));
    }

    // Two worlds in one process share these values, so none of them can be written once the class is made.
    [Fact]
    public void No_field_can_change_once_the_class_is_made()
    {
        // Both checks are needed: a const is literal but not init-only, and a static readonly
        // field is init-only but not literal.
        Assert.Empty(s_fields.Where(f => !f.IsLiteral && !f.IsInitOnly).Select(f => f.Name));
    }

    // Saved state is found again only under these exact strings: misspellings, capitals and spaces included.
    [Theory]
    [InlineData("PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_FORCE_J", "personal_offer_last_buyer_data_algo_force _J")]
    [InlineData("PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME", "personal_offer_sum_pre_cooldown_start_date_time   ")]
    [InlineData("SUMM_SESSIONS_TIME", "summ_sessoins_time")]
    [InlineData("BEGINNER_OFFER_SUM_ACTION_TIME", "beginner_offer_sum_action_timew")]
    [InlineData("PERSONAL_OFFER_FIRST_OFFER_SHOWN", "personal_offer_first_offer_sown")]
    [InlineData("ANIM_UNLOK_PLAYED", "anim_anlock_played_")]
    [InlineData("TUTORIAL_KEY_TRAIN", "train_tgutorial")]
    [InlineData("TUTORIAL_KEY_STAYING", "Steing_Tutorial")]
    [InlineData("TUTORIAL_STEP_NUMBER", "tutorial_stap_number_")]
    [InlineData("TUTORIAL_COMPLITE", "tutorial_complite")]
    [InlineData("RATEUS_SETTED", "rate_setted")]
    [InlineData("IS_FREE_SPEAN", "is_free_spean")]
    [InlineData("COLLECTED_CROWNS_BY_CHAPTER", "Collected_Crowns_by_chapter_")]
    [InlineData("ROYAL_CLUB_POPUP_SHOWN_KEY", "royal_club_popup_Shown")]
    [InlineData("IS_QUIT_FROM_SB", "isQuitFromSB")]
    [InlineData("LAST_AD_TRY_KEY", "WOFLastADTry")]
    [InlineData("TUTORIAL_KEY_ASSOCIATIVE_SERIAS", "associativeSerial_Tutorial")]
    [InlineData("TUTORIAL_KEY_OPEN_SB_4", "Open_SB_4_New_Tutorial")]
    [InlineData("IS_COMPLETE_SBLOCATION_TEMPLATE", "SBLocationComplete_{0}")]
    [InlineData("START_BOOST_EARNED_KEY", "startBoost_{0}_Earned")]
    [InlineData("CHAPTER_GIFT_REWARDED", "_data_is_reward_claimed")]
    [InlineData("KEY_PROFILES", "name_profiles")]
    [InlineData("TUTORIAL_KEY_DOUBLEHEAP", "DoubleHeapLevel_Tutorial")]
    [InlineData("DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY", "daily_calendar_reward_last_visit_datetime")]
    [InlineData("ADDRESSABLE_PROBLEM_WINDOW_NO_INTERNET_TRIGGERED", "addressable_problem_window_no_internet_triggered_")]
    public void A_stored_state_key_is_spelt_letter_for_letter(string member, string key)
    {
        // The member is found by its name at run time, so renaming it fails here with the
        // exception from Read and not when the tests are compiled.
        Assert.Equal(key, Read(member));
    }

    [Fact]
    public void Keys_that_share_one_stored_value_hold_the_same_text()
    {
        // These names lead to one stored value: what is written under one is read under the
        // others. Giving one of them its own text would separate it from what has been saved.
        Assert.Equal("doubleScore_count_before_tutor", GlobalConst.DOUBLE_SCORE_BEFORE_TUTOR_COUNT);
        Assert.Equal(GlobalConst.DOUBLE_SCORE_BEFORE_TUTOR_COUNT, GlobalConst.ADD_TIME_BEFORE_TUTOR_COUNT);
        Assert.Equal(GlobalConst.DOUBLE_SCORE_BEFORE_TUTOR_COUNT, GlobalConst.MAGNET_BEFORE_TUTOR_COUNT);
        Assert.Equal("WOF_SPIN_ANIM_SECTOR", GlobalConst.WOF_ANIM_SECTOR);
        // The sector constant holds a text unlike its own name, so this makes sure it does not
        // fall together with the state's.
        Assert.NotEqual(GlobalConst.WOF_ANIM_STATE, GlobalConst.WOF_ANIM_SECTOR);
        Assert.Equal(GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY, GlobalConst.FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY);
    }

    [Theory]
    [InlineData("UIOptionsPath", "Prefabs/UI/Windows/Expanded/OptionsSettings")]
    [InlineData("UIOptionsLangueWindowPatch", "Prefabs/UI/Windows/Expanded/OptionsLanguage")]
    [InlineData("UILoseLevelWindowPath", "Prefabs/UI/Windows/Expanded/TimeIsOut")]
    [InlineData("UISplashScreenPath", "Prefabs/UI/Panels/Expanded/SplashScreen")]
    [InlineData("LevelMemoryObject", "Prefabs/Application/Levels/Memoty/Level_Memory")]
    [InlineData("BalloonsIdlePath", "Prefabs/Match3/balloonsAnims/Balloon_idle_")]
    [InlineData("TwoRainbowExploidPath", "Prefabs/Match3/RainbowAnimations/2rainbows_exploson")]
    public void A_template_path_is_spelt_letter_for_letter(string member, string path)
    {
        Assert.Equal(path, Read(member));
    }

    [Fact]
    public void The_cancelled_transaction_window_is_spelt_with_a_cyrillic_es_in_its_name_and_path()
    {
        // The escape stands for the Cyrillic capital letter that looks like a Latin C. Written out
        // it could not be told from the Latin one, and retyping the name by hand would miss the
        // field, as the lookup after it shows.
        var field = typeof(GlobalConst).GetField("UITransaction\u0421ancelledWIndowPath");

        Assert.NotNull(field);
        Assert.Null(typeof(GlobalConst).GetField("UITransactionCancelledWIndowPath"));
        Assert.Equal("Prefabs/UI/Windows/Expanded/Transaction\u0421ancelledWIndow", field!.GetValue(null));
    }

    /// <summary>
    /// The two repeat times are 15 and 5 in both modes. Only the cooldown, 16 against 480, and the
    /// least game time, 10 against 30, show which mode was taken.
    /// </summary>
    [Theory]
    [InlineData(true, 15, 5, 16, 10)]
    [InlineData(false, 15, 5, 480, 30)]
    public void The_four_timings_take_their_debug_member_only_in_debug_mode(bool isDebugMode, int repeat1, int repeat2, int cooldown, int minGameTime)
    {
        Assert.Equal(repeat1, GlobalConst.GetOffersRepeatTime1(isDebugMode));
        Assert.Equal(repeat2, GlobalConst.GetOffersRepeatTime2(isDebugMode));
        Assert.Equal(cooldown, GlobalConst.GetBeginnerOfferCooldown(isDebugMode));
        Assert.Equal(minGameTime, GlobalConst.GetBeginnerOfferMinGameTime(isDebugMode));
    }

    [Fact]
    public void The_six_fields_never_given_a_value_read_zero_and_none()
    {
        // The zeros are fixed on purpose: code that reads these fields works with them, so giving
        // one a value is a change in behaviour and shows here.
        Assert.Equal(0, GlobalConst.AREA1_INDEX);
        Assert.Equal(0, GlobalConst.FIRST_SB_FIX_SPRITE_INDEX);
        Assert.Equal(0f, GlobalConst.RESTORE_TIME_TRYCOUNT_A);
        Assert.Equal(0f, GlobalConst.WOF_JACKPOT_CHANCE_AFTER_LAST_JACKPOT);
        Assert.Equal(0, GlobalConst.STRONGBOX_MIN_CRYSTALS_COUNT_IN_SAFE);
        Assert.Equal(ExperimentGroup.None, GlobalConst.FC_EXPERIMENT_GROUP_DEFAULT);
    }

    /// <summary>
    /// Halloween goes by the calendar year of the day, so the late December row still gets the
    /// season already over. The New Year season spans two years: the October and December rows get
    /// the one beginning that December, while the January and June rows get the one begun the
    /// December before, even though by June it has ended.
    /// </summary>
    [Theory]
    [InlineData("2026-10-30", "2026-10-26", "2026-11-05", "2026-12-07", "2027-01-15")]
    [InlineData("2026-12-29", "2026-10-26", "2026-11-05", "2026-12-07", "2027-01-15")]
    [InlineData("2027-01-10", "2027-10-26", "2027-11-05", "2026-12-07", "2027-01-15")]
    [InlineData("2027-06-30", "2027-10-26", "2027-11-05", "2026-12-07", "2027-01-15")]
    public void The_seasons_come_back_every_year_and_january_belongs_to_the_new_year_begun_in_december(string date, string hStart, string hEnd, string nStart, string nEnd)
    {
        // A fixed pattern and the invariant culture keep the reading independent of the machine's
        // settings.
        DateTime D(string s) => DateTime.ParseExact(s, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        var day = D(date);

        Assert.Equal((D(hStart), D(hEnd)), GlobalConst.HalloweenSeason(day));
        Assert.Equal((D(nStart), D(nEnd)), GlobalConst.NewYearSeason(day));
        // Comparing two DateTime values ignores their kind, so the tuples above would be equal
        // whatever it was; it needs its own check.
        Assert.Equal(DateTimeKind.Unspecified, GlobalConst.NewYearSeason(day).End.Kind);
    }

    [Fact]
    public void The_shipped_configuration_copies_lie_under_the_data_folder_they_are_made_over()
    {
        // Without a folder the paths are made over a default one that depends on where the tests
        // run, so only the rooted form and the ending are checked for it.
        var output = new ShippedDataPaths();
        var game = new ShippedDataPaths("/games/lanternmoor/data");

        Assert.Equal("/games/lanternmoor/data/Scenario/popup_settings.xml", game.NAME_XML_POPUP_SETTINGS_IN_BUILD);
        Assert.Equal("/games/lanternmoor/data/Scenario/offer_settings.xml", game.NAME_XML_OFFER_SETTINGS_IN_BUILD);
        Assert.Equal("/games/lanternmoor/data/Scenario/bot_settings.xml", game.NAME_XML_DOC_BOT_SETTING_IN_BUILD);
        Assert.Equal("/games/lanternmoor/data/Scenario/difficulty_settings.xml", game.NAME_XML_DOC_DIFFICULTY_SETTING_IN_BUILD);
        Assert.True(Path.IsPathRooted(output.NAME_XML_POPUP_SETTINGS_IN_BUILD));
        Assert.EndsWith("/Scenario/popup_settings.xml", output.NAME_XML_POPUP_SETTINGS_IN_BUILD, StringComparison.Ordinal);
    }

    [Fact]
    public void The_price_table_starts_with_the_crystal_packs_keeps_special_offers_a_cent_below_their_step_and_leaves_the_Halloween_offer_out()
    {
        var prices = GlobalConst.PRODUCT_PRICES;

        // Relies on the table being enumerated in the order it was filled, so the crystal packs
        // have to stay at its head.
        Assert.Equal(ProductID.CrystalPack_1, prices.Keys.First());
        Assert.Equal(4.99f, prices[ProductID.SpecialOffer5_20]);
        Assert.Equal(99.99f, prices[ProductID.SpecialOffer100_70]);
        // Takes the cents of each price: 4.99 becomes 499, and the remainder by 100 is 99.
        // Rounding comes before the cast because a float times 100 may fall just short of the
        // whole number, and the cast alone would then give 498.
        Assert.All(prices.Where(p => p.Key.ToString().StartsWith("SpecialOffer", StringComparison.Ordinal)), p => Assert.Equal(99, (int)Math.Round(p.Value * 100) % 100));
        // The Halloween offer has no price here, so a reader has to check for the key before
        // taking a value.
        Assert.False(prices.ContainsKey(ProductID.HalloweenOffer));
    }

    [Fact]
    public void Tables_keep_the_insertion_order_their_readers_rely_on()
    {
        // Thirteen ids from 0 to 12, compared in order and without gaps.
        Assert.Equal(Enumerable.Range(0, 13), GlobalConst.BOT_AVATARS_BY_ID.Keys);
        Assert.Equal(new[] { (0, 4), (144, 13) }, GlobalConst.BOT_AVATARS_BY_ID[4].Select(p => (p.Key, p.Value)));
        Assert.Equal(new[] { (288, 12), (408, 16) }, GlobalConst.BOT_AVATARS_BY_ID[12].Select(p => (p.Key, p.Value)));
        // The multiples of 12 from 12 to 432 with 144 left out, since n = 12 is skipped.
        Assert.Equal(Enumerable.Range(1, 36).Where(n => n != 12).Select(n => n * 12), GlobalConst.LEVEL_NUMBERS_FOR_HISTORY_ON_START_CHAPTER);
        // One less than each multiple of 12, from 11 to 431, and here 143 is present.
        Assert.Equal(Enumerable.Range(1, 36).Select(n => n * 12 - 1), GlobalConst.LEVEL_CHAPTER_NUMBERS_FOR_HISTORY_SCREEN);
        // Chapters are counted from one and levels from zero, twelve to a chapter: the third runs
        // from 2 * 12 = 24 to 3 * 12 - 1 = 35.
        Assert.Equal((24, 35), GlobalConst.CHAPTER_MIN_MAX[3]);
        // Whole division puts three chapters into each set: places 0, 1 and 2 give set 0, and
        // place 35 gives set 11.
        Assert.Equal(Enumerable.Range(0, 36).Select(c => c / 3), GlobalConst.ADDRESSABLE_CHAPTERS_FOR_SETS);
        // The same grouping seen from the sets, with chapters counted from one. Chapter 5 has
        // place 4 in the table above, which gives set 1, and set 1 here is 4, 5, 6. The two tables
        // have to be changed together.
        Assert.Equal(Enumerable.Range(1, 36).Chunk(3).Select(c => c.ToList()), GlobalConst.ADDRESSABLE_BUNDLE_SETS);
        // Eleven keys in steps of 25, from 25 to 275.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => 25 + 25 * i), GlobalConst.EVENT_IDS_FOR_UNLOCK_ANALYTICS.Keys);
        // Checks only the form, six lower-case letters or digits, so a mistyped token of the right
        // form would pass.
        Assert.All(GlobalConst.LEVEL_NUMBERS_FOR_ADJUST.Values, token => Assert.Matches("^[a-z0-9]{6}$", token));
        Assert.All(GlobalConst.BOT_NAMES_BY_ID.Values, term => Assert.StartsWith("Characters/", term, StringComparison.Ordinal));
    }
}
