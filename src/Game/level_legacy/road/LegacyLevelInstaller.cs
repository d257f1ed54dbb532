namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The installer of the first-generation level scene "CoreGameLegacy", whose container is a child of the
/// application container. It binds only what the first generation runs on: the level's session and the level as the
/// windows read it (<see cref="LegacyRunningLevel"/>), the level's one end (<see cref="LevelOutcome"/>), the result store (the results record and the
/// after-level offers), the bridge to today's windows, the play area, the level templates' spawner, and last the start of the
/// level controller, which therefore loads its level once the bridge stands.
/// </summary>
public sealed class LegacyLevelInstaller : Installer
{
    /// <summary>The scene's level controller.</summary>
    public LevelController? m_controller;

    public override void InstallBindings()
    {
        LegacyLevelTemplates.Register();
        LegacyItemTemplates.Register();

        // The level this scene plays: the application's current session (none for a scene opened without a level).
        Container.Bind<LevelSession>().FromMethod(static c => c.Resolve<LoadLevelDataModel>().Session ?? new LevelSession()).AsSingle();
        Container.BindInterfacesAndSelfTo<LegacyRunningLevel>().AsSingle();
        Container.Bind<LevelOutcome>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelResultStore>().AsSingle();
        Container.BindInterfacesAndSelfTo<LegacyLevelBridge>().AsSingle();
        Container.Bind<ILevelTemplateSpawner>().FromMethod(static c => new LegacyTemplateSpawner(c)).AsSingle();
        Container.Bind<IAreaScreen>().FromMethod(static c => new LegacyAreaScreen(c.Resolve<World>().Screen, c.Resolve<LevelScreenProvider>())).AsSingle();
        if (m_controller is not null)
        {
            Container.Bind<LevelController>().FromInstance(m_controller).AsSingle();
            Container.BindInterfacesAndSelfTo<LegacyLevelStart>().AsSingle();
        }
    }
}
