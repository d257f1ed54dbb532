namespace Lanternmoor.Game;

/// <summary>
/// The star-building items of every location, read from the built-in "Scenario/starbuilding" when the
/// star-building scene's container makes this instance, and the player's upgrade level of each item, kept in the
/// game state under the location name, "_" and the item name.
/// </summary>
public class StarBuildingProgress
{
    private readonly FileManager m_fileManager;
    private readonly IGameState m_gameState;
    private readonly Dictionary<string, List<StarBuildingModel>> m_starBuildingModels;

    public StarBuildingProgress(FileManager fileManager, IGameState gameState)
    {
        m_fileManager = fileManager;
        m_gameState = gameState;
        m_starBuildingModels = fileManager.ReadXMLStarBuildingModels(GlobalConst.NAME_XML_STARBUILDING);
    }

    public FileManager FileManager => m_fileManager;

    /// <summary>Every item grouped by location, in file order.</summary>
    public Dictionary<string, List<StarBuildingModel>> StarBuildingModels => m_starBuildingModels;

    /// <summary>The stored upgrade level, 0 when none is stored.</summary>
    public int GetItemProgress(string locationName, string itemName) => m_gameState.GetStateIntValue(ProgressKey(locationName, itemName), 0);

    public void SaveItemProgress(string locationName, string itemName, int value) => m_gameState.SetState(ProgressKey(locationName, itemName), value);

    /// <summary>The menu entry of an item at its stored level; a fully upgraded item asks no price (0).</summary>
    public StarBuildingItemMenuData MenuDataOf(StarBuildingModel model)
    {
        var level = GetItemProgress(model.LocationName, model.ItemName);
        return new StarBuildingItemMenuData
        {
            LocationName = model.LocationName,
            ItemName = model.ItemName,
            PictureName = model.IconType,
            CurrentUpgradeLevel = level,
            MaximalUpgradeLevel = model.StarsForLevelUp.Count,
            UpgradePrice = level >= 0 && level < model.StarsForLevelUp.Count ? model.StarsForLevelUp[level] : 0,
        };
    }

    // Names are not escaped: location "a_b" with item "c" shares its key with location "a" and item "b_c".
    private static string ProgressKey(string locationName, string itemName) => locationName + "_" + itemName;
}
