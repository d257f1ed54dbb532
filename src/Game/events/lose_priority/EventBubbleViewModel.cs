namespace Lanternmoor.Game;

/// <summary>
/// The event bubble's parts, set by its template: the bubble and its content, the holders of one element or of two,
/// the plus sign between two, the sentence, the element templates by kind and the bubble's two places.
/// </summary>
[Serializable]
public class EventBubbleViewModel
{
    public static readonly Vector2 DOUBLE_ELEMENT_SIZE = new(68f, 68f);
    public static readonly Vector2 SINGLE_ELEMENT_SIZE = new(82f, 82f);

    public RectTransform? m_eventBubbleRect;
    public GameObject? m_eventBubbleContent;
    public Transform? m_singleElementHolder;
    public Transform? m_doubleElementHolderFirst;
    public Transform? m_doubleElementHolderSecond;
    public GameObject? m_plusImageObject;
    public Label? m_loseText;
    public Func<GameObject>? m_flowersElementPrefab;
    public Func<GameObject>? m_bagsElementPrefab;
    public Func<GameObject>? m_battlePassElementPrefab;
    public Func<GameObject>? m_treasurePathElementPrefab;
    public Func<GameObject>? m_cupsEventElementPrefab;
    public RectTransform? m_regularEventBubblePosition;
    public RectTransform? m_oneShotEventBubblePosition;
}
