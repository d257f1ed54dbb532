namespace Lanternmoor.Game;

/// <summary>
/// Card spot: two equal items, one on each card, make the set; the items stay on their cards, and a turn ends
/// the other side's selection. The wild card takes the first identifier the two cards in play share.
/// </summary>
public sealed class CardSpotMatchRule : MatchRule
{
    public static readonly CardSpotMatchRule Instance = new();

    private CardSpotMatchRule()
    {
    }

    public override bool DecoyMakesSet => true;

    public override bool KeepsItemsInPlay => true;

    public override List<LevelItem> WildcardSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first)
    {
        foreach (var item in selection)
        {
            item.InActiveItem();
        }

        var set = check.GeneratMatchForCardSpot(selection[0]);
        selection.Clear();
        return set;
    }

    public override bool IsComplete(int setCount, int selectionCount) => setCount >= selectionCount;

    public override void BeforeTurn(CheckMatchItemService check) => check.Events.OnCardsMatchComplete();

    public override void AfterBotTurn(CheckMatchItemService check)
    {
        check.ActiveItems.ActiveItems.Clear();
        check.Matched.LevelItems.Clear();
    }

    public override void AfterPlayerTurn(CheckMatchItemService check, int id)
    {
        check.ActiveItems.ActiveItemBot.Clear();
        check.Matched.LevelItemBot.Clear();
        check.BotTargets.Clear();
    }
}
