/*
 * Shares one LoadingTipsService per container, so its initialised, filtered tip list reaches the
 * loading screen.
 */
namespace Lanternmoor.Game;

/// <summary>Binds the loading-tips service.</summary>
public class LoadingTipsServiceInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<LoadingTipsService>().AsSingle();
}
