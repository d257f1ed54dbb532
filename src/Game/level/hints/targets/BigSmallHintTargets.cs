namespace Lanternmoor.Game;

/// <summary>Big and small: of an identifier with both pairs in play, one big and one small item; the circle is the kind's own size.</summary>
public sealed class BigSmallHintTargets : HintTargetFinder
{
    public static readonly BigSmallHintTargets Instance = new();

    private BigSmallHintTargets()
    {
    }

    public override List<LevelItem> GroupItems(List<LevelItem> items, List<LevelItem> candidates, int key)
    {
        var targets = base.GroupItems(items, candidates, key);
        if (targets.Count == 4)
        {
            BigSmallMatchRule.RemoveFirstOfType(targets, 1);
            BigSmallMatchRule.RemoveFirstOfType(targets, 2);
        }

        return targets;
    }

    public override void ShowCircle(HintBooster hint, LevelItem target)
    {
        ArgumentNullException.ThrowIfNull(hint);
        ArgumentNullException.ThrowIfNull(target);
        hint.Boosters.SpawnCircle(target, new Vector3(target.ShapeCentr, 0f)).InitializeBigSmall(hint.Boosters.Bot);
    }
}
