using System.Collections;
using System.Reflection;

namespace Lanternmoor.Game.Tests.App.Constants;

public sealed class GlobalConstTests
{
    private static readonly FieldInfo[] s_fields = typeof(GlobalConst).GetFields(BindingFlags.Public | BindingFlags.Instance);
    private static readonly PropertyInfo[] s_properties = typeof(GlobalConst).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    private readonly GlobalConst m_const = new();

    private object? Read(string member) =>
        typeof(GlobalConst).GetField(member)?.GetValue(m_const)
        ?? typeof(GlobalConst).GetProperty(member)?.GetValue(m_const)
        ?? throw new InvalidOperationException($"GlobalConst has no member {member}");

    // The constants are one object of some 900 fields, most of them far into it. The ahead-of-time compiler settles
    // the object's layout, and so where each constant lies, only when every value-type field is of a type built with
    // the game; a value type from the runtime's libraries (System.Numerics' vectors, say) leaves the layout to be
    // settled at run time, and the ready code that reads a constant that far into an object is then refused: every
    // method reading one was compiled again on the main thread while the splash played.
    [Fact]
    public void Every_value_type_field_is_a_primitive_an_enum_or_one_of_the_games_own_types()
    {
        static bool Settled(Type t) => !t.IsValueType || t.IsPrimitive || t.IsEnum || t.Assembly == typeof(GlobalConst).Assembly;

        var fields = typeof(GlobalConst).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);

