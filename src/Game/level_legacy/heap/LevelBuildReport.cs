namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What one first-generation build made against what the level asked for. A build that meets a limit of its data
/// (too few pictures, a heap too small, more crystals or leaves than places for them) builds what fits, writes one
/// warning line for each shortfall and lists it here, so the level counts its goal from what was built and stays
/// winnable.
/// </summary>
public sealed class LevelBuildReport
{
    private readonly List<string> m_shortfalls = new();

    /// <summary>Groups the level asked for (its pairs, plus the bot's reserve).</summary>
    public int GroupsAsked { get; internal set; }

    public int GroupsBuilt { get; internal set; }

    public int FakesAsked { get; internal set; }

    public int FakesBuilt { get; internal set; }

    public int CristalsAsked { get; internal set; }

    public int CristalsBuilt { get; internal set; }

    public int BombsBuilt { get; internal set; }

    public int LeavesAsked { get; internal set; }

    public int LeavesBuilt { get; internal set; }

    /// <summary>The most draws a single unique depth took (<see cref="LevelHOBuilder.RANDOM_Z_MAX_TRIES"/> at most).</summary>
    public int LongestDepthSearch { get; internal set; }

    /// <summary>One line per limit the build met, in the order met.</summary>
    public IReadOnlyList<string> Shortfalls => m_shortfalls;

    /// <summary>Whether everything asked for was built.</summary>
    public bool IsComplete => m_shortfalls.Count == 0;

    internal void Add(string shortfall) => m_shortfalls.Add(shortfall);
}
