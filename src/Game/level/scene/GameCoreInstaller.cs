using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The installer of the level scene "CoreGame", whose container is a child of the application container: every
/// level starts with fresh services, and unloading the scene disposes them. So far it binds the running level's
/// shared state and the level's tutorial driver, which the pre-level series needs.
/// </summary>
public sealed class GameCoreInstaller : Installer
{
    /// <summary>The scene transform under which the item factories place the items they create.</summary>
    public Transform? m_itemParent;

    public override void InstallBindings()
    {
        Container.Bind<LevelDataModel>().AsSingle();
        Container.Bind<TutorialLevelHandler>().AsSingle();
    }
}
