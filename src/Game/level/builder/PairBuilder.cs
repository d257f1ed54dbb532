namespace Lanternmoor.Game;

/// <summary>
/// Creates the items of a pairs or halves level from its constructor (a pair or a decoy a step where the level's
/// build is spread over frames): the pairs (sets numbered 2, 3, ...), then the decoys, then orders and places
/// everything, either spread over the placement areas or piled into one or two heaps. The sprite lists handed over are consumed in place; the level builder takes the item list.
/// </summary>
public class PairBuilder : HeapSetBuilder
{
    /// <summary>Divides the vertical offset of the two heaps from the spawn area's corners (the placement service applies it).</summary>
    public const float DIVIDER_PAIR_DOUBLE_HEAP = RandomPosForItemService.DOUBLE_HEAP_HEIGHT_DIVIDER;

    private readonly IGameState m_gameState;
    private readonly Vector3 m_scale;
    private readonly StagedStart m_steps;

    /// <param name="gameState">Tells whether the double-heap tutorial has been seen.</param>
    public PairBuilder(LevelModel levelModel, FactoryItem factoryItem, List<Sprite> sprites, Material? materialBW, List<Sprite>? trashSprites, ItemBuildServices services, IGameState gameState, StagedStart? steps = null)
        : base(levelModel, factoryItem, sprites, materialBW, trashSprites, services)
    {
        m_gameState = gameState;
        m_scale = ItemScale(levelModel, services.Placement.Screen);

        m_steps = steps ?? StagedStart.Immediate();
        m_steps.AddLoop("pair", m_levelModel.PairCount, BuildPair);
        m_steps.AddOrRun("decoys", BuldFakeItems);
        m_steps.AddOrRun("placing the items", RandomSortItems);
    }

    private bool IsHalves => m_levelModel.Kind.Has(LevelKindTraits.Halves);

    /// <summary>A tablet layout shrinks the items, except halves, which must stay readable; halves are larger on every other screen too.</summary>
    public static Vector3 ItemScale(LevelModel levelModel, LevelScreenSpace screen)
    {
        var halves = levelModel.Kind.Has(LevelKindTraits.Halves);
        if (LevelLayout.IsTablet(screen) && !halves)
        {
            return Vector3.One * LevelLayout.TABLET_SCALE;
        }

        return Vector3.One * (halves ? GlobalConst.ITEM_SCALE_PHONE_HALVES : GlobalConst.ITEM_SCALE_PHONE_STANDARD);
    }

    // One pair; false once the pictures have run out.
    private bool BuildPair(int i)
    {
        CheckSprites(i);
        if (m_sprites.Count == 0)
        {
            Log.Error("[PairBuilder] No pictures left for pair " + i + " of level " + m_levelModel.LevelNumber + "; the level has " + i + " pairs.");
            return false;
        }

        // The first and the last picture of a list are never a pair's: with halves they would have no
        // neighbour on one side, and the list's ends are kept for the decoys.
        var index = m_sprites.Count > 2 ? m_random.Range(1, m_sprites.Count - 1) : m_random.Range(0, m_sprites.Count);
        var spriteA = m_sprites[index];
        var spriteB = spriteA;
        if (IsHalves)
        {
            var other = BuilderPictures.OtherHalf(index);
            if (other < m_sprites.Count)
            {
                spriteB = m_sprites[other];
            }

            m_sprites.Remove(spriteA);
            if (!ReferenceEquals(spriteA, spriteB))
            {
                m_sprites.Remove(spriteB);
            }
        }
        else if (m_levelModel.IsColor)
        {
            var colours = GetSpriteForCollor(2);
            spriteA = colours[0];
            spriteB = colours[colours.Count > 1 ? 1 : 0];
        }
        else
        {
            m_sprites.Remove(spriteA);
        }

        var a = m_factoryItem.Create();
        var b = m_factoryItem.Create();
        a.SetID(i + 2);
        b.SetID(i + 2);
        a.SetSprite(spriteA, true);
        if (m_materialBW is not null)
        {
            b.SetSprite(spriteB, m_materialBW, true);
        }
        else
        {
            b.SetSprite(spriteB, true);
        }

        a.SetScale(m_scale);
        b.SetScale(m_scale);
        m_listItems1.Add(a);
        m_listItems2.Add(b);

        return true;
    }

    /// <summary>An empty picture list is refilled from the spares, as many as the pairs still to build and one more.</summary>
    private void CheckSprites(int i) => BuilderPictures.RefillFromSpares(m_sprites, m_trashSprites, m_levelModel.PairCount - i + 1);

    /// <summary>The first <paramref name="n"/> colours of a random shape; the shape's three colours all leave the list.</summary>
    private List<Sprite> GetSpriteForCollor(int n) => BuilderPictures.TakeColourSet(m_sprites, m_random, n);

    private void BuldFakeItems() => BuilderPictures.AddDecoys(m_leveItems, m_levelModel, m_factoryItem, GetSprite, DressDecoy, nameof(PairBuilder), m_steps);

    /// <summary>Spread decoys are placed at once; in a black-and-white level every second one is grey.</summary>
    private void DressDecoy(LevelItem item, Sprite sprite, int k)
    {
        item.SetScale(m_scale);
        if (m_materialBW is null)
        {
            item.SetSprite(sprite, true);
            var pos = m_randomPosForItemSerice.RandomFakeItemPos(item);
            item.SetPosition(new Vector3(pos.X, pos.Y, item.Transform.LocalPosition.Z));
        }
        else if (k % 2 == 1)
        {
            item.SetSprite(sprite, m_materialBW, true);
        }
        else
        {
            item.SetSprite(sprite, true);
        }
    }

    /// <summary>A decoy's picture: a spare once the pair pictures are used up, else a free pair picture (with its other half, for halves).</summary>
    private Sprite? GetSprite()
    {
        if (m_sprites.Count == 0)
        {
            return BuilderPictures.TakeRandom(m_trashSprites, m_random);
        }

        var index = m_random.Range(0, m_sprites.Count);
        var sprite = m_sprites[index];
        if (IsHalves)
        {
            // The other half goes too, or a later decoy could complete the picture.
            var other = BuilderPictures.OtherHalf(index);
            if (other < m_sprites.Count)
            {
                m_sprites.RemoveAt(other);
            }

            m_sprites.Remove(sprite);
            return sprite;
        }

        if (m_levelModel.IsColor)
        {
            return GetSpriteForCollor(1)[0];
        }

        m_sprites.RemoveAt(index);
        return sprite;
    }

    private void RandomSortItems()
    {
        if (TryPile())
        {
            return;
        }

        RandomPosForItemService.SortDecoysFirst(m_leveItems);
        HeapSorter.Spread(m_leveItems, m_randomPosForItemSerice, m_randomRotateItemService, m_materialBW is not null, m_randomPosForItemSerice.RandomPairItemPos);
    }

    /// <summary>
    /// Where the first items of the pairs and the second items pile up. The tutorial that explains double heaps
    /// shows them side by side in the middle; once it has been seen they sit in opposite corners.
    /// </summary>
    protected override (Vector2 First, Vector2 Second) DoubleHeapPositions()
    {
        var seen = m_gameState.HasKey(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP);
        return m_randomPosForItemSerice.GetDoubleHeapPositions(seen);
    }
}
