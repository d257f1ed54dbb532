namespace Lanternmoor.Game;

/// <summary>The content-problem window when content could not be fetched for want of a connection: the confirm button only.</summary>
public class AddressableNoConnectionMediator : AddressableConfirmMediator
{
    public AddressableNoConnectionMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.NoInternet;
}
