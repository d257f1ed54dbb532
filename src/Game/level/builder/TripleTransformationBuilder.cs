namespace Lanternmoor.Game;

/// <summary>
/// The transformation builder of "transformationTripples" and "transformationTripplesPairs": sets of three items
/// with one picture (in the second kind, sets of three and two alternate), whose first item has a second side.
/// The decoys come first, then the sets in building order; the list is spread as it stands.
/// </summary>
public class TripleTransformationBuilder : TransformationBuilder
{
    public const string TRIPLES_PAIRS = "transformationTripplesPairs";

    public TripleTransformationBuilder(LevelModel levelModel, FactoryItemTransform factoryItem, Dictionary<string, List<Sprite>> sprites, FactoryItem falseFactoryItem, ItemBuildServices services)
        : base(levelModel, factoryItem, sprites, falseFactoryItem, null, services)
    {
    }

    protected override bool DecoysFirst => true;

    /// <summary>
    /// A set of three, listed a, b, c; in "transformationTripplesPairs" an even set has three items, listed c, a,
    /// b, and an odd set two, a and b.
    /// </summary>
    protected override bool BuildItem(int i)
    {
        var pairs = LevelModel.Type == TRIPLES_PAIRS;
        var set = CreatePlainSet(i, pairs && i % 2 == 1 ? 2 : 3, out var shape);
        if (set is null)
        {
            return false;
        }

        if (pairs && set is [var a, var b, var c])
        {
            set = [c, a, b];
        }

        Shapes.CloseWhenLow(shape, 2);
        ShowSideA(set);
        Items.AddRange(set);
        return true;
    }

    protected override void BuildfalseItem() => BuildDecoys(ItemScale, null, halves: false);

    protected override void RandomSortItems() => Spread(blackAndWhite: false);
}
