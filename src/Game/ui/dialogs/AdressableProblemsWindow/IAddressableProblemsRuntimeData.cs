namespace Lanternmoor.Game;

/// <summary>What the content-problem window is told: the problem and the caller's answers.</summary>
public interface IAddressableProblemsRuntimeData : IDataModel
{
    AdressableProblemType ProblemType { get; set; }

    Action? OnRetryAction { get; set; }

    Action? OnCloseAction { get; set; }
}
