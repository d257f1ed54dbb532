namespace Lanternmoor.Game;

/// <summary>The box controls of a sorting level: one button a box, with the box's crate and its name.</summary>
[Serializable]
public class SortingBoxesViewModel : SidePanelViewModel
{
    public List<Button> m_boxButtons = new();
    public List<Image> m_boxImages = new();
    public List<Label> m_boxLabels = new();
}
