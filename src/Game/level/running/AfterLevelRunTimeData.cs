namespace Lanternmoor.Game;

/// <summary>What the level hands to the flow after it; nothing yet.</summary>
public class AfterLevelRunTimeData
{
}
