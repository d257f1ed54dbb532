namespace Lanternmoor.Game;

/// <summary>What the tickets window's view asks of its mediator.</summary>
public interface ILoseLevelAdPlacementMediator : IShowingClosingMediator
{
    /// <summary>Once, after the view is made: the state starts again from one earned ticket.</summary>
    void SetUpWindowView();

    /// <summary>Applies every earned reward, resumes the level and closes.</summary>
    void OnContinueButtonClick();

    /// <summary>Starts the next advertisement, or shows the locked tip.</summary>
    void OnWatchAdButtonClick();
}
