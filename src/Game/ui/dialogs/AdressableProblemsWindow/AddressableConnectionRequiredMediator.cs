namespace Lanternmoor.Game;

/// <summary>The content-problem window when the content is needed now and a connection is required: retry or close.</summary>
public class AddressableConnectionRequiredMediator : AddressableProblemsMediator
{
    public AddressableConnectionRequiredMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst)
        : base(runtimeData, eventHolder, globalConst)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.NoInternetLast;

    protected override string HeaderTerm => Constants.LOC_NO_CONNECTION_LAST_HEADER;

    protected override string BodyTerm => Constants.LOC_NO_CONNECTION_LAST_TEXT;
}
