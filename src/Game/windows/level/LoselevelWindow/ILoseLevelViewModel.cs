using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The controls of the lose window that the window draws so far: header, the sets found, the question, the mode icons and the give-up button.</summary>
public interface ILoseLevelViewModel : IViewModel
{
    Label? HeaderText { get; }

    /// <summary>The question the window asks.</summary>
    Label? Message { get; }

    IReadOnlyList<Image> LeveltypeImages { get; }

    IReadOnlyList<Sprite> LeveltypeSprites { get; }

    Label? CurrentPairsCountText { get; }

    /// <summary>Declines: the level ends as lost.</summary>
    Button? CloseButton { get; }

    /// <summary>The window's content, faded in.</summary>
    CanvasGroup? CanvasGroup { get; }
}
