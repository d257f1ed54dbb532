namespace Lanternmoor.Game;

/// <summary>
/// The searches the hint finders run, over the running level: the heap's groups, the cards in play of a
/// card-spot level and the open layer of memory cards. The targets found stay in <see cref="Targets"/> until
/// the next search; a heap target is locked for the hint and freed from the bot.
/// </summary>
public sealed class HintTargetSearch
{
    private readonly LevelDataModel m_level;
    private readonly ActiveItemDataModel m_activeItems;
    private readonly BotDataModel m_bot;
    private readonly CardSpotServiceModel m_cardSpot;
    private readonly List<LevelItem> m_targets = new();

    public HintTargetSearch(LevelDataModel level, ActiveItemDataModel activeItems, BotDataModel bot, CardSpotServiceModel cardSpot)
    {
        m_level = level;
        m_activeItems = activeItems;
        m_bot = bot;
        m_cardSpot = cardSpot;
    }

    /// <summary>The current hint targets.</summary>
    public List<LevelItem> Targets => m_targets;

    /// <summary>Raised as every heap search starts (the boosters start their pulling and delay afresh).</summary>
    public event Action? HeapSearchStarting;

    /// <summary>The heap search by the finder's choice of group; true when a group was found.</summary>
    public bool SearchHeap(HintTargetFinder finder)
    {
        ArgumentNullException.ThrowIfNull(finder);
        m_targets.Clear();
        HeapSearchStarting?.Invoke();
        var items = m_level.LevelItems;
        if (items is null)
        {
            return false;
        }

        var candidates = Candidates(items, m_level.EnableItem);
        var botSelection = m_activeItems.ActiveItemBot;
        var botId = botSelection.Count > 0 ? botSelection[0].ID : (int?)null;
        var key = finder.PickGroup(m_level, candidates, botId);
        if (key == -1)
        {
            return false;
        }

        var botTargets = m_bot.TargetBotItem;
        if (botTargets.Count > 0 && botTargets[0].IsAlive() && botTargets[0].ID == key)
        {
            botTargets.Clear();
        }

        var targets = finder.GroupItems(items, candidates, key);
        if (targets.Count == 0)
        {
            return false;
        }

        foreach (var target in targets)
        {
            target.LockByHint = true;
            target.IsClickable = true;
            target.m_lokByBot = false;
            if (!m_targets.Contains(target))
            {
                m_targets.Add(target);
            }
        }

        return true;
    }

    /// <summary>The card-spot search; true also when the examined cards share nothing (the hint then points at the skip button).</summary>
    public bool SearchCards()
    {
        m_targets.Clear();
        var cards = m_level.LevelCards;
        var examined = new List<LevelItem>();
        if (m_level.IsBot)
        {
            for (var i = 0; i < 2 && i < cards.Count; i++)
            {
                AddItems(examined, cards[i]);
            }
        }
        else
        {
            if (cards.Count == 0)
            {
                return false;
            }

            AddItems(examined, m_cardSpot.m_upcard);
            AddItems(examined, cards[^1]);
        }

        if (examined.Count == 0)
        {
            return false;
        }

        foreach (var item in examined)
        {
            var same = examined.FindAll(e => e.ID == item.ID);
            if (same.Count > 1)
            {
                m_targets.AddRange(same);
                break;
            }
        }

        return true;
    }

    /// <summary>The memories search: one group of real cards of the open layer, chosen at random when several lie there.</summary>
    public bool SearchMemoryCards()
    {
        if (m_targets.Count > 1)
        {
            return true;
        }

        m_targets.Clear();
        var layers = m_level.LevelMemoriesCards;
        if (layers.Count == 0)
        {
            return false;
        }

        var layer = layers[0].Count == 0 && layers.Count > 1 ? layers[1] : layers[0];
        var real = layer.FindAll(c => c.IsAlive() && c.ItemID != -1);
        if (real.Count > 2)
        {
            var chosen = real[RandomSource.Global.Range(0, real.Count)].ItemID;
            real = real.FindAll(c => c.ItemID == chosen);
        }

        if (real.Count <= 1)
        {
            return false;
        }

        foreach (var card in real)
        {
            if (card.Item is { } item && !m_targets.Contains(item))
            {
                m_targets.Add(item);
            }
        }

        return m_targets.Count > 0;
    }

    private static List<LevelItem> Candidates(List<LevelItem> items, List<int> panel)
    {
        if (panel.Count == 0)
        {
            return items.FindAll(i => i.IsAlive() && i.ID != -1 && i.GameObject.ActiveInHierarchy);
        }

        var candidates = new List<LevelItem>();
        foreach (var id in panel)
        {
            var same = items.FindAll(i => i.IsAlive() && i.ID == id);
            if (same.Count >= 2)
            {
                candidates.AddRange(same);
            }
        }

        return candidates;
    }

    private static void AddItems(List<LevelItem> into, Card? card)
    {
        if (card.IsAlive())
        {
            into.AddRange(card.Items.Where(i => i.IsAlive()));
        }
    }
}
