using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The transformation builder of "transformationBigSmol": sets of four items with one picture, two big and two
/// small as in big-and-small levels, of which the first big item has a second side. The decoys (small) come
/// first; everything is spread, each set's big items before its small ones. Each set is two turns.
/// </summary>
public class TransformationBigSmolBuilder : TransformationBuilder
{
    private readonly Vector3 m_bigScale;
    private readonly Vector3 m_smallScale;

    /// <param name="globalConst">The big and small sizes.</param>
    public TransformationBigSmolBuilder(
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
        m_bigScale = Vector3.One * globalConst.BIG_ITEM_SCALE_COEFF;
        m_smallScale = Vector3.One * globalConst.SMALL_ITEM_SCALE_COEFF;
        if (levelModel.PairCount % 2 == 1)
        {
            Log.Warning("[TransformationBigSmolBuilder] Level " + (levelModel.LevelNumber + 1) + " asks for " + levelModel.PairCount + " turns, an odd number, but every set is two; it is won with " + (levelModel.PairCount / 2 * 2) + " when the pictures last.");
        }
    }

    public override int PairCount => 2 * SetsBuilt;

    protected override bool DecoysFirst => true;

    protected override int SetCount => LevelModel.PairCount / 2;

    protected override bool BuildItem(int i)
    {
        if (!DrawPlainSides(out var sideA, out var sideB, out var shape))
        {
            return false;
        }

        var a = CreateSetItem(i + 2, sideA, sideB, m_bigScale, BigSmallBuilder.BIG_TYPE);
        var b = CreateSetItem(i + 2, sideA, null, m_smallScale, BigSmallBuilder.SMALL_TYPE);
        var m = CreateSetItem(i + 2, sideA, null, m_bigScale, BigSmallBuilder.BIG_TYPE);
        var c = CreateSetItem(i + 2, sideA, null, m_smallScale, BigSmallBuilder.SMALL_TYPE);
        Shapes.CloseWhenLow(shape, 1);
        foreach (var item in new[] { a, b, m, c })
        {
            item.TransformInstnce(false);
        }

        ListItems1.Add(a);
        ListItems1.Add(m);
        ListItems2.Add(b);
        ListItems2.Add(c);
        return true;
    }

    protected override void BuildfalseItem() => BuildDecoys(m_smallScale, null, halves: false);

    protected override void RandomSortItems()
    {
        var ordered = Items.Concat(ListItems1).Concat(ListItems2).OrderBy(i => i.ID).ThenBy(i => i.Type).ToList();
        Items.Clear();
        Items.AddRange(ordered);
        Spread(blackAndWhite: false);
    }
}
