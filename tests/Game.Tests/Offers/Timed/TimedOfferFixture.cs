using Lanternmoor.Game.Tests.Offers.Daily;
using Lanternmoor.Game.Tests.UI.Popups;

namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>
/// The waterfall, snake and starter pack services over a preferences file of their own and offer files written
/// for the test, with a local clock and a session count the test sets. <see cref="NextRun"/> makes the services
/// again over the same storage, as the next start of the game would.
/// </summary>
public sealed class TimedOfferFixture : OfferFilesFixture
{
    public TimedOfferFixture(string? waterfallXml = null, string? snakeXml = null, string? starterXml = null)
        : base("lanternmoor-timed-", ("waterfall_offer", waterfallXml ?? WaterfallFile(8)), ("snake_offer", snakeXml ?? SnakeFile(groups: 2, bundles: 5)), ("starter_pack_offer", starterXml ?? StarterFile(8)))
    {
        Clock = new OfferClock(() => Now, () => Sessions, () => Scene);
        NextRun();
    }

    public OfferClock Clock { get; }

    public DateTime Now { get; set; } = new(2026, 3, 10, 10, 0, 0);

    public SceneLoaded Scene { get; set; } = SceneLoaded.Map;

    public FakePopupShowController Popups { get; } = new();

    public MapIcons Icons { get; } = new();

    public WaterfallController Waterfall { get; private set; } = null!;

    public SnakeOfferService Snake { get; private set; } = null!;

    public StarterPackOfferService StarterPack { get; private set; } = null!;

    /// <summary>New services over the same storage and files, initialised as at start-up.</summary>
    public void NextRun(int seed = 7)
    {
        Waterfall?.Dispose();
        Snake?.Dispose();
        StarterPack?.Dispose();
        Grants = new RecordingGrants();
        Claims = new RewardClaimHandler(Bus, c => c, () => false, () => 1f, LocalizationService.For(Host.World));
        Waterfall = new WaterfallController(Data.m_gameState, Data.m_levelDataController, Features, Files, Bus, Claims, Grants, Clock, new ConsoleLog(), LocalizationService.For(Host.World)) { Random = new RandomSource(seed) };
        Snake = new SnakeOfferService(Data.m_gameState, Data.m_levelDataController, Features, Files, Bus, Claims, Grants, Clock, new ConsoleLog(), LocalizationService.For(Host.World), new(() => Popups), new(() => Icons)) { Random = new RandomSource(seed) };
        StarterPack = new StarterPackOfferService(Data.m_gameState, Data.m_levelDataController, Features, Files, Bus, Grants, Clock, new ConsoleLog(), LocalizationService.For(Host.World)) { Random = new RandomSource(seed) };
        Waterfall.Initialize();
        Snake.Initialize();
        StarterPack.Initialize();
    }

    /// <summary>Bundles of one crystal reward each, worth ten times their position plus ten.</summary>
    public static string WaterfallFile(int bundles) =>
        "<waterfall>" + string.Concat(Enumerable.Range(0, bundles).Select(b => $"<bundle><reward type=\"Crystal\" count=\"{(b + 1) * 10}\" /><reward type=\"Hint\" count=\"1\" /></bundle>")) + "</waterfall>";

    /// <summary>Groups of bundles of one free crystal (100 × group + 10 × bundle) and one hint for an advertisement.</summary>
    public static string SnakeFile(int groups, int bundles) =>
        "<snake_offer>" + string.Concat(Enumerable.Range(0, groups).Select(g => $"<group index=\"{g}\">"
            + string.Concat(Enumerable.Range(0, bundles).Select(b => $"<bundle index=\"{b}\"><reward type=\"Crystal\" count=\"{(g * 100) + (b * 10)}\" claimType=\"Free\" /><reward type=\"Hint\" count=\"1\" claimType=\"Ad\" /></bundle>"))
            + "</group>")) + "</snake_offer>";

    /// <summary>Packs of crystals (100 × position + 100) and two hints.</summary>
    public static string StarterFile(int packs) =>
        "<starter_pack>" + string.Concat(Enumerable.Range(0, packs).Select(p => $"<pack index=\"{p}\"><reward type=\"Crystal\" count=\"{(p + 1) * 100}\" /><reward type=\"Hint\" count=\"2\" /></pack>")) + "</starter_pack>";

    protected override void DisposeServices()
    {
        Waterfall.Dispose();
        Snake.Dispose();
        StarterPack.Dispose();
    }

    /// <summary>The map's side-bar icons, counting the refreshes asked of them.</summary>
    public sealed class MapIcons : IMapsEventPriorityService
    {
        public int Refreshes { get; private set; }

        public void Initialize(RectTransform leftBarParent, RectTransform rightBarParent)
        {
        }

        public void CreateOrUpdate() => Refreshes++;

        public void CloseFinishedElement(MapEventType elementToClose)
        {
        }

        public void Dispose()
        {
        }
    }
}
