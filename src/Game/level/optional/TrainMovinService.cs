using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The train of a train level, an object of the level scene made from its template; so far it keeps the level it
/// runs and counts the frames it has run. Unloading the scene destroys it with the other scene objects.
/// </summary>
public class TrainMovinService : Component, ITickable
{
    public const string TemplatePath = "Prefabs/Levels/TrainParent";

    public LevelModel? LevelModel { get; private set; }

    /// <summary>Frames this train has run in its level.</summary>
    public int TickCount { get; private set; }

    public void Init(LevelModel levelModel) => LevelModel = levelModel;

    public void Tick() => TickCount++;
}
