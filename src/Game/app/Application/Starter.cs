using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The component of the start scene: when the engine starts it, it opens scene "main" in place of the start scene.</summary>
public sealed class Starter : Component
{
    protected override void Start() => GameObject.World.Scenes.LoadScene(ApplicationScenes.MainScene);
}
