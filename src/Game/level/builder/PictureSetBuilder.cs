namespace Lanternmoor.Game;

/// <summary>
/// What the pairs, triples and big-and-small builders share besides <see cref="SetBuilder"/>: the item factory,
/// the pictures and the decoys' pictures, both consumed in place.
/// </summary>
public abstract class PictureSetBuilder : SetBuilder
{
    protected readonly FactoryItem m_factoryItem;
    protected readonly List<Sprite> m_sprites;
    protected readonly List<Sprite>? m_trashSprites;

    protected PictureSetBuilder(LevelModel levelModel, FactoryItem factoryItem, List<Sprite> sprites, List<Sprite>? trashSprites, ItemBuildServices services)
        : base(levelModel, services)
    {
        m_factoryItem = factoryItem;
        m_sprites = sprites;
        m_trashSprites = trashSprites;
    }
}
