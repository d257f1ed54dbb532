using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The transformation builder of "transformationTripples" and "transformationTripplesPairs": sets of three items
/// with one picture (in the second kind, sets of three and two alternate), whose first item has a second side.
/// The decoys come first, then the sets in building order; the list is spread as it stands.
/// </summary>
public class TripleTransformationBuilder : TransformationBuilder
{
    public const string TRIPLES_PAIRS = "transformationTripplesPairs";

    public TripleTransformationBuilder(
        LevelModel levelModel,
        FactoryItemTransform factoryItem,
        Dictionary<string, List<Sprite>> sprites,
        RandomPosForItemService randomPosForItemService,
        RandomRotateItemService randomRotateItemService,
        FactoryItem falseFactoryItem,
        GlobalConst globalConst,
        RandomSource? random = null)
        : base(levelModel, factoryItem, sprites, randomPosForItemService, randomRotateItemService, falseFactoryItem, null, globalConst, random)
    {
    }

    protected override bool DecoysFirst => true;

    protected override bool BuildItem(int i) => LevelModel.Type == TRIPLES_PAIRS ? BuildTriplePairItem(i) : BuildTripleItem(i);

    /// <summary>A set of three: a, b, c in that order.</summary>
    protected bool BuildTripleItem(int i)
    {
        if (!DrawPlainSides(out var sideA, out var sideB, out var shape))
        {
            return false;
        }

        var a = CreateSetItem(i + 2, sideA, sideB);
        var b = CreateSetItem(i + 2, sideA, null);
        var c = CreateSetItem(i + 2, sideA, null);
        Finish(shape, a, b, c);
        return true;
    }

    /// <summary>An even set has three items, listed c, a, b; an odd set two, a and b.</summary>
    protected bool BuildTriplePairItem(int i)
    {
        if (!DrawPlainSides(out var sideA, out var sideB, out var shape))
        {
            return false;
        }

        var a = CreateSetItem(i + 2, sideA, sideB);
        var b = CreateSetItem(i + 2, sideA, null);
        if (i % 2 == 0)
        {
            Finish(shape, CreateSetItem(i + 2, sideA, null), a, b);
        }
        else
        {
            Finish(shape, a, b);
        }

        return true;
    }

    protected override void BuildfalseItem() => BuildDecoys(ItemScale, null, halves: false);

    protected override void RandomSortItems() => Spread(blackAndWhite: false);

    private void Finish(string shape, params LevelItemTransform[] set)
    {
        Shapes.CloseWhenLow(shape, 2);
        foreach (var item in set)
        {
            item.TransformInstnce(false);
            Items.Add(item);
        }
    }
}
