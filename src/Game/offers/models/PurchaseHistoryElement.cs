using System.Text.Json.Serialization;

namespace Lanternmoor.Game;

/// <summary>One real-money purchase: when (kept as a Windows file time) and the price the store reported.</summary>
public sealed class PurchaseHistoryElement : IEquatable<PurchaseHistoryElement>
{
    public PurchaseHistoryElement()
    {
    }

    public PurchaseHistoryElement(DateTime dateTime, float price)
    {
        DateTime = dateTime;
        Price = price;
    }

    /// <summary>The purchase moment in 100-nanosecond intervals since 1601-01-01 UTC; stored under its own name.</summary>
    [JsonInclude]
    [JsonPropertyOrder(0)]
    [JsonPropertyName("m_jsonDateTime")]
    public long m_jsonDateTime;

    [JsonPropertyOrder(1)]
    [JsonPropertyName("Price")]
    public float Price { get; set; }

    /// <summary>The purchase moment in local time.</summary>
    [JsonIgnore]
    public DateTime DateTime
    {
        get => DateTime.FromFileTime(m_jsonDateTime);
        set => m_jsonDateTime = value.ToFileTime();
    }

    public static bool operator ==(PurchaseHistoryElement? left, PurchaseHistoryElement? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(PurchaseHistoryElement? left, PurchaseHistoryElement? right) => !(left == right);

    public static bool operator >(PurchaseHistoryElement left, PurchaseHistoryElement right) => left.Price > right.Price;

    public static bool operator <(PurchaseHistoryElement left, PurchaseHistoryElement right) => left.Price < right.Price;

    /// <summary>Purchases of one price within a cent are equal, whenever they were made.</summary>
    public bool Equals(PurchaseHistoryElement? other) => other is not null && MathF.Abs(Price - other.Price) < 0.01f;

    public override bool Equals(object? obj) => obj is PurchaseHistoryElement other && Equals(other);

    // Equal prices may differ by up to a cent, so nothing of the price can take part in the hash.
    public override int GetHashCode() => 0;

    public override string ToString() => $"{{ DateTime: {DateTime}, Price: {Price} }}";
}
