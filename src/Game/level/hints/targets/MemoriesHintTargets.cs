namespace Lanternmoor.Game;

/// <summary>Memories: one group of real cards of the open layer, chosen at random when several lie there.</summary>
public sealed class MemoriesHintTargets : HintTargetFinder
{
    public static readonly MemoriesHintTargets Instance = new();

    private MemoriesHintTargets()
    {
    }

    public override bool OnCards => true;

    public override bool Find(HintTargetSearch search)
    {
        ArgumentNullException.ThrowIfNull(search);
        return search.SearchMemoryCards();
    }

    public override void ShowCircle(HintBooster hint, LevelItem target)
    {
        ArgumentNullException.ThrowIfNull(hint);
        ArgumentNullException.ThrowIfNull(target);
        var local = target.Transform.LocalPosition;
        hint.Boosters.SpawnCircle(target, new Vector3(local.X, local.Y, 0f)).InitializeMemories(hint.Boosters.Bot);
    }
}
