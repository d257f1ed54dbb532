namespace Lanternmoor.Game;

/// <summary>The list of running events a player about to leave a level would lose progress in.</summary>
public interface ILoosePriorityHub
{
    IReadOnlyList<LoosePriorityType> CurrentPriorityList { get; }

    /// <summary>Builds the list anew for the level being played.</summary>
    void GenerateNewPriorityList(LevelModel? level);

    bool HasAnyAvailableElements();

    int AvailableElementsCount();
}
