namespace Lanternmoor.Game;

/// <summary>
/// The associative series: a right-sized pair widens to its whole series (every item of its group); a pair whose
/// first item is wrong plays the panel's miss and goes back to rest with the selection it leaves.
/// </summary>
public sealed class SeriesMatchRule : MatchRule
{
    public static readonly SeriesMatchRule Instance = new();

    private SeriesMatchRule()
    {
    }

    public override bool PrepareSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first, bool wildcardArmed)
    {
        if (check.Set.Count != selection.Count && !wildcardArmed)
        {
            return false;
        }

        check.FillSeries(first.Group);
        if (!first.IsTrue && !wildcardArmed)
        {
            check.WordPanel.ChangeEnableFalseItem(first.ID);
            foreach (var item in selection)
            {
                item.InActiveItem();
            }

            selection.Clear();
            return false;
        }

        CheckMatchItemService.AppendMissing(selection, check.Set);
        return true;
    }

    public override void MarkPanel(WordSiluetLevelService panel, int id) => panel.ChangeEnableTrueItem(id);
}
