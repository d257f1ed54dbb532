namespace Lanternmoor.Game;

/// <summary>
/// A transformation builder of sets of three items with one picture, the first with a second side, kept for
/// levels no type string asks for yet: the first and third item of a set go to the first half list, the second
/// to the other; only the first two are turned to side A explicitly (the third shows it from the start). The
/// decoys come first; everything is ordered by identifier and spread.
/// </summary>
public class TransforamstionTriplePaerBuild : TransformationBuilder
{
    public TransforamstionTriplePaerBuild(LevelModel levelModel, FactoryItemTransform factoryItem, Dictionary<string, List<Sprite>> sprites, FactoryItem falseFactoryItem, ItemBuildServices services)
        : base(levelModel, factoryItem, sprites, falseFactoryItem, null, services)
    {
    }

    protected override bool DecoysFirst => true;

    protected override bool BuildItem(int i)
    {
        if (CreatePlainSet(i, 3, out var shape) is not [var a, var b, var c])
        {
            return false;
        }

        Shapes.CloseWhenLow(shape, 1);
        ShowSideA([a, b]);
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
