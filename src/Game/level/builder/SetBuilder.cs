namespace Lanternmoor.Game;

/// <summary>
/// What every set builder shares: the level, the placement and rotation services, the constants, the draws and
/// the items built, which the level builder takes.
/// </summary>
public abstract class SetBuilder
{
    protected readonly LevelModel m_levelModel;
    protected readonly List<LevelItem> m_leveItems = new();
    protected readonly RandomPosForItemService m_randomPosForItemSerice;
    protected readonly RandomRotateItemService m_randomRotateItemService;
    protected readonly RandomSource m_random;

    protected SetBuilder(LevelModel levelModel, ItemBuildServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        m_levelModel = levelModel ?? throw new ArgumentNullException(nameof(levelModel));
        m_randomPosForItemSerice = services.Placement;
        m_randomRotateItemService = services.Rotation;
        m_random = services.Random ?? RandomSource.Global;
    }

    public List<LevelItem> GetLevelItems() => m_leveItems;
}
