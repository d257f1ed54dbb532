namespace Lanternmoor.Game;

/// <summary>
/// Where the hint boosters of one level kind find their targets and how the circle sits on them. The common
/// finder searches the heap: the largest group in play outside the one the bot is taking (only the panel's
/// groups in a word or silhouette level); a kind with other targets overrides the steps that differ.
/// </summary>
public class HintTargetFinder
{
    public static readonly HintTargetFinder Heap = new();

    /// <summary>The targets lie on cards (card spot, memories): they are not brought to the front nor turned back, and no tutorial pays for their hint.</summary>
    public virtual bool OnCards => false;

    /// <summary>The line hint follows the cards of a card-spot level instead of the groups in play.</summary>
    public virtual bool FollowsCards => false;

    /// <summary>Finds the next group into <see cref="HintTargetSearch.Targets"/>; true when one was found.</summary>
    public virtual bool Find(HintTargetSearch search)
    {
        ArgumentNullException.ThrowIfNull(search);
        return search.SearchHeap(this);
    }

    /// <summary>The identifier of the group to hint among the candidates; -1 for none.</summary>
    public virtual int PickGroup(LevelDataModel level, List<LevelItem> candidates, int? botId)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        var key = -1;
        foreach (var candidate in candidates)
        {
            var id = Math.Abs(candidate.ID);
            if (id > key && candidate.ID != botId)
            {
                key = id;
            }
        }

        return key;
    }

    /// <summary>The items of the chosen group.</summary>
    public virtual List<LevelItem> GroupItems(List<LevelItem> items, List<LevelItem> candidates, int key)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        return candidates.FindAll(c => Math.Abs(c.ID) == key);
    }

    /// <summary>Before the circles are shown.</summary>
    public virtual void BeginCircles(HintBooster hint)
    {
    }

    /// <summary>Puts a circle on one target: at its shape's centre (the left half at its pivot), sized on the item.</summary>
    public virtual void ShowCircle(HintBooster hint, LevelItem target)
    {
        ArgumentNullException.ThrowIfNull(hint);
        ArgumentNullException.ThrowIfNull(target);
        var level = hint.Boosters.Level;
        var at = target.IsLeft ? Vector3.Zero : new Vector3(target.ShapeCentr, 0f);
        target.IsHalves = level.IsHalves;
        hint.Boosters.SpawnCircle(target, at).Initialize(target, hint.Boosters.Bot, level);
    }
}
