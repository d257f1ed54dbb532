namespace Lanternmoor.Game;

/// <summary>The content-problem window when the device lacks space: retry only, which runs the retry callback and closes; the requester decides whether the window comes back.</summary>
public class AddressableNoSpaceMediator : AddressableProblemsMediator
{
    public AddressableNoSpaceMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.NoSpace;

    protected override bool ShowsRetry => true;

    public void OnRetryButtonClick()
    {
        RunRetry();
        CloseWindow();
    }

    protected override void Bind(IAddressableProblemsViewModel viewModel, Subscriptions bindings) => bindings.OnClick(viewModel.RetryButton, OnRetryButtonClick);
}
