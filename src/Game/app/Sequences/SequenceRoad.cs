namespace Lanternmoor.Game;

/// <summary>The series the map runs on arrival, by the road the player came.</summary>
public enum SequenceRoad
{
    /// <summary>A chapter was loaded.</summary>
    ChapterLoaded,

    /// <summary>Back from a won level.</summary>
    AfterWin,

    /// <summary>Back from the first level ever won: the crown bar's introduction.</summary>
    AfterFirstWin,

    /// <summary>A story the map must show before anything else.</summary>
    ForcedHistory,
}
