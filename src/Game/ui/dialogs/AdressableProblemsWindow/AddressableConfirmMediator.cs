namespace Lanternmoor.Game;

/// <summary>The content-problem kinds that only inform: the confirm button runs the close callback and closes.</summary>
public abstract class AddressableConfirmMediator : AddressableProblemsMediator
{
    protected AddressableConfirmMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    protected override bool ShowsConfirm => true;

    public void OnConfirmButtonClicked()
    {
        RunClose();
        CloseWindow();
    }

    protected override void Bind(IAddressableProblemsViewModel viewModel, Subscriptions bindings) => bindings.OnClick(viewModel.ConfirmButton, OnConfirmButtonClicked);
}
