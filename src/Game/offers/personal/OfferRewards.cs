namespace Lanternmoor.Game;

/// <summary>
/// An offer's rewards split the way its plate shows them: the crystal count on its own, the other rewards' icons
/// and counts for the layout, and every reward (crystals too) for the reward window after the purchase.
/// </summary>
public sealed class OfferRewards
{
    public List<Sprite?> ShowSprites { get; } = new();

    public List<string> ShowTexts { get; } = new();

    public List<Sprite?> PurchaseSprites { get; } = new();

    public List<int> PurchaseCounts { get; } = new();

    public List<string> PurchaseTexts { get; } = new();

    public int CrystalCount { get; private set; }

    public static OfferRewards Of(OfferModel offer, EventOfferSpriteGetter sprites)
    {
        var rewards = new OfferRewards();
        foreach (var reward in offer.RewardsList)
        {
            var icon = sprites.GetRewardSprite(reward.Type);
            if (reward.Type == PersonalOfferElementType.Crystal)
            {
                rewards.CrystalCount = reward.Count;
            }
            else
            {
                rewards.ShowSprites.Add(icon);
                rewards.ShowTexts.Add(sprites.CountText(reward));
            }

            rewards.PurchaseSprites.Add(icon);
            rewards.PurchaseCounts.Add(reward.Count);
            rewards.PurchaseTexts.Add(sprites.CountText(reward));
        }

        return rewards;
    }

    /// <summary>Hands one line per reward to the reward window and shows them as bought; <paramref name="onDone"/> runs when it closes.</summary>
    public void Display(RewardClaimHandler handler, Action? onDone)
    {
        for (var i = 0; i < PurchaseSprites.Count; i++)
        {
            handler.RegisterNewReward(new ItemRewardModel(PurchaseSprites[i], PurchaseTexts[i]));
        }

        handler.DisplayRewards(RewardClaimType.Purchased, onDone);
    }
}
