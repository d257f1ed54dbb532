namespace Lanternmoor.Game;

/// <summary>Binds the advertisement-charges check (its popup is a row of the window table).</summary>
public class AdsChargesCheckServiceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<AdsChargesCheckService>().AsSingle();
    }
}
