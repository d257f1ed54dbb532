namespace Lanternmoor.Game;

/// <summary>The type strings the current level builder dispatches on, in its order.</summary>
public static class LevelKinds
{
    public static readonly IReadOnlyList<string> Current =
    [
        "pairs", "halves", "tripples", "tripplespairs", "bigsmall", "transformation", "transformationHalves",
        "transformationBigSmol", "transformationTripples", "transformationTripplesPairs", "associations", "cardspot",
        "memories", "associativeSeries", "associativeSeriesTriple", "train", "trainHalf",
    ];

    public static bool IsCurrent(string type) => Current.Contains(type, StringComparer.Ordinal);
}
