namespace Lanternmoor.Game;

/// <summary>The logic of the update warning, as its view calls it.</summary>
public interface IAutoUpdateWarningMediator : IMediator
{
    void OnInstallButtonClick();
}
