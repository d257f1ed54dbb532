namespace Lanternmoor.Game;

/// <summary>The logic of the build information window, as its view calls it.</summary>
public interface IBuildInfoWindowMediator : IShowingMediator
{
    void OnCloseButtonClick();
}
