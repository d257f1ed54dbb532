namespace Lanternmoor.Game;

/// <summary>The transformation kinds: the wild card first turns the set's items back to their matching side.</summary>
public sealed class TransformMatchRule : MatchRuleDecorator
{
    public TransformMatchRule(MatchRule inner)
        : base(inner)
    {
    }

    public override List<LevelItem> WildcardSet(CheckMatchItemService check, List<LevelItem> selection, LevelItem first)
    {
        // Turned items show their matching side again before the set is taken.
        check.Events.OnForceItemsTransform(first.ID);
        check.FillSet(first.ID);
        return Inner.WildcardSet(check, selection, first);
    }
}
