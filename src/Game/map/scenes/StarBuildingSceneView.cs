namespace Lanternmoor.Game;

/// <summary>
/// Builds scene "StarBuilding": its camera (tagged main, 1000 units before the locations, 5.6 units to the top,
/// driven by the <see cref="CameraController"/>) and the <see cref="StarBuildingController"/> whose object is the
/// parent of the locations. The HUD's star-building state carries the scene's buttons.
/// </summary>
public sealed class StarBuildingSceneView : Component
{
    public const string CameraName = "StarBuildingCamera";
    public static readonly Color Background = Color.FromHex("#1B2340");

    private StarBuildingController? m_controller;
    private CameraController? m_camera;

    public StarBuildingController? Controller => m_controller;

    public CameraController? CameraController => m_camera;

    public StarBuildingLocationManager? LocationManager => m_controller?.LocationManager;

    /// <summary>The camera opens at the game's default zoom.</summary>
    [Inject]
    public void Construct()
    {
        if (m_camera?.m_camera is { } cam)
        {
            cam.OrthographicSize = GlobalConst.CAMERA_DEFAULT_ZOOM;
        }
    }

    public static void Build()
    {
        var cam = SceneCamera.Build(CameraName, Background);
        var cameraController = cam.GameObject.AddComponent<CameraController>();
        cameraController.m_camera = cam;
        var view = new GameObject(nameof(StarBuildingSceneView)).AddComponent<StarBuildingSceneView>();
        view.m_camera = cameraController;
        view.m_controller = new GameObject(nameof(StarBuildingController)).AddComponent<StarBuildingController>();
        view.m_controller.m_sbCam = cameraController;
    }
}
