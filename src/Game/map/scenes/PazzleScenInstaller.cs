namespace Lanternmoor.Game;

/// <summary>The installer of scene "Pazzles": it binds nothing, the puzzle components take their services from the application container.</summary>
public sealed class PazzleScenInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
