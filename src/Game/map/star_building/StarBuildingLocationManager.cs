namespace Lanternmoor.Game;

/// <summary>
/// Loads, caches, shows, hides and destroys the star-building locations of the scene. A location's asset is the
/// bundle named by the star-building prefix and the location's number (1 to 6); <see cref="LocationFactory"/> turns
/// the loaded asset into the location object under the root. Cached locations are reused without another request.
/// <para>
/// Lifecycle: one per star-building scene (its installer binds it); the controller gives it its root, the resource
/// service and the bundle prefix (<see cref="SetRoot"/>) before the first load, and destroys every location
/// (<see cref="UnloadAll"/>) when the scene is left. Main thread only.
/// </para>
/// </summary>
public class StarBuildingLocationManager
{
    private StarbuildingLocation? m_currentLocation;
    private List<StarbuildingLocation>? m_cachedLocations = new();
    private Transform? m_root;
    private IResourceService? m_resourceService;
    private SBBandle? m_dataModelResource;

    public StarbuildingLocation? CurrentLocation => IsLive(m_currentLocation) ? m_currentLocation : null;

    public IReadOnlyList<StarbuildingLocation> CachedLocations => m_cachedLocations ?? (IReadOnlyList<StarbuildingLocation>)Array.Empty<StarbuildingLocation>();

    public int LoadedLocationCount => m_cachedLocations?.Count ?? 0;

    /// <summary>Work to finish before a location is built (its pictures painted off the frame); none by default.</summary>
    public Func<int, Task>? PrepareLocation { get; set; }

    /// <summary>Builds a location object under the given parent from its loaded asset and its index; none when it cannot.</summary>
    public Func<GameObject, int, Transform, StarbuildingLocation?>? LocationFactory { get; set; }

    public void SetRoot(Transform root, IResourceService resourceService, SBBandle dataModelsResource)
    {
        m_root = root;
        m_resourceService = resourceService;
        m_dataModelResource = dataModelsResource;
    }

    public async Task<StarbuildingLocation?> LoadLocation(int idx, bool makeCurrent, bool cacheEnabled, bool destroyUnused, bool unloadCurrent)
    {
        var location = m_cachedLocations?.FirstOrDefault(l => IsLive(l) && l.m_id == idx);
        if (location is null)
        {
            if (m_resourceService is null || m_dataModelResource is null || m_root is null)
            {
                Log.Error("[StarBuildingLocationManager] A location was asked for before the manager had its root.");
                return null;
            }

            var asset = await m_resourceService.GetResorce(m_dataModelResource.m_nameBandle + (idx + 1).ToString(CultureInfo.InvariantCulture));
            if (asset is null || !IsLive(asset) || m_root.IsDestroyed)
            {
                return null;
            }

            if (PrepareLocation is { } prepare)
            {
                await prepare(idx);
                if (!IsLive(asset) || m_root.IsDestroyed)
                {
                    return null;
                }
            }

            location = LocationFactory?.Invoke(asset, idx, m_root);
            if (location is null)
            {
                Log.Error($"[StarBuildingLocationManager] The location {idx + 1} could not be built from its asset.");
                return null;
            }

            // Another request for the same location may have finished while this one waited.
            if (m_cachedLocations?.FirstOrDefault(l => IsLive(l) && l.m_id == idx) is { } raced)
            {
                EngineObject.Destroy(location.GameObject);
                location = raced;
            }

            location.GameObject.SetActive(makeCurrent);
        }

        if (makeCurrent)
        {
            if (unloadCurrent && CurrentLocation is { } current && current.m_id != location.m_id)
            {
                UnloadCurrentLocation(destroyUnused);
            }

            m_currentLocation = location;
        }

        location.GameObject.SetActive(makeCurrent);
        if (cacheEnabled)
        {
            m_cachedLocations ??= new List<StarbuildingLocation>();
            if (!m_cachedLocations.Contains(location))
            {
                m_cachedLocations.Add(location);
            }
        }

        return location;
    }

    /// <summary>The first cached location with that index is destroyed (and forgotten) or, without <paramref name="destroyUnused"/>, hidden.</summary>
    public void UnloadByID(int id, bool destroyUnused)
    {
        var location = m_cachedLocations?.FirstOrDefault(l => l.m_id == id);
        if (location is null)
        {
            return;
        }

        if (destroyUnused)
        {
            m_cachedLocations!.Remove(location);
            Destroy(location);
        }
        else if (IsLive(location))
        {
            location.GameObject.SetActive(false);
        }
    }

    public void UnloadCurrentLocation(bool destroyUnused)
    {
        if (m_currentLocation is not { } current)
        {
            return;
        }

        if (destroyUnused)
        {
            m_cachedLocations?.Remove(current);
            Destroy(current);
        }
        else if (IsLive(current))
        {
            current.GameObject.SetActive(false);
        }

        m_currentLocation = null;
    }

    /// <summary>Destroys every cached location; the current-location reference stays (it reads as none once destroyed).</summary>
    public void UnloadAll()
    {
        if (m_cachedLocations is null)
        {
            return;
        }

        foreach (var location in m_cachedLocations)
        {
            Destroy(location);
        }

        m_cachedLocations.Clear();
    }

    private static bool IsLive(EngineObject? o) => o is not null && !o.IsDestroyed && !o.IsPendingDestroy;

    private static bool IsLive(StarbuildingLocation? l) => l is not null && IsLive((EngineObject)l) && IsLive(l.GameObject);

    private static void Destroy(StarbuildingLocation location)
    {
        if (IsLive(location))
        {
            EngineObject.Destroy(location.GameObject);
        }
    }
}
