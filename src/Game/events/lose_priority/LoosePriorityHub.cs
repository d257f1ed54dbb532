namespace Lanternmoor.Game;

/// <summary>
/// The order in which the lose window reminds the player of running events. One model per event kind, registered
/// bags, flowers, potion time, spell spirit, treasure path, cups; <see cref="Initialize"/> (called once by the
/// container at start-up) reads each kind's place and the most reminders shown from "loose_priority_scenario",
/// then orders the models by place, kinds of equal place keeping their registration order. The event bubble asks
/// it for a new list of kinds to name each time it shows (<see cref="GenerateNewPriorityList"/>).
/// </summary>
public class LoosePriorityHub : ILoosePriorityHub, IInitializable, IDisposable
{
    private readonly FileManager m_fileManager;
    private readonly Dictionary<LoosePriorityType, ILoosePriorityModel> m_currentPriorityModels = new();
    private readonly List<LoosePriorityType> m_currentPriorityList = new();
    private int m_maxElementsInList;

    public LoosePriorityHub(
        FileManager fileManager,
        BagsEventLoosePriorityModel bags,
        FlowersEventLoosePriorityModel flowers,
        PotionTimeLoosePriorityModel potionTime,
        SpellSpiritLoosePriorityModel spellSpirit,
        TreasurePathLoosePriorityModel treasurePath,
        CupsLoosePriorityModel cups)
    {
        m_fileManager = fileManager;
        m_currentPriorityModels.Add(LoosePriorityType.BagsEvent, bags);
        m_currentPriorityModels.Add(LoosePriorityType.FlowersEvent, flowers);
        m_currentPriorityModels.Add(LoosePriorityType.PotionTimeEvent, potionTime);
        m_currentPriorityModels.Add(LoosePriorityType.SpellSpiritEvent, spellSpirit);
        m_currentPriorityModels.Add(LoosePriorityType.TreasurePathEvent, treasurePath);
        m_currentPriorityModels.Add(LoosePriorityType.CupsEvent, cups);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The most kinds one reminder list may name; 0 until the file says otherwise.</summary>
    public int MaxElementsInList => m_maxElementsInList;

    /// <summary>The kinds in priority order.</summary>
    public IReadOnlyList<LoosePriorityType> PriorityOrder => m_currentPriorityModels.Keys.ToList();

    public IReadOnlyDictionary<LoosePriorityType, ILoosePriorityModel> Models => m_currentPriorityModels;

    /// <summary>The kinds of the last request, in priority order.</summary>
    public IReadOnlyList<LoosePriorityType> CurrentPriorityList => m_currentPriorityList;

    public void Initialize()
    {
        ReadPriorityXML();
        Reorder();
        IsInitialized = true;
    }

    public void ReadPriorityXML() => m_fileManager.ReadLoosePriorityXML(m_currentPriorityModels, ref m_maxElementsInList);

    public void Dispose()
    {
    }

    /// <summary>
    /// In priority order, the first <see cref="MaxElementsInList"/> kinds whose event runs and whose reminder
    /// applies to <paramref name="level"/>: each pass takes the first such kind not listed yet.
    /// </summary>
    public void GenerateNewPriorityList(LevelModel? level)
    {
        m_currentPriorityList.Clear();
        foreach (var model in m_currentPriorityModels.Values)
        {
            model.ResetModel();
        }

        for (var pass = 0; pass < m_maxElementsInList; pass++)
        {
            var found = false;
            foreach (var (type, model) in m_currentPriorityModels)
            {
                model.CheckActivity();
                if (!model.IsActive)
                {
                    continue;
                }

                model.CheckAvailability(level);
                if (!model.CanBeDisplayed || model.IsAlreadyDisplayed)
                {
                    continue;
                }

                m_currentPriorityList.Add(type);
                model.MarkModelAsDisplayed();
                found = true;
                break;
            }

            if (!found)
            {
                break;
            }
        }
    }

    public bool HasAnyAvailableElements() => m_currentPriorityList.Count > 0;

    public int AvailableElementsCount() => m_currentPriorityList.Count;

    // OrderBy is stable, so equal places keep the order the kinds were registered in.
    private void Reorder()
    {
        var ordered = m_currentPriorityModels.OrderBy(entry => entry.Value.LoosePriorityIndex).ToList();
        m_currentPriorityModels.Clear();
        foreach (var (type, model) in ordered)
        {
            m_currentPriorityModels.Add(type, model);
        }
    }
}
