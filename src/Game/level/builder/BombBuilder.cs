namespace Lanternmoor.Game;

/// <summary>
/// Adds a level's bombs: spread like pair items, at random depths between the decoys and the front item, each
/// showing the dynamite bundle and pressed on its shape.
/// </summary>
public class BombBuilder
{
    public const float BOMB_SCALE_COEF = 0.7f;

    private readonly FactoryItemBombs m_factory;
    private readonly RandomPosForItemService m_randomPosForItemService;
    private readonly RandomSource m_random;
    private readonly Sprite? m_picture;

    /// <param name="picture">The bomb's picture; the dynamite bundle when none is given.</param>
    public BombBuilder(FactoryItemBombs factory, RandomPosForItemService randomPosForItemService, RandomSource? random = null, Sprite? picture = null)
    {
        m_factory = factory;
        m_picture = picture ?? LegacyLevelPieces.Piece(LegacyLevelPieces.Dynamite);
        m_randomPosForItemService = randomPosForItemService;
        m_random = random ?? RandomSource.Global;
    }

    public List<LevelItem> BuildBobs(int count, float orderZMin, float orderZMax)
    {
        var factor = LevelLayout.IsTablet(m_randomPosForItemService.Screen) ? BOMB_SCALE_COEF : GlobalConst.ITEM_SCALE_PHONE_BOMB;
        if (m_picture is null && count > 0)
        {
            Log.Error("[BombBuilder] The dynamite picture is missing; the level's bombs cannot be seen or pressed.");
        }

        var bombs = new List<LevelItem>(count);
        for (var i = 0; i < count; i++)
        {
            var bomb = m_factory.Create();

            // Without its picture a bomb is neither seen nor pressed, so the dynamite lesson would point at nothing.
            if (m_picture is not null)
            {
                bomb.SetSprite(m_picture, usePolygonCollider: true);
            }

            bombs.Add(bomb);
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
