namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds the items of a sorting level: for every box of the level its count of groups of identical items (pairs,
/// triples, or triples and pairs in turn), each item tagged with the box's kind and its group's key (1, 2, 3 ...
/// over the whole level; 0 is the wild cards', −1 free items'), laid out on slots of partner places or piled in a
/// heap, and then the level's crystals, bombs and leaves. The boxes stand along the bottom of the screen, so the
/// bottom band of the play area is always given up.
/// <para>
/// The builder draws from copies of the level's picture lists, so a restart draws from the full lists again. A box
/// kind without a list, a list that runs out and a heap too small for its items are limits of the data: the build
/// makes what fits (the heap is made large enough for every item) and says so in <see cref="LevelHOBuilder.Report"/>.
/// </para>
/// </summary>
public sealed class SortingBuilder : LevelHOBuilder
{
    /// <summary>Slots of partner places beyond one a group.</summary>
    public const int SPARE_SLOTS = 10;

    public List<SortingListElement> m_listElements = new();

    private readonly Material m_bwMaterial;

    public SortingBuilder(LevelBuilderScreen screen, Material? bwMaterial = null, RandomSource? random = null)
        : base(screen, random)
    {
        m_bwMaterial = bwMaterial ?? Material.Greyscale;
    }

    /// <summary>The places the last build laid its items on (a heap's or the slots').</summary>
    public int PositionsMade { get; private set; }

    public void BuildItems(BuilderInputs inputs, IEnumerable<SortingListElement> spriteList, out List<HO_Element[]> instants, out List<HO_Element> fakeItems)
    {
        Begin(inputs, null, true);
        var levelModel = m_currentModel;
        m_listElements = (spriteList ?? []).Select(e => new SortingListElement { Type = e.Type, Sprites = new List<Sprite>(e.Sprites) }).ToList();
        m_instants = new List<HO_Element[]>();
        fakeItems = new List<HO_Element>();
        var startZ = m_stepZ * levelModel.FakeCount;
        var sizes = GroupSizes(levelModel);
        var n = sizes.Count;
        var items = sizes.Sum();
        List<Vector3> positions;
        if (levelModel.IsHeap)
        {
            // A heap holds 2 · count + 10 places: triples need more than their count of groups gives.
            var count = Math.Max(n, (int)MathF.Ceiling((items - SPARE_SLOTS) / 2f));
            positions = BuildHeapItemsGrid(count, startZ);
        }
        else
        {
            positions = BuildGrid(n, PlacesPerSlot(levelModel), startZ);
        }

        PositionsMade = positions.Count;
        var key = 1;
        var g = 0;
        foreach (var (kind, boxCount) in levelModel.Boxes)
        {
            var list = m_listElements.FirstOrDefault(e => e.Type == kind);
            if (list is null)
            {
                Shortfall($"the box {kind} has no pictures; its {boxCount} groups are not built");
                g += boxCount;
                continue;
            }

            for (var i = 0; i < boxCount; i++, g++)
            {
                if (list.Sprites.Count == 0)
                {
                    Shortfall($"the box {kind} ran out of pictures after {i} of its {boxCount} groups");
                    g += boxCount - i;
                    break;
                }

                var group = CreateGroup(levelModel, list, kind, sizes[g], positions, key);
                if (group is null)
                {
                    Shortfall($"the field ran out of places for the groups of the box {kind}");
                    g += boxCount - i;
                    break;
                }

                m_instants.Add(group);
                key++;
            }
        }

        BuildAdditionalObjects(m_instants.Count);
        TopZ = startZ + (m_stepZ * (n + SPARE_SLOTS + 2));
        instants = new List<HO_Element[]>(m_instants);
    }

    /// <summary>The sizes of the groups in creation order: pairs, triples, or a triple then a pair in turn.</summary>
    public static List<int> GroupSizes(LevelModel model) => GroupSizes(model.Kind.Sets, model.Boxes.Sum(b => Math.Max(0, b.Count)));

    // A slot holds a pair's two places in a level of pairs, else three (room for a triple).
    private static int PlacesPerSlot(LevelModel model) => model.Kind.Sets == SetShape.Pairs ? 2 : 3;

    /// <summary>One item (also the wild cards the level makes): a heap element of the template with the box kind, at scale and optionally turned.</summary>
    public HO_Element CreateItem(Sprite? sprite, ElementType type, Vector3 scale, float startZ, bool randomizeRatation, bool stayingFlag, BoxType boxType)
    {
        var staying = stayingFlag && m_currentModel.IsStaying;
        var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        item.Initialize(sprite, type, boxType, false, staying, m_itemsAreaShape);
        item.Transform.LocalScale = scale;
        if (randomizeRatation)
        {
            item.Transform.LocalRotation = Random.Range(0, 360);
        }

        if (staying)
        {
            item.SetStartZ((m_stepZ * m_instants.Count) + startZ);
        }

        return item;
    }

    // n + 10 slots of partner places, each place generated from the one before, a little nearer the viewer in turn.
    private List<Vector3> BuildGrid(int n, int perSlot, float startZ)
    {
        var grid = new List<Vector3>();
        var previous = Vector3.Zero;
        for (var i = 0; i < n + SPARE_SLOTS; i++)
        {
            var d = (m_stepZ * i) + startZ;
            for (var j = 0; j < perSlot; j++)
            {
                var p = GeneratePairPosition(previous);
                var at = new Vector3(p.X, p.Y, d + (m_stepZ * 0.2f * j));
                grid.Add(at);
                previous = at;
            }
        }

        return grid;
    }

    private HO_Element[]? CreateGroup(LevelModel model, SortingListElement list, BoxType kind, int size, List<Vector3> positions, int key)
    {
        var perSlot = PlacesPerSlot(model);
        List<Vector3> places;
        if (model.IsHeap)
        {
            if (positions.Count < size)
            {
                return null;
            }

            places = new List<Vector3>();
            for (var i = 0; i < size; i++)
            {
                var p = Random.Range(0, positions.Count);
                places.Add(positions[p]);
                positions.RemoveAt(p);
            }
        }
        else
        {
            var slots = (positions.Count - 1) / perSlot;
            if (slots <= 0)
            {
                return null;
            }

            var s = Random.Range(0, slots);
            places = positions.GetRange(perSlot * s, size);
            positions.RemoveRange(perSlot * s, perSlot);
        }

        var sprite = TakeRandom(list.Sprites);
        var group = new HO_Element[size];
        for (var i = 0; i < size; i++)
        {
            var item = CreateItem(sprite, ElementType.HoElement, Vector3.One, places[i].Z, true, i > 0, kind);
            item.Transform.LocalPosition = places[i];
            item.m_keyInPair = key;
            item.m_isDruggable = model.IsHeap;
            item.GameObject.Name = $"Item ({key}-{i})";
            if (i == 0 && size == 2 && model.IsBlackWhite)
            {
                item.SetShader(m_bwMaterial);
            }

            group[i] = item;
        }

        return group;
    }
}
