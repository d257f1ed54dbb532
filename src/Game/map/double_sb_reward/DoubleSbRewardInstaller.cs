namespace Lanternmoor.Game;

/// <summary>Binds the doubled star-building reward (its window is a row of the window table).</summary>
public class DoubleSbRewardInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<DoubleSbRewardService>().AsSingle();
    }
}
