namespace Lanternmoor.Game;

/// <summary>How often a chip factory makes one element: a share in percent, or a fixed count.</summary>
public sealed class FactorySeting
{
    public int element;
    public int coeficient;
    public int count;

    /// <summary>"25%" is a share of 25; any other text is a count.</summary>
    public static FactorySeting Parse(int element, string coefficient)
    {
        var setting = new FactorySeting { element = element };
        var percent = coefficient.IndexOf('%', StringComparison.Ordinal);
        if (percent >= 0)
        {
            int.TryParse(coefficient.AsSpan(0, percent), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out setting.coeficient);
        }
        else
        {
            int.TryParse(coefficient, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out setting.count);
        }

        return setting;
    }
}
