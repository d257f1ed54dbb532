namespace Lanternmoor.Game;

/// <summary>Star building has something to build: the star balance reaches the cheapest step on offer.</summary>
public class SBContentOperationsProvider : ContentOperationsProvider
{
    public SBContentOperationsProvider(DataBaseHolder dataBaseHolder)
        : base(dataBaseHolder)
    {
    }

    protected override bool FindsContent()
    {
        var minimum = m_dataBaseHolder.m_sessionData.MinimumStarsNeededToBuildSB;
        return m_dataBaseHolder.m_levelDataController.GetStarCount() >= minimum && minimum > 0;
    }
}
