using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// What the pairs, triples and big-and-small builders share: the level, the item factory, the pictures and the
/// decoys' pictures (both consumed in place), the placement and rotation services, the draws (the global sequence
/// when none is given) and the items built, which the level builder takes.
/// </summary>
public abstract class SetBuilder
{
    protected readonly LevelModel m_levelModel;
    protected readonly FactoryItem m_factoryItem;
    protected readonly List<Sprite> m_sprites;
    protected readonly List<Sprite>? m_trashSprites;
    protected readonly List<LevelItem> m_leveItems = new();
    protected readonly RandomPosForItemService m_randomPosForItemSerice;
    protected readonly RandomRotateItemService m_randomRotateItemService;
    protected readonly RandomSource m_random;

    protected SetBuilder(
        LevelModel levelModel,
        FactoryItem factoryItem,
        List<Sprite> sprites,
        List<Sprite>? trashSprites,
        RandomPosForItemService randomPosForItemService,
        RandomRotateItemService randomRotateItemService,
        RandomSource? random)
    {
        m_levelModel = levelModel;
        m_factoryItem = factoryItem;
        m_sprites = sprites;
        m_trashSprites = trashSprites;
        m_randomPosForItemSerice = randomPosForItemService;
        m_randomRotateItemService = randomRotateItemService;
        m_random = random ?? RandomSource.Global;
    }

    public List<LevelItem> GetLevelItems() => m_leveItems;
}
