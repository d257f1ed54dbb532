using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The controls of the lose window: header, the sets found, the question, the mode icons, the give-up button and the continue-for-crystals button with its price and its too-few-crystals line.</summary>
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

    /// <summary>Continues the level for the price in crystals.</summary>
    Button? ShopButton { get; }

    /// <summary>The continue button's text, with the price.</summary>
    Label? CoinButtonCounter { get; }

    /// <summary>Shown when the player has fewer crystals than the price.</summary>
    Label? CrystalShortageText { get; }

    /// <summary>The window's content, faded in.</summary>
    CanvasGroup? CanvasGroup { get; }
}
