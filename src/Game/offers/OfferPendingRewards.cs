using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// Rewards a player has taken in an offer's window and that are credited only when the window closes. They are kept
/// in the game state under one key ("Type:count" entries separated by ';', in claim order), so a game that ends in
/// between loses none: the offer grants what is left at its next start. Each reward leaves the list in the same
/// transaction as its grant, so none is ever granted twice.
/// </summary>
public sealed class OfferPendingRewards
{
    private readonly Func<IGameState> m_state;
    private readonly string m_key;
    private readonly string m_owner;
    private readonly ConsoleLog m_console;

    /// <param name="console">Where the granted rewards are written besides the engine log: the offer's console log.</param>
    public OfferPendingRewards(Func<IGameState> state, string key, string owner, ConsoleLog console)
    {
        m_console = console ?? throw new ArgumentNullException(nameof(console));
        m_state = state;
        m_key = key;
        m_owner = owner;
    }

    public string Key => m_key;

    /// <summary>The rewards waiting, in claim order (the current profile's).</summary>
    public List<(ItemRewardType Type, int Count)> Items => m_state().HasKey(m_key) ? Decode(m_state().GetStateStringValue(m_key), m_owner) : new();

    public bool Any => Items.Count > 0;

    public void Add(ItemRewardType type, int count)
    {
        var items = Items;
        items.Add((type, count));
        m_state().SetState(m_key, Encode(items));
    }

    /// <summary>
    /// Grants the waiting rewards one at a time, oldest first, and writes what was granted under <paramref name="title"/>
    /// to the log and the debug console; a grant that fails is logged and dropped. Gives what was granted.
    /// </summary>
    public List<(ItemRewardType Type, int Count)> GrantAll(Action<ItemRewardType, int> grant, string title)
    {
        var granted = new List<(ItemRewardType, int)>();
        var state = m_state();
        var items = Items;
        while (items.Count > 0)
        {
            var (type, count) = items[0];
            items.RemoveAt(0);
            var rest = Encode(items);
            try
            {
                state.Batch(() =>
                {
                    grant(type, count);
                    Store(state, rest);
                });
                granted.Add((type, count));
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
            {
                Log.Error($"[{m_owner}] The {type} reward x{count} could not be granted and is dropped: {e.Message}");
                Store(state, rest);
            }
        }

        var log = new StringBuilder(title).Append(';');
        foreach (var (type, count) in granted)
        {
            log.Append('\n').Append(type).Append(" x").Append(count.ToString(CultureInfo.InvariantCulture));
        }

        var text = log.ToString();
        Log.Info(text);
        m_console.LOG(text);
        return granted;
    }

    private void Store(IGameState state, string rest)
    {
        if (rest.Length == 0)
        {
            state.RemoveState(m_key);
        }
        else
        {
            state.SetState(m_key, rest);
        }
    }

    /// <summary>The stored form of a list of rewards: "Type:count" entries separated by ';', in order.</summary>
    public static string Encode(List<(ItemRewardType Type, int Count)> items) =>
        string.Join(';', items.Select(r => r.Type + ":" + r.Count.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reads the stored form back; an entry that does not read is logged under <paramref name="owner"/> and left out.</summary>
    public static List<(ItemRewardType Type, int Count)> Decode(string text, string owner)
    {
        var items = new List<(ItemRewardType, int)>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 2 && Enum.TryParse<ItemRewardType>(parts[0], out var type) && Enum.IsDefined(type)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count >= 0)
            {
                items.Add((type, count));
            }
            else
            {
                Log.Error($"[{owner}] A stored reward '{entry}' does not read; it is left out");
            }
        }

        return items;
    }
}
