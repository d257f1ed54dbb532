namespace Lanternmoor.Game;

/// <summary>The content-problem window when a level needs content only a connection can bring: the confirm button only.</summary>
public class AddressableConnectionRequiredMediator : AddressableConfirmMediator
{
    public AddressableConnectionRequiredMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst)
        : base(runtimeData, eventHolder, globalConst)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.NoInternetLast;
}
