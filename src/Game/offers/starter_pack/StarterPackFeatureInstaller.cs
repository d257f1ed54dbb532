namespace Lanternmoor.Game;

/// <summary>Binds the starter pack offer (its two popups are rows of the window table).</summary>
public class StarterPackFeatureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<StarterPackOfferService>().AsSingle();
    }
}
