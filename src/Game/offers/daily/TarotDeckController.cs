namespace Lanternmoor.Game;

/// <summary>
/// The deck in play: copies of the day's deck, drawn one at a time. Draw k (from 0) yields a Top card with the
/// chance, in percent, of entry k of the feature configuration's "DROChances" while a Top card is left, else a Base
/// card; a draw with no chance entry counts 0, and a tier with no card left gives way to the other, so every draw
/// of a non-empty deck yields a card.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> once after the feature configuration has loaded (the
/// chances stay those of that load); the daily popup sets up the day's deck on each opening with a connection.</para>
/// </summary>
public class TarotDeckController : ITarotDeckController
{
    private readonly FeatureConfigManager m_featureConfigManager;
    private TarotDeckModel? m_currentDeck;
    private List<TarotRewardModel> m_remainingCards = new();
    private List<TarotRewardModel> m_collectedCards = new();
    private List<float> m_chances = new();
    private int m_currentIndex;

    public TarotDeckController(FeatureConfigManager featureConfigManager)
    {
        m_featureConfigManager = featureConfigManager;
    }

    /// <summary>The draws' random numbers; tests seed their own.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public int CurrentIndex => m_currentIndex;

    public List<TarotRewardModel> RemainingCards => m_remainingCards;

    public List<TarotRewardModel> CollectedCards => m_collectedCards;

    public TarotDeckModel? CurrentDeck => m_currentDeck;

    public void Initialize() => m_chances = new List<float>(m_featureConfigManager.Config.DROChances);

    public void SetupDeck(TarotDeckModel? deck)
    {
        m_currentDeck = deck;
        m_currentIndex = 0;
        m_remainingCards = deck?.Rewards.Select(r => r with { }).ToList() ?? new List<TarotRewardModel>();
        m_collectedCards = new List<TarotRewardModel>();
    }

    public TarotRewardModel? GetNextCard()
    {
        if (m_remainingCards.Count == 0)
        {
            return null;
        }

        var hasTop = m_remainingCards.Any(c => c.Tier == TarotRewardTier.Top);
        var chance = m_currentIndex < m_chances.Count ? m_chances[m_currentIndex] : 0f;
        var roll = Random.Range(0f, 100f);
        var wantTop = hasTop && roll <= chance;
        var candidates = m_remainingCards.Where(c => (c.Tier == TarotRewardTier.Top) == wantTop).ToList();
        if (candidates.Count == 0)
        {
            // Only Top cards are left after a failed roll: the deck still gives a card.
            candidates = m_remainingCards;
        }

        var card = candidates[Random.Range(0, candidates.Count)];
        m_collectedCards.Add(card);
        m_remainingCards.Remove(card);
        m_currentIndex++;
        Log.Info($"[TarotDeckController] Draw {m_currentIndex}: {card.RewardType} x{card.Count} ({card.Tier}), roll {roll:0.##} against {chance}");
        return card;
    }

    public DailyAdvertisementType GetDailyAdvertisementType() =>
        m_currentDeck is { Rewards.Count: > 0 } deck && deck.Rewards[^1].RewardType != ItemRewardType.Crystal ? DailyAdvertisementType.Boost : DailyAdvertisementType.Crystal;
}
