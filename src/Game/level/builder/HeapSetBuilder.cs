namespace Lanternmoor.Game;

/// <summary>
/// What the pairs and big-and-small builders share besides <see cref="PictureSetBuilder"/>: the two half lists a
/// double heap is piled from, the black-and-white material of such a level, and the piling itself.
/// </summary>
public abstract class HeapSetBuilder : PictureSetBuilder
{
    protected readonly List<LevelItem> m_listItems1 = new();
    protected readonly List<LevelItem> m_listItems2 = new();
    protected readonly Material? m_materialBW;

    protected HeapSetBuilder(LevelModel levelModel, FactoryItem factoryItem, List<Sprite> sprites, Material? materialBW, List<Sprite>? trashSprites, ItemBuildServices services)
        : base(levelModel, factoryItem, sprites, trashSprites, services)
    {
        m_materialBW = materialBW;
    }

    /// <summary>Piles the items into one or two heaps when the level is a heap level; false when they are to be spread.</summary>
    protected bool TryPile() =>
        HeapSorter.TryPile(m_leveItems, m_listItems1, m_listItems2, m_levelModel, DoubleHeapPositions, m_randomRotateItemService, m_random, m_randomPosForItemSerice);

    /// <summary>Where the first half and the second half pile up in a double heap.</summary>
    protected abstract (Vector2 First, Vector2 Second) DoubleHeapPositions();
}
