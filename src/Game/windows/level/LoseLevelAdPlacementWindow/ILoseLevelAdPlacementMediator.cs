namespace Lanternmoor.Game;

/// <summary>What the tickets window's view asks of its mediator.</summary>
public interface ILoseLevelAdPlacementMediator : IMediator
{
    /// <summary>Once, after the view is made: the state starts again from one earned ticket.</summary>
    void SetUpWindowView();

    /// <summary>After every show and after each advertisement.</summary>
    void UpdateWindowView();

    /// <summary>Clears the runtime data's five flags.</summary>
    void OnWindowClosed();

    /// <summary>Applies every earned reward, resumes the level and closes.</summary>
    void OnContinueButtonClick();

    /// <summary>Starts the next advertisement, or shows the locked tip.</summary>
    void OnWatchAdButtonClick();
}
