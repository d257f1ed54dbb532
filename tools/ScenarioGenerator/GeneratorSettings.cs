namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>What the generator may put into levels a player can reach, and the seed of its choices.</summary>
public static class GeneratorSettings
{
    public const int Seed = 20260311;

    public const int ChapterCount = 36;

    public const int LevelsPerChapter = 12;

    /// <summary>
    /// The level kinds that are built. A level designed as another kind is written as the kind of this list
    /// that takes the same group size, so nobody reaches a level the game cannot build; widen the list as
    /// kinds are built and the designed kinds appear in the files.
    /// </summary>
    public static readonly IReadOnlyList<string> PlayableKinds = ["pairs", "tripples", "halves", "tripplespairs"];
}
