using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The star-building scene's screen so far: the scene's title, its location count and the way back to the map.</summary>
public sealed class StarBuildingSceneView : Component
{
    public static readonly Color Background = Color.FromHex("#2F3F70");

    private EventHolder? m_eventHolder;
    private StarBuildingLocationManager? m_locationManager;

    public StarBuildingLocationManager? LocationManager => m_locationManager;

    public static void Build()
    {
        var view = new GameObject(nameof(StarBuildingSceneView)).AddComponent<StarBuildingSceneView>();
        SceneScreen.Build("StarBuildingCanvas", Background, "Star building", "Build the town with your stars", out _, out _, ("MapButton", "Map", view.ExitToMap));
    }

    [Inject]
    public void Construct(EventHolder eventHolder, StarBuildingLocationManager locationManager)
    {
        m_eventHolder = eventHolder;
        m_locationManager = locationManager;
    }

    public void ExitToMap() => m_eventHolder?.OnExitToMap(false, 0, true);
}
