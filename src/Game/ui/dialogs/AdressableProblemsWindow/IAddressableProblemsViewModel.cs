using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The controls of the content-problem window and its look per problem kind.</summary>
public interface IAddressableProblemsViewModel : IViewModel
{
    Label? HeaderText { get; }

    Label? BodyText { get; }

    Image? Picture { get; }

    Button? RetryButton { get; }

    Button? CloseButton { get; }

    /// <summary>The progress bar shown while content is updated.</summary>
    GameObject? ProgressBar { get; }

    IReadOnlyList<AddressableProblemViewData> ProblemViews { get; }

    /// <summary>The look of one problem kind; none when the template has no entry for it.</summary>
    AddressableProblemViewData? ViewOf(AdressableProblemType type);
}
