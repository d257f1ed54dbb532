namespace Lanternmoor.Game;

/// <summary>The card art of one tier: its face and its back.</summary>
public sealed class TarotCardViewModel
{
    public DailyPopupTier m_tier;
    public Sprite? m_frontSprite;
    public Sprite? m_backSprite;
}

/// <summary>The card art of every tier, as the tarot popup's template sets it.</summary>
public sealed class TarotCardConfiguration
{
    public List<TarotCardViewModel> m_tarotViewModels = new();

    /// <summary>The drawn art of the three tiers.</summary>
    public static TarotCardConfiguration Drawn() => new()
    {
        m_tarotViewModels = Enum.GetValues<DailyPopupTier>().Select(t => new TarotCardViewModel
        {
            m_tier = t,
            m_frontSprite = DailyOfferPictures.Piece(DailyOfferPictures.CardFace(t)),
            m_backSprite = DailyOfferPictures.Piece(DailyOfferPictures.CardBack(t)),
        }).ToList(),
    };

    public TarotCardViewModel? GetModelByType(DailyPopupTier tier) => m_tarotViewModels.FirstOrDefault(m => m.m_tier == tier);
}
