namespace Lanternmoor.Game;

/// <summary>Adds a level's bombs: spread like pair items, at random depths between the decoys and the front item.</summary>
public class BombBuilder
{
    public const float BOMB_SCALE_COEF = 0.7f;

    private readonly FactoryItemBombs m_factory;
    private readonly RandomPosForItemService m_randomPosForItemService;
    private readonly RandomSource m_random;

    public BombBuilder(FactoryItemBombs factory, RandomPosForItemService randomPosForItemService, RandomSource? random = null)
    {
        m_factory = factory;
        m_randomPosForItemService = randomPosForItemService;
        m_random = random ?? RandomSource.Global;
    }

    public List<LevelItem> BuildBobs(int count, float orderZMin, float orderZMax)
    {
        var factor = LevelLayout.IsTablet(m_randomPosForItemService.Screen) ? BOMB_SCALE_COEF : GlobalConst.ITEM_SCALE_PHONE_BOMB;
        var bombs = new List<LevelItem>(count);
        for (var i = 0; i < count; i++)
        {
            bombs.Add(m_factory.Create());
        }

        foreach (var bomb in bombs)
        {
            var pos = m_randomPosForItemService.RandomPairItemPos(bomb);
            var z = m_random.Range(Math.Min(orderZMin, orderZMax), Math.Max(orderZMin, orderZMax));
            bomb.SetPosition(new Vector3(pos.X, pos.Y, z));
            bomb.SetScale(Vector3.One * factor);
        }

        return bombs;
    }
}
