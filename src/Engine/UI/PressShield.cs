namespace Lanternmoor.Engine;

/// <summary>
/// A see-through cover laid over a piece of the interface that takes every press and click on it and does nothing
/// with them, so what it covers ignores the pointer while the cover is active. A press that began on the cover and
/// is released after the cover went is still no click on what was under it.
/// </summary>
public sealed class PressShield : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>Lays a shield named <paramref name="name"/> over the whole of <paramref name="parent"/>, outside its layout.</summary>
    public static GameObject Lay(Transform parent, string name)
    {
        var rect = new RectTransform();
        var go = new GameObject(name, parent, rect);
        rect.Stretch();
        go.AddComponent(new Image { Color = Color.Clear });
        go.AddComponent(new LayoutElement { IgnoreLayout = true });
        go.AddComponent<PressShield>();
        return go;
    }

    /// <summary>Whether the front-most thing under <paramref name="screen"/> is an active shield (or lies inside one).</summary>
    public static bool Covers(World world, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(world);
        var hit = EventSystem.For(world).RaycastFirst(screen);
        return hit is { } h && ExecuteEvents.GetEventHandler<IPointerClickHandler>(h.GameObject)?.GetComponent<PressShield>() is { IsActiveAndEnabled: true };
    }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
