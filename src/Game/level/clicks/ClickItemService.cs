namespace Lanternmoor.Game;

/// <summary>Turns presses and releases on level items into selections; so far it keeps the drag list and appends clicked items to the player's selection.</summary>
public class ClickItemService
{
    private readonly ActiveItemDataModel m_activeItemsModel;
    private readonly LevelDataModel m_levelDataModel;
    private readonly DrugItemsDatModel m_drugItemsDatModel;
    private readonly ActiveBombModel m_activeBombModel;

    public ClickItemService(ActiveItemDataModel activeItemsModel, LevelDataModel levelDataModel, DrugItemsDatModel drugItemsDatModel, ActiveBombModel activeBombModel)
    {
        m_activeItemsModel = activeItemsModel;
        m_levelDataModel = levelDataModel;
        m_drugItemsDatModel = drugItemsDatModel;
        m_activeBombModel = activeBombModel;
    }

    public virtual void AddInToActiveItem(LevelItem levelItem)
    {
        if (!m_levelDataModel.IsPause && !m_activeItemsModel.ActiveItems.Contains(levelItem))
        {
            m_activeItemsModel.ActiveItems.Add(levelItem);
        }
    }

    public virtual void AddInToDrugItem(LevelItem levelItem)
    {
        if (!m_levelDataModel.IsPause && !m_drugItemsDatModel.LevelItems.Contains(levelItem))
        {
            m_drugItemsDatModel.LevelItems.Add(levelItem);
        }
    }

    public virtual void RemoveDrugItems(LevelItem levelItem) => m_drugItemsDatModel.LevelItems.Remove(levelItem);

    public virtual void ActiveBomb(LevelItem levelItem)
    {
        if (!m_levelDataModel.IsPause)
        {
            m_activeBombModel.LevelItem = levelItem;
        }
    }
}
