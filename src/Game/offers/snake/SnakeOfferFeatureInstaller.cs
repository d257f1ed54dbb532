using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Binds the snake offer with its popup.</summary>
public class SnakeOfferFeatureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<SnakeOfferService>().AsSingle();
        Container.BindInterfacesAndSelfTo<SnakeOfferPopupRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<SnakeOfferPopupMediator>().AsTransient().WhenInjectedInto<SnakeOfferPopup>();
    }
}
