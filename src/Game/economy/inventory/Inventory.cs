using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// The item inventory: how many of each item (by integer id) the current profile holds, kept as one compact
/// JSON object in the inventory data state ({"3":2,"7":15}). Every change is written at once, because the
/// save at quit may come after the storage has gone. A stored text that cannot be read is logged and the
/// inventory starts empty, so a damaged save never stops the game from starting. Main thread only.
/// </summary>
public class Inventory
{
    private const int MaxLoggedText = 200;

    private static readonly JsonDocumentOptions s_readOptions = new()
    {
        MaxDepth = 2,
        AllowDuplicateProperties = false,
    };

    private readonly Dictionary<int, int> m_items = new();
    private readonly Func<bool> m_canSave;
    private readonly IGameState m_gameState;

    /// <summary>The application's inventory: its writes stop once <paramref name="world"/> is quitting.</summary>
    [Inject]
    public Inventory(IGameState gameState, World world)
        : this(gameState, () => !world.IsQuitting)
    {
    }

    /// <param name="gameState">Where the inventory is stored.</param>
    /// <param name="canSave">Whether the storage can still be written; false once the application is quitting.</param>
    public Inventory(IGameState gameState, Func<bool> canSave)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(canSave);
        m_gameState = gameState;
        m_canSave = canSave;
    }

    /// <summary>Item id to count, as held now.</summary>
    public IReadOnlyDictionary<int, int> Items => m_items;

    private IGameState GameState => m_gameState;

    /// <summary>Reads the stored inventory; an absent or empty text leaves the inventory as it is.</summary>
    public void Load()
    {
        string text = GameState.Inventory().InventoryData;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (TryParse(text, out var items, out var problem))
        {
            if (items is not null)
            {
                m_items.Clear();
                foreach (var (id, count) in items)
                {
                    m_items[id] = count;
                }
            }

            return;
        }

        var shown = text.Length <= MaxLoggedText ? text : text[..MaxLoggedText] + "...";
        Log.Error($"[Inventory] The stored inventory cannot be read ({problem}); starting with an empty inventory. Text: {shown}");
        m_items.Clear();
    }

    /// <summary>Writes the inventory to its data state; does nothing once the application is quitting.</summary>
    public void Save()
    {
        if (!m_canSave())
        {
            return;
        }

        GameState.Inventory().InventoryData.Set(ToJson());
    }

    public bool HasItem(int id) => m_items.ContainsKey(id);

    public int GetItemsCount(int id) => m_items.TryGetValue(id, out var count) ? count : 0;

    /// <summary>Adds <paramref name="count"/> (which may be negative) to the item, creating its entry when absent, and saves.</summary>
    public void AddItem(int id, int count)
    {
        m_items[id] = m_items.TryGetValue(id, out var held) ? (int)Math.Clamp((long)held + count, int.MinValue, int.MaxValue) : count;
        Save();
    }

    /// <summary>Takes <paramref name="count"/> from a held item, dropping its entry below 1, and saves; an absent id is ignored.</summary>
    public void RemoveItem(int id, int count)
    {
        if (!m_items.TryGetValue(id, out var held))
        {
            return;
        }

        var left = (long)held - count;
        if (left < 1)
        {
            m_items.Remove(id);
        }
        else
        {
            m_items[id] = (int)Math.Min(int.MaxValue, left);
        }

        Save();
    }

    /// <summary>The stored form: one object, ids as decimal member names, counts as numbers, no whitespace.</summary>
    public string ToJson()
    {
        var json = new JsonObject();
        foreach (var (id, count) in m_items)
        {
            json[id.ToString(CultureInfo.InvariantCulture)] = count;
        }

        return json.ToJsonString();
    }

    /// <summary>
    /// Reads the stored form. True with a map for an object of integer ids and counts, true with none for the
    /// JSON null, false for anything else (not JSON, another shape, a member that is no integer id or count, a
    /// negative count).
    /// </summary>
    public static bool TryParse(string text, out Dictionary<int, int>? items, out string? problem)
    {
        items = null;
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(text, s_readOptions);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
            {
                return true;
            }

            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "a JSON " + root.ValueKind + ", not an object";
                return false;
            }

            var read = new Dictionary<int, int>();
            foreach (var member in root.EnumerateObject())
            {
                if (!int.TryParse(member.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                {
                    problem = $"the id '{member.Name}' is not a whole number";
                    return false;
                }

                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var count))
                {
                    problem = $"the count of item {id} is not a whole number";
                    return false;
                }

                if (count < 0)
                {
                    problem = $"the count of item {id} is negative";
                    return false;
                }

                if (!read.TryAdd(id, count))
                {
                    problem = $"item {id} is listed twice";
                    return false;
                }
            }

            items = read;
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }
}
