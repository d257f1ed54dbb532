namespace Lanternmoor.Game;

/// <summary>The pointer entries of the ranking's scroll area: what to do on a drag and on a release.</summary>
public sealed class LevelCompletePointerTrigger : Component, IDragHandler, IPointerUpHandler
{
    private readonly List<Action> m_onDrag = new();
    private readonly List<Action> m_onPointerUp = new();

    /// <summary>How many entries the trigger carries.</summary>
    public int EntryCount => m_onDrag.Count + m_onPointerUp.Count;

    public void AddDrag(Action action) => m_onDrag.Add(action);

    public void AddPointerUp(Action action) => m_onPointerUp.Add(action);

    public void OnDrag(PointerEventData eventData)
    {
        foreach (var action in m_onDrag)
        {
            action();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        foreach (var action in m_onPointerUp)
        {
            action();
        }
    }
}
