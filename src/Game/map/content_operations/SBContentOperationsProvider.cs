namespace Lanternmoor.Game;

/// <summary>Star building has something to build: the star balance reaches the cheapest step on offer.</summary>
public class SBContentOperationsProvider : ContentOperationsProvider
{
    public SBContentOperationsProvider(IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData)
        : base(gameState, profilesContainer, levelDataController, sessionData)
    {
    }

    protected override bool FindsContent()
    {
        var minimum = m_sessionData.MinimumStarsNeededToBuildSB;
        return m_levelDataController.GetStarCount() >= minimum && minimum > 0;
    }
}
