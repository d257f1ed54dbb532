namespace Lanternmoor.Game;

/// <summary>The content-problem window when the content is being updated: the progress bar shows and the window can be closed.</summary>
public class AddressableUpdatingMediator : AddressableProblemsMediator
{
    public AddressableUpdatingMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst)
        : base(runtimeData, eventHolder, globalConst)
    {
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.Updating;

    protected override string HeaderTerm => Constants.LOC_UPDATING_HEADER;

    protected override string BodyTerm => Constants.LOC_UPDATING_TEXT;

    protected override bool HasRetry => false;

    protected override bool HasProgress => true;
}
