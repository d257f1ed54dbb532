namespace Lanternmoor.Game;

/// <summary>
/// How the match check of one level kind turns a selection into a set. The common rule: a set is complete when
/// the selection holds every item in play that carries the set's identifier, a decoy is never a set, the armed
/// wild card completes the set of the first item, and a matched set leaves play. A kind with another rule
/// overrides the steps that differ; <see cref="CheckMatchItemService"/> runs the steps in order.
/// </summary>
public class MatchRule
{
    public static readonly MatchRule Common = new();

    /// <summary>The kind compares open memory cards instead of items.</summary>
    public virtual bool ChecksCards => false;

    /// <summary>A selection of decoys (identifier -1) can make a set.</summary>
    public virtual bool DecoyMakesSet => false;

    /// <summary>Matched items stay in play (card spot's items belong to their card).</summary>
    public virtual bool KeepsItemsInPlay => false;

    /// <summary>
    /// Adjusts <see cref="CheckMatchItemService.Set"/> (filled with the items of the first item's identifier) before
    /// the check; false ends the check of this selection. <paramref name="wildcardArmed"/> is the card's state, for the
    /// bot's selection too.
    /// </summary>
    public virtual bool PrepareSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first, bool wildcardArmed) => true;

    /// <summary>The items the armed wild card makes a set of; the selection completed by the first item's set.</summary>
    public virtual List<LevelItem> WildcardSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first)
    {
        CheckMatchItemService.AppendMissing(selection, check.Set);
        return selection;
    }

    /// <summary>Whether the selection is the whole set.</summary>
    public virtual bool IsComplete(int setCount, int selectionCount) => setCount == selectionCount;

    /// <summary>Before a turn is counted.</summary>
    public virtual void BeforeTurn(CheckMatchItemService check)
    {
    }

    /// <summary>After the bot's turn was counted.</summary>
    public virtual void AfterBotTurn(CheckMatchItemService check)
    {
    }

    /// <summary>After the player's turn was counted: the bot lets go of the set the player took.</summary>
    public virtual void AfterPlayerTurn(CheckMatchItemService check, int id) => check.ReleaseBotFrom(id);

    /// <summary>The word or silhouette panel marks the set's identifier as found.</summary>
    public virtual void MarkPanel(WordSiluetLevelService panel, int id) => panel.ChangeEnableItem(id);
}

/// <summary>A rule that adds to another one: the combined kinds (transformation of big and small, ...).</summary>
public abstract class MatchRuleDecorator : MatchRule
{
    protected MatchRuleDecorator(MatchRule inner) => Inner = inner ?? throw new ArgumentNullException(nameof(inner));

    protected MatchRule Inner { get; }

    public override bool ChecksCards => Inner.ChecksCards;

    public override bool DecoyMakesSet => Inner.DecoyMakesSet;

    public override bool KeepsItemsInPlay => Inner.KeepsItemsInPlay;

    public override bool PrepareSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first, bool wildcardArmed) =>
        Inner.PrepareSet(check, selection, first, wildcardArmed);

    public override List<LevelItem> WildcardSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first) =>
        Inner.WildcardSet(check, selection, first);

    public override bool IsComplete(int setCount, int selectionCount) => Inner.IsComplete(setCount, selectionCount);

    public override void BeforeTurn(CheckMatchItemService check) => Inner.BeforeTurn(check);

    public override void AfterBotTurn(CheckMatchItemService check) => Inner.AfterBotTurn(check);

    public override void AfterPlayerTurn(CheckMatchItemService check, int id) => Inner.AfterPlayerTurn(check, id);

    public override void MarkPanel(WordSiluetLevelService panel, int id) => Inner.MarkPanel(panel, id);
}
