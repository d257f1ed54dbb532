/*
 * Supplies the fixed strings that other code uses to address the configuration server, load data,
 * audio and sprites, and look up localisation terms. It holds constants only, so nothing runs
 * here: the compiler copies each value into the code that reads it, and an assembly built
 * separately keeps the old text until it is rebuilt. The strings act as keys into assets and term
 * tables, and the compiler does not check that a target exists. A value therefore has to change
 * together with the asset or term it names. Some strings are whole keys, while others are prefixes
 * that a caller completes.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Configuration-server parts, built-in data files, audio clips, sprites and localisation terms.
/// </summary>
public static partial class GlobalConst
{
    // Configuration server and store
    public const string APP_CODE = "lm";
    /// <summary>
    /// Fixed text, not read from the running device, so code using it gets "android" on whatever
    /// platform the build runs.
    /// </summary>
    public const string APP_PLATFORM = "android";
    /// <summary>
    /// A bare host name without a scheme, unlike the privacy and store addresses below, which are
    /// complete. Code that builds a request from it has to add the scheme and the path separators
    /// itself.
    /// </summary>
    public const string APP_SERVER_URL = "quillforge.example";
    public const string APP_SERVER_DATA_FOLDER = "data";
    public const string ZIP_ARCHIVE_NAME = "Configs.zip";
    public const string PRIVACY_POLICY_URL = "https://quillforge.example/lanternmoor/privacy";
    public const string GOOGLESTORE_APP_URL = "https://play.google.com/store/apps/details?id=com.quillforge.lanternmoor";
    public const string APPLESTORE_APP_URL = "";

    // Built-in data files and folders (resource paths without extension)
    public const string NAME_XML_STARBUILDING = "Scenario/starbuilding";
    /// <summary>
    /// The folder is part of the path. Adding ".xml" would break a Unity resource load, because
    /// Resources.Load expects paths without an extension.
    /// </summary>
    public const string NAME_XML_DIALOGUES = "Scenario/dialogue_scenario";
    public const string NAME_XML_AVATARS = "Scenario/avatars_scenario";
    public const string NAME_XML_BOT_SETTINGS = "Scenario/bot_settings";
    public const string NAME_XML_OFFER_PRESETS = "Scenario/offer_presets";
    public const string NAME_XML_DIFFICULTY_SETTINGS = "Scenario/difficulty_settings";
    public const string NAME_XML_HISTORY = "Scenario/storyAvatars";
    /// <summary>
    /// The two match-three files are in their own folder, so a path built from "Scenario/" does not
    /// reach them.
    /// </summary>
    public const string NAME_XML_MATCH_MARKUP = "MatchThreeMarkup/matchMarkup";
    public const string NAME_XML_MATCH_BOMBS_EXPLOSIONS = "MatchThreeMarkup/bombExplosion";

    /// <summary>
    /// Version held as text. Compare it part by part and not as a string: in plain text order
    /// "0.0.10" sorts before "0.0.2".
    /// </summary>
    public const string DEFAULT_SCENARIO_VERSION = "0.0.1";
    /// <summary>
    /// Starts with a slash and has none at the end, so it is meant to be joined to a folder path by
    /// plain concatenation. Path.Combine would treat it as a rooted path and drop the part before
    /// it.
    /// </summary>
    public const string SPLASH_FOLDER_NAME = "/Splash";
    /// <summary>
    /// The trailing slash lets a clip name follow directly: "music/" + "Coreloop" gives
    /// "music/Coreloop". Without the slash the two names would run together.
    /// </summary>
    public const string MUSIC_PATH = "music/";
    public const string SOUNDS_PATH = "sounds/";
    /// <summary>
    /// This is a shader's declared name, slashes included, and not a file path. Renaming the shader
    /// inside its source breaks a lookup by this text, while moving the file does not.
    /// </summary>
    public const string SHADER_BLACK_AND_WHITE = "Custom/Sprites/Black and white";

    // Audio clip names
    public const string BUTTON_ENTER = "btn_enter_sound";
    public const string BUTTON_CLICK = "btn_click_sound";
    public const string PURCHASE_SOUND = "purchase_sound";
    public const string BUTTON_CHECK = "btn_check";
    public const string CORELOOP_SOUND = "Coreloop";
    /// <summary>
    /// Clip names have to match the assets character by character, so the spelling in the value is
    /// part of the key. Changing it here alone makes the lookup miss.
    /// </summary>
    public const string MAIN_MENU_CLICK = "main_manu_click";
    public const string EXIT_TO_MAIN_MENU_CLICK = "exit_to_menu_click";
    public const string CHECKBOX_CLICK = "check_box_click";
    public const string OPEN_NOTE_SOUND = "open_note";
    public const string INGAME_MENU_PRESS = "ingame_manu_press";
    /// <summary>
    /// From here on some names carry a subfolder, and spaces and capitals count too. After the
    /// sounds prefix this one becomes "sounds/mirror/Mirror Buy".
    /// </summary>
    public const string MIRROR_BUY_SOUND = "mirror/Mirror Buy";
    public const string STAR_POINT_SOUND = "starbuild/star_point";
    public const string STAR_CLICK = "starbuild/star_click";
    public const string LEVEL_COMPLETE_CARD_SOUND = "Level Complete_plashka";
    public const string LEVEL_COMPLETE_TICK_SOUND = "Level Complete_galochka";
    public const string LEVEL_COMPLETE_CARD_STAND_UP_SOUND = "levelcomplete/Card Stand Up";
    public const string LEVEL_COMPLETE_CARD_LANDING_SOUND = "levelcomplete/Card Landing";
    public const string LEVEL_COMPLETE_GARLAN_APEAR_SOUND = "levelcomplete/Garland Appear";
    public const string LEVEL_COMPLETE_CARD_CLICK_SOUND = "levelcomplete/Cards Click";

    // Sprite names
    public const string ICON_CRYSTAL_NAME = "icon_crystal";
    public const string ICON_ENERGY_NAME = "icon_energy_new";
    public const string ICON_ENERGY_FOR_DISPLAY_NAME = "energy_reward_display_icon";
    /// <summary>
    /// The energy packs are numbered from 1 to 4, so a name built from a zero-based position needs
    /// one added: position 0 is "energy_pack_1".
    /// </summary>
    public const string ICON_ENERGYPACK_1_NAME = "energy_pack_1";
    public const string ICON_ENERGYPACK_2_NAME = "energy_pack_2";
    public const string ICON_ENERGYPACK_3_NAME = "energy_pack_3";
    public const string ICON_ENERGYPACK_4_NAME = "energy_pack_4";
    public const string ICON_UNLIM_ENERGYPACK_NAME = "energy_inf_big";
    /// <summary>
    /// Same sprite as ICON_UNLIM_ENERGYPACK_NAME. Because the values are equal, the two constants
    /// cannot both be case labels of one switch or keys of one dictionary, and the sprite name does
    /// not tell which of them was meant.
    /// </summary>
    public const string ICON_ENERGY_IFINITE_BIG_NAME = "energy_inf_big";
    public const string ICON_CRYSTAL_PILE_NAME = "crystals_pile";
    /// <summary>
    /// Numbered from 1 to 6, two more than the energy packs, so one shared upper limit would not
    /// suit both series.
    /// </summary>
    public const string ICON_CRYSTALPACK_1_NAME = "crystal_pack_1";
    public const string ICON_CRYSTALPACK_2_NAME = "crystal_pack_2";
    public const string ICON_CRYSTALPACK_3_NAME = "crystal_pack_3";
    public const string ICON_CRYSTALPACK_4_NAME = "crystal_pack_4";
    public const string ICON_CRYSTALPACK_5_NAME = "crystal_pack_5";
    public const string ICON_CRYSTALPACK_6_NAME = "crystal_pack_6";
    public const string ICON_PACK_APPRENTICE_NAME = "pack_apprentice";
    public const string ICON_PACK_ADEPT_NAME = "pack_adept";
    public const string ICON_PACK_ARCHMAGE_NAME = "pack_archmage";
    public const string ICON_PACK_BEGINNER_NAME = "pack_beginner";
    public const string ICON_PACK_EXPERT_NAME = "pack_expert";
    public const string ICON_PACK_MASTER_NAME = "pack_master";
    public const string ICON_BOOST_BUNDLE_NAME = "store_bundle_icon";
    public const string ICON_HINT_NAME = "circle_hint";
    public const string ICON_FREE_SPIN_NAME = "free_spin_reward";
    public const string ICON_ROYAL_REWARD_NAME = "royal_reward";
    public const string ICON_LINEHINT_NAME = "line_hint";
    public const string ICON_TIMEFREEZE_NAME = "timefreezing_pack";
    public const string ICON_MAXCOMBO_NAME = "max_combo";
    public const string ICON_WILDCARD_NAME = "wild_cards";
    public const string ICON_ADD_TIME_NAME = "extra_time_booster";
    public const string ICON_MAGNET_NAME = "magnet_booster";
    public const string ICON_SINGLE_WILDCARD_NAME = "Single_Card";
    public const string ICON_HOURGLASS_NAME = "hourglass";
    public const string ICON_HALLOWEEN_PACK_NAME = "pumpkin_pack";
    public const string ICON_NEWYEAR_PACK_NAME = "pack_NY";
    public const string ICON_BOOST_BUNDLE_2_NAME = "boost_composition";
    public const string ICON_DOUBLE_SCORE_NAME = "double_score";
    public const string ICON_ALCHEMIST_PACK_NAME = "pack_energy_boosts";
    public const string ORDINARY_MAP_ICON_NAME = "btn_offer_A";
    public const string DOUBLE_MAP_ICON_NAME = "btn_offer_B";
    public const string ICON_UNLIM_POCKET_WATCH_NAME = "Unlim_extra_time";
    public const string ICON_UNLIM_DOUBLE_SCORE_NAME = "Unlim_double_score";
    public const string ICON_UNLIM_MAGNET_NAME = "Unlim_magnet";
    /// <summary>
    /// Begins with a small "u", where the other three unlimited boosters begin with "Unlim". An
    /// ordinary C# string comparison sees the difference, so a shared prefix test would miss this
    /// one.
    /// </summary>
    public const string ICON_UNLIM_WILDCARD_NAME = "unlim_wildCard";
    public const string ICON_CUP_BIG_CRYSTAL_NAME = "cup_big_crystal_reward";
    public const string ICON_CUP_MEDIUM_CRYSTAL_NAME = "cup_medium_crystal_reward";
    public const string ICON_CUP_SMALL_CRYSTAL_NAME = "cup_small_crystal_reward";

    // Localisation terms
    public const string STARBUILDING_LOCALIZATION_PATH = "Starbuilding/";
    /// <summary>
    /// Category prefixes end in a slash so that a bare term can follow: "common/" + "claim_button"
    /// gives "common/claim_button".
    /// </summary>
    public const string COMMON_LOCALIZATION_PATH = "common/";
    public const string TUTORIAL_LOCALIZATION_PATH = "Tutorial/";
    public const string HELP_LOCALIZATION_PATH = "Help/";
    public const string ACHIEVEMENTS_LOCALIZATION_PATH = "Achievements/";
    /// <summary>
    /// The closing underscore shows that this is only the start of a term. A suffix has to be added
    /// before it can be looked up.
    /// </summary>
    public const string TUTORIAL_STEP_KEY = "Tutorial_step_";
    public const string ENJOY_PURCHASE_KEY = "enjoy_label";
    public const string ENJOY_INCREASED_PURCHASE_KEY = "enjoy_your_reward_increased_lable";
    public const string ENJOY_REWARD_KEY = "enjoy_your_reward_lable";
    /// <summary>
    /// The easy label is the plain "level_name", so terms cannot be formed from the difficulty
    /// names: "hard" + "_level_name" gives the right term, but "easy" + "_level_name" gives one
    /// that is not defined here.
    /// </summary>
    public const string EASY_LEVEL_LABLE = "level_name";
    public const string HARD_LEVEL_LABLE = "hard_level_name";
    public const string VERY_HARD_LEVEL_LABLE = "very_hard_level_name";
    public const string NO_MORE_ADS_AVAILABLE = "no_add_message";
    public const string BUY_BUTTON_TEXT = "buy_button_text";
    public const string BOUGHT_BUTTON_TEXT = "bought_button_text";
    public const string CLAIM_BUTTON = "claim_button";
    public const string UNFINISHED_BUTTON = "unfinished_button";
    public const string CONFIRM_BUTTON_TEXT_LOCALIZATION = "confirm_button";
    public const string SAFE_NOT_READY_BODY_LOCALIZATION = "safe_not_ready_body_text";
    public const string SAFE_READY_BODY_LOCALIZATION = "safe_ready_body_text";
    public const string SAFE_FULL_BODY_LOCALIZATION = "safe_full_body_text";
    public const string SAFE_HELP_BODY_LOCALIZATION = "help_safe_body_text";
    public const string TAP_TO_CONTINUE_LOCALIZATION = "tap_to_continue_label";
    public const string TAP_TO_SKIP_LOCALIZATION = "tap_to_skip_label";
    public const string DISCONECTED_ACCOUNT_HEADER_LOCALIZATION = "account_disconnected_header";
    public const string DISCONECTED_ACCOUNT_MESSAGE_LOCALIZATION = "account_disconnected_message";
    public const string DAYS_TEXT_LOCALIZATION = "days_text";
    /// <summary>
    /// Takes its value from Fmt, so the term is written in one place and both names stay equal. The
    /// source has to remain a const there, since a const can only be set from another compile-time
    /// constant.
    /// </summary>
    public const string DAYS_SINGLE_TEXT_LOCALIZATION = Fmt.DAYS_SINGLE_TEXT_LOCALIZATION;
    public const string HOURS_SINGLE_TEXT_LOCALIZATION = Fmt.HOURS_SINGLE_TEXT_LOCALIZATION;
    public const string MINUTES_SINGLE_TEXT_LOCALIZATION = Fmt.MINUTES_SINGLE_TEXT_LOCALIZATION;
    public const string SECONDS_SINGLE_TEXT_LOCALIZATION = Fmt.SECONDS_SINGLE_TEXT_LOCALIZATION;
    /// <summary>
    /// Already carries its category, so it is looked up as it stands. Putting another prefix in
    /// front would give a different term.
    /// </summary>
    public const string DEFAULT_PLAYER_NAME_LOCALIZED = "Options/default_player_name";
    /// <summary>
    /// The LOC_ terms include "common/" themselves. Adding COMMON_LOCALIZATION_PATH would produce
    /// "common/common/updating_header", which is another key.
    /// </summary>
    public const string LOC_UPDATING_HEADER = "common/updating_header";
    public const string LOC_UPDATING_TEXT = "common/updating_text";
    public const string LOC_NO_SPACE_HEADER = "common/no_space_header";
    public const string LOC_NO_SPACE_TEXT = "common/no_space_text";
    public const string LOC_NO_CONNECTION_HEADER = "common/no_connection_header";
    public const string LOC_NO_CONNECTION_TEXT = "common/no_connection_text";
    /// <summary>
    /// The "last" pair has its own header and text, separate from the ordinary no-connection pair,
    /// so a change of wording in one does not reach the other.
    /// </summary>
    public const string LOC_NO_CONNECTION_LAST_HEADER = "common/no_connection_last_header";
    public const string LOC_NO_CONNECTION_LAST_TEXT = "common/no_connection_last_text";
    public const string WOF_ENERGY_LOCALIZATION = "energy_pack";
}
