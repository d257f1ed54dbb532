namespace Lanternmoor.Game;

/// <summary>
/// The outcome of one play of a level: the score and its parts, stars, crystals and where the level stands in
/// its chapter. The completion service fills it; the result windows and the timed events read it.
/// </summary>
public class LevelData
{
    /// <summary>Final score of the play, doubled when the double-score booster was active.</summary>
    public float Score { get; set; }

    /// <summary>Points of the matches (lifted so that the score reaches the one-star minimum).</summary>
    public float BaseScore { get; set; }

    public float ComboScore { get; set; }

    /// <summary>Points for the time left.</summary>
    public float TimeScore { get; set; }

    /// <summary>Always 0 in the current levels.</summary>
    public float ExtraScore { get; set; }

    /// <summary>The level's three-star score, which the stars are measured against.</summary>
    public float TotalScore { get; set; }

    /// <summary>Seconds left on the clock at the end.</summary>
    public float TimeLeft { get; set; }

    /// <summary>Stars stored for the level before this play; 0 for a cycled level.</summary>
    public int PrevStarCount { get; set; }

    public int StarCount { get; set; }

    public int CristalFound { get; set; }

    /// <summary>Crystals for a hard or very hard level, and what a crystal multiplier added on top.</summary>
    public int ExtraCristalFoud { get; set; }

    /// <summary>Counted from 0.</summary>
    public int LevelNumber { get; set; }

    /// <summary>The level ends a chapter.</summary>
    public bool isFinalChapter { get; set; }

    /// <summary>Erase tools used; only first-generation levels count them.</summary>
    public int HammerCount { get; set; }

    /// <summary>Index of the ended chapter among the chapter-ending levels.</summary>
    public int ChapterNumber { get; set; }

    public bool IsBot { get; set; }

    /// <summary>The score beats the level's stored best.</summary>
    public bool IsHighScore { get; set; }

    /// <summary>The double-score booster was active.</summary>
    public bool IsDouble { get; set; }

    public GameEventType LevelGameEventType { get; set; }

    /// <summary>The pre-level boosters that were active.</summary>
    public List<NonConsumableLevelBoostType> EnabledNonconsumableBoosts { get; set; } = new();
}
