namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What a level hands its builder for one build, whatever its kind: the level, the template of its items and the
/// parent they go under, and what the extras are made of (the crystal pictures, the template of crystals and bombs,
/// the leaves' template, the bomb picture), with the level's own lists the leaves, their cells and the play area
/// live in (the builder adds to the first two, so the leaves built appear there). The kind's own pictures and
/// templates come beside it.
/// </summary>
/// <param name="Model">The level being built.</param>
/// <param name="ItemTemplate">Makes one item under the given parent, its element already given its services.</param>
/// <param name="Parent">Where the built objects go.</param>
/// <param name="Crystal">Draws the picture of one crystal; crystals without a picture when not given.</param>
/// <param name="CommonTemplate">Makes one crystal or bomb.</param>
/// <param name="LeavesTemplate">Makes one leaf.</param>
/// <param name="Bomb">The bombs' picture.</param>
/// <param name="Leaves">The level's leaves.</param>
/// <param name="LeafCells">The cells of the level's leaf grid.</param>
/// <param name="Areas">The play area's rectangles, the optional bottom strip last.</param>
public sealed record BuilderInputs(
    LevelModel Model,
    Func<Transform, GameObject> ItemTemplate,
    Transform Parent,
    Func<Sprite?>? Crystal,
    Func<Transform, GameObject> CommonTemplate,
    Func<Transform, GameObject> LeavesTemplate,
    Sprite? Bomb,
    List<LeavesHO> Leaves,
    List<CellLeaves> LeafCells,
    List<AreaRect> Areas)
{
    /// <summary>A build of items alone, as a kind without extras or play area makes (its items stand where the kind puts them).</summary>
    public static BuilderInputs ItemsOnly(LevelModel model, Func<Transform, GameObject> itemTemplate, Transform parent) =>
        new(model, itemTemplate, parent, null, itemTemplate, itemTemplate, null, new List<LeavesHO>(), new List<CellLeaves>(), new List<AreaRect>());
}
