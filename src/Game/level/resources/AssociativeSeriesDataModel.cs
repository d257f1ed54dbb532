namespace Lanternmoor.Game;

/// <summary>The associative series a series level draws from.</summary>
public class AssociativeSeriesDataModel
{
    public List<AssociativeSeriesItemDataModel> m_associativeSeriesItemDataModel = new();

    public List<AssociativeSeriesItemDataModel> AssociativeSeriesItemDataModels => m_associativeSeriesItemDataModel;
}
