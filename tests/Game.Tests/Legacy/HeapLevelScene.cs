namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>
/// A first-generation heap pairs level, not yet started, under the first-generation camera (half height 5.4 world
/// units) on the headless 1920x1080 screen, stepped in eighths of a second.
/// </summary>
public sealed class HeapLevelScene : IDisposable
{
    public const float Frame = 0.125f;

    private readonly PairsLevelFixture m_pairs = new();

    public HeapLevelScene()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        Level = m_pairs.NewLevel();

        // Frames are an eighth of a second long from here on.
        Host.Step(Frame);
    }

    public HeadlessHost Host => m_pairs.Host;

    public LevelHONew Level { get; }

    public Camera Camera => Camera.Main!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / Frame) - 1e-4f));

    /// <summary>The pointer (the mouse) at a world point of the table.</summary>
    public void PointAt(float x, float y)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        Host.Input.SetPointer(new Vector2(screen.X, screen.Y), held: false);
    }

    public void Dispose() => m_pairs.Dispose();
}
