namespace Lanternmoor.Game;

/// <summary>One entry of the star-building menu; carries nothing yet.</summary>
public class StarBuildingItemMenuData
{
}
