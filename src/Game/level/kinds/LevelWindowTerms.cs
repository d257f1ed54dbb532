/*
 * Holds the keys by which the level windows' wording is named, so window code refers to a constant
 * and the wording itself stays in the language file. The strings are compile-time constants and
 * the class keeps no state, so nothing has to be set up before use. The one piece of logic picks
 * among three of these keys from a found count and a total, and it returns a key, not finished
 * text.
 */
namespace Lanternmoor.Game;

/// <summary>The language-file terms the level windows show (their English and Russian lines are in "level_windows.txt").</summary>
public static class LevelWindowTerms
{
    public const string PauseHeader = "common/pause_header";

    /// <summary>"VS" between the player and the bot, on the level panel and the versus screen.</summary>
    public const string Versus = "common/battle_vs_label";
    public const string LevelLabel = "common/level_name";
    /// <summary>
    /// The key is matched as text, so its exact spelling matters: changing it here alone would part
    /// it from its line in the language file.
    /// </summary>
    public const string BonusLevelLabel = "common/level_bonuse_name";
    public const string MusicOn = "common/music_on";
    public const string MusicOff = "common/music_off";
    public const string SoundOn = "common/sound_on";
    public const string SoundOff = "common/sound_off";
    public const string Continue = "common/btn_continue";
    public const string Map = "common/btn_map";
    public const string ExitHeader = "common/quit_header";
    public const string QuitWarning = "common/quit_warning";
    public const string Leave = "common/btn_leave";
    public const string Stay = "common/btn_stay";
    public const string CompleteHeader = "common/level_complete_header";
    public const string LostHeader = "common/level_over_header";
    /// <summary>
    /// Serves two cases in LostTextFor: a level with no usable total, and progress above zero but
    /// under four fifths.
    /// </summary>
    public const string LostText = "common/level_over_text";
    public const string LostTextClose = "common/level_over_text_close";
    public const string LostTextStart = "common/level_over_text_start";
    public const string TapToContinue = "common/tap_to_continue_label";
    public const string TapToSkip = "common/tap_to_skip_label";
    public const string Score = "common/score_label";
    public const string BaseScore = "common/base_score_label";
    public const string ComboScore = "common/combo_score_label";
    public const string TimeScore = "common/time_score_label";
    public const string HighScore = "common/high_score_label";
    public const string TimeIsUpHeader = "common/time_is_up_header";
    public const string BotLostHeader = "common/level_lost_header";
    public const string OutOfMovesHeader = "common/out_of_moves_header";
    public const string SetsFound = "common/sets_found_label";
    public const string GoalsCollected = "common/goals_collected_label";
    public const string CardsAnswered = "common/cards_answered_label";
    public const string PairsFound = "common/pairs_found_label";
    public const string PlusMoves = "common/plus_moves_label";
    public const string GiveUpText = "common/give_up_text";
    public const string BotLostText = "common/bot_won_text";
    public const string GiveUp = "common/btn_give_up";
    public const string RestoreTimeQuestion = "common/restore_time_question";
    public const string RestoreMatchesQuestion = "common/restore_matches_question";
    public const string RestoreMovesQuestion = "common/restore_moves_question";
    public const string ContinueForCrystals = "common/btn_continue_for_crystals";
    public const string NotEnoughCrystals = "common/not_enough_crystals_text";
    public const string Restart = "common/btn_restart";
    public const string StarLabel = "common/star_label_text";
    public const string ExtraStarOffer = "common/extra_star_offer_text";
    public const string ExtraCrystalOffer = "common/extra_crystal_offer_text";
    public const string Watch = "common/btn_watch";

    /// <summary>
    /// The word of comfort for a lost level by how far the player got: nothing found yet, four fifths or more of
    /// the sets found ("So close!"), or anything between. Without a count the neutral text.
    /// </summary>
    public static string LostTextFor(int found, int total)
    {
        // Tested first because with a total of 0 the last comparison would hold for zero or more
        // found, and a level without a count would get the "close" text.
        if (total <= 0)
        {
            return LostText;
        }

        // A negative count is treated like zero.
        if (found <= 0)
        {
            return LostTextStart;
        }

        // Cross-multiplying keeps the four-fifths test in whole numbers, where found / total would
        // drop to 0 for any partial count. With a total of 10, 8 found gives 40 >= 40 and the
        // close text, while 7 gives 35 and the neutral one.
        return found * 5 >= total * 4 ? LostTextClose : LostText;
    }
}
