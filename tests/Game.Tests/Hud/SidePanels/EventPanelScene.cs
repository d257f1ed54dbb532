/*
 * Builds the flower and bag panels on a headless world and records what their controllers raise.
 * The constructor's order matters: the host comes first, then the event, the panels that fill the
 * view models, the controllers on top of those, and last the bus handlers. Tests call Spawn, step
 * Host and read Raised, where bus events and the spawn callback share one ordered list. The scene
 * owns the host, so it has to be disposed.
 */
namespace Lanternmoor.Game.Tests.Hud.SidePanels;

/// <summary>The flowers and bags panels built from their templates on a headless world, with one timed event whose rewards level a test sets.</summary>
public sealed class EventPanelScene : IDisposable
{
    public EventPanelScene(GameEventType kind, int rewardsLevel, bool withRewardsModel = true)
    {
        Host = new HeadlessHost();
        EventSidePanelTemplate.Register();
        // Only Flowers gives a flower event; any other kind gives a bag event.
        Event = kind == GameEventType.Flowers
            ? new GameEventFlowers(new TimedGameEventInfo(), new TimedGameEventConfig())
            : new GameEventBags(new TimedGameEventInfo(), new TimedGameEventConfig());
        Event.Progress = new TimedGameEventProgress { RewardsLevel = rewardsLevel };
        if (withRewardsModel)
        {
            // The model is stored under the rewards level itself. Leaving it out is how a test
            // gets a level without rewards. Its 2 and 15 come back in Raised as CardsAdd(2,True)
            // and TimeAdd(15).
            Event.Config!.rewardsCount[rewardsLevel] = new GameEventsRewardsModel { wildcardCount = 2, additionalTime = 15 };
        }

        var canvas = UIBuilder.Canvas("HUD");
        var root = UIBuilder.Element("GamePanel", canvas.Rect).Anchor(AnchorPreset.Stretch);
        root.Child("Flowers", f => EventSidePanelTemplate.BuildFlowers(f.Anchor(AnchorPreset.Stretch), Flowers));
        root.Child("Bags", b => EventSidePanelTemplate.BuildBags(b.Anchor(AnchorPreset.Stretch), Bags));
        // The event is handed out only for its own kind, so the controller of the other panel gets
        // null.
        var services = new EventSidePanelServices(Bus) { FindActiveTimedEvent = t => t == kind ? Event : null };
        FlowerState = new FlowerEventPanelController(Flowers, services);
        BagsState = new BagsEventPanelController(Bags, services);
        FlowerState.Initialize();
        BagsState.Initialize();

        // Answers the controllers' requests for new objects by building the named template under
        // the given parent. The position is set only if something was made; otherwise null goes
        // back, as the "!" checks nothing at run time.
        Bus.OnCreateInGamePanelNewObjectEvent += (template, position, _, parent) =>
        {
            var made = World.Current.Templates.Instantiate(template.Name, parent);
            if (made is not null)
            {
                made.Transform.Position = position;
            }

            return made!;
        };
        Bus.OnSwitchInGameFadePanelEvent += on => Raised.Add(on ? "FadeOn" : "FadeOff");
        Bus.OnPlayWildCardEventCreationAnimationEvent += () => Raised.Add("CardsCreation");
        Bus.OnPlayWildCardAddAnimationEvent += (n, isEvent) => Raised.Add($"CardsAdd({n},{isEvent})");
        Bus.OnPlayTimeAddAnimationEvent += s => Raised.Add($"TimeAdd({s})");
        Bus.OnForceLevelBoostEvent += b => Raised.Add($"Force({b})");
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Property initializers run before the constructor's body, so the bus and both view models
    /// already exist when the panels and controllers are built on them.
    /// </summary>
    public EventHolder Bus { get; } = new();

    public TimedGameEventBase Event { get; }

    public FlowerEventViewModel Flowers { get; } = new();

    public BagsEventViewModel Bags { get; } = new();

    public FlowerEventPanelController FlowerState { get; }

    public BagsEventPanelController BagsState { get; }

    public List<string> Raised { get; } = new();

    public int Shown { get; private set; }

    /// <summary>
    /// Raises the spawn event that fits the event's kind. The callback adds "Shown" when the
    /// controller releases the waiting step, so its place in Raised tells when that happened.
    /// </summary>
    public void Spawn()
    {
        if (Event is GameEventFlowers)
        {
            Bus.OnTriggerFlowerSpawnAnimation(() => Raised.Add("Shown"));
        }
        else
        {
            Bus.OnTriggerBagSpawnAnimation(() => Raised.Add("Shown"));
        }
    }

    public void Dispose() => Host.Dispose();
}
