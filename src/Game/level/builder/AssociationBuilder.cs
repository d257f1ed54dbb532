namespace Lanternmoor.Game;

/// <summary>
/// Creates the items of an association level when <see cref="Build"/> is called: every pair is two different
/// pictures that together make a third, the result, which the found pair turns into. Pairs are numbered 1, 2,
/// ... and no result is used twice; there are no decoys. The builder remembers each pair's result for the
/// level data model.
/// </summary>
public class AssociationBuilder : SetBuilder
{
    private readonly FactoryItem m_factoryItem;
    private readonly Dictionary<Sprite, List<Sprite>> m_sprites;
    private readonly Dictionary<int, Sprite> m_textures = new();
    private readonly Vector3 m_scale;

    /// <param name="sprites">Each result picture with its two component pictures.</param>
    public AssociationBuilder(LevelModel levelModel, FactoryItem factoryItem, Dictionary<Sprite, List<Sprite>> sprites, ItemBuildServices services)
        : base(levelModel, services)
    {
        m_scale = TripleBuilder.ItemScale(services.Placement.Screen);
        m_factoryItem = factoryItem;
        m_sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
    }

    /// <summary>The pairs built; fewer than the level asked for when the recipes ran out.</summary>
    public int PairCount => m_textures.Count;

    /// <summary>Creates and places the items: a pair a step of <paramref name="steps"/> where it spreads them over frames.</summary>
    public void Build(StagedStart? steps = null)
    {
        var stages = steps ?? StagedStart.Immediate();
        var results = m_sprites.Where(r => r.Value.Count >= 2).Select(r => r.Key).ToList();
        stages.AddLoop("association", m_levelModel.PairCount, i => BuildPair(i + 1, results));
        stages.AddOrRun("placing the items", RandomSortItems);
    }

    /// <summary>The result picture of every pair, by its identifier.</summary>
    public Dictionary<int, Sprite> GetTexturesForTransformation() => m_textures;

    // The pair with identifier <paramref name="id"/>; false once the recipes have run out.
    private bool BuildPair(int id, List<Sprite> results)
    {
        var result = BuilderPictures.TakeRandom(results, m_random);
        if (result is null)
        {
            Log.Error("[AssociationBuilder] Level " + (m_levelModel.LevelNumber + 1) + " asks for " + m_levelModel.PairCount + " associations but only " + (id - 1) + " recipes have their pictures; it is played with " + (id - 1) + ".");
            return false;
        }

        var components = m_sprites[result];
        m_leveItems.Add(CreateItem(id, components[0]));
        m_leveItems.Add(CreateItem(id, components[1]));
        m_textures[id] = result;
        return true;
    }

    private LevelItem CreateItem(int id, Sprite sprite) => m_factoryItem.NewItem(id, sprite, m_scale);

    private void RandomSortItems() =>
        HeapSorter.Spread(m_leveItems, m_randomPosForItemSerice, m_randomRotateItemService, blackAndWhite: false, m_randomPosForItemSerice.RandomPairItemPos);
}
