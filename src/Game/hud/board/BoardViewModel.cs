namespace Lanternmoor.Game;

/// <summary>The side of a board of its own: the plate of its counter, where the heap levels have their matches counter.</summary>
[Serializable]
public class BoardViewModel : SidePanelViewModel
{
    public GameObject? m_counterPlate;
    public Label? m_counter;
}
