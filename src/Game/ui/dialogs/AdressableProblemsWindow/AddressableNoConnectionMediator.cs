namespace Lanternmoor.Game;

/// <summary>The content-problem window when the content could not be fetched for want of a connection: retry or close.</summary>
public class AddressableNoConnectionMediator : AddressableProblemsMediator
{
    public AddressableNoConnectionMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst)
        : base(runtimeData, eventHolder, globalConst)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.NoInternet;

    protected override string HeaderTerm => Constants.LOC_NO_CONNECTION_HEADER;

    protected override string BodyTerm => Constants.LOC_NO_CONNECTION_TEXT;
}
