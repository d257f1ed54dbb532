namespace Lanternmoor.Game;

/// <summary>
/// Makes every selected item bob around its resting place, the player's selection first, then the bot's. It
/// ticks right after the in-level boosters, so an item a booster has just selected already bobs this frame.
/// </summary>
public class ShakeItemService : ITickable
{
    private readonly ActiveItemDataModel m_activeItemsModel;

    /// <summary>The nominal bobbing height; each item bobs with its own constants (smaller inside a panel).</summary>
    public float m_offsetOscillation = 0.15f;

    public ShakeItemService(ActiveItemDataModel activeItemsModel)
    {
        m_activeItemsModel = activeItemsModel;
    }

    public virtual void Tick()
    {
        SnakeItems(m_activeItemsModel.ActiveItems);
        SnakeItems(m_activeItemsModel.ActiveItemBot);
    }

    public void SnakeItems(List<LevelItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var i = 0; i < items.Count; i++)
        {
            // A bomb can destroy an item between its selection and the next frame.
            if (!items[i].IsDestroyed)
            {
                items[i].ShakeItem();
            }
        }
    }
}
