namespace Lanternmoor.Game;

/// <summary>
/// The silhouettes controls of the level panel: the row (the panel the state shows) and, per slot in slot
/// order, the objective card, the objective's picture on it and the coloured overlay whose fill shows a half-found
/// objective; and the row's slide-in.
/// </summary>
[Serializable]
public class SiluetsModeViewModel : SidePanelViewModel
{
    public List<Image> m_siluetImages = new();
    public List<Image> m_siluetImagesBigSmall = new();
    public List<RectTransform> m_siluetRects = new();
    public UISlideTween? m_rowSlideTween;

    public GameObject? SiluetPanel { get => m_panel; set => m_panel = value; }

    public List<Image> SiluetImages { get => m_siluetImages; set => m_siluetImages = value; }

    public List<Image> SiluetImagesBigSmall { get => m_siluetImagesBigSmall; set => m_siluetImagesBigSmall = value; }

    public List<RectTransform> SiluetRects { get => m_siluetRects; set => m_siluetRects = value; }
}
