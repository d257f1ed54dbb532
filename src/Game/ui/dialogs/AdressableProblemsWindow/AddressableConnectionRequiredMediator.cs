namespace Lanternmoor.Game;

/// <summary>The content-problem window when a level needs content only a connection can bring: the confirm button only.</summary>
public class AddressableConnectionRequiredMediator : AddressableConfirmMediator
{
    public AddressableConnectionRequiredMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.NoInternetLast;
}
