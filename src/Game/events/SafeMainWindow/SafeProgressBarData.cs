namespace Lanternmoor.Game;

/// <summary>The safe's two looks of its progress bar.</summary>
public enum SafeProgressBarType
{
    Regular = 0,
    Alternative = 1,
}

/// <summary>One progress view of the safe's main window: its root, the filled part whose width is set, and the two edge pieces shown only when the bar is not empty.</summary>
public class SafeProgressBarData
{
    public SafeProgressBarType m_progressType;
    public GameObject? m_holderObject;
    public RectTransform? m_progressBarSliderRect;
    public GameObject? m_leftBarEdgeImage;
    public GameObject? m_rightBarEdgeImage;
}
