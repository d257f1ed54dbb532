namespace Lanternmoor.Game;

/// <summary>One level's configuration as the scenario gives it; so far its number and its type strings.</summary>
public class LevelModel
{
    /// <summary>Counted from 0.</summary>
    public int LevelNumber;

    /// <summary>The type string the current level builder dispatches on.</summary>
    public string m_type = string.Empty;

    /// <summary>The type string the first-generation level controller dispatches on.</summary>
    public string m_typeGP = string.Empty;
}
