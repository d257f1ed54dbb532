/*
 * Widens the base finder's pick to a whole series: the first candidate matching the key supplies
 * the Group by which the targets are then selected.
 */
namespace Lanternmoor.Game;

/// <summary>The associative series: the right items of the chosen group's whole series.</summary>
public sealed class SeriesHintTargets : HintTargetFinder
{
    public static readonly SeriesHintTargets Instance = new();

    private SeriesHintTargets()
    {
    }

    public override List<LevelItem> GroupItems(List<LevelItem> items, List<LevelItem> candidates, int key)
    {
        ArgumentNullException.ThrowIfNull(items);
        var targets = base.GroupItems(items, candidates, key);
        if (targets.Count == 0)
        {
            return targets;
        }

        var group = targets[0].Group;
        // Searches all items, so a target may have another identifier than the key or be missing
        // from the candidates.
        return items.FindAll(i => i.IsAlive() && i.Group == group && i.IsTrue);
    }
}
