namespace Lanternmoor.Game;

/// <summary>
/// Creates the items of a "transformation" or "transformationHalves" level when <see cref="Build"/> is called:
/// pairs whose first item has a second side with an unrelated picture of the same outline (the transformation
/// service turns it during play, and while it shows that side it cannot be matched), then the decoys, then
/// orders and places everything, spread or in one or two heaps. The other transformation builders derive from
/// it and change the sets, the order of the steps and the placement.
/// </summary>
public class TransformationBuilder : SetBuilder
{
    private readonly FactoryItemTransform m_factoryItem;
    private readonly TransformationShapeStock m_shapes;
    private readonly List<LevelItem> m_listItems1 = new();
    private readonly List<LevelItem> m_listItems2 = new();
    private readonly FactoryItem m_falseFactoryItem;
    private readonly Material? m_materialBW;
    private readonly Vector3 m_scale;
    private int m_setsBuilt;

    /// <param name="sprites">The pictures by outline.</param>
    /// <param name="falseFactoryItem">Makes the decoys, plain items.</param>
    public TransformationBuilder(
        LevelModel levelModel,
        FactoryItemTransform factoryItem,
        Dictionary<string, List<Sprite>> sprites,
        FactoryItem falseFactoryItem,
        Material? materialBW,
        ItemBuildServices services)
        : base(levelModel, services)
    {
        m_factoryItem = factoryItem;
        m_falseFactoryItem = falseFactoryItem;
        m_materialBW = materialBW;
        m_shapes = new TransformationShapeStock(sprites, m_random);
        m_scale = TripleBuilder.ItemScale(services.Placement.Screen);
    }

    /// <summary>The turns the built items make; fewer than the level asked for when the pictures ran out.</summary>
    public virtual int PairCount => m_setsBuilt;

    protected LevelModel LevelModel => m_levelModel;

    protected TransformationShapeStock Shapes => m_shapes;

    protected List<LevelItem> Items => m_leveItems;

    protected List<LevelItem> ListItems1 => m_listItems1;

    protected List<LevelItem> ListItems2 => m_listItems2;

    protected Vector3 ItemScale => m_scale;

    /// <summary>The sets the build made.</summary>
    protected int SetsBuilt => m_setsBuilt;

    private StagedStart m_steps = StagedStart.Immediate();

    private bool IsHalves => m_levelModel.Kind.Has(LevelKindTraits.Halves);

    /// <summary>Creates and places the items: a set or a decoy a step of <paramref name="steps"/> where it spreads them over frames.</summary>
    public void Build(StagedStart? steps = null)
    {
        m_steps = steps ?? StagedStart.Immediate();
        if (DecoysFirst)
        {
            m_steps.AddOrRun("decoys", BuildfalseItem);
            m_steps.AddOrRun("sets", BuildSets);
        }
        else
        {
            m_steps.AddOrRun("sets", BuildSets);
            m_steps.AddOrRun("decoys", BuildfalseItem);
        }

        m_steps.AddOrRun("placing the items", RandomSortItems);
    }

    /// <summary>True when the decoys are made before the sets.</summary>
    protected virtual bool DecoysFirst => false;

    /// <summary>The sets the level asks for.</summary>
    protected virtual int SetCount => m_levelModel.PairCount;

    /// <summary>
    /// Builds set <paramref name="i"/>; false when no outline has the pictures for it. The base builds a pair:
    /// its first item with both sides, its second (black and white in such a level) with side A only.
    /// </summary>
    protected virtual bool BuildItem(int i)
    {
        var color = m_levelModel.IsColor;
        var halves = IsHalves && !color;
        var list = m_shapes.DrawShape(color ? 6 : halves ? 4 : 2, out var shape);
        if (list is null)
        {
            return false;
        }

        Sprite spriteA;
        Sprite spriteB;
        Sprite spriteC;
        if (color)
        {
            var colours = BuilderPictures.TakeColourSet(list, m_random, 2);
            (spriteA, spriteB) = (colours[0], colours[^1]);
            spriteC = BuilderPictures.TakeColourSet(list, m_random, 1)[0];
        }
        else if (halves)
        {
            (spriteA, spriteB) = TransformationShapeStock.TakeHalves(list, m_random.Range(0, list.Count));
            spriteC = TransformationShapeStock.TakeHalves(list, m_random.Range(0, list.Count)).Half;
        }
        else
        {
            spriteA = spriteB = BuilderPictures.TakeRandom(list, m_random)!;
            spriteC = BuilderPictures.TakeRandom(list, m_random)!;
        }

        var a = CreateSetItem(i + 2, spriteA, spriteC);
        var b = CreateSetItem(i + 2, spriteB, null, material: m_materialBW);
        m_shapes.CloseWhenLow(shape, color ? 3 : halves ? 2 : 1);
        a.TransformInstnce(false);
        b.TransformInstnce(false);
        m_listItems1.Add(a);
        m_listItems2.Add(b);
        return true;
    }

