using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The puzzle scene's screen so far: the chapter's puzzle by name and the way back to the map.</summary>
public sealed class PuzzleSceneView : Component
{
    public static readonly Color Background = Color.FromHex("#5A3E63");

    private EventHolder? m_eventHolder;

    public static void Build()
    {
        var view = new GameObject(nameof(PuzzleSceneView)).AddComponent<PuzzleSceneView>();
        SceneScreen.Build("PuzzleCanvas", Background, "Puzzles", "The chapter's puzzle", out _, out _, ("MapButton", "Map", view.ExitToMap));
    }

    [Inject]
    public void Construct(EventHolder eventHolder) => m_eventHolder = eventHolder;

    public void ExitToMap() => m_eventHolder?.OnExitToMap(false, 0, true);
}
