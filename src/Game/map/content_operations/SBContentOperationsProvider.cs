namespace Lanternmoor.Game;

/// <summary>Star building has something to build: the star balance reaches the cheapest step on offer.</summary>
public class SBContentOperationsProvider : IContentOperationProvider
{
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly GlobalConst m_globalConst;

    public SBContentOperationsProvider(DataBaseHolder dataBaseHolder, GlobalConst globalConst)
    {
        m_dataBaseHolder = dataBaseHolder;
        m_globalConst = globalConst;
    }

    public bool HasAvailableContent { get; private set; }

    public void UpdateData()
    {
        if (!StartupTutorialsCheck.IsDone(m_dataBaseHolder, m_globalConst))
        {
            HasAvailableContent = false;
            return;
        }

        var minimum = m_dataBaseHolder.m_sessionData.MinimumStarsNeededToBuildSB;
        HasAvailableContent = m_dataBaseHolder.m_levelDataController.GetStarCount() >= minimum && minimum > 0;
    }
}
