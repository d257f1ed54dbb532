namespace Lanternmoor.Game;

/// <summary>
/// Creates the items of a triples level in its constructor: sets of three equal pictures (or three colours of
/// one shape) numbered 2, 3, ..., then the decoys, then orders everything by identifier and spreads it so the
/// three items of a set lie in three different placement areas. The sprite lists are consumed in place.
/// </summary>
public class TripleBuilder : PictureSetBuilder
{
    private readonly Vector3 m_scale;
    private readonly StagedStart m_steps;

    public TripleBuilder(LevelModel levelModel, FactoryItem factoryItem, List<Sprite> sprites, List<Sprite>? trashSprites, ItemBuildServices services, StagedStart? steps = null)
        : base(levelModel, factoryItem, sprites, trashSprites, services)
    {
        m_scale = ItemScale(services.Placement.Screen);

        m_steps = steps ?? StagedStart.Immediate();
        m_steps.AddLoop("set", m_levelModel.PairCount, BuildSet);
        m_steps.AddOrRun("decoys", BuldFakeItems);
        m_steps.AddOrRun("placing the items", RandomSortItems);
    }

    protected RandomPosForItemService RandomPosForItemSerice => m_randomPosForItemSerice;

    /// <summary>The scale of a set's items on <paramref name="screen"/>: smaller on a tablet's.</summary>
    public static Vector3 ItemScale(LevelScreenSpace screen) =>
        Vector3.One * (LevelLayout.IsTablet(screen) ? LevelLayout.TABLET_SCALE : GlobalConst.ITEM_SCALE_PHONE_STANDARD);

    /// <summary>How many items set <paramref name="i"/> has.</summary>
    protected virtual int SetSize(int i) => 3;

    /// <summary>Where an item of a set goes: an area that holds no item of its set yet.</summary>
    protected virtual Vector2 SetItemPos(LevelItem item) => m_randomPosForItemSerice.RandomTripleItemPos(item);

    // One set; false once the pictures have run out.
    private bool BuildSet(int i)
    {
        CheckSprites(i);
        if (m_sprites.Count == 0)
        {
            Log.Error("[" + GetType().Name + "] No pictures left for set " + i + " of level " + m_levelModel.LevelNumber + "; the level has " + i + " sets.");
            return false;
        }

        var size = SetSize(i);
        List<Sprite> pictures;
        if (m_levelModel.IsColor)
        {
            pictures = GetSpriteForCollor(size);
        }
        else
        {
            var index = m_random.Range(0, m_sprites.Count);
            var sprite = m_sprites[index];
            m_sprites.RemoveAt(index);
            pictures = Enumerable.Repeat(sprite, size).ToList();
        }

        for (var n = 0; n < size; n++)
        {
            CreateItem(i + 2, pictures[Math.Min(n, pictures.Count - 1)]);
        }

        return true;
    }

    private void CreateItem(int id, Sprite sprite) => m_leveItems.Add(m_factoryItem.NewItem(id, sprite, m_scale));

    private void CheckSprites(int i) => BuilderPictures.RefillFromSpares(m_sprites, m_trashSprites, m_levelModel.PairCount - i + 1);

    private List<Sprite> GetSpriteForCollor(int n) => BuilderPictures.TakeColourSet(m_sprites, m_random, n);

    private void BuldFakeItems() => BuilderPictures.AddDecoys(m_leveItems, m_levelModel, m_factoryItem, GetSprite, DressDecoy, GetType().Name, m_steps);

    private void DressDecoy(LevelItem item, Sprite sprite, int k)
    {
        item.SetSprite(sprite, true);
        item.SetScale(m_scale);
    }

    private Sprite? GetSprite()
    {
        if (m_sprites.Count == 0)
        {
            return BuilderPictures.TakeRandom(m_trashSprites, m_random);
        }

        if (m_levelModel.IsColor)
        {
            return GetSpriteForCollor(1)[0];
        }

        var index = m_random.Range(0, m_sprites.Count);
        var sprite = m_sprites[index];
        m_sprites.RemoveAt(index);
        return sprite;
    }

    private void RandomSortItems()
    {
        RandomPosForItemService.SortDecoysFirst(m_leveItems);
        HeapSorter.Spread(m_leveItems, m_randomPosForItemSerice, m_randomRotateItemService, blackAndWhite: false, item => item.ID == -1 ? m_randomPosForItemSerice.RandomFakeItemPos(item) : SetItemPos(item));
    }
}
