/*
 * Picks a key in PickGroup and collects its items in GroupItems; HintTargetSearch.SearchHeap calls
 * them in that order and stops at a key of -1.
 */
namespace Lanternmoor.Game;

/// <summary>The train: the front item's group; without one, the highest group until the player has made every turn.</summary>
public sealed class TrainHintTargets : HintTargetFinder
{
    public static readonly TrainHintTargets Instance = new();

    private TrainHintTargets()
    {
    }

    public override int PickGroup(LevelDataModel level, List<LevelItem> candidates, int? botId)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(candidates);
        var front = candidates.Find(c => c.IsLeft);
        if (front is not null)
        {
            return front.ID;
        }

        // Max throws on an empty list of ints, so the count is tested first; botId plays no part.
        return level.TurnCount == level.PlayerTurnCountNeed || candidates.Count == 0 ? -1 : candidates.Max(c => c.ID);
    }

    public override List<LevelItem> GroupItems(List<LevelItem> items, List<LevelItem> candidates, int key)
    {
        ArgumentNullException.ThrowIfNull(items);
        // Compares the signed ID, as PickGroup returns it; the base's Math.Abs test would match
        // nothing for a negative key.
        return items.FindAll(i => i.IsAlive() && i.ID == key);
    }
}
