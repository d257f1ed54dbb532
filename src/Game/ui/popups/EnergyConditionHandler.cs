namespace Lanternmoor.Game;

/// <summary>No with unlimited energy, or with energy at five level prices or more.</summary>
public class EnergyConditionHandler : ConditionRequestHandler
{
    private readonly Func<EnergyController?> m_energy;

    public EnergyConditionHandler(Func<EnergyController?> energy)
    {
        m_energy = energy;
    }

    public override bool Handle(ConditionRequest request)
    {
        Require(request);
        if (m_energy() is not { } energy || energy.IsEnergyUnlimit())
        {
            return false;
        }

        return energy.EnergyCount < energy.LevelPrice * 5.0f && base.Handle(request);
    }
}
