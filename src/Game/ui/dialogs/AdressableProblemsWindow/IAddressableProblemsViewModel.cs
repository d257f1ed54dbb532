namespace Lanternmoor.Game;

/// <summary>The controls of the content-problem window and its look per problem kind.</summary>
public interface IAddressableProblemsViewModel : IViewModel
{
    IReadOnlyList<AddressableWindowViewData> WindowContentData { get; }

    Image? HeaderImage { get; }

    Image? BodyDecorationImage { get; }

    Image? LongSpiderImage { get; }

    Image? ShortSpiderImage { get; }

    Label? HeaderText { get; }

    Label? BodyText { get; }

    Button? RetryButton { get; }

    Button? ConfirmButton { get; }

    /// <summary>The progress bar shown while content is updated.</summary>
    GameObject? LoadingProgressBar { get; }

    Image? ProgressBarFill { get; }

    RectTransform? BodyTextRectTransform { get; }

    RectTransform? BigBodyTextExample { get; }

    RectTransform? SmallBodyTextExample { get; }
}
