using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Binds the doubled star-building reward with its window.</summary>
public class DoubleSbRewardInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<DoubleSbRewardService>().AsSingle();
        Container.BindInterfacesAndSelfTo<DoubleSbRewardCloudMediator>().AsTransient().WhenInjectedInto<DoubleSbRewardCloudWindow>();
    }
}
