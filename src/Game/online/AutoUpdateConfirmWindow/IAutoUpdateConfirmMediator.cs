namespace Lanternmoor.Game;

/// <summary>The logic of the update reward, as its view calls it.</summary>
public interface IAutoUpdateConfirmMediator : IShowingMediator
{
    void OnClaimButtonClick();

}
