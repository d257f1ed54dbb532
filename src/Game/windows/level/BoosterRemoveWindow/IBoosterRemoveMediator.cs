namespace Lanternmoor.Game;

/// <summary>The booster-removed window's logic, as its view calls it.</summary>
public interface IBoosterRemoveMediator : IMediator
{
    void SetUpWindowContent();

    void OnCloseButtonClick();

    void OnConfirmButtonClick();
}
