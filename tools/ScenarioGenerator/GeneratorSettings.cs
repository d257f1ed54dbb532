using Lanternmoor.Game;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>What the generator may put into levels a player can reach, and the seed of its choices.</summary>
public static class GeneratorSettings
{
    public const int Seed = 20260311;

    public const int ChapterCount = 36;

    public const int LevelsPerChapter = 12;

    /// <summary>
    /// The level kinds that are built (<see cref="LevelKind.IsPlayable"/>). A level designed as another kind is
    /// written as its stand-in (<see cref="ScenarioDesign.StandIn"/>), so nobody reaches a level the game cannot
    /// build; as kinds are built, the designed kinds appear in the files.
    /// </summary>
    public static readonly IReadOnlyList<string> PlayableKinds = LevelKindRegistry.Playable.Select(k => k.Type).ToList();
}
