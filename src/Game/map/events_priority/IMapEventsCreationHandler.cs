namespace Lanternmoor.Game;

/// <summary>Makes side-bar icons from their templates on their bars.</summary>
public interface IMapEventsCreationHandler
{
    void Initialize(RectTransform leftBarParent, RectTransform rightBarParent);

    /// <summary>The new icon, the last child of its bar; none, logged, when the kind has no entry or template.</summary>
    T? CreateMapElement<T>(MapEventType elementType)
        where T : AbstractMapEventElement;
}
