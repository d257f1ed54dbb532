namespace Lanternmoor.Game;

/// <summary>The badge on a HUD button: shown while its kind of content has something for the player to do.</summary>
public class ContentOperationsUIElement : Component
{
    public ContentOperationsType m_currentType;
    public GameObject? m_counterObject;

    public ContentOperationsType ElementType => m_currentType;

    public void UpdateCounterView(bool hasContent) => UpdateCounterObject(hasContent);

    public void UpdateCounterObject(bool isActive) => m_counterObject?.SetActive(isActive);
}
