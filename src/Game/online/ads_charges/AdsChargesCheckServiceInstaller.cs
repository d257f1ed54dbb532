using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Binds the advertisement-charges check with its popup.</summary>
public class AdsChargesCheckServiceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<AdsChargesCheckService>().AsSingle();
        Container.BindInterfacesAndSelfTo<NoAdPlacementMediator>().AsTransient().WhenInjectedInto<NoAdPlacementPopup>();
    }
}
