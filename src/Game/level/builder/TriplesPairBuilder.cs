namespace Lanternmoor.Game;

/// <summary>
/// The triples builder with sets of alternating size, three items for the even sets and two for the odd ones,
/// spread like pairs (a set of two needs no areas of its own).
/// </summary>
public class TriplesPairBuilder : TripleBuilder
{
    public TriplesPairBuilder(LevelModel levelModel, FactoryItem factoryItem, List<Sprite> sprites, List<Sprite>? trashSprites, ItemBuildServices services, StagedStart? steps = null)
        : base(levelModel, factoryItem, sprites, trashSprites, services, steps)
    {
    }

    protected override int SetSize(int i) => i % 2 == 0 ? 3 : 2;

    protected override Vector2 SetItemPos(LevelItem item) => RandomPosForItemSerice.RandomPairItemPos(item);
}
