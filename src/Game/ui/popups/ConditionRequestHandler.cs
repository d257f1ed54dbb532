/*
 * Links handlers so that the answer is yes only when no link refuses; subclasses test their own
 * condition and call base.Handle to pass the request on.
 */
namespace Lanternmoor.Game;

/// <summary>The chain's base: the next link's answer, or yes at the end of the chain.</summary>
public class ConditionRequestHandler : IConditionRequestHandler
{
    private IConditionRequestHandler? _nextRequestHandler;

    public virtual IConditionRequestHandler SetNext(IConditionRequestHandler conditionRequestHandler)
    {
        _nextRequestHandler = conditionRequestHandler;
        // Returning the argument makes a.SetNext(b).SetNext(c) link a to b to c, so the caller
        // must keep a to ask the whole chain.
        return conditionRequestHandler;
    }

    public virtual bool Handle(ConditionRequest request) => _nextRequestHandler?.Handle(request) ?? true;

    protected void Require(ConditionRequest request)
    {
        if (request != ConditionRequest.IsEnergyPopupAvailable)
        {
            throw new ArgumentException($"[{GetType().Name}] Unsupported condition for this handler: {request}");
        }
    }
}
