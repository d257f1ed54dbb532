using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Binds the starter pack offer with its two popups.</summary>
public class StarterPackFeatureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<StarterPackRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<StarterPackMediator>().AsTransient().WhenInjectedInto<StarterPackPopup>();
        Container.BindInterfacesAndSelfTo<DiscardStarterPackRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<DiscardStarterPackMediator>().AsTransient().WhenInjectedInto<DiscardStarterPackPopup>();
        Container.BindInterfacesAndSelfTo<StarterPackOfferService>().AsSingle();
    }
}
