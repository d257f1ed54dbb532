namespace Lanternmoor.Game;

/// <summary>The logic of the profile settings window, as its view calls it.</summary>
public interface IOptionsProfileMediator : IShowingMediator
{
    void ExecutInitialize();

    void OnCloseButtonClick();

    void OnConfirmButtonClick();

    void OnChangeNameButtonClick();
}
