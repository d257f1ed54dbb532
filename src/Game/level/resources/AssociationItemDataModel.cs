namespace Lanternmoor.Game;

/// <summary>One association recipe by picture names: the result and the two components that make it.</summary>
public class AssociationItemDataModel
{
    public string ItemTextureName = string.Empty;
    public string CommponentTextureName_1 = string.Empty;
    public string CommponentTextureName_2 = string.Empty;
}
