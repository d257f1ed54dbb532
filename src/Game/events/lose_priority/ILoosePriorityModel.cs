namespace Lanternmoor.Game;

/// <summary>
/// The reminder of one event kind: its place in the order (smaller comes first), whether its event runs, whether
/// it applies to the level at hand, and whether the list being built already names it.
/// </summary>
public interface ILoosePriorityModel
{
    int LoosePriorityIndex { get; }

    bool IsActive { get; }

    bool CanBeDisplayed { get; }

    bool IsAlreadyDisplayed { get; }

    void SetPriorityIndex(int index);

    /// <summary>Looks for the kind's running event and sets <see cref="IsActive"/>.</summary>
    void CheckActivity();

    /// <summary>Sets <see cref="CanBeDisplayed"/>: whether leaving <paramref name="level"/> would lose the event something.</summary>
    void CheckAvailability(LevelModel? level);

    void MarkModelAsDisplayed();

    /// <summary>Clears the display flags of the last list (not <see cref="IsActive"/>).</summary>
    void ResetModel();
}
