/*
 * Supplies the fixed texts that callers pass to a store when they read, write or remove a saved
 * value; nothing here runs or holds state. A caller uses a constant as it is, appends to a prefix,
 * or formats a template, and the finished string alone decides which value is reached. Two
 * constants with equal text therefore reach one value, and nothing checks for such a clash, so
 * compare a new key with the finished forms of the prefixes and templates too. Constants are
 * compiled into their callers, so a changed text needs every assembly using it rebuilt. Some keys
 * live with their owner instead, such as GameEventsHub.DEBUG_ALLOW_TIMED_EVENTS_KEY.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The names under which the game keeps its saved state, letter for letter: a player's state is found again
/// only under exactly these strings, with their capitals, spaces and underscores. Unless a comment says
/// otherwise each is the key of one value in the per-profile game state; a name ending in "_" is a prefix
/// its reader completes, one holding "{0}" a template formatted with a number.
/// </summary>
public static partial class GlobalConst
{
    // Global preference keys, shared by every profile (no profile prefix).
    public const string KEY_PROFILES = "name_profiles";
    /// <summary>
    /// One value for the whole installation, while PROFILE_NAME below is kept once in each
    /// profile's state; the two are read from different places and cannot stand in for each other.
    /// </summary>
    public const string LAST_PROFILE_NAME = "last_profile_name";

    // Profile values
    public const string PROFILE_NAME = "profile_name";
    public const string PROFILE_SCORE = "profile_score";
    public const string PROFILE_AVATAR = "profile_avatar";
    public const string PROFILE_MODE = "profile_mode";
    public const string PROFILE_MUSIC_VOLUME = "profile_music_volume";
    public const string PROFILE_SOUND_VOLUME = "profile_sound_volume";
    public const string PROFILE_VS_DIFFICULTY = "profile_vs_difficulty";
    public const string PROFILE_IS_FULLSCREEN = "profile_is_fullscreen";
    public const string PROFILE_IS_SYSTEMCURSOR = "profile_is_systemcursor";
    public const string PROFILE_STATE_KEYS = "profile_state_keys";
    public const string PROFILE_CREATION_TIME = "profile_creation_time";
    /// <summary>
    /// The words come in another order than in the constant's name: "avatar" stands before
    /// "golden". A key rebuilt from the name would find nothing.
    /// </summary>
    public const string PROFILE_GOLDEN_AVATAR_FRAME = "profile_avatar_golden_frame";
    public const string PLAYER_CRISTAL_COUNT = "player_cristal_count";
    /// <summary>
    /// Spelled "crystal" here but "cristal" in PLAYER_CRISTAL_COUNT and PLAYER_CRISTAL_SPEND. Both
    /// spellings are in saved states, so making them uniform would lose one of the balances.
    /// </summary>
    public const string PLAYER_STRONGBOX_CRYSTAL_COUNT = "player_strongbox_crystal_count";
    public const string PLAYER_ERASE_COUNT = "player_erase_count";
    public const string PLAYER_CRISTAL_SPEND = "player_cristal_spend";
    public const string PLAYER_ENERGY_SPEND = "player_energy_spend";
    public const string PLAYER_BOOSTS_SPEND = "player_boosts_spend";
    public const string PLAYER_WOF_SPINS_COUNT = "player_wof_spins_count";

    // Play time and first start
    public const string SUMM_SESSIONS_TIME = "summ_sessoins_time";
    public const string LAST_USED_SCENARIO_KEY = "last_used_scenario";
    public const string FIRST_OPEN_TRIGGERED = "first_open_triggered";
    public const string FIRST_ENTER_DATETIME = "first_enter_datetime";
    public const string COUNT_ENTER_GAME = "count_enter_game";
    /// <summary>
    /// A complete key, though FIRST_ENTER_DATETIME's text begins with it. Look it up or remove it
    /// by the whole string: matching by prefix would take in the date value as well.
    /// </summary>
    public const string FIRST_ENTER = "first_enter";

    // Level progress
    public const string LEVEL_SCORE = "level_score";
    public const string LEVEL_LOSE_COUNT = "level_lose_count";
    public const string LEVEL_LAST_LOSE_TIME = "level_last_lose_time";
    public const string PLAY_COUNT = "play_count";
    /// <summary>
    /// Separate from PLAY_COUNT, whose text it extends by "_triggered"; changing or removing the
    /// count leaves this value as it was.
    /// </summary>
    public const string PLAY_COUNT_TRIGGERED = "play_count_triggered";
    public const string LAST_PLAY_DATETIME = "last_play_datetime";
    public const string LAST_COMPLETE_LEVEL = "last_complete_level";
    /// <summary>
    /// A value of its own beside LAST_COMPLETE_LEVEL. Code that moves or resets level progress has
    /// to treat both, since writing one does not update the other.
    /// </summary>
    public const string LAST_COMPLETED_LEVEL_INDEX = "last_completed_level_index";
    /// <summary>
    /// A prefix, although the constant's name does not say so: completed with 7 it gives
    /// "one_hit_level_7". Passed on uncompleted, it would reach one value shared by all levels.
    /// </summary>
    public const string ONE_HIT_LEVEL = "one_hit_level_";
    public const string ENERGY_POPUP_TRIGGERED = "energy_popup_triggered";
    public const string PROGRESS_TYPE = "progress_type";
    /// <summary>
    /// The underscore at the end is already the separator, so 3 gives "first_level_enter_3". Adding
    /// another one gives "first_level_enter__3", a different key.
    /// </summary>
    public const string FIRST_LEVEL_ENTER = "first_level_enter_";

    // Chapters, seasons, story screens, puzzles and crowns
    public const string ACTIVE_SEASON = "active_season";
    public const string CURRENT_SEASON = "current_season";
    /// <summary>
    /// The season number is padded to two digits. Building the key from the number 2 without
    /// padding gives "season_2_first_enter", which matches nothing here.
    /// </summary>
    public const string SEASON_02_FIRST_ENTER = "season_02_first_enter";
    public const string SEASON_03_FIRST_ENTER = "season_03_first_enter";
    public const string CURRENT_HISTORY_KEY = "current_history";
    public const string HISTORY_BEGIN = "history_begin_";
    /// <summary>
    /// Pairs with HISTORY_BEGIN: the same ending on both prefixes reaches two separate values, for
    /// example "history_begin_4" and "history_end_4", so setting one says nothing about the other.
    /// </summary>
    public const string HISTORY_END = "history_end_";
    public const string CHAPTER_END = "chapter_end_";
    public const string START_CHAPTER_HISTORY = "start_chapter_history";
    public const string CURRENT_LEVEL_COMPLETE_CHAPTER = "current_level_complete_chapter";
    /// <summary>
    /// The text follows the pattern of CURRENT_LEVEL_COMPLETE_CHAPTER, not that of the constant's
    /// own name. Look for "current_puzzle_complete_chapter" when searching a saved state.
    /// </summary>
    public const string PUZZLE_ASSEMBLY_COMPLETE = "current_puzzle_complete_chapter";
    public const string PUZZLES = "puzzles";
    public const string PUZZLE_PLACED = "puzzle_placed";
    public const string CHAPTER_FRAGMENT_ACTIVATE = "chapter_fragment_activate";
    /// <summary>
    /// Mixes capitals and small letters: completed with 5 it is "Collected_Crowns_by_chapter_5". An
    /// all-lowercase form is another key.
    /// </summary>
    public const string COLLECTED_CROWNS_BY_CHAPTER = "Collected_Crowns_by_chapter_";
    public const string CROWN_PROGRESS_BAR_SHOWN = "crown_progress_bar_shown";
    /// <summary>
    /// The stored word is "anlock". The constant may be renamed without harm to saved states, but
    /// the text may not.
    /// </summary>
    public const string ANIM_UNLOK_PLAYED = "anim_anlock_played_";
    public const string ANIM_CROWN_PLAYED = "anim_crown_played_";
    public const string ANIM_STAR_PLAYED = "anim_star_played_";
    /// <summary>
    /// One value for the profile, unlike ANIM_CROWN_PLAYED and ANIM_STAR_PLAYED above, which end in
    /// an underscore and are completed first.
    /// </summary>
    public const string ANIM_CROWN_BAR_PLAYED = "anim_crown_bar_played";
    /// <summary>
    /// The words are turned round in the text: "mirror_part_anim_" for PART_MIRROR_PLAYANIM. It is
    /// a prefix, so 2 gives "mirror_part_anim_2".
    /// </summary>
    public const string PART_MIRROR_PLAYANIM = "mirror_part_anim_";
    public const string ALL_MIRROR_ANIM = "all_mirror_anim_";
    public const string IS_QUIT_FROM_SB = "isQuitFromSB";

    // Star-building locations
    public const string IS_REPAIRED_SBLOCATION_1 = "SBLocationRepaired_1";
    public const string IS_REPAIRED_SBLOCATION_2 = "SBLocationRepaired_2";
    public const string IS_REPAIRED_SBLOCATION_3 = "SBLocationRepaired_3";
    public const string IS_REPAIRED_SBLOCATION_4 = "SBLocationRepaired_4";
    public const string IS_REPAIRED_SBLOCATION_5 = "SBLocationRepaired_5";
    /// <summary>
    /// The repaired keys have no template beside them as the complete keys do, so a location added
    /// here needs its own constant, spelled in the same pattern.
    /// </summary>
    public const string IS_REPAIRED_SBLOCATION_6 = "SBLocationRepaired_6";
    public const string IS_COMPLETE_SBLOCATION_1 = "SBLocationComplete_1";
    public const string IS_COMPLETE_SBLOCATION_2 = "SBLocationComplete_2";
    public const string IS_COMPLETE_SBLOCATION_3 = "SBLocationComplete_3";
    public const string IS_COMPLETE_SBLOCATION_4 = "SBLocationComplete_4";
    public const string IS_COMPLETE_SBLOCATION_5 = "SBLocationComplete_5";
    public const string IS_COMPLETE_SBLOCATION_6 = "SBLocationComplete_6";
    /// <summary>
    /// Reaches the same values as the six constants above: formatted with 3 it gives
    /// "SBLocationComplete_3", equal to IS_COMPLETE_SBLOCATION_3. Changing the pattern here without
    /// changing them would split one location's progress over two keys.
    /// </summary>
    public const string IS_COMPLETE_SBLOCATION_TEMPLATE = "SBLocationComplete_{0}";
    public const string IS_GIFT_REWARD_READY = "Gift_Reward_Ready";
    /// <summary>
    /// Starts with an underscore and holds no chapter number or placeholder, so taken by itself it
    /// names one value for the profile, not one for each chapter.
    /// </summary>
    public const string CHAPTER_GIFT_REWARDED = "_data_is_reward_claimed";
    public const string LOCATION_DECORATED = "Location_Decorated_";
    /// <summary>
    /// The text writes "minimum_stars" in full where the constant shortens it, so the constant's
    /// name is no guide to the stored key.
    /// </summary>
    public const string SB_MIN_STARST_TASK_KEY = "sb_minimum_stars_needed";
    public const string CURRENT_SB_LOCATION = "current_sb_location";
    public const string LOCATION_1_OPENED = "location_1_opened";
    public const string LOCATION_2_OPENED = "location_2_opened";
    public const string LOCATION_3_OPENED = "location_3_opened";
    public const string LOCATION_4_OPENED = "location_4_opened";
    public const string LOCATION_5_OPENED = "location_5_opened";
    /// <summary>
    /// The number stands in the middle, so the key has to be formatted, not appended to: 2 gives
    /// "location_2_opened", the same value as LOCATION_2_OPENED. The constants above stop at 5;
    /// formatting with 6 gives "location_6_opened", a key without a constant of its own.
    /// </summary>
    public const string LOCATION_OPENED_TEMPLATE = "location_{0}_opened";

    // Tutorials
    public const string TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS = "Has_Finished_Startup_Tutorials";
    /// <summary>
    /// Tutorial keys follow no single pattern: some end in "_Tutorial", others start with
    /// "tutorial_" or lack the word altogether, as "Enter_To_SB_First" does. Code that resets
    /// tutorials should therefore go by these constants and not by searching for a common ending.
    /// </summary>
    public const string TUTORIAL_KEY_GAMESTART = "Gamestart_Tutorial";
    public const string TUTORIAL_KEY_ENTERNAME = "EnterName_Tutorial";
    public const string TUTORIAL_KEY_ENTER_TO_SB_FIRST = "Enter_To_SB_First";
    public const string TUTORIAL_KEY_OUT_TO_MAP_FIRST = "Out_to_Map_First";
    public const string TUTORIAL_KEY_ENTER_TO_SB_SECOND = "Enter_To_SB_Second";
    public const string TUTORIAL_KEY_NOTCOMPLETEPUZZLE = "NotCompletePuzzleDemonstrate_Tutorial";
    public const string TUTORIAL_KEY_HALFCOMPLETEPUZZLE = "HalfCompletePuzzleDemonstrate_Tutorial";
    public const string TUTORIAL_KEY_SBALLTASKCOMPLETE = "SBAllTaskComplete_Tutorial";
    public const string TUTORIAL_KEY_LOCATIONSCROLL = "LocationScroll_Tutorial";
    public const string TUTORIAL_KEY_GOTOSTBSCENE = "GoToSBScene_Tutorial";
    /// <summary>
    /// No part of the text marks it as a tutorial, so a saved state searched for that word does not
    /// show it.
    /// </summary>
    public const string TUTORIAL_KEY_FREE_BOOST_ADS = "free_boost_ads";
    public const string TUTORIAL_KEY_GOTOPUZZLESCENE = "GoToPuzzleScene_Tutorial";
    /// <summary>
    /// Has its own value beside "GoToPuzzleScene_Tutorial"; recording one of the two leaves the
    /// other unset.
    /// </summary>
    public const string TUTORIAL_KEY_GOTOPUZZLESCENEFIRST = "GoToPuzzleSceneFirst_Tutorial";
    public const string TUTORIAL_KEY_COMPLETEPUZZLE = "CompletePuzzle_Tutorial";
    public const string TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE = "WaitForCompletePuzzle_Tutorial";
    public const string TUTORIAL_KEY_GOTO_NEXT_CHAPTER = "tutorial_goto_nextChapter";
    public const string TUTORIAL_KEY_FIRSTLEVEL = "FirstLevel_Tutorial";
    public const string TUTORIAL_KEY_HEAP = "HeapLevel_Tutorial";
    public const string TUTORIAL_KEY_DOUBLEHEAP = "DoubleHeapLevel_Tutorial";
    public const string TUTORIAL_KEY_TIMEFREEZE = "TimeFreeze_Tutorial";
    public const string TUTORIAL_KEY_LINEHINT = "Linehint_Tutorial";
    public const string TUTORIAL_KEY_MAXCOMBO = "MaxCombo_Tutorial";
    public const string TUTORIAL_KEY_TRIPPLEWILD = "Tripplewild_Tutorial";
    public const string TUTORIAL_KEY_DOUBLESCORE = "Doublescore_Tutorial";
    public const string TUTORIAL_KEY_LEVELBOT = "LevelBot_Tutorial";
    public const string TUTORIAL_KEY_DYNAMITE = "Dynamite_Tutorial";
    public const string TUTORIAL_KEY_LEAVES = "Leaves_Tutorial";
    public const string TUTORIAL_KEY_COLOR = "Color_Tutorial";
    /// <summary>
    /// Stored as "Steing_Tutorial". Correcting the word would make the game look under a new key,
    /// and a profile that has the old one would read as if it had no value.
    /// </summary>
    public const string TUTORIAL_KEY_STAYING = "Steing_Tutorial";
    public const string TUTORIAL_KEY_CARDSPOT = "Cardspot_Tutorial";
    public const string TUTORIAL_KEY_TRANSFORMATION_LEVEL = "TransformationLevel_Tutorial";
    public const string TUTORIAL_KEY_CARDSPOT_FAKE = "Cardspot_Fake_Tutorial";
    public const string TUTORIAL_KEY_ASSOCIATION = "association_tutorial";
    /// <summary>
    /// Starts with a small letter and reads "Serial" where the constant has SERIAS; both details
    /// belong to the key.
    /// </summary>
    public const string TUTORIAL_KEY_ASSOCIATIVE_SERIAS = "associativeSerial_Tutorial";
    /// <summary>
    /// The text is "train_tgutorial", with the extra "g" as part of the key.
    /// </summary>
    public const string TUTORIAL_KEY_TRAIN = "train_tgutorial";
    public const string TUTORIAL_KEY_ADDTIME = "AddTime_Tutorial";
    public const string TUTORIAL_KEY_MAGNET = "Magnet_Tutorial";
    public const string TUTORIAL_KEY_OPEN_SB_2 = "Open_SB_2_Tutorial";
    /// <summary>
    /// Stands in the gap between the Open_SB keys for 2 and 4. There is no "Open_SB_3_Tutorial"
    /// among these keys, so a loop that builds them from a number misses this one.
    /// </summary>
    public const string TUTORIAL_KEY_THIRD_LOCATION_1 = "ThirdLocation_Tutorial_1";
    /// <summary>
    /// Has "New" between the number and the ending. Building "Open_SB_" + 4 + "_Tutorial" gives a
    /// different key from this one.
    /// </summary>
    public const string TUTORIAL_KEY_OPEN_SB_4 = "Open_SB_4_New_Tutorial";
    public const string TUTORIAL_KEY_OPEN_SB_5 = "Open_SB_5_Tutorial";
    public const string TUTORIAL_KEY_OPEN_SB_6 = "Open_SB_6_Tutorial";
    /// <summary>
    /// The six Improve keys follow one pattern without a gap, differing only in the number from 1
    /// to 6, which the Open_SB keys above do not.
    /// </summary>
    public const string TUTORIAL_KEY_IMPROVE_SB_1 = "Improve_SB_1_Tutorial";
    public const string TUTORIAL_KEY_IMPROVE_SB_2 = "Improve_SB_2_Tutorial";
    public const string TUTORIAL_KEY_IMPROVE_SB_3 = "Improve_SB_3_Tutorial";
    public const string TUTORIAL_KEY_IMPROVE_SB_4 = "Improve_SB_4_Tutorial";
    public const string TUTORIAL_KEY_IMPROVE_SB_5 = "Improve_SB_5_Tutorial";
    public const string TUTORIAL_KEY_IMPROVE_SB_6 = "Improve_SB_6_Tutorial";
    public const string TUTORIAL_KEY_FINALSTORY = "FinalStory_Tutorial";
    /// <summary>
    /// The season is a single digit here, while the season keys further up write it as "02".
    /// FINALSTORY above carries no season number at all.
    /// </summary>
    public const string TUTORIAL_KEY_FINALSTORY_SEASON_2 = "FinalStory_Season_2_Tutorial";
    public const string TUTORIAL_KEY_ACHIEVEMENTS = "Achievements_Tutorial";
    public const string TUTORIAL_KEY_WOF = "WheelOfFortune_Tutorial";
    public const string TUTORIAL_KEY_LEVEL_COMPLETE = "level_complete_tutorial";
    public const string TUTORIAL_IN_LEVEL_AD_BOOSTER = "InLevelAdBooster_Tutorial";
    public const string DEPRECATED_TUTORIAL = "deprecated_Tutorial";
    /// <summary>
    /// A prefix, completed for each use: with 12 it gives "tutorial_stap_number_12".
    /// TUTORIAL_COMPLITE below is a whole key, so nothing is appended to it.
    /// </summary>
    public const string TUTORIAL_STEP_NUMBER = "tutorial_stap_number_";
    public const string TUTORIAL_COMPLITE = "tutorial_complite";
    /// <summary>
    /// The text says only "cards", without "wild", and is not one of the keys that share a value
    /// below.
    /// </summary>
    public const string WILD_CARD_BEFORE_TUTOR_COUNT = "cards_count_before_tutor";
    // The next three share one stored value on purpose.
    public const string DOUBLE_SCORE_BEFORE_TUTOR_COUNT = "doubleScore_count_before_tutor";
    /// <summary>
    /// Since the text equals that of DOUBLE_SCORE_BEFORE_TUTOR_COUNT, the later write wins: storing
    /// 3 under that name and then 5 under this one makes all three read 5. A count must therefore
    /// be read back before another of the three is stored, and removing one removes them all.
    /// </summary>
    public const string ADD_TIME_BEFORE_TUTOR_COUNT = "doubleScore_count_before_tutor";
    /// <summary>
    /// Equal texts also mean that the three constants cannot be separate case labels in one switch,
    /// nor separate keys in one dictionary.
    /// </summary>
    public const string MAGNET_BEFORE_TUTOR_COUNT = "doubleScore_count_before_tutor";
    /// <summary>
    /// Has a text of its own, so this count can be held at the same time as the shared one above.
    /// </summary>
    public const string MAX_COMBO_BEFORE_TUTOR_COUNT = "maxCombo_count_before_tutor";
    /// <summary>
    /// The placeholder is in the middle, so 1 gives "startBoost_1_Earned". Using the text
    /// unformatted would put every boost under one key that still contains "{0}".
    /// </summary>
    public const string START_BOOST_EARNED_KEY = "startBoost_{0}_Earned";

    // Bot levels
    public const string BOT_ARROW_SHOWN = "bot_arrow_shown";
    /// <summary>
    /// Kept apart from BOT_ARROW_SHOWN: that the arrow is wanted and that it was shown are two
    /// values, and setting one does not clear the other.
    /// </summary>
    public const string BOT_NEED_SHOW_ARROW = "bot_need_show_arrow";
    public const string CAN_SCIP_BOT_PREVIEW = "can_scip_bot_preview";

    // Beginner offer
    public const string BEGINNER_OFFER_POPUP_SHOWN_KEY = "Beginner_Popup_Shown";
    /// <summary>
    /// Ends in a small "over", while the neighbouring key ends in a capital "Shown". The difference
    /// counts in the lookup.
    /// </summary>
    public const string BEGINNER_OFFER_POPUP_OVER_KEY = "Beginner_Popup_over";
    /// <summary>
    /// The final "w" is part of the key; without it, the time already added up would not be found
    /// and counting would start afresh.
    /// </summary>
    public const string BEGINNER_OFFER_SUM_ACTION_TIME = "beginner_offer_sum_action_timew";
    public const string BEGINNER_OFFER_SUM_GAME_TIME = "beginner_offer_sum_game_time";
    public const string BEGINNER_OFFER_START_DATETIME = "beginner_offer_start_datetime";
    /// <summary>
    /// The numbered showings start at 2 here; the first one is recorded under
    /// BEGINNER_OFFER_POPUP_SHOWN_KEY's plain name without a number. Needed and done are separate
    /// values for each number.
    /// </summary>
    public const string BEGINNER_OFFER_SHOW_2_NEEDED = "beginner_offer_show_2_needed";
    public const string BEGINNER_OFFER_SHOW_2_DONE = "beginner_offer_show_2_done";
    public const string BEGINNER_OFFER_SHOW_3_NEEDED = "beginner_offer_show_3_needed";
    public const string BEGINNER_OFFER_SHOW_3_DONE = "beginner_offer_show_3_done";

    // Exclusive, crystal and free-crystal offers
    public const string EXCLUSIVEOFFER_WAS_SHOWN = "exclusiveOffer_WasShown";
    /// <summary>
    /// Stored under "exclusiveOffer_" despite the constant's name, so it does not belong with the
    /// "personal_offer_" keys of the next group. Clearing that group by its prefix leaves this
    /// value in place.
    /// </summary>
    public const string PERSONALOFFER_TIME_ISOUT = "exclusiveOffer_TimeIsOut";
    /// <summary>
    /// Differs from the key above only in word order, "IsOutTime" against "TimeIsOut". They are two
    /// values, and mixing them up compiles without a warning.
    /// </summary>
    public const string PERSONALOFFER_ISOUT_TIME = "exclusiveOffer_IsOutTime";
    public const string SUMM_EXCLUSIVE_TIME = "summ_exclusive_time";
    public const string EXCPACK_KEY = "has_bought_exclusive_offer";
    public const string CRYSTAL_OFFER_WAS_SHOWN_FIRST = "crystal_offer_was_shown_first";
    public const string GET_FREE_CRYSTALS_DONE = "get_free_crystals_done";

    // Personal offer
    public const string PERSONAL_OFFER_FIRST_OFFER_SHOWN = "personal_offer_first_offer_sown";
    public const string PERSONAL_OFFER_LAST_PRICE = "personal_offer_last_price";
    public const string PERSONAL_OFFER_LAST_DISCOUNT = "personal_offer_last_discount";
    public const string PERSONAL_OFFER_LAST_REPEATED_TIMES = "personal_offer_last_repeated_times";
    /// <summary>
    /// The buyer data is spread over eight keys, one for each field. Replacing the record means
    /// writing all eight, since a field left out keeps its earlier value and mixes two records.
    /// </summary>
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_CLASS = "personal_offer_last_buyer_data_class";
    /// <summary>
    /// The step letters are capitals in the text as well, unlike the rest of the key; "step_i"
    /// would be another key.
    /// </summary>
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_I = "personal_offer_last_buyer_data_algo_step_I";
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_J = "personal_offer_last_buyer_data_algo_step_J";
    /// <summary>
    /// There is a space before "_J" inside the text. It is part of the key and has to survive any
    /// reformatting.
    /// </summary>
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_FORCE_J = "personal_offer_last_buyer_data_algo_force _J";
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_REPEATED_PROPOSAL = "personal_offer_last_buyer_data_algo_repeated_proposal";
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_BOUGHT_PREVIOUS_OFFER = "personal_offer_last_buyer_data_bought_previous_offer";
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP = "personal_offer_last_buyer_data_offer_step";
    public const string PERSONAL_OFFER_LAST_BUYER_DATA_EVENT_TYPE = "personal_offer_last_buyer_data_event_type";
    public const string PERSONAL_OFFER_LAST_COOLDOWN_ACTION = "personal_offer_last_cooldown_action";
    public const string PERSONAL_OFFER_LAST_COOLDOWN_IDLE = "personal_offer_last_cooldown_idle";
    public const string PERSONAL_OFFER_LAST_COOLDOWN_DATE = "personal_offer_last_cooldown_date";
    /// <summary>
    /// One value holds the whole offer as JSON, as the name says, while price, discount and the
    /// other parts also have keys of their own. Code that changes the offer has to keep the two
    /// forms in step.
    /// </summary>
    public const string PERSONAL_OFFER_LAST_OFFER_JSON = "personal_offer_last_offer_json";
    public const string PERSONAL_OFFER_PURCHASE_HISTORY_JSON = "personal_offer_purchase_history_json";
    public const string PERSONAL_OFFER_SUM_ACTION_TIME = "personal_offer_sum_action_time";
    public const string PERSONAL_OFFER_SUM_IDLE_TIME = "personal_offer_sum_idle_time";
    public const string PERSONAL_OFFER_WAS_SHOWN = "personal_offer_was_shown";
    public const string PERSONAL_OFFER_TRIGGERED = "personal_offer_triggered";
    public const string PERSONAL_OFFER_LAST_PRE_COOLDOWN = "personal_offer_last_pre_cooldown";
    public const string PERSONAL_OFFER_SETTED_PRE_COOLDOWN = "personal_offer_setted_pre_cooldown";
    public const string PERSONAL_OFFER_SUM_PRE_TIME = "personal_offer_sum_pre_time";
    /// <summary>
    /// The text has "sum_pre_cooldown" where the constant has only PRE_COOLDOWN, and so do the next
    /// two keys. PERSONAL_OFFER_SUM_PRE_TIME is a separate value.
    /// </summary>
    public const string PERSONAL_OFFER_PRE_COOLDOWN_STARTED = "personal_offer_sum_pre_cooldown_started";
    public const string PERSONAL_OFFER_PRE_COOLDOWN_OVER = "personal_offer_sum_pre_cooldown_over";
    /// <summary>
    /// The text ends in three spaces, and they belong to the key. An editor or helper that trims
    /// strings would turn it into another key and lose the saved start date.
    /// </summary>
    public const string PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME = "personal_offer_sum_pre_cooldown_start_date_time   ";
    /// <summary>
    /// Same pattern as the beginner offer's keys, differing only in the leading word, so the two
    /// offers count their second and third showings independently.
    /// </summary>
    public const string PERSONAL_OFFER_SHOW_2_NEEDED = "personal_offer_show_2_needed";
    public const string PERSONAL_OFFER_SHOW_2_DONE = "personal_offer_show_2_done";
    public const string PERSONAL_OFFER_SHOW_3_NEEDED = "personal_offer_show_3_needed";
    public const string PERSONAL_OFFER_SHOW_3_DONE = "personal_offer_show_3_done";

    // First-purchase offer
    public const string FIRST_PURCHASE_OFFER_PURCHASED_KEY = "first_purchase_offer_purchased_";
    /// <summary>
    /// A whole key between prefixes: it holds one value for the profile, whereas the purchased and
    /// start-count keys around it are completed first.
    /// </summary>
    public const string FIRST_PURCHASE_OFFER_OVER_KEY = "first_purchase_offer_over";
    /// <summary>
    /// The underscore at the end makes this a prefix; completed with 2 it is
    /// "first_purchase_offer_start_count_2", so each ending has its own count.
    /// </summary>
    public const string FIRST_PURCHASE_OFFER_START_COUNT_KEY = "first_purchase_offer_start_count_";
    public const string FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY = "first_purchase_offer_sum_action_time_";
    public const string FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY = "first_purchase_offer_sum_action_time_";
    public const string FIRST_PURCHASE_OFFER_GENERATED = "first_purchase_offer_generated";
    public const string FIRST_PURCHASE_OFFER_SHOWN = "first_purchase_offer_shown";

    // Waterfall offer
    public const string WATERFALL_BUNDLE_HISTORY_KEY = "waterfall_bundle_history";
    public const string WATERFALL_BUNDLE_INDEX_KEY = "waterfall_bundle_index";
    /// <summary>
    /// Kept separately from the bundle index above. Moving to another bundle by writing that index
    /// alone leaves this one at its old position.
    /// </summary>
    public const string WATERFALL_REWARD_INDEX_KEY = "waterfall_reward_index";
    public const string WATERFALL_START_DATETIME_KEY = "waterfall_start_datetime";
    public const string WATERFALL_OVER_KEY = "waterfall_over";
    public const string WATERFALL_SHOWN_KEY = "waterfall_shown";
    public const string WATERFALL_FREE_OFFER_SHOWN_KEY = "waterfall_free_offer_shown";
    public const string WATERFALL_POPUP_EXTRA_SHOWN_KEY = "waterfall_popup_extra_shown";
    public const string WATERFALL_OFFER_GENERATION_COUNT_KEY = "waterfall_offer_generation_count";

    // Daily calendar and tarot rewards
    public const string DAILY_CALENDAR_REWARD_COLLECTED_KEY = "daily_calendar_reward_collected";
    public const string DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY = "daily_calendar_reward_last_visit_datetime";
    public const string DAILY_CALENDAR_REWARD_DAY_PROGRESS_KEY = "daily_calendar_reward_day_progress";
    /// <summary>
    /// The text says "day_offset" where the constant says DATE_OFFSET; the tarot key below does the
    /// same.
    /// </summary>
    public const string DAILY_CALENDAR_DATE_OFFSET_KEY = "daily_calendar_day_offset";
    /// <summary>
    /// Leaves out "reward", which the three keys at the head of this group contain, so it is not
    /// found under the "daily_calendar_reward_" prefix.
    /// </summary>
    public const string DAILY_CALENDAR_REWARD_CONDITION_REACHED_KEY = "daily_calendar_condition_reached";
    public const string DAILY_END_WINDOW_SHOWN_KEY = "daily_calendar_shown_end_popup";
    public const string DAILY_TAROT_REWARD_LAST_VISIT_DATETIME_KEY = "daily_tarot_reward_last_visit_datetime";
    public const string DAILY_TAROT_REWARD_DAY_PROGRESS_KEY = "daily_tarot_reward_day_progress";
    public const string DAILY_TAROT_DATE_OFFSET_KEY = "daily_tarot_day_offset";
    public const string DAILY_TAROT_LAST_DECK_FOR_BUNDLE_KEY = "daily_tarot_last_deck_for_bundle";
    /// <summary>
    /// Spelled with capitals like the tutorial keys, though it stands with the tarot rewards; a
    /// reset of all tutorials has to include it from here.
    /// </summary>
    public const string DAILY_TAROT_TUTORIAL_KEY = "Daily_Tarot_Tutorial";

    // Wheel of fortune
    public const string LAST_FREE_TRY_KEY = "WOFLastFreeTry";
    public const string LAST_AD_TRY_KEY = "WOFLastADTry";
    public const string LAST_COIN_TRY_KEY = "WOFLastCoinTry";
    /// <summary>
    /// The text names the state "FINISHED" and is written in capitals, while the two shown flags
    /// below are in small letters. This group has no common spelling to build a key from.
    /// </summary>
    public const string WOF_ANIM_STATE = "WOF_SPIN_ANIM_FINISHED";
    public const string WOF_ANIM_SECTOR = "WOF_SPIN_ANIM_SECTOR";
    public const string WOF_FIRST_TIME_SHOWN = "wof_first_time_shown";
    public const string WOF_SECOND_TIME_SHOWN = "wof_second_time_shown";
    public const string WOF_LAST_JACKPOT_DATE = "wof_last_jackpot_date";
    /// <summary>
    /// Stored as "is_free_spean"; the constant repeats the spelling, but only the text ties it to
    /// saved states.
    /// </summary>
    public const string IS_FREE_SPEAN = "is_free_spean";

    // Advertisements and rating
    public const string TOTAL_REWARDS_COUNT_KEY = "total_rewards_count";
    public const string DONT_SHOW_ADS = "dont_show_ads";
    public const string ADS_INTERSTITIAL_TRIGGERED = "ads_interstitial_triggered";
    /// <summary>
    /// The interstitial flags that begin with "ads_interstitial_" are independent values:
    /// triggered, allowed, condition reached and offer started can be set in any combination as far
    /// as the store is concerned.
    /// </summary>
    public const string ADS_INTERSTITIAL_CAN_SHOW = "ads_interstitial_can_show";
    public const string ADS_INTERSTITIAL_CONDITION_ACHIEVED = "ads_interstitial_condition_achieved";
    public const string ADS_INTERSTITIAL_CONDITIONAL_OFFER_STARTED = "ads_interstitial_conditional_offer_started";
    public const string ADS_LAST_SHOW_DATETIME = "ads_last_show_datetime";
    /// <summary>
    /// A prefix with a capital in "rateUs". The next key is a whole one and starts with "rate_", so
    /// the two share no longer beginning than "rate".
    /// </summary>
    public const string RATEUS_SHOWN = "rateUs_shown_";
    public const string RATEUS_SETTED = "rate_setted";

    // Safe event
    public const string STRONGBOX_FIRST_OPEN = "Strongbox_first_opened";
    public const string STRONGBOX_FIRST_SHOWN = "Strongbox_first_shown";
    public const string STRONGBOX_FILL_UNAVAILABLE = "Strongbox_fill_unavailable";

    // Popups
    public const string POPUP_SHOWN_PREFIX = "popup_shown_";
    /// <summary>
    /// Begins with the whole of POPUP_SHOWN_PREFIX, so the two can meet: that prefix completed with
    /// "once_shop" and this one completed with "shop" both give "popup_shown_once_shop". An ending
    /// used with the shorter prefix must therefore not start with "once_".
    /// </summary>
    public const string POPUP_SHOWN_ONCE_PREFIX = "popup_shown_once_";
    /// <summary>
    /// The queue is kept as one JSON text, so a change to it rewrites the whole value; there is no
    /// key for a single entry.
    /// </summary>
    public const string POPUP_QUEUE_JSON = "popup_queue_json";

    // Royal club
    public const string ROYAL_CLUB_POPUP_SHOWN_KEY = "royal_club_popup_Shown";
    public const string ROYAL_CLUB_PURCHASED_KEY = "royal_club_purchased";
    /// <summary>
    /// The text ends in "_time" although the constant names a count. Go by the constant for the
    /// meaning and by the text for the lookup.
    /// </summary>
    public const string ROYAL_CLUB_CROWNS_COUNT_KEY = "royal_club_crowns_count_time";
    public const string HAS_PURCHASED_FREE_OFFER = "is_royal_free_offer_purchased";

    // Sign-in, feature configuration and purchase validation
    public const string LOGIN_APPLE_WAS_LOGGED_IN = "login_apple_was_logged_in";
    /// <summary>
    /// Lies in the game state, unlike the token below. Removing this value does not remove the
    /// token, so signing out has to deal with both stores.
    /// </summary>
    public const string LOGIN_CREDENTIALS_USER_ID = "login_credentials_user_id";
    // The sign-in token itself lives in the platform's protected credential storage under this name, never in the game state.
    public const string LOGIN_CREDENTIALS_AUTH_TOKEN = "login_credentials_auth_token";
    public const string LOGIN_CREDENTIALS_USER_NAME = "login_credentials_user_name";
    /// <summary>
    /// Group names are saved as the member names of ExperimentGroup, for example "None". Renaming a
    /// member therefore leaves earlier saved names without a match, even when its number stays the
    /// same.
    /// </summary>
    public const string FC_EXPERIMENT_GROUP_KEY = "experiment_group";
    public const string FC_EXPERIMENT_NAME_KEY = "experiment_name";
    public const string PLAYFAB_CACHED_VALIDATION_REQUEST = "playfab_cached_validation_request";
    public const string PLAYFAB_CACHED_PRODUCT_ID = "playfab_cached_product_id";

    // Timed events and asset downloads
    public const string CUPS_PREVIOUS_EVENT_ID_KEY = "cups_event_previous_game_id";
    public const string IS_SHOW_HELP_FLOWERS = "is_show_help_flowers";
    /// <summary>
    /// Contains "help" twice, at the start and at the end, unlike the flowers key above; a key
    /// built after that pattern would miss the ending.
    /// </summary>
    public const string IS_SHOW_HELP_GOODIE_BAGS_HELP = "is_show_help_goodie_bags_help";
    public const string ADDRESSABLE_PROBLEM_WINDOW_NO_SPACE_TRIGGERED = "addressable_problem_window_no_space_triggered_";
    /// <summary>
    /// Completed in the same way as the no-space prefix above. One ending gives two keys, so each
    /// of the two problems is remembered separately.
    /// </summary>
    public const string ADDRESSABLE_PROBLEM_WINDOW_NO_INTERNET_TRIGGERED = "addressable_problem_window_no_internet_triggered_";
}
