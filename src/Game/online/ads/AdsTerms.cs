namespace Lanternmoor.Game;

/// <summary>The localisation keys of the advertisement offers' own texts.</summary>
public static class AdsTerms
{
    public const string Watch = "common/btn_watch";
    public const string LoseOffer = "common/lose_ad_offer_text";

    /// <summary>The lose window's advertisement offer on a board out of moves: moves, not time.</summary>
    public const string LoseOfferMoves = "common/lose_ad_offer_moves_text";
    public const string NoAdsHeader = "common/no_ads_header";
    public const string NoAdsMessage = "common/no_ads_message";
    public const string Refresh = "common/btn_refresh";
    public const string AdsNotReady = "common/ads_not_ready_text";
    public const string Shop = "common/btn_shop";
    public const string Continue = "common/btn_continue";
    public const string TicketsHeader = "common/lose_ad_tickets_header";
    public const string LowEnergyHeader = "common/low_energy_header";
    public const string Close = "common/btn_close";
}
