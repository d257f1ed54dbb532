namespace Lanternmoor.Game;

/// <summary>The content-problem window when the device has no room to store the content: retry once space is freed, or close.</summary>
public class AddressableNoSpaceMediator : AddressableProblemsMediator
{
    public AddressableNoSpaceMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst)
        : base(runtimeData, eventHolder, globalConst)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.NoSpace;

    protected override string HeaderTerm => Constants.LOC_NO_SPACE_HEADER;

    protected override string BodyTerm => Constants.LOC_NO_SPACE_TEXT;
}
