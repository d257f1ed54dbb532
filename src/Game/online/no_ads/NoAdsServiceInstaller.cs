/*
 * Binds one shared NoAdsService under its interfaces, not its concrete type.
 */
namespace Lanternmoor.Game;

/// <summary>Binds the no-ads service.</summary>
public class NoAdsServiceInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesTo<NoAdsService>().AsSingle();
}
