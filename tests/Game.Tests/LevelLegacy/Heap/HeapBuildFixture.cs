using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>
/// Builds first-generation heap levels without a level scene: plain templates of heap elements and leaves, the
/// first-generation scene's own play area, and small pictures named as the atlases name theirs. One fixture builds many levels in turn; each build gets
/// a parent of its own, which <see cref="Clear"/> destroys. The benchmark of a first-generation build calls
/// <see cref="BuildOnce"/>.
/// </summary>
public sealed class HeapBuildFixture : IDisposable
{
    private static readonly Texture s_texture = Texture.Solid("heap-fixture", 8, 8, Color.White);

    private readonly World m_world;
    private readonly bool m_ownsWorld;
    private GameObject? m_parent;

    /// <param name="world">The world the items are built in; a world of its own on a fake clock when not given.</param>
    public HeapBuildFixture(World? world = null)
    {
        m_ownsWorld = world is null;
        m_world = world ?? new World(new FakeClock());
        m_world.MakeCurrent();
    }

    /// <summary>The parent of the last build's objects.</summary>
    public Transform Parent => (m_parent ??= new GameObject("Items")).Transform;

    public List<LeavesHO> Leaves { get; private set; } = new();

    public List<CellLeaves> Cells { get; private set; } = new();

    public List<AreaRect> Areas { get; private set; } = new();

    public Sprite BombSprite { get; } = new("Dynamite(Clone)", s_texture);

    public Sprite CrystalSprite { get; } = new("Crystal(Clone)", s_texture);

    /// <summary>Pictures named "Item k(Clone)", one per object.</summary>
    public static List<Sprite> Pictures(int count) => Enumerable.Range(0, count).Select(k => new Sprite($"Item {k}(Clone)", s_texture)).ToList();

    /// <summary>The bus the built elements and leaves subscribe to.</summary>
    public EventHolder Bus { get; } = new();

    /// <summary>The template of an ordinary item, a crystal or a bomb: a scene object with a heap element given the bus.</summary>
    public GameObject NewElement(Transform parent)
    {
        var go = new GameObject("HO_Element", parent);
        go.AddComponent<HO_Element>().Events = Bus;
        return go;
    }

    /// <summary>The template of a leaf: a scene object with a leaf given the bus.</summary>
    public GameObject NewLeaf(Transform parent)
    {
        var go = new GameObject("Leaf", parent);
        go.AddComponent<LeavesHO>().Events = Bus;
        return go;
    }

    /// <summary>The first-generation level screen's play area for a screen of that size (the last rectangle the optional bottom strip).</summary>
    public static List<AreaRect> AreasFor(LevelBuilderScreen screen) =>
        LegacyPlayArea.Build(new FixtureScreen(screen.PixelWidth, screen.PixelHeight));

    /// <summary>What a level hands its builder: this fixture's templates, parent, extras' pictures and lists.</summary>
    public BuilderInputs Inputs(LevelModel model, Func<Transform, GameObject>? items = null) =>
        new(model, items ?? NewElement, Parent, () => CrystalSprite, NewElement, NewLeaf, BombSprite, Leaves, Cells, Areas);

    /// <summary>Builds one level the way the pairs level does (halves, colour or plain by the model) and returns the builder and what it handed back.</summary>
    public (HOBuilderNew Builder, List<HO_Element[]> Groups, List<HO_Element> Fakes) Build(LevelModel model, IReadOnlyList<Sprite> pictures, LevelBuilderScreen screen, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(model);
        Leaves = new List<LeavesHO>();
        Cells = new List<CellLeaves>();
        Areas = AreasFor(screen);
        var builder = new HOBuilderNew(screen, random: random);
        List<HO_Element[]> groups;
        List<HO_Element> fakes;
        var inputs = Inputs(model);
        if (model.Type == "halves")
        {
            builder.BuildHalvesItems(inputs, pictures, out groups, out fakes);
        }
        else if (model.IsColor)
        {
            builder.BuildColorItems(inputs, pictures, out groups, out fakes);
        }
        else
        {
            builder.BuildSimpleItems(inputs, pictures, out groups, out fakes);
        }

        return (builder, groups, fakes);
    }

    /// <summary>One build of a level (a fresh parent), for the benchmark; returns the number of objects built.</summary>
    public int BuildOnce(LevelModel model, IReadOnlyList<Sprite> pictures, LevelBuilderScreen screen, RandomSource random)
    {
        Clear();
        Build(model, pictures, screen, random);
        return Parent.ChildCount;
    }

    /// <summary>Destroys the last build's objects.</summary>
    public void Clear()
    {
        if (m_parent is not null)
        {
            EngineObject.DestroyImmediate(m_parent);
            m_parent = null;
        }
    }

    public void Dispose()
    {
        Clear();
        if (m_ownsWorld)
        {
            m_world.Dispose();
        }
    }

    private sealed class FixtureScreen(float width, float height) : IAreaScreen
    {
        public float Width => width;

        public float Height => height;

        public float StartAspectRatio => width / height;
    }
}
