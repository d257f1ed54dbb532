namespace Lanternmoor.Game;

/// <summary>No once the energy popup was triggered ("energy_popup_triggered"); a level start takes the key away.</summary>
public class EnergyWindowShownConditionHandler : ConditionRequestHandler
{
    private readonly IGameState m_gameState;
    private readonly GlobalConst m_globalConst;

    public EnergyWindowShownConditionHandler(IGameState gameState, GlobalConst globalConst)
    {
        m_gameState = gameState;
        m_globalConst = globalConst;
    }

    public override bool Handle(ConditionRequest request)
    {
        Require(request);
        return !m_gameState.HasKey(m_globalConst.ENERGY_POPUP_TRIGGERED) && base.Handle(request);
    }
}
