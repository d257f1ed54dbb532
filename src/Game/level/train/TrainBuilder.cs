namespace Lanternmoor.Game;

/// <summary>
/// Deals the items of a train level: for every pair a field item and its twin (the same picture, the
/// other half on the half train, another colour in colour levels), the twin inactive until the train loads it; then the
/// fakes; then the field items spread over the field. The identifiers run 2, 3, 5, 8, ... so the last pairs built
/// have the highest ones, which the train loads first.
/// </summary>
public class TrainBuilder : SetBuilder
{
    private readonly FactoryItem m_factoryItem;
    private readonly List<Sprite> m_sprites;
    private readonly Material? m_materialBW;
    private readonly Vector3 m_scale;
    private readonly bool m_halves;
    private int m_startID = 2;

    /// <param name="inHalves">The twins are the two halves of one picture (the half train).</param>
    public TrainBuilder(LevelModel levelModel, bool inHalves, FactoryItem factoryItem, List<Sprite> sprites, Material? materialBW, ItemBuildServices services)
        : base(levelModel, services)
    {
        m_halves = inHalves;
        m_factoryItem = factoryItem;
        m_sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
        m_materialBW = materialBW;
        m_scale = TripleBuilder.ItemScale(services.Placement.Screen);
    }

    /// <summary>The pairs dealt; fewer than asked when the pictures ran out.</summary>
    public int PairCount { get; private set; }

    private bool IsHalf => m_halves;

    /// <summary>Deals the items: a pair or a fake a step of <paramref name="steps"/> where it spreads them over frames, then places them.</summary>
    public void Build(StagedStart? steps = null)
    {
        var stages = steps ?? StagedStart.Immediate();
        stages.AddLoop("pair", m_levelModel.PairCount, BuildPair);
        stages.AddOrRun("twins for the carriages", CheckCarriages);
        stages.AddLoop("fake", m_levelModel.FakeCount, BuildFake);
        stages.AddOrRun("placing the items", Place);
    }


    // One pair, field item and twin; false when the pictures ran out (the pairs stop there).
    private bool BuildPair(int i)
    {
        if (!TakePair(out var a, out var b))
        {
            Log.Error("[TrainBuilder] Level " + (m_levelModel.LevelNumber + 1) + " asks for " + m_levelModel.PairCount + " pairs but the pictures make " + PairCount + "; it is played with " + PairCount + ".");
            return false;
        }

        m_startID += i;
        var first = Create(m_startID, a, collider: true);
        var second = Create(m_startID, b, collider: false);
        if (m_materialBW is not null)
        {
            second.SetMaterial(m_materialBW);
        }

        if (IsHalf)
        {
            first.AlignSpriteToCenter();
            second.AlignSpriteToCenter();
        }

        second.GameObject.SetActive(false);
        m_leveItems.Add(first);
        m_leveItems.Add(second);
        PairCount++;
        return true;
    }

    private void CheckCarriages()
    {
        if (PairCount < m_levelModel.PlatformCount)
        {
            Log.Error("[TrainBuilder] Level " + (m_levelModel.LevelNumber + 1) + " has " + PairCount + " twins for " + m_levelModel.PlatformCount + " carriages; the spare carriages run empty.");
        }
    }

    private bool TakePair(out Sprite a, out Sprite b) => BuilderPictures.TakePair(m_sprites, IsHalf, m_levelModel.IsColor, m_random, out a, out b);

    // One fake; false when the pictures ran out (the fakes stop there).
    private bool BuildFake(int i)
    {
        Sprite? sprite;
        if (IsHalf)
        {
            if (m_sprites.Count < 2)
            {
                return false;
            }

            var j = m_random.Range(0, m_sprites.Count);
            var partner = Math.Min(BuilderPictures.OtherHalf(j), m_sprites.Count - 1);
            sprite = m_sprites[j];
            m_sprites.RemoveAt(Math.Max(j, partner));
            if (partner != j)
            {
                m_sprites.RemoveAt(Math.Min(j, partner));
            }
        }
        else if (m_levelModel.IsColor && m_sprites.Count >= 3)
        {
            var g = m_random.Range(0, m_sprites.Count / 3);
            sprite = m_sprites[g * 3];
            m_sprites.RemoveRange(g * 3, 3);
        }
        else
        {
            sprite = BuilderPictures.TakeRandom(m_sprites, m_random);
        }

        if (sprite is null)
        {
            return false;
        }

        var fake = Create(-1, sprite, collider: true);
        if (IsHalf)
        {
            fake.AlignSpriteToCenter();
        }

        m_leveItems.Add(fake);
        return true;
    }

    private LevelItem Create(int id, Sprite sprite, bool collider) => m_factoryItem.NewItem(id, sprite, m_scale, collider);

    private void Place()
    {
        var ordered = m_leveItems.OrderBy(i => i.ID).ToList();
        m_leveItems.Clear();
        m_leveItems.AddRange(ordered);
        for (var k = 0; k < m_leveItems.Count; k++)
        {
            var item = m_leveItems[k];
            var pos = item.ID == -1 ? m_randomPosForItemSerice.RandomFakeItemPos(item) : m_randomPosForItemSerice.RandomPairItemPos(item);
            var position = new Vector3(pos.X, pos.Y, RandomPosForItemService.DepthAt(k));
            item.SetPosition(position);
            item.SetInitialSpawnPosition(position);
            if (item.GameObject.ActiveSelf || !IsHalf)
            {
                item.SetRotate(m_randomRotateItemService.RandomRotate());
            }

            m_randomPosForItemSerice.KeepWhole(item);
        }
    }
}
