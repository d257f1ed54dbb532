namespace Lanternmoor.Game;

/// <summary>
/// Big and small: partners share an identifier and differ in type. When both pairs of an identifier are in
/// play, one big and one small item make the set; the wild card adds the partner of the other type.
/// </summary>
public sealed class BigSmallMatchRule : MatchRule
{
    public static readonly BigSmallMatchRule Instance = new();

    private BigSmallMatchRule()
    {
    }

    public override bool PrepareSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first, bool wildcardArmed)
    {
        var set = check.Set;
        var panel = check.Level.EnableItem.Count > 0;
        if (set.Count == 4)
        {
            if (panel)
            {
                check.WordPanel.FillSprite = 0.5f;
            }

            RemoveFirstOfType(set, 2);
            RemoveFirstOfType(set, 1);
        }
        else if (panel)
        {
            check.WordPanel.FillSprite = 1f;
        }

        return true;
    }

    public override List<LevelItem> WildcardSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first)
    {
        foreach (var item in check.Set)
        {
            if (item.Type != first.Type)
            {
                selection.Add(item);
                break;
            }
        }

        return selection;
    }

    public override void AfterBotTurn(CheckMatchItemService check) => check.BotTargets.Clear();

    // The bot keeps its selection: the other pair of the identifier may still be its set.
    public override void AfterPlayerTurn(CheckMatchItemService check, int id)
    {
    }

    /// <summary>Takes the first item of the type out of the list.</summary>
    public static void RemoveFirstOfType(List<LevelItem> items, int type)
    {
        ArgumentNullException.ThrowIfNull(items);
        var index = items.FindIndex(i => i.Type == type);
        if (index >= 0)
        {
            items.RemoveAt(index);
        }
    }
}
