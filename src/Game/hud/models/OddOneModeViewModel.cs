namespace Lanternmoor.Game;

/// <summary>The odd-one controls: the row (the panel the state shows), its plates in order and the picture on each plate.</summary>
[Serializable]
public class OddOneModeViewModel : SidePanelViewModel
{
    public List<GameObject> m_platesList = new();
    public List<Image> m_toolsImages = new();

    public GameObject? OneOddPanel { get => m_panel; set => m_panel = value; }

    public List<GameObject> PlatesList { get => m_platesList; set => m_platesList = value; }

    public List<Image> ToolsImages { get => m_toolsImages; set => m_toolsImages = value; }
}