    /// <summary>The decoys: plain items of the decoy pictures; in a black-and-white level the even ones in black and white.</summary>
    protected virtual void BuildfalseItem() => BuildDecoys(m_scale, m_materialBW, IsHalves);

    protected virtual void RandomSortItems()
    {
        if (HeapSorter.TryPile(m_leveItems, m_listItems1, m_listItems2, m_levelModel, DoubleHeapPositions, m_randomRotateItemService, m_random, m_randomPosForItemSerice))
        {
            return;
        }

        RandomPosForItemService.SortDecoysFirst(m_leveItems);
        Spread(m_materialBW is not null);
    }

    /// <summary>Lays the items out in list order: decoys at decoy places, the others at pair places (or by colour in a black-and-white level).</summary>
    protected void Spread(bool blackAndWhite) =>
        HeapSorter.Spread(m_leveItems, m_randomPosForItemSerice, m_randomRotateItemService, blackAndWhite, HeapSorter.DecoyOrPair(m_randomPosForItemSerice));

    /// <summary>A two-sided item of a set showing <paramref name="sideA"/>; with <paramref name="sideB"/> it is one that can turn.</summary>
    protected LevelItemTransform CreateSetItem(int id, Sprite sideA, Sprite? sideB, Vector3? scale = null, int type = 0, Material? material = null)
    {
        var item = m_factoryItem.Create();
        item.SetID(id);
        item.SetType(type);
        if (material is not null)
        {
            item.SetSprite(sideA, material, true);
        }
        else
        {
            item.SetSprite(sideA, true);
        }

        item.SetScale(scale ?? m_scale);
        if (sideB is not null)
        {
            item.SetSpriteB(sideB);
        }

        return item;
    }

    /// <summary>
    /// The <paramref name="count"/> items of set <paramref name="i"/> in a level without halves or colours, made in
    /// order: every one shows side A, the first can turn to side B; both pictures leave the outline's list. Null
    /// when no outline has two pictures left. <paramref name="size"/> gives an item's scale and type by its place.
    /// </summary>
    protected LevelItemTransform[]? CreatePlainSet(int i, int count, out string shape, Func<int, (Vector3 Scale, int Type)>? size = null)
    {
        var list = m_shapes.DrawShape(2, out shape);
        if (list is null)
        {
            return null;
        }

        var sideA = BuilderPictures.TakeRandom(list, m_random)!;
        var sideB = BuilderPictures.TakeRandom(list, m_random)!;
        var set = new LevelItemTransform[count];
        for (var n = 0; n < count; n++)
        {
            var (scale, type) = size?.Invoke(n) ?? (m_scale, 0);
            set[n] = CreateSetItem(i + 2, sideA, n == 0 ? sideB : null, scale, type);
        }

        return set;
    }

    /// <summary>Turns every item of <paramref name="set"/> to side A.</summary>
    protected static void ShowSideA(IEnumerable<LevelItemTransform> set)
    {
        foreach (var item in set)
        {
            item.TransformInstnce(false);
        }
    }

    /// <summary>The level's decoys, each appended at once.</summary>
    protected void BuildDecoys(Vector3 scale, Material? material, bool halves) =>
        m_steps.AddLoop("decoy", m_levelModel.FakeCount, k =>
        {
            var sprite = m_shapes.TakeDecoy(halves);
            if (sprite is null)
            {
                Log.Warning("[" + GetType().Name + "] No decoy pictures left in level " + (m_levelModel.LevelNumber + 1) + "; it has " + k + " of " + m_levelModel.FakeCount + ".");
                return false;
            }

            var item = m_falseFactoryItem.Create();
            item.SetID(-1);
            item.SetScale(scale);
            if (material is not null && k % 2 == 0)
            {
                item.SetSprite(sprite, material, true);
            }
            else
            {
                item.SetSprite(sprite, true);
            }

            m_leveItems.Add(item);
            return true;
        });

    /// <summary>The two heaps lie towards the corners of the level's borders (not of the spawn area).</summary>
    private (Vector2 First, Vector2 Second) DoubleHeapPositions()
    {
        var b = m_randomPosForItemSerice.LevelBorderDataModel;
        var x = 2f * b.OffSetScreen;
        return (new Vector2(b.MinX + x, b.MinYSpawnArea + x), new Vector2(b.MaxX - x, b.MaxY - x));
    }

    private void BuildSets()
    {
        var sets = SetCount;
        m_steps.AddLoop("set", sets, i =>
        {
            if (!BuildItem(i))
            {
                Log.Error("[" + GetType().Name + "] Level " + (m_levelModel.LevelNumber + 1) + " (" + m_levelModel.Type + ") has no outline with pictures left for set " + (i + 1) + " of " + sets + "; it is played with " + i + " sets.");
                return false;
            }

            m_setsBuilt++;
            return true;
        });
    }
}
