namespace Lanternmoor.Game;

/// <summary>One entry of the star-building menu: the item, its picture, its upgrade level and the stars of its next step.</summary>
public class StarBuildingItemMenuData
{
    public string LocationName { get; set; } = string.Empty;

    public string ItemName { get; set; } = string.Empty;

    public string PictureName { get; set; } = string.Empty;

    public int CurrentUpgradeLevel { get; set; }

    public int MaximalUpgradeLevel { get; set; }

    public int UpgradePrice { get; set; }
}