        Assert.Empty(fields.Where(f => !Settled(f.FieldType)).Select(f => $"{f.Name}: {f.FieldType}"));
    }

    [Fact]
    public void Only_the_camera_fields_and_two_debug_timings_can_change_after_construction()
    {
        var writable = s_fields.Where(f => !f.IsInitOnly).Select(f => f.Name).Order(StringComparer.Ordinal);

        Assert.Equal(
            new[]
            {
                "BEGINNER_OFFER_COOLDOWN_DEBUG", "BEGINNER_OFFER_MIN_GAME_TIME_DEBUG", "CAMERA_DESELERATION_RATE", "CAMERA_MAX_ZOOM",
                "CAMERA_MIN_ZOOM", "CAMERA_PAN_SPEED_X", "CAMERA_PAN_SPEED_Y", "CAMERA_ZOOM_SPEED",
            },
            writable);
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
        Assert.Equal(key, Read(member));
    }

    [Fact]
    public void Keys_that_share_one_stored_value_hold_the_same_text()
    {
        Assert.Equal("doubleScore_count_before_tutor", m_const.DOUBLE_SCORE_BEFORE_TUTOR_COUNT);
        Assert.Equal(m_const.DOUBLE_SCORE_BEFORE_TUTOR_COUNT, m_const.ADD_TIME_BEFORE_TUTOR_COUNT);
        Assert.Equal(m_const.DOUBLE_SCORE_BEFORE_TUTOR_COUNT, m_const.MAGNET_BEFORE_TUTOR_COUNT);
        Assert.Equal("WOF_SPIN_ANIM_SECTOR", m_const.WOF_ANIM_SECTOR);
        Assert.NotEqual(m_const.WOF_ANIM_STATE, m_const.WOF_ANIM_SECTOR);
        Assert.Equal(m_const.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY, m_const.FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY);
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
        var property = typeof(GlobalConst).GetProperty("UITransaction\u0421ancelledWIndowPath");

        Assert.NotNull(property);
        Assert.Null(typeof(GlobalConst).GetProperty("UITransactionCancelledWIndowPath"));
        Assert.Equal("Prefabs/UI/Windows/Expanded/Transaction\u0421ancelledWIndow", property!.GetValue(m_const));
    }

    [Theory]
    [InlineData(true, 15, 5, 16, 10)]
    [InlineData(false, 15, 5, 480, 30)]
    public void The_four_timings_take_their_debug_member_only_in_debug_mode(bool isDebugMode, int repeat1, int repeat2, int cooldown, int minGameTime)
    {
        Assert.Equal(repeat1, m_const.GetOffersRepeatTime1(isDebugMode));
        Assert.Equal(repeat2, m_const.GetOffersRepeatTime2(isDebugMode));
        Assert.Equal(cooldown, m_const.GetBeginnerOfferCooldown(isDebugMode));
        Assert.Equal(minGameTime, m_const.GetBeginnerOfferMinGameTime(isDebugMode));
    }

    [Fact]
    public void The_debug_choice_is_made_again_at_every_read()
    {
        var flag = true;
        int Read() => m_const.GetBeginnerOfferCooldown(flag);

        Assert.Equal(16, Read());
        flag = false;
        Assert.Equal(480, Read());
        m_const.BEGINNER_OFFER_COOLDOWN_DEBUG = 3;
        flag = true;
        Assert.Equal(3, Read());
    }

    [Fact]
    public void The_six_fields_never_given_a_value_read_zero_and_none()
    {
        Assert.Equal(0, m_const.AREA1_INDEX);
        Assert.Equal(0, m_const.FIRST_SB_FIX_SPRITE_INDEX);
        Assert.Equal(0f, m_const.RESTORE_TIME_TRYCOUNT_A);
        Assert.Equal(0f, m_const.WOF_JACKPOT_CHANCE_AFTER_LAST_JACKPOT);
        Assert.Equal(0, m_const.STRONGBOX_MIN_CRYSTALS_COUNT_IN_SAFE);
        Assert.Equal(ExperimentGroup.None, m_const.FC_EXPERIMENT_GROUP_DEFAULT);
    }

    [Theory]
    [InlineData("2026-10-30", "2026-10-26", "2026-11-05", "2026-12-07", "2027-01-15")]
    [InlineData("2026-12-29", "2026-10-26", "2026-11-05", "2026-12-07", "2027-01-15")]
    [InlineData("2027-01-10", "2027-10-26", "2027-11-05", "2026-12-07", "2027-01-15")]
    [InlineData("2027-06-30", "2027-10-26", "2027-11-05", "2026-12-07", "2027-01-15")]
    public void The_seasons_come_back_every_year_and_january_belongs_to_the_new_year_begun_in_december(string date, string hStart, string hEnd, string nStart, string nEnd)
    {
        DateTime D(string s) => DateTime.ParseExact(s, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        var day = D(date);

        Assert.Equal((D(hStart), D(hEnd)), m_const.HalloweenSeason(day));
        Assert.Equal((D(nStart), D(nEnd)), m_const.NewYearSeason(day));
        Assert.Equal(DateTimeKind.Unspecified, m_const.NewYearSeason(day).End.Kind);
    }

    [Fact]
    public void Two_instances_hold_equal_values_in_every_member_and_own_separate_collections()
    {
        var other = new GlobalConst();
        foreach (var field in s_fields)
        {
            var a = field.GetValue(m_const);
            var b = field.GetValue(other);
            if (a is IEnumerable sequence and not string)
            {
                Assert.NotSame(a, b);
                Assert.Equal(Flatten(sequence), Flatten((IEnumerable)b!));
            }
            else if (a is not WaitForSeconds)
            {
                Assert.Equal(a, b);
            }
        }

        foreach (var property in s_properties)
        {
            Assert.Equal(property.GetValue(m_const), property.GetValue(other));
        }

        m_const.CAMERA_MIN_ZOOM = 2f;
        m_const.CAMERA_MAX_ZOOM = 8f;
        Assert.Equal(3f, other.CAMERA_MIN_ZOOM);
        Assert.Equal(5.6f, other.CAMERA_MAX_ZOOM);
    }

    [Fact]
    public void The_shipped_configuration_copies_lie_under_the_streaming_assets_folder()
    {
        Assert.EndsWith("/Scenario/popup_settings.xml", m_const.NAME_XML_POPUP_SETTINGS_IN_BUILD, StringComparison.Ordinal);
        Assert.EndsWith("/Scenario/offer_settings.xml", m_const.NAME_XML_OFFER_SETTINGS_IN_BUILD, StringComparison.Ordinal);
        Assert.EndsWith("/Scenario/bot_settings.xml", m_const.NAME_XML_DOC_BOT_SETTING_IN_BUILD, StringComparison.Ordinal);
        Assert.EndsWith("/Scenario/difficulty_settings.xml", m_const.NAME_XML_DOC_DIFFICULTY_SETTING_IN_BUILD, StringComparison.Ordinal);
        Assert.True(Path.IsPathRooted(m_const.NAME_XML_POPUP_SETTINGS_IN_BUILD));
    }

    [Fact]
    public void The_price_table_starts_with_the_crystal_packs_keeps_special_offers_a_cent_below_their_step_and_leaves_the_Halloween_offer_out()
    {
        var prices = m_const.PRODUCT_PRICES;

        Assert.Equal(ProductID.CrystalPack_1, prices.Keys.First());
        Assert.Equal(4.99f, prices[ProductID.SpecialOffer5_20]);
        Assert.Equal(99.99f, prices[ProductID.SpecialOffer100_70]);
        Assert.All(prices.Where(p => p.Key.ToString().StartsWith("SpecialOffer", StringComparison.Ordinal)), p => Assert.Equal(99, (int)Math.Round(p.Value * 100) % 100));
        Assert.False(prices.ContainsKey(ProductID.HalloweenOffer));
    }

    [Fact]
    public void Tables_keep_the_insertion_order_their_readers_rely_on()
    {
        Assert.Equal(Enumerable.Range(0, 13), m_const.BOT_AVATARS_BY_ID.Keys);
        Assert.Equal(new[] { (0, 4), (144, 13) }, m_const.BOT_AVATARS_BY_ID[4].Select(p => (p.Key, p.Value)));
        Assert.Equal(new[] { (288, 12), (408, 16) }, m_const.BOT_AVATARS_BY_ID[12].Select(p => (p.Key, p.Value)));
        Assert.Equal(Enumerable.Range(1, 36).Where(n => n != 12).Select(n => n * 12), m_const.LEVEL_NUMBERS_FOR_HISTORY_ON_START_CHAPTER);
        Assert.Equal(Enumerable.Range(1, 36).Select(n => n * 12 - 1), m_const.LEVEL_CHAPTER_NUMBERS_FOR_HISTORY_SCREEN);
        Assert.Equal((24, 35), m_const.CHAPTER_MIN_MAX[3]);
        Assert.Equal(Enumerable.Range(0, 36).Select(c => c / 3), m_const.ADDRESSABLE_CHAPTERS_FOR_SETS);
        Assert.Equal(Enumerable.Range(1, 36).Chunk(3).Select(c => c.ToList()), m_const.ADDRESSABLE_BUNDLE_SETS);
        Assert.Equal(Enumerable.Range(0, 11).Select(i => 25 + 25 * i), m_const.EVENT_IDS_FOR_UNLOCK_ANALYTICS.Keys);
        Assert.All(m_const.LEVEL_NUMBERS_FOR_ADJUST.Values, token => Assert.Matches("^[a-z0-9]{6}$", token));
        Assert.All(m_const.BOT_NAMES_BY_ID.Values, term => Assert.StartsWith("Characters/", term, StringComparison.Ordinal));
    }

    private static List<object?> Flatten(IEnumerable sequence)
    {
        var items = new List<object?>();
        foreach (var item in sequence)
        {
            if (item is IEnumerable inner and not string)
            {
                items.Add(string.Join(",", Flatten(inner)));
            }
            else if (item is not null && item.GetType().IsGenericType && item.GetType().GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
            {
                var key = item.GetType().GetProperty("Key")!.GetValue(item);
                var value = item.GetType().GetProperty("Value")!.GetValue(item);
                items.Add(key + "=" + (value is IEnumerable nested and not string ? string.Join(",", Flatten(nested)) : value));
            }
            else
            {
                items.Add(item);
            }
        }

        return items;
    }
}
