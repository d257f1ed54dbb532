namespace Lanternmoor.Game;

/// <summary>The sale bar and clock of a sale offer window, as its shared logic reads them.</summary>
public interface ISaleOfferViewModel : IViewModel
{
    RectTransform? ProgressBarRect { get; }

    Image? TimeLine { get; }

    Image? TimeStartLine { get; }

    Image? TimeFinishLine { get; }

    Label? TimeCountText { get; }
}
