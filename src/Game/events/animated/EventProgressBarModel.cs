namespace Lanternmoor.Game;

/// <summary>The streak bar of a flowers or bags event, set by its window's template.</summary>
[Serializable]
public class EventProgressBarModel
{
    /// <summary>Width of the full bar in UI units.</summary>
    public float MAX_PROGRESS_VALUE = 44f;
    public GameObject? m_progressBarHolder;
    public GameObject? m_progressFillObject;
    public RectTransform? m_progressBarRect;
    public Label? m_currentProgressText;

    /// <summary>Seconds of the fill animation.</summary>
    public float m_progressFillDuration = 0.6f;
}
