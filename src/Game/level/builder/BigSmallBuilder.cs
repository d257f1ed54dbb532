namespace Lanternmoor.Game;

/// <summary>
/// Creates the items of a big-and-small level in its constructor: sets of four items with one picture, two big
/// (type 1, half again the size) and two small (type 2), where a big item is found with a small one; then the
/// decoys (small); then orders and places everything, spread over the placement areas or piled into one or two
/// heaps. Each set is two turns. The sprite lists handed over are consumed in place.
/// </summary>
public class BigSmallBuilder : HeapSetBuilder
{
    public const int BIG_TYPE = 1;
    public const int SMALL_TYPE = 2;

    private readonly Vector3 m_bigScale;
    private readonly Vector3 m_smallScale;
    private int m_setsBuilt;

    public BigSmallBuilder(LevelModel levelModel, FactoryItem factoryItem, List<Sprite> sprites, Material? materialBW, List<Sprite>? trashSprites, ItemBuildServices services, StagedStart? steps = null)
        : base(levelModel, factoryItem, sprites, materialBW, trashSprites, services)
    {
        // The sizes are the same on every screen: a big item must read as big next to a small one.
        m_bigScale = Vector3.One * GlobalConst.BIG_ITEM_SCALE_COEFF;
        m_smallScale = Vector3.One * GlobalConst.SMALL_ITEM_SCALE_COEFF;

        var stages = steps ?? StagedStart.Immediate();
        stages.AddLoop("set", m_levelModel.PairCount / 2, BuildSet);
        stages.AddOrRun("odd turns", WarnOfOddTurns);
        stages.AddLoop("decoy", m_levelModel.FakeCount, BuildDecoy);
        stages.AddOrRun("placing the items", RandomSortItems);
    }

    /// <summary>The turns the built items make: two a set, whatever the level asked for.</summary>
    public int PairCount => 2 * m_setsBuilt;

    // One set of two big and two small items; false once the pictures have run out.
    private bool BuildSet(int i)
    {
        var sprite = BuilderPictures.TakeRandom(m_sprites, m_random);
        if (sprite is null)
        {
            Log.Error("[BigSmallBuilder] Level " + (m_levelModel.LevelNumber + 1) + " (" + m_levelModel.Type + ") has no pictures left for set " + (i + 1) + " of " + (m_levelModel.PairCount / 2) + "; it is played with " + i + " sets.");
            return false;
        }

        var big = new[] { CreateItem(i + 2, sprite, BIG_TYPE, m_bigScale, i % 2 == 1), CreateItem(i + 2, sprite, BIG_TYPE, m_bigScale, i % 2 == 1) };
        var small = new[] { CreateItem(i + 2, sprite, SMALL_TYPE, m_smallScale, i % 2 == 0), CreateItem(i + 2, sprite, SMALL_TYPE, m_smallScale, i % 2 == 0) };

        // The second list holds the black-and-white couple of every set, the one that goes to the right half.
        (i % 2 == 0 ? m_listItems1 : m_listItems2).AddRange(big);
        (i % 2 == 0 ? m_listItems2 : m_listItems1).AddRange(small);
        m_setsBuilt++;
        return true;
    }

    private void WarnOfOddTurns()
    {
        if (m_levelModel.PairCount % 2 == 1)
        {
            Log.Warning("[BigSmallBuilder] Level " + (m_levelModel.LevelNumber + 1) + " asks for " + m_levelModel.PairCount + " turns, an odd number, but every set is two; it is won with " + PairCount + ".");
        }
    }

    private LevelItem CreateItem(int id, Sprite sprite, int type, Vector3 scale, bool blackAndWhite)
    {
        var item = m_factoryItem.Create();
        item.SetID(id);
        item.SetType(type);
        SetPicture(item, sprite, blackAndWhite);
        item.SetScale(scale);
        return item;
    }

    private void SetPicture(LevelItem item, Sprite sprite, bool blackAndWhite)
    {
        if (blackAndWhite && m_materialBW is not null)
        {
            item.SetSprite(sprite, m_materialBW, true);
        }
        else
        {
            item.SetSprite(sprite, true);
        }
    }

    // One decoy; false once the pictures have run out.
    private bool BuildDecoy(int k)
    {
        var sprite = m_sprites.Count == 0 ? BuilderPictures.TakeRandom(m_trashSprites, m_random) : BuilderPictures.TakeRandom(m_sprites, m_random);
        if (sprite is null)
        {
            Log.Warning("[BigSmallBuilder] No pictures left for the decoys of level " + (m_levelModel.LevelNumber + 1) + "; it has " + k + " of " + m_levelModel.FakeCount + ".");
            return false;
        }

        var item = m_factoryItem.Create();
        item.SetID(-1);
        SetPicture(item, sprite, k % 2 == 1);
        item.SetScale(m_smallScale);
        var pos = m_randomPosForItemSerice.RandomFakeItemPos(item);
        item.SetPosition(new Vector3(pos.X, pos.Y, item.Transform.LocalPosition.Z));
        m_leveItems.Add(item);
        return true;
    }

    private void RandomSortItems()
    {
        if (TryPile())
        {
            return;
        }

        // Each set's two big items before its two small ones (the sort is stable), then laid out as spread pairs are.
        var ordered = m_leveItems.OrderBy(i => i.ID).ThenBy(i => i.Type).ToList();
        m_leveItems.Clear();
        m_leveItems.AddRange(ordered);
        HeapSorter.Spread(m_leveItems, m_randomPosForItemSerice, m_randomRotateItemService, m_materialBW is not null, m_randomPosForItemSerice.RandomPairItemPos);
    }

    /// <summary>Unlike the pairs, big-and-small heaps always sit towards opposite corners of the spawn area.</summary>
    protected override (Vector2 First, Vector2 Second) DoubleHeapPositions()
    {
        var b = m_randomPosForItemSerice.LevelBorderDataModel;
        var x = 2f * b.OffSetScreen;
        return (new Vector2(b.MinXSpawnArea + x, b.MinYSpawnArea + x), new Vector2(b.MaxXSpawnArea - x, b.MaxYSpawnArea - x));
    }
}
