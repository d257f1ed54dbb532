namespace Lanternmoor.Game;

/// <summary>The type strings of the current generation's kinds, read from <see cref="LevelKindRegistry"/>.</summary>
public static class LevelKinds
{
    public static readonly IReadOnlyList<string> Current = LevelKindRegistry.Current.Select(k => k.Type).ToList();

    public static bool IsCurrent(string type) => LevelKindRegistry.IsCurrent(type);
}
