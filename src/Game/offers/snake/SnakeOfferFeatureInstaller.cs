namespace Lanternmoor.Game;

/// <summary>Binds the snake offer (its popup is a row of the window table).</summary>
public class SnakeOfferFeatureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<SnakeOfferService>().AsSingle();
    }
}
