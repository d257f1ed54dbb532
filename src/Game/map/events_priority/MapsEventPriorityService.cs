namespace Lanternmoor.Game;

/// <summary>
/// The map's two side bars of icons: which exist, on which bar, in which order. The HUD's map state gives it the
/// bars once (<see cref="Initialize"/>, which brings back the icons of the last run in their saved order), asks for
/// <see cref="CreateOrUpdate"/> at every refresh of the map view and disposes it with itself; the icons and the
/// application timers close an icon whose feature has ended. An icon is on the map exactly while its kind is in
/// the list of live icons. Main thread only.
/// </summary>
public class MapsEventPriorityService : IMapsEventPriorityService
{
    /// <summary>The order every refresh considers the kinds in.</summary>
    public static readonly IReadOnlyList<MapEventType> RefreshOrder =
    [
        MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.SafeEvent, MapEventType.BeginnerOfferEvent,
        MapEventType.PersonalOfferEvent, MapEventType.WheelOfFortuneEvent, MapEventType.WaterfallEvent, MapEventType.SnakeOffer,
        MapEventType.RoyalOffer, MapEventType.NewYearOffer, MapEventType.HalloweenOffer,
    ];

    private readonly IMapEventsSaveHandler m_mapEventsSaveHandler;
    private readonly IMapEventsCreationHandler m_mapEventsCreationHandler;
    private readonly IMapEventsConditionHandler m_mapEventsConditionHandler;
    private readonly Dictionary<MapEventType, IAbstractMapEventElement> m_cachedMapElements = new();

    public MapsEventPriorityService(IMapEventsSaveHandler mapEventsSaveHandler, IMapEventsCreationHandler mapEventsCreationHandler, IMapEventsConditionHandler mapEventsConditionHandler)
    {
        m_mapEventsSaveHandler = mapEventsSaveHandler;
        m_mapEventsCreationHandler = mapEventsCreationHandler;
        m_mapEventsConditionHandler = mapEventsConditionHandler;
    }

    /// <summary>The live icons by kind.</summary>
    public IReadOnlyDictionary<MapEventType, IAbstractMapEventElement> Elements => m_cachedMapElements;

    public void Initialize(RectTransform leftBarParent, RectTransform rightBarParent)
    {
        ArgumentNullException.ThrowIfNull(leftBarParent);
        ArgumentNullException.ThrowIfNull(rightBarParent);

        // Icons still listed belong to bars of an earlier HUD.
        DisposeElements();
        m_mapEventsCreationHandler.Initialize(leftBarParent, rightBarParent);
        m_mapEventsSaveHandler.PreloadSavedElements();
        CreateFromSavedCollection();
    }

    public void CreateOrUpdate()
    {
        foreach (var type in RefreshOrder)
        {
            CreateOrUpdateSafely(type);
        }
    }

    public void CloseFinishedElement(MapEventType elementToClose)
    {
        if (!m_cachedMapElements.TryGetValue(elementToClose, out var element))
        {
            return;
        }

        m_mapEventsSaveHandler.ResetPriorityIndexIfNeeded(elementToClose);
        m_cachedMapElements.Remove(elementToClose);
        element.Dispose();
        if (element.ElementObject.IsAlive())
        {
            EngineObject.Destroy(element.ElementObject);
        }
    }

    /// <summary>Every icon drops its subscriptions and the list empties; the objects go with the HUD.</summary>
    public void Dispose() => DisposeElements();

    /// <summary>Creates, refreshes or clears one kind, with its icon class.</summary>
    internal void CreateOrUpdate<T>(MapEventType type)
        where T : AbstractMapEventElement
    {
        if (IsAlreadyCreated(type))
        {
            HandleElementUpdate(type);
        }
        else if (NeedNewCreation(type))
        {
            HandleElementCreation<T>(type);
        }
        else
        {
            m_mapEventsSaveHandler.ResetPriorityIndexIfNeeded(type);
        }
    }

    private void CreateFromSavedCollection()
    {
        foreach (var type in m_mapEventsSaveHandler.ReturnSortedCollection())
        {
            CreateOrUpdateSafely(type);
        }
    }

    /// <summary>One icon's failure is logged and leaves the others on their bars.</summary>
    private void CreateOrUpdateSafely(MapEventType type)
    {
        try
        {
            MapEventKinds.CreateOrUpdate(this, type);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"[MapEventsPriority] The {type} icon failed: {e}");
        }
    }

    private void HandleElementCreation<T>(MapEventType type)
        where T : AbstractMapEventElement
    {
        var element = m_mapEventsCreationHandler.CreateMapElement<T>(type);
        if (element is null)
        {
            // Logged by the creation handler; a kind that cannot be made keeps no place.
            m_mapEventsSaveHandler.ResetPriorityIndexIfNeeded(type);
            return;
        }

        m_mapEventsSaveHandler.GenerateNextPriorityIndex<T>(type);

        // Listed before it sets itself up, so a close it asks for while it does takes effect.
        m_cachedMapElements[type] = element;
        element.Initialize();
        if (IsStill(type, element))
        {
            element.UpdateElement();
        }
    }

    private void HandleElementUpdate(MapEventType elementType) => m_cachedMapElements[elementType].UpdateElement();

    private bool IsAlreadyCreated(MapEventType elementType) => m_cachedMapElements.ContainsKey(elementType);

    private bool NeedNewCreation(MapEventType elementType) => m_mapEventsConditionHandler.CheckEventConditionForCreation(elementType);

    private bool IsStill(MapEventType type, IAbstractMapEventElement element) =>
        m_cachedMapElements.TryGetValue(type, out var listed) && ReferenceEquals(listed, element);

    private void DisposeElements()
    {
        var elements = m_cachedMapElements.Values.ToList();
        m_cachedMapElements.Clear();
        foreach (var element in elements)
        {
            element.Dispose();
        }
    }
}
