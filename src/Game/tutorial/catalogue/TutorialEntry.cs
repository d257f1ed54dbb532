namespace Lanternmoor.Game;

/// <summary>
/// One named tutorial of the catalogue: its name (also its completion key), whether the game already has what
/// starts and advances it, and the builder of its steps. A start of an entry that is off is stored as resolved,
/// so no tutorial waits for a screen the game does not have yet; the owner of each tutorial turns it on.
/// </summary>
public sealed record TutorialEntry(string Name, bool IsOn, Func<TutorialController, string, List<TutorialStepData>> Build);
