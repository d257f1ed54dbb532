namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Which symbols every card of a race against the bot shows: one middle card and as many cards for each side, all
/// of them different rows of one preset (<see cref="VersusCardPresets"/>), so any two cards of the deal share exactly
/// one symbol. Each side is dealt the level's pair count and five cards more, but never more than the preset's rows
/// hold without repeating one (15 cards a side of six symbols, 28 of eight): a repeated row would share all its
/// symbols with its twin.
/// </summary>
public sealed class VersusDealPlan
{
    /// <summary>The cards a side is dealt beyond the pairs to collect.</summary>
    public const int SPARE_CARDS = 5;

    private VersusDealPlan(int[][] preset, int[] middle, List<int[]> player, List<int[]> bot, int asked)
    {
        Preset = preset;
        Middle = middle;
        Player = player;
        Bot = bot;
        CardsAsked = asked;
    }

    public int[][] Preset { get; }

    /// <summary>The symbols of the middle card.</summary>
    public int[] Middle { get; }

    /// <summary>The player's cards, top first.</summary>
    public IReadOnlyList<int[]> Player { get; }

    /// <summary>The bot's cards, top first.</summary>
    public IReadOnlyList<int[]> Bot { get; }

    /// <summary>The cards a side was asked for (pair count + <see cref="SPARE_CARDS"/>).</summary>
    public int CardsAsked { get; }

    /// <summary>The cards each side was dealt.</summary>
    public int CardsPerSide => Player.Count;

    /// <summary>Whether the preset held fewer rows than the deal asked for.</summary>
    public bool IsCapped => CardsPerSide < CardsAsked;

    /// <summary>The most cards a side can be dealt from the preset without a repeated row.</summary>
    public static int MostCardsPerSide(int[][] preset) => (preset.Length - 1) / 2;

    /// <summary>Deals: the preset's rows shuffled, the last dealt row to the middle, then the player's, then the bot's.</summary>
    public static VersusDealPlan Make(int pairCount, int itemsOnCard, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var preset = VersusCardPresets.For(itemsOnCard);
        var asked = Math.Max(1, pairCount) + SPARE_CARDS;
        var perSide = Math.Min(asked, MostCardsPerSide(preset));
        var rows = Shuffled(preset, random);
        var player = new List<int[]>(perSide);
        var bot = new List<int[]>(perSide);
        for (var c = 0; c < perSide; c++)
        {
            player.Add(rows[c]);
            bot.Add(rows[perSide + c]);
        }

        return new VersusDealPlan(preset, rows[2 * perSide], player, bot, asked);
    }

    private static int[][] Shuffled(int[][] preset, RandomSource random)
    {
        var rows = preset.Select(r => (int[])r.Clone()).ToArray();
        for (var i = rows.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (rows[i], rows[j]) = (rows[j], rows[i]);
        }

        return rows;
    }
}
