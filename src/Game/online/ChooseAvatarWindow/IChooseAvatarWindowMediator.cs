namespace Lanternmoor.Game;

/// <summary>The logic of the choose-avatar window, as its view calls it.</summary>
public interface IChooseAvatarWindowMediator : IShowingMediator
{
    void OnOkButtonClick();
}
