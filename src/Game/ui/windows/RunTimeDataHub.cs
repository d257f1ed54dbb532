namespace Lanternmoor.Game;

/// <summary>Holds the runtime data of the windows for code that is not injected; so far the pre-level and after-level data.</summary>
public class RunTimeDataHub
{
    private readonly PreLevelRunTimeData m_preLevelRunTimeData;
    private readonly AfterLevelRunTimeData m_afterLevelRunTimeData;

    public RunTimeDataHub(PreLevelRunTimeData preLevelRunTimeData, AfterLevelRunTimeData afterLevelRunTimeData)
    {
        m_preLevelRunTimeData = preLevelRunTimeData;
        m_afterLevelRunTimeData = afterLevelRunTimeData;
    }

    public PreLevelRunTimeData PreLevelRunTimeData => m_preLevelRunTimeData;

    public AfterLevelRunTimeData AfterLevelRunTimeData => m_afterLevelRunTimeData;
}
