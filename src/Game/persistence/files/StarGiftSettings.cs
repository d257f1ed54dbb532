namespace Lanternmoor.Game;

/// <summary>
/// The cloud player identifiers that get the one-time gift of stars. A setting, not a list in the code, so no account
/// names ship with the game; empty unless the container is given a list.
/// </summary>
public sealed class StarGiftSettings
{
    public StarGiftSettings(IEnumerable<string>? playerIds = null)
    {
        PlayerIds = playerIds?.Where(id => !string.IsNullOrWhiteSpace(id)).ToList() ?? new List<string>();
    }

    public IReadOnlyList<string> PlayerIds { get; }
}
