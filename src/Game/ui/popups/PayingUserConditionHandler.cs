/*
 * Refuses paying players and passes the request along the chain for others.
 */
namespace Lanternmoor.Game;

/// <summary>No for a paying player.</summary>
public class PayingUserConditionHandler : ConditionRequestHandler
{
    private readonly Func<bool> m_isPayingUser;

    public PayingUserConditionHandler(Func<bool> isPayingUser)
    {
        m_isPayingUser = isPayingUser;
    }

    public override bool Handle(ConditionRequest request)
    {
        // This runs before Require, so an unsupported request throws only for a non-paying player.
        if (m_isPayingUser())
        {
            return false;
        }

        Require(request);
        return base.Handle(request);
    }
}
