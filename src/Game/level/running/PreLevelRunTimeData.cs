namespace Lanternmoor.Game;

/// <summary>What the pre-level flow hands to the level; nothing yet.</summary>
public class PreLevelRunTimeData
{
}
