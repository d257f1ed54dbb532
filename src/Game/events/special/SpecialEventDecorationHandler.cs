namespace Lanternmoor.Game;

/// <summary>What one season turns on and off in a view.</summary>
public class SpecialEventDecorationModel
{
    public SpecialEventType EventType;
    public List<GameObject> ElementsToEnable = new();
    public List<GameObject> ElementsToDisable = new();
}

/// <summary>
/// Swaps a view's everyday elements for the running season's: on its first frame (unless told to wait) it hides
/// each running season's disable list and shows its enable list; an offer card can ask for one variant of the
/// enable list by its index. Nothing it shows is hidden again.
/// </summary>
public class SpecialEventDecorationHandler : Component
{
    public bool m_automaticHandle = true;
    public List<SpecialEventDecorationModel> m_models = new();
    private SpecialEventsHolder? m_specialEventsHolder;

    [Inject]
    public void Construct(SpecialEventsHolder specialEventsHolder) => m_specialEventsHolder = specialEventsHolder;

    protected override void Start()
    {
        if (m_automaticHandle)
        {
            CheckForEventActive();
        }
    }

    public void CheckForEventActive()
    {
        foreach (var model in RunningModels())
        {
            model.ElementsToDisable.ForEach(e => e.SetActive(false));
            model.ElementsToEnable.ForEach(e => e.SetActive(true));
        }
    }

    /// <summary>Hides the disable lists and shows only the enable entry at <paramref name="activationIndex"/> (when the list has one there).</summary>
    public void CheckForEventActiveByIndex(int activationIndex)
    {
        foreach (var model in RunningModels())
        {
            model.ElementsToDisable.ForEach(e => e.SetActive(false));
            if (activationIndex >= 0 && activationIndex < model.ElementsToEnable.Count)
            {
                model.ElementsToEnable[activationIndex].SetActive(true);
            }
        }
    }

    private IEnumerable<SpecialEventDecorationModel> RunningModels()
    {
        foreach (var running in m_specialEventsHolder?.GetCurrentEventsList() ?? [])
        {
            if (m_models.FirstOrDefault(m => m.EventType == running.eventType) is { } model)
            {
                yield return model;
            }
        }
    }
}
