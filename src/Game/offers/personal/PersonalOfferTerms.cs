namespace Lanternmoor.Game;

/// <summary>The offer windows' texts (English and Russian in "personal_offers" beside the other languages' files).</summary>
public static class PersonalOfferTerms
{
    public const string OneOfferTitle = "offers/special_offer_title";
    public const string TwoOfferTitle = "offers/special_event_offer_title";
    public const string BeginnerTitle = "offers/beginner_offer_title";
    public const string BoughtStamp = "offers/offer_bought_stamp";
    public const string BeginnerPitch = "offers/beginner_offer_pitch";
    public const string Bought = "common/bought_button_text";
}
