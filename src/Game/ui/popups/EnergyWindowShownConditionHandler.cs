namespace Lanternmoor.Game;

/// <summary>No once the energy popup was triggered ("energy_popup_triggered"); a level start takes the key away.</summary>
public class EnergyWindowShownConditionHandler : ConditionRequestHandler
{
    private readonly IGameState m_gameState;

    public EnergyWindowShownConditionHandler(IGameState gameState)
    {
        m_gameState = gameState;
    }

    public override bool Handle(ConditionRequest request)
    {
        Require(request);
        return !m_gameState.HasKey(GlobalConst.ENERGY_POPUP_TRIGGERED) && base.Handle(request);
    }
}
