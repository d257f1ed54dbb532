namespace Lanternmoor.Game;

/// <summary>The association recipes an association level draws its pairs from.</summary>
public class AssociationDataModel
{
    public List<AssociationItemDataModel> m_associationDataModel = new();

    public List<AssociationItemDataModel> AssociationItemDataModels => m_associationDataModel;
}
