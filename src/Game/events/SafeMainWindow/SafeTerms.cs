/*
 * Holds localisation keys, not the texts shown: each value is a path under "common/", so a key and
 * its entry in the texts must change together. The values are constants, which the compiler copies
 * into their callers, so separately built code keeps an old key until it is rebuilt.
 */
namespace Lanternmoor.Game;

/// <summary>The localisation terms of the safe's windows that are not keys of <see cref="GlobalConst"/>.</summary>
public static class SafeTerms
{
    public const string Title = "common/safe_title";
    public const string HelpTitle = "common/safe_help_title";
    public const string CompleteTitle = "common/safe_complete_title";
    public const string FullTitle = "common/safe_full_title";
    public const string FirstTimeButton = "common/safe_first_time_button";
    public const string HelpButton = "common/safe_help_button";
    public const string BuyButton = "common/safe_buy_button";
    public const string InSafe = "common/safe_in_safe_label";
    public const string Collect = "common/safe_collect_button";
    public const string Continue = "common/safe_continue_button";
    public const string DragonLabel = "common/safe_dragon_label";
    public const string NoAds = "common/safe_no_ads";
    /// <summary>
    /// Here "help" comes before "safe", so this key cannot be built from the "safe_" prefix of the
    /// ones above.
    /// </summary>
    public const string HelpBody = "common/help_safe_body_text";
    public const string TapToContinue = "common/tap_to_continue_label";
    public const string TapToSkip = "common/tap_to_skip_label";
}
