namespace Lanternmoor.Game;

/// <summary>The boosters-fly window's parts, set by its template: the double-score caption, the parent and start points of the flying boosters, their end points and the template of one.</summary>
public sealed class LevelBoostersAcquireViewModel
{
    public const float FIRST_DOUBLE_SCORE_POS_OFFSET = -78f;
    public const float SECOND_DOUBLE_SCORE_POS_OFFSET = -156f;
    public const float FIRST_DOUBLE_SCORE_HEIGHT_SIZE = 48f;
    public const float SECOND_DOUBLE_SCORE_HEIGHT_SIZE = 62f;

    public RectTransform? DoubleScoreTextObject { get; set; }

    public CanvasGroup? DoubleScoreCanvasGroup { get; set; }

    public Transform? BoosterElementsParent { get; set; }

    public List<Transform> SingleBoosterSpawnPositions { get; } = new();

    public List<Transform> DoubleBoosterSpawnPositions { get; } = new();

    public List<Transform> TripleBoosterSpawnPositions { get; } = new();

    public List<Transform> FourBoosterSpawnPositions { get; } = new();

    public Transform? AddTimeEndPos { get; set; }

    public Transform? WildCardEndPos { get; set; }

    public Transform? MagnetEndPos { get; set; }

    /// <summary>Builds one flying booster.</summary>
    public Func<GameObject>? FlyingBoosterPrefab { get; set; }

    public List<AnimatedAcquireBoosterModel> CurrentBoosters { get; set; } = new();

    /// <summary>The start points for <paramref name="count"/> boosters; none for a count outside 1 to 4.</summary>
    public IReadOnlyList<Transform>? SpawnPositions(int count) => count switch
    {
        1 => SingleBoosterSpawnPositions,
        2 => DoubleBoosterSpawnPositions,
        3 => TripleBoosterSpawnPositions,
        4 => FourBoosterSpawnPositions,
        _ => null,
    };
}
