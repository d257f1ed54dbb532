namespace Lanternmoor.Game.Tests.Offers.Daily;

/// <summary>
/// The daily reward controllers over a preferences file of their own and reward files written for the test, with a
/// network clock, a device zone and a session count the test sets. <see cref="NextRun"/> makes the controllers
/// again over the same storage, as the next start of the game would.
/// </summary>
public sealed class DailyFixture : OfferFilesFixture
{
    public DailyFixture(string? calendarXml = null, string? tarotXml = null, int deviceOffset = 0)
        : base("lanternmoor-daily-", ("daily_calendar_rewards", calendarXml ?? CalendarFile(3, 7, 14, 21, 30)), ("daily_tarot_rewards", tarotXml ?? TarotFile(7, decks: 2)))
    {
        DeviceOffset = deviceOffset;
        Clock = new DailyOfferClock(() => Utc, () => DeviceOffset, () => Sessions);
        NextRun();
    }

    public DailyOfferClock Clock { get; }

    /// <summary>Network UTC.</summary>
    public DateTime Utc { get; set; } = new(2026, 3, 10, 10, 0, 0);

    public int DeviceOffset { get; set; }

    public CalendarRewardController Calendar { get; private set; } = null!;

    public TarotProgressController Tarot { get; private set; } = null!;

    public TarotDeckController Deck { get; private set; } = null!;

    public DailyRewardOfferController Offer { get; private set; } = null!;

    /// <summary>New controllers over the same storage and files, initialised as at start-up.</summary>
    public void NextRun()
    {
        Calendar = new CalendarRewardController(Features, Data.m_gameState, Files, Clock);
        Tarot = new TarotProgressController(Features, Data.m_gameState, Files, Clock);
        Deck = new TarotDeckController(Features) { Random = new RandomSource(7) };
        Grants = new RecordingGrants();
        Claims = new RewardClaimHandler(Bus, c => c, () => false, () => 1f, LocalizationService.For(Host.World));
        Offer = new DailyRewardOfferController(Tarot, Deck, Calendar, Features, Data.m_gameState, Data.m_levelDataController, Bus, Claims, Grants, Clock, new ConsoleLog(), LocalizationService.For(Host.World));
        Offer.Initialize();
    }

    /// <summary>A calendar with one crystal bundle on each day given, worth ten times its day.</summary>
    public static string CalendarFile(params int[] days) =>
        "<daily_calendar_rewards>" + string.Concat(days.Select(d => $"<bundle day=\"{d}\"><reward type=\"Crystal\" count=\"{d * 10}\" /></bundle>")) + "</daily_calendar_rewards>";

    /// <summary>A streak of <paramref name="days"/> days, each with <paramref name="decks"/> decks of seven Base crystals (1..7 plus 100 × the deck) and one Top crystal (1000 + the deck).</summary>
    public static string TarotFile(int days, int decks) =>
        "<daily_tarot_rewards>" + string.Concat(Enumerable.Range(1, days).Select(d => $"<bundle day=\"{d}\">"
            + string.Concat(Enumerable.Range(0, decks).Select(k => $"<deck index=\"{k}\">"
                + string.Concat(Enumerable.Range(1, 7).Select(i => $"<reward type=\"Crystal\" count=\"{(k * 100) + i}\" />"))
                + $"<reward type=\"Crystal\" count=\"{1000 + k}\" tier=\"Top\" /></deck>"))
            + "</bundle>")) + "</daily_tarot_rewards>";
}

/// <summary>Records the grants instead of crediting them; a type outside the table throws as the real one does.</summary>
public sealed class RecordingGrants : DailyRewardGrants
{
    public RecordingGrants()
        : base(null!, null!, null!, null!, null!)
    {
    }

    public List<(ItemRewardType Type, int Count)> Granted { get; } = new();

    public override void Grant(ItemRewardType type, int count)
    {
        if (!DailyRewardRules.CanGrant(type))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "not in the table");
        }

        Granted.Add((type, count));
    }
}
