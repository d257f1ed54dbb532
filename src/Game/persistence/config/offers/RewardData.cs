namespace Lanternmoor.Game;

/// <summary>One reward of an offer: what, and how many.</summary>
public sealed class RewardData
{
    public RewardData(PersonalOfferElementType type, int count)
    {
        Type = type;
        Count = count;
    }

    public PersonalOfferElementType Type { get; set; }

    public int Count { get; set; }

    public override string ToString() => $"{{ Type: {Type}, Count: {Count} }}";
}
