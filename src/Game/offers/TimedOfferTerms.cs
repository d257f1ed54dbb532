/*
 * Gives the offer windows constant keys to pass to Term, which looks the line up; the values are
 * keys and not the text to show. WaterFallPopupTemplate, for one, takes WaterfallTitle for its
 * panel and Free for the green claim button. A value has to match its key in the language file, so
 * changing one means changing both.
 */
namespace Lanternmoor.Game;

/// <summary>The language-file terms of the timed offers' windows (their English and Russian lines are in "timed_offers.txt").</summary>
public static class TimedOfferTerms
{
    public const string WaterfallTitle = "waterfall/title";
    public const string Free = "common/free_button";
    public const string SnakeTitle = "snake/title";
    public const string SnakeTip = "snake/tip";
    public const string StarterPackTitle = "starter_pack/title";
    public const string StarterPackText = "starter_pack/text";
    public const string StarterPackOpen = "starter_pack/open";
    public const string DiscardTitle = "starter_pack/discard_title";
    public const string DiscardText = "starter_pack/discard_text";
    public const string DiscardTake = "starter_pack/discard_take";
    public const string DiscardLeave = "starter_pack/discard_leave";
    public const string OldRoyalTitle = "old_royal/title";
    public const string OldRoyalText = "old_royal/text";
    public const string OldRoyalBuy = "old_royal/buy";
    public const string OldRoyalBonus = "old_royal/bonus";
}
