namespace Lanternmoor.Game;

/// <summary>The mediator of one content-problem kind.</summary>
public interface IAddressableProblemsMediator : IMediator
{
    /// <summary>The problem kind this mediator handles.</summary>
    AdressableProblemType ProblemType { get; }

    /// <summary>Texts, picture, which buttons and whether the progress bar show.</summary>
    void SetUpWindowContent();

    void InitializeButtons();

    void DisposeButtons();
}
