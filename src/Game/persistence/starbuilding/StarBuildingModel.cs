namespace Lanternmoor.Game;

/// <summary>One upgradable item of a star-building location, as the built-in star-building file describes it.</summary>
public sealed class StarBuildingModel
{
    public string m_itemName = string.Empty;
    public int m_activationChapter;
    public List<int> m_starsForLevelup = new();
    public int m_puzzlesForLevelup;
    public string m_blockerName = string.Empty;
    public string m_deactivateName = string.Empty;
    public string m_locationName = string.Empty;
    public string m_iconName = string.Empty;
    public string m_currentStage = string.Empty;

    /// <summary>Unique within its location; part of its progress key.</summary>
    public string ItemName => m_itemName;

    /// <summary>The item is offered once the player's chapter has reached this index.</summary>
    public int ActivationChapter => m_activationChapter;

    /// <summary>The stars of each upgrade step; its length is the number of upgrade levels.</summary>
    public List<int> StarsForLevelUp => m_starsForLevelup;

    public int PuzzlesForLevelUp => m_puzzlesForLevelup;

    /// <summary>An item of the same location that must be fully upgraded first; empty when none.</summary>
    public string BlockerName => m_blockerName;

    /// <summary>The scene object the upgrade turns off.</summary>
    public string DeactivateName => m_deactivateName;

    public string LocationName => m_locationName;

    /// <summary>The picture shown for the item in the menu.</summary>
    public string IconType => m_iconName;

    public string CurrentStage => m_currentStage;
}
