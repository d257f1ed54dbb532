namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds the ice level: pairs of one picture (or two colour variants of one object) in a heap, the second picture of
/// every fourth pair frozen in an ice block, the ammunition pieces, and through <see cref="LevelHOBuilder"/> the
/// crystals, bombs and leaves. The level makes a fresh one at every start.
/// <para>
/// There are exactly three pieces of ammunition for every block (one shot costs three), so every block of a level
/// of any size can be broken with what the level holds. A build short of pictures or heap places builds the pairs
/// that fit (and the blocks and pieces for those) and says so in <see cref="LevelHOBuilder.Report"/>.
/// </para>
/// </summary>
public class IceBuilder : LevelHOBuilder
{
    /// <summary>Every this many pairs, one is frozen.</summary>
    public const int FROZEN_EVERY = 4;

    /// <summary>The pieces one shot costs.</summary>
    public const int AMMO_PER_SHOT = 3;

    public Func<Transform, GameObject>? m_iceTemplate;
    public Func<Transform, GameObject>? m_ammoTemplate;
    public bool m_isBlackWhite;
    public List<IceElement> m_iceInstants = new();
    public List<AmmoElement> m_ammoInstants = new();

    private readonly Material m_bwMaterial;

    public IceBuilder(LevelBuilderScreen screen, Material? bwMaterial = null, RandomSource? random = null)
        : base(screen, random)
    {
        m_bwMaterial = bwMaterial ?? Material.Greyscale;
    }

    /// <summary>The number of blocks a level of <paramref name="pairCount"/> pairs freezes.</summary>
    public static int BlocksFor(int pairCount) => Math.Max(0, pairCount) / FROZEN_EVERY;

    /// <summary>A plain ice level: both pictures of a pair are the same.</summary>
    public void BuildIce(BuilderInputs inputs, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> iceTemplate, Func<Transform, GameObject> ammoTemplate, out List<HO_Element[]> instants, out List<IceElement> iceInstants, out List<AmmoElement> ammoInstants) =>
        BuildAll(false, inputs, spriteList, iceTemplate, ammoTemplate, out instants, out iceInstants, out ammoInstants);

    /// <summary>A colour ice level: a pair shows two colour variants of one object (pictures in runs of three).</summary>
    public void BuildIceColor(BuilderInputs inputs, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> iceTemplate, Func<Transform, GameObject> ammoTemplate, out List<HO_Element[]> instants, out List<IceElement> iceInstants, out List<AmmoElement> ammoInstants) =>
        BuildAll(true, inputs, spriteList, iceTemplate, ammoTemplate, out instants, out iceInstants, out ammoInstants);

    /// <summary>A heap element of the item template: draggable, turned at random.</summary>
    public HO_Element CreateItem(Sprite sprite, ElementType type, Vector3 scale, bool randomizeRatation)
    {
        var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        item.Initialize(sprite, type, BoxType.none, true, false, m_itemsAreaShape);
        item.Transform.LocalScale = scale;
        item.Transform.LocalRotation = randomizeRatation ? Random.Range(0, 360) : 0;
        return item;
    }

    private void BuildAll(bool colour, BuilderInputs inputs, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> iceTemplate, Func<Transform, GameObject> ammoTemplate, out List<HO_Element[]> instants, out List<IceElement> iceInstants, out List<AmmoElement> ammoInstants)
    {
        ArgumentNullException.ThrowIfNull(inputs);
        m_stepZ = -0.5f;
        Begin(inputs, spriteList, HasPanelBelow(inputs.Model));
        var model = m_currentModel;
        m_iceTemplate = iceTemplate ?? throw new ArgumentNullException(nameof(iceTemplate));
        m_ammoTemplate = ammoTemplate ?? throw new ArgumentNullException(nameof(ammoTemplate));
        m_isBlackWhite = model.IsBlackWhite;
        m_instants = new List<HO_Element[]>();
        m_iceInstants = new List<IceElement>();
        m_ammoInstants = new List<AmmoElement>();
        Report.GroupsAsked = Math.Max(0, model.PairCount);
        GenerateObjectives(model.PairCount, m_stepZ * model.FakeCount, colour);
        m_instants.Reverse();

        // Three pieces for every block actually built: a short build never leaves a block that cannot be broken.
        BuildAmmo(m_iceInstants.Count * AMMO_PER_SHOT, 3 * m_stepZ, m_stepZ * Math.Max(4, m_instants.Count));
        FinishGroups(m_instants.Count);
        instants = new List<HO_Element[]>(m_instants);
        iceInstants = m_iceInstants;
        ammoInstants = m_ammoInstants;
    }

    private void GenerateObjectives(int count, float startZ, bool colour)
    {
        var heap = BuildHeapItemsGrid(count, startZ);
        var run = colour ? 3 : 1;
        for (var i = 0; i < count; i++)
        {
            if (!CanBuildGroup(i, count, run, heap, 2))
            {
                break;
            }

            var pictures = DrawPictureRun(run);
            var first = CreateItem(pictures[0], ElementType.HoElement, Vector3.One, true);
            var second = CreateItem(pictures[colour ? 1 : 0], ElementType.HoElement, Vector3.One, true);
            first.Transform.LocalPosition = TakeHeapPlace(heap);
            second.Transform.LocalPosition = TakeHeapPlace(heap);
            first.m_isBlocked = second.m_isBlocked = true;
            first.m_keyInPair = second.m_keyInPair = i;
            if (m_isBlackWhite)
            {
                first.SetShader(m_bwMaterial);
            }

            if (i % FROZEN_EVERY == FROZEN_EVERY - 1)
            {
                var block = Make<IceElement>(m_iceTemplate!, m_itemsParent);
                block.Initialize(second, m_itemsAreaShape);
                m_iceInstants.Add(block);
            }

            m_instants.Add([first, second]);
        }
    }

    private void BuildAmmo(int count, float minZ, float maxZ)
    {
        for (var i = 0; i < count; i++)
        {
            var piece = Make<AmmoElement>(m_ammoTemplate!, m_itemsParent);
            piece.Initialize();
            var angle = Random.Range(0, 360);
            var u = PointInUnitCircle() * 1.2f;
            var z = RandomZ(MathF.Min(minZ, maxZ), MathF.Max(minZ, maxZ));
            piece.Transform.LocalPosition = new Vector3(KeepInside(u), z);
            piece.Transform.LocalRotation = angle;
            piece.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            m_ammoInstants.Add(piece);
        }
    }
}

