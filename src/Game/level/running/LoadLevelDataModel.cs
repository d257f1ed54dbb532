namespace Lanternmoor.Game;

/// <summary>
/// What the application controller keeps of the level it loads, for the level scene to read: the pre-level
/// boosters the player took. One for the run.
/// </summary>
public class LoadLevelDataModel
{
    private List<NonConsumableLevelBoostType> m_boosts = new();

    /// <summary>The pre-level boosters of the level being loaded; none before the first level.</summary>
    public IReadOnlyList<NonConsumableLevelBoostType> Boosts => m_boosts;

    /// <summary>The application controller's load of a level; a copy of the list is kept.</summary>
    public void SetBoosts(IEnumerable<NonConsumableLevelBoostType>? boosts) =>
        m_boosts = boosts is null ? new List<NonConsumableLevelBoostType>() : new List<NonConsumableLevelBoostType>(boosts);
}
