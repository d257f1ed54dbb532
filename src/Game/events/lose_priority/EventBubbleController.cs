/*
 * Turns the reminder list into what the player sees in the bubble. Initialize picks the bubble's
 * place and records whether the level is one-shot; Execute then rebuilds the list, empties the
 * holders and either hides the content or fills it with marks and a sentence. The marks come from
 * factories in the view model, and each one reads its own event through the hub passed on to it.
 * Initialize has to run before Execute for the marks to receive the right one-shot flag.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Fills the event bubble: asks the reminder list for the level being played, shows one mark (large) or two (smaller,
/// with a plus between) and the sentence naming the events, or hides the content when nothing would be lost. Each
/// show clears the marks of the last one.
/// </summary>
public class EventBubbleController
{
    public const string SingleTerm = "common/event_loose_single_label";
    public const string DoubleTerm = "common/event_loose_double_label";

    private readonly EventBubbleViewModel m_viewModel;
    private readonly ILoosePriorityHub m_loosePriorityHub;
    private readonly GameEventsHub m_events;
    private bool m_isLevelOneShot;
    private IRunningLevel? m_currentModel;

    public EventBubbleController(EventBubbleViewModel viewModel, ILoosePriorityHub loosePriorityHub, GameEventsHub events)
    {
        m_viewModel = viewModel;
        m_loosePriorityHub = loosePriorityHub;
        // Checked here because the hub is only handed on to the marks, where a null would show up
        // much later as a mark without its picture.
        m_events = events ?? throw new ArgumentNullException(nameof(events));
    }

    /// <summary>The term naming a kind of event in the sentence; kinds without a name have the empty text.</summary>
    public static string? NameTerm(LoosePriorityType type) => type switch
    {
        LoosePriorityType.BagsEvent => "common/goodie_bag_name_label",
        LoosePriorityType.FlowersEvent => "common/flower_power_name_label",
        LoosePriorityType.CupsEvent => "common/cups_name_label",
        LoosePriorityType.BattlePassEvent => "common/bp_name_label",
        LoosePriorityType.PotionTimeEvent => "common/potion_brew_name_label",
        LoosePriorityType.TreasurePathEvent => "common/treasure_path_name_label",
        _ => null,
    };

    /// <summary>Places the bubble at the one-shot level's anchor or the usual one.</summary>
    public void Initialize(bool isOneShotLevel)
    {
        // Stored before the rectangles are checked, so the marks get the flag even when the bubble
        // cannot be moved.
        m_isLevelOneShot = isOneShotLevel;
        var anchor = isOneShotLevel ? m_viewModel.m_oneShotEventBubblePosition : m_viewModel.m_regularEventBubblePosition;
        if (m_viewModel.m_eventBubbleRect.IsAlive() && anchor.IsAlive())
        {
            // Copying the anchored position is enough because the template gives the bubble and
            // both places the same parent and the same bottom anchor.
            m_viewModel.m_eventBubbleRect.AnchoredPosition = anchor.AnchoredPosition;
        }
    }

    public void Execute(IRunningLevel? levelModel)
    {
        m_currentModel = levelModel;
        // Done before the early return below, so a hidden bubble keeps no old marks either.
        ClearHolders();
        // A null level still builds a list; each reminder decides for itself what a missing level
        // means.
        m_loosePriorityHub.GenerateNewPriorityList(levelModel?.CurrentModel);
        var content = m_viewModel.m_eventBubbleContent;
        if (!m_loosePriorityHub.HasAnyAvailableElements())
        {
            content?.SetActive(false);
            return;
        }

        content?.SetActive(true);
        DisplayElements(m_loosePriorityHub.CurrentPriorityList);
        SetText(m_loosePriorityHub.CurrentPriorityList);
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// One kind fills the single holder; otherwise the first two kinds, in priority order, fill the
    /// first and second holders.
    /// </summary>
    private void DisplayElements(IReadOnlyList<LoosePriorityType> kinds)
    {
        var vm = m_viewModel;
        if (kinds.Count == 1)
        {
            vm.m_plusImageObject?.SetActive(false);
            Spawn(Template(kinds[0]), vm.m_singleElementHolder, EventBubbleViewModel.SINGLE_ELEMENT_SIZE);
            return;
        }

        for (var i = 0; i < kinds.Count && i < 2; i++)
        {
            Spawn(Template(kinds[i]), i == 0 ? vm.m_doubleElementHolderFirst : vm.m_doubleElementHolderSecond, EventBubbleViewModel.DOUBLE_ELEMENT_SIZE);
        }

        vm.m_plusImageObject?.SetActive(true);
    }

    private void SetText(IReadOnlyList<LoosePriorityType> kinds)
    {
        var text = m_viewModel.m_loseText;
        if (!text.IsAlive())
        {
            return;
        }

        // With bags and flowers listed in that order, the double term receives the bags name first
        // and the flowers name second, matching the order of the marks.
        text.Text = kinds.Count switch
        {
            1 => text.Term(SingleTerm, Name(text, kinds[0])),
            2 => text.Term(DoubleTerm, Name(text, kinds[0]), Name(text, kinds[1])),
            _ => string.Empty,
        };
    }

    private static string Name(Component text, LoosePriorityType type) => NameTerm(type) is { } term ? text.Term(term) : string.Empty;

    /// <summary>
    /// A kind without a case here yields null, for which Spawn adds no mark.
    /// </summary>
    private Func<GameObject>? Template(LoosePriorityType type) => type switch
    {
        LoosePriorityType.BagsEvent => m_viewModel.m_bagsElementPrefab,
        LoosePriorityType.FlowersEvent => m_viewModel.m_flowersElementPrefab,
        LoosePriorityType.CupsEvent => m_viewModel.m_cupsEventElementPrefab,
        LoosePriorityType.BattlePassEvent => m_viewModel.m_battlePassElementPrefab,
        LoosePriorityType.TreasurePathEvent => m_viewModel.m_treasurePathElementPrefab,
        _ => null,
    };

    private void Spawn(Func<GameObject>? template, Transform? holder, Vector2 size)
    {
        if (template is null || !holder.IsAlive())
        {
            return;
        }

        var made = template();
        made.Transform.SetParent(holder, false);
        if (made.GetComponent<EventBubbleElementBase>() is not { } element)
        {
            return;
        }

        // The hub must be set before Construct, where the marks look up their event;
        // DisplayBubbleElement then reads what Construct found.
        element.Events = m_events;
        element.Construct(m_isLevelOneShot, m_currentModel);
        element.SetElementSize(size);
        element.DisplayBubbleElement();
    }

    /// <summary>The marks of an earlier show go, so a bubble shown again holds only this show's.</summary>
    private void ClearHolders()
    {
        foreach (var holder in new[] { m_viewModel.m_singleElementHolder, m_viewModel.m_doubleElementHolderFirst, m_viewModel.m_doubleElementHolderSecond })
        {
            if (!holder.IsAlive())
            {
                continue;
            }

            // Goes from the last child to the first, because each destroyed child leaves at once
            // and would shift the indices of those after it.
            for (var i = holder.ChildCount - 1; i >= 0; i--)
            {
                EngineObject.DestroyImmediate(holder.GetChild(i).GameObject);
            }
        }
    }
}
