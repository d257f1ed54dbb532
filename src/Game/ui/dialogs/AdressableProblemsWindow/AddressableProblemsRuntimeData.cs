namespace Lanternmoor.Game;

/// <summary>The problem kind and the retry and close callbacks of the content-problem window; the window manager writes them before each show.</summary>
public class AddressableProblemsRuntimeData : IAddressableProblemsRuntimeData
{
    public AdressableProblemType ProblemType { get; set; }

    public Action? OnRetryAction { get; set; }

    public Action? OnCloseAction { get; set; }
}
