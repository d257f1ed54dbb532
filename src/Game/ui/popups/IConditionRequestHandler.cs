namespace Lanternmoor.Game;

/// <summary>One link of a yes/no chain: it passes the question on when its own condition holds.</summary>
public interface IConditionRequestHandler
{
    /// <summary>Stores the next link and returns it, so chains are written link after link.</summary>
    IConditionRequestHandler SetNext(IConditionRequestHandler conditionRequestHandler);

    bool Handle(ConditionRequest request);
}
