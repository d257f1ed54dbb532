using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// A transformation builder of sets of three items with one picture, the first with a second side, kept for
/// levels no type string asks for yet: the first and third item of a set go to the first half list, the second
/// to the other; only the first two are turned to side A explicitly (the third shows it from the start). The
/// decoys come first; everything is ordered by identifier and spread.
/// </summary>
public class TransforamstionTriplePaerBuild : TransformationBuilder
{
    public TransforamstionTriplePaerBuild(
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

    protected override bool BuildItem(int i)
    {
        if (!DrawPlainSides(out var sideA, out var sideB, out var shape))
        {
            return false;
        }

        var a = CreateSetItem(i + 2, sideA, sideB);
        var b = CreateSetItem(i + 2, sideA, null);
        var c = CreateSetItem(i + 2, sideA, null);
        Shapes.CloseWhenLow(shape, 1);
        a.TransformInstnce(false);
        b.TransformInstnce(false);
        ListItems1.Add(a);
        ListItems1.Add(c);
        ListItems2.Add(b);
        return true;
    }

    protected override void BuildfalseItem() => BuildDecoys(ItemScale, null, halves: false);

    protected override void RandomSortItems()
    {
        Items.AddRange(ListItems1);
        Items.AddRange(ListItems2);
        RandomPosForItemService.SortDecoysFirst(Items);
        Spread(blackAndWhite: false);
    }
}
