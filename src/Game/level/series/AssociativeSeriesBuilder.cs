namespace Lanternmoor.Game;

/// <summary>
/// Deals the items of an associative-series level: for every series drawn, each picture lies on the
/// field (twice in "associativeSeriesTriple") and has a hidden copy for the panel; the series' true picture is
/// flagged. Fakes from the pictures of no series lie on the field without a copy. Identifiers start at 2 and run
/// on across the series.
/// </summary>
public class AssociativeSeriesBuilder : SetBuilder
{
    /// <summary>The key of the series list's entry that holds the fake pictures.</summary>
    public const int FAKE_KEY = -88;

    /// <summary>The panel has four plates: only series of four pictures are drawn.</summary>
    public const int PLATES = 4;

    private readonly FactoryItem m_factoryItem;
    private readonly List<KeyValuePair<int, List<Sprite>>> m_sprites;
    private List<Sprite> m_falseSprites = new();
    private Vector3 m_scale;

    public AssociativeSeriesBuilder(LevelModel levelModel, FactoryItem factoryItem, List<KeyValuePair<int, List<Sprite>>> sprites, ItemBuildServices services)
        : base(levelModel, services)
    {
        m_factoryItem = factoryItem;
        m_sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
    }

    /// <summary>The series dealt; fewer than asked when the list ran out.</summary>
    public int PairCount { get; private set; }

    private bool IsTriple => LevelKindRegistry.Of(m_levelModel.Type).Has(LevelKindTraits.AssociativeSeriesTriple);

    public void Build()
    {
        m_scale = TripleBuilder.ItemScale(m_randomPosForItemSerice.Screen);
        var fake = m_sprites.FindIndex(e => e.Key == FAKE_KEY);
        if (fake >= 0)
        {
            m_falseSprites = new List<Sprite>(m_sprites[fake].Value);
            m_sprites.RemoveAt(fake);
        }

        BuildItems();
        BuildFalsItems();
        RandomSortItems();
    }


    public LevelItem CreatItem(int id, Sprite texture, bool isTrue, int group, bool isActive)
    {
        var item = m_factoryItem.Create();
        item.SetID(id);
        item.SetScale(m_scale);
        item.SetGroup(group);
        item.SetIsTrue(isTrue);
        item.SetSprite(texture, isActive);
        item.GameObject.SetActive(isActive);
        m_leveItems.Add(item);
        return item;
    }

    private void BuildItems()
    {
        var series = m_sprites.Where(e => e.Value.Count == PLATES).ToList();
        var id = 2;
        for (var g = 0; g < m_levelModel.PairCount; g++)
        {
            if (series.Count == 0)
            {
                Log.Error("[AssociativeSeriesBuilder] Level " + (m_levelModel.LevelNumber + 1) + " asks for " + m_levelModel.PairCount + " series but only " + g + " can be drawn; it is played with " + g + ".");
                break;
            }

            var entry = series[m_random.Range(0, series.Count)];
            series.Remove(entry);
            for (var p = 0; p < entry.Value.Count; p++)
            {
                var isTrue = p == entry.Key;
                CreatItem(id + p, entry.Value[p], isTrue, g, isActive: true);
                CreatItem(id + p, entry.Value[p], isTrue, g, isActive: false);
                if (IsTriple)
                {
                    CreatItem(id + p, entry.Value[p], isTrue, g, isActive: true);
                }
            }

            id += entry.Value.Count;
            PairCount++;
        }
    }

    private void BuildFalsItems()
    {
        for (var i = 0; i < m_levelModel.FakeCount; i++)
        {
            var sprite = BuilderPictures.TakeRandom(m_falseSprites, m_random);
            if (sprite is null)
            {
                break;
            }

            CreatItem(-1, sprite, false, -1, isActive: true);
        }
    }

    private void RandomSortItems()
    {
        var ordered = m_leveItems.OrderBy(i => i.ID).ToList();
        m_leveItems.Clear();
        m_leveItems.AddRange(ordered);
        HeapSorter.Spread(m_leveItems, m_randomPosForItemSerice, m_randomRotateItemService, blackAndWhite: false, m_randomPosForItemSerice.RandomPairItemPos);
    }
}
