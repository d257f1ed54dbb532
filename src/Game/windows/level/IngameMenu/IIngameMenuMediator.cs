namespace Lanternmoor.Game;

/// <summary>What the pause menu's view asks of its mediator.</summary>
public interface IIngameMenuMediator : IShowingMediator
{
    void OnContinueButtonClick();

    void OnMusicEnabledButtonClick();

    void OnMusicDisabledButtonClick();

    void OnSoundEnabledButtonClick();

    void OnSoundDisabledButtonClick();

    void OnMapButtonClick();

    void OnMainMenuClick();
}
