namespace Lanternmoor.Game;

/// <summary>
/// The pre-level magnet: when the level begins it takes a fixed number of matching groups off the field at once
/// and counts them as sets already made. Exists only in levels whose pre-level boosters include the magnet; the
/// builder has the services updater make it and initialise it, the pre-level series starts it with
/// <c>OnStartMgneteEvent</c> once the level is shown.
/// <para>
/// Life: <c>Nop</c> when made, <c>Serch</c> from the start for one frame (the groups come off), then <c>Wheit</c>
/// for 1.3 s while the magnet is still shown (the combo timer holds still through <c>IsMagnetWorck</c>), then
/// <c>Nop</c> again. The updater ticks it every frame and disposes it with the level.
/// </para>
/// </summary>
public class MagneteService : ITickable, IDisposable
{
    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;
    private readonly FeatureConfigManager m_featureConfigManager;
    private State m_currentState = State.Nop;
    private float m_currentTime;
    private readonly float m_timeWheit = 1.3f;
    private readonly List<LevelItem> m_items = new();
    private readonly List<MemoriesCard> m_itemsMemory = new();
    private int m_pairCount;

    public MagneteService(
        LevelDataModel levelDataModel,
        EventHolder eventHolder,
        FeatureConfigManager featureConfigManager)
    {
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
        m_subscriptions.Add(m_eventHolder.SubscribeOnStartMgneteEvent(StartMagnete));
    }

    public enum State
    {
        Wheit = 0,
        Serch = 1,
        Nop = 2,
    }

    public State CurrentState => m_currentState;

    /// <summary>Groups the magnet takes off.</summary>
    public int PairCount => m_pairCount;

    /// <summary>The items the last search took off (heap kinds).</summary>
    public IReadOnlyList<LevelItem> Items => m_items;

    /// <summary>The cards the last search took off (memories).</summary>
    public IReadOnlyList<MemoriesCard> ItemsMemory => m_itemsMemory;

    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public bool IsDisposed { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Length of the frame being ticked; the engine's frame time unless a caller steps it by hand.</summary>
    public Func<float> FrameTime { get; set; } = static () => Time.DeltaTime;

    /// <summary>Picks among the memory cards.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public void Initialize()
    {
        var config = m_featureConfigManager.m_configData;
        m_pairCount = config is { IsBoosterSettingsExperimentActive: true } ? config.MagnetPairCountValue : GlobalConst.MAGNET_BOOSTER_PAIR_COUNT;
        IsInitialized = true;
    }

    public void StartMagnete()
    {
        Log.Info("[MagneteService] Start Magnite");
        if (m_currentState == State.Serch)
        {
            return;
        }

        m_levelDataModel.IsMagnetWorck = true;
        SwichState(State.Serch);
    }

    public void Tick()
    {
        TickCount++;
        switch (m_currentState)
        {
            case State.Wheit:
                Wait();
                break;
            case State.Serch:
                Search();
                SwichState(State.Wheit);
                break;
        }
    }

    public void SwichState(State state)
    {
        if (state == m_currentState)
        {
            return;
        }

        if (state == State.Wheit)
        {
            m_currentTime = 0f;
        }
        else
        {
            m_levelDataModel.IsMagnetWorck = state == State.Serch;
        }

        m_currentState = state;
    }

    public void Dispose()
    {
        m_subscriptions.Dispose();
        IsDisposed = true;
    }

    private void Wait()
    {
        m_currentTime += FrameTime();
        if (m_currentTime < m_timeWheit)
        {
            return;
        }

        m_levelDataModel.IsMagnetWorck = false;
        SwichState(State.Nop);
    }

    private void Search()
    {
        var level = m_levelDataModel;
        if (level.Kind.PlaysOnCards)
        {
            Count();
            return;
        }

        if (level.Kind.TurnsMemoryCards)
        {
            SearchMemories();
            return;
        }

        var items = level.LevelItems;
        if (items is null)
        {
            return;
        }

        // Decoys and turned transformation items (negative identifiers) never come off.
        var candidates = items.Where(i => i.IsAlive() && i.ID > 0).OrderBy(i => i.ID).ToList();
        if (candidates.Count == 0)
        {
            return;
        }

        m_items.Clear();
        for (var n = 0; n < m_pairCount && candidates.Count > 0; n++)
        {
            var id = candidates[0].ID;
            var group = candidates.FindAll(c => c.ID == id);
            if (level.Kind.SetsOfTwoCouples && group.Count == 4)
            {
                // Both couples of the identifier are in play: one couple comes off, the other stays.
                RemoveFirstOfType(group, 1);
                RemoveFirstOfType(group, 2);
            }

            m_items.AddRange(group);
            candidates.RemoveAll(c => c.ID == id);
        }

        if (m_items.Count == 0)
        {
            return;
        }

        foreach (var item in m_items)
        {
            items.Remove(item);
            level.LevelItemsDisable.Add(item);
            item.GameObject.SetActive(false);
        }

        Count();
    }

    private void SearchMemories()
    {
        m_itemsMemory.Clear();
        var layers = m_levelDataModel.LevelMemoriesCards;
        if (layers.Count == 0)
        {
            return;
        }

        var last = layers[^1];
        List<MemoriesCard> layer;
        if (last.Count > 0)
        {
            layer = last;
        }
        else if (layers.Count >= 2)
        {
            layer = layers[1];
        }
        else
        {
            return;
        }

        var candidates = layer.FindAll(c => c.IsAlive() && c.ItemID != -1);
        for (var n = 0; n < m_pairCount && candidates.Count > 0; n++)
        {
            var id = candidates[Random.Range(0, candidates.Count)].ItemID;
            m_itemsMemory.AddRange(candidates.FindAll(c => c.ItemID == id));
            candidates.RemoveAll(c => c.ItemID == id);
        }

        foreach (var card in m_itemsMemory)
        {
            last.Remove(card);
            card.GameObject.SetActive(false);
        }

        Count();
    }

    // The sets are set, not added: the magnet works when the level begins, before any set of the player.
    private void Count()
    {
        m_levelDataModel.TurnCount = m_pairCount;
        m_eventHolder.OnChangePairInIngamePanel(m_levelDataModel.TurnCount);
    }

    private static void RemoveFirstOfType(List<LevelItem> items, int type)
    {
        var index = items.FindIndex(i => i.Type == type);
        if (index >= 0)
        {
            items.RemoveAt(index);
        }
    }
}
