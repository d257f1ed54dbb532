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

    /// <param name="services">With the big and small sizes.</param>
    public TransformationBigSmolBuilder(LevelModel levelModel, FactoryItemTransform factoryItem, Dictionary<string, List<Sprite>> sprites, FactoryItem falseFactoryItem, ItemBuildServices services)
        : base(levelModel, factoryItem, sprites, falseFactoryItem, null, services)
    {
        m_bigScale = Vector3.One * GlobalConst.BIG_ITEM_SCALE_COEFF;
        m_smallScale = Vector3.One * GlobalConst.SMALL_ITEM_SCALE_COEFF;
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
        // Made big, small, big, small; the first big item can turn.
        if (CreatePlainSet(i, 4, out var shape, n => n % 2 == 0 ? (m_bigScale, BigSmallBuilder.BIG_TYPE) : (m_smallScale, BigSmallBuilder.SMALL_TYPE)) is not [var a, var b, var m, var c])
        {
            return false;
        }

        Shapes.CloseWhenLow(shape, 1);
        ShowSideA([a, b, m, c]);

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
