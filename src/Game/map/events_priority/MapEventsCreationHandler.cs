/*
 * Looks up a kind's configuration entry, picks its bar, instantiates the template there and
 * returns the icon component. Initialize must supply the bars first, since without a live bar
 * nothing is made. Each failed step returns null instead of throwing, so callers must check the
 * result. The icon's own Initialize and UpdateElement are left to the caller.
 */
namespace Lanternmoor.Game;

/// <summary>Makes a side-bar icon from its kind's template, through the container, as the last child of its bar.</summary>
public class MapEventsCreationHandler : IMapEventsCreationHandler
{
    private readonly MapEventsPriorityConfiguration m_priorityConfiguration;
    private readonly DiContainer m_diContainer;
    /// <summary>
    /// Kinds already logged as having no entry; Add returns false on a repeat, so repeated requests
    /// log the error once per kind.
    /// </summary>
    private readonly HashSet<MapEventType> m_reportedMissing = new();
    private RectTransform? m_leftBarParent;
    private RectTransform? m_rightBarParent;

    public MapEventsCreationHandler(MapEventsPriorityConfiguration priorityConfiguration, DiContainer diContainer)
    {
        m_priorityConfiguration = priorityConfiguration ?? throw new ArgumentNullException(nameof(priorityConfiguration));
        m_diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
    }

    public void Initialize(RectTransform leftBarParent, RectTransform rightBarParent)
    {
        m_leftBarParent = leftBarParent;
        m_rightBarParent = rightBarParent;
    }

    public T? CreateMapElement<T>(MapEventType elementType)
        where T : AbstractMapEventElement
    {
        var entry = m_priorityConfiguration.MapEventsConfigs.FirstOrDefault(c => c.MapEventType == elementType);
        if (entry is null)
        {
            if (m_reportedMissing.Add(elementType))
            {
                Log.Error($"[MapEventsPriority] {elementType} has no configuration entry: its icon is not created.");
            }

            return null;
        }

        var parent = ParseParent(entry.PositionType);
        // The bar is checked before instantiating, so a destroyed HUD leaves no object without a
        // parent.
        if (parent is null || parent.IsDestroyed)
        {
            Log.Error($"[MapEventsPriority] The {entry.PositionType} bar is not set: the {elementType} icon is not created.");
            return null;
        }

        var made = m_diContainer.InstantiateTemplate(entry.ElementPrefab, parent);
        if (made is null)
        {
            return null;
        }

        var element = made.GetComponent<T>();
        if (element is null)
        {
            Log.Error($"[MapEventsPriority] The template \"{entry.ElementPrefab}\" of {elementType} carries no {typeof(T).Name}.");
            // The object already stands on the bar here, so it is destroyed to avoid leaving an
            // icon nobody tracks.
            EngineObject.Destroy(made);
            return null;
        }

        made.Transform.SetAsLastSibling();
        return element;
    }

    /// <summary>
    /// Any value other than LeftSide yields the right bar; null until Initialize has run.
    /// </summary>
    public RectTransform? ParseParent(MapEventPositionType positionType) =>
        positionType == MapEventPositionType.LeftSide ? m_leftBarParent : m_rightBarParent;
}
