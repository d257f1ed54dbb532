namespace Lanternmoor.Game;

/// <summary>A store price and the discount the offer windows show as "-{0}%".</summary>
public sealed class PriceData : IEquatable<PriceData>
{
    public PriceData()
    {
    }

    public PriceData(float price, int discount)
    {
        Price = price;
        Discount = discount;
    }

    /// <summary>In the store's currency units.</summary>
    public float Price { get; set; }

    /// <summary>Percent.</summary>
    public int Discount { get; set; }

    public static bool operator ==(PriceData? left, PriceData? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(PriceData? left, PriceData? right) => !(left == right);

    /// <summary>Prices a store reports in floats count as equal within a cent.</summary>
    public bool Equals(PriceData? other) => other is not null && MathF.Abs(Price - other.Price) < 0.01f && Discount == other.Discount;

    public override bool Equals(object? obj) => obj is PriceData other && Equals(other);

    // Equal prices may differ by up to a cent, so only the discount can take part in the hash.
    public override int GetHashCode() => Discount;

    public override string ToString() => $"{{ Price: {Price}, Discount: {Discount} }}";
}
