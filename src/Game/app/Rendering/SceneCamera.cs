namespace Lanternmoor.Game;

/// <summary>
/// The main camera of a content scene (the level, the map, the puzzles, the star building): tagged main, 1000 units
/// before the scene's objects, clearing to the scene's colour.
/// </summary>
public static class SceneCamera
{
    public const float Depth = -1000f;

    /// <param name="halfHeight">World units from the centre to the top; none keeps the camera's own.</param>
    public static Camera Build(string name, Color background, float? halfHeight = null)
    {
        var go = new GameObject(name) { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, Depth);
        var camera = go.AddComponent<Camera>();
        if (halfHeight is { } size)
        {
            camera.OrthographicSize = size;
        }

        camera.BackgroundColor = background;
        return camera;
    }
}
