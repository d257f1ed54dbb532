namespace Lanternmoor.Backend;

/// <summary>
/// The players a cup group is filled with up to its thirty places: names, regions and avatars drawn from a
/// generator seeded by the cup and the group, so every member of the group sees the same ones, and scores that
/// grow through the cup towards each opponent's own final score.
/// </summary>
public static class CupOpponents
{
    public const int GroupSize = 30;

    private static readonly string[] s_names =
    [
        "Mirabel", "Tobias", "Wren", "Ansel", "Clementine", "Oskar", "Juniper", "Felix", "Rosalind", "Cedric",
        "Elodie", "Barnaby", "Ivy", "Lucan", "Marigold", "Percival", "Saffron", "Thaddeus", "Violet", "Ambrose",
        "Hazel", "Jasper", "Linnea", "Rufus", "Odette", "Silas", "Beatrix", "Quentin", "Nell", "Horatio",
        "Fenna", "Lorcan", "Maren", "Tamsin", "Alaric", "Posy", "Emrys", "Greta", "Lysander", "Bryony",
    ];

    private static readonly string[] s_regions = ["GB", "US", "DE", "FR", "NL", "SE", "ES", "IT", "CA", "AU", "PL", "NO"];

    /// <summary>The opponents of a group whose real members take <paramref name="realMembers"/> places.</summary>
    public static List<Opponent> For(long cup, int group, int realMembers, double progress)
    {
        var count = Math.Max(0, GroupSize - realMembers);
        var random = new Random(unchecked((int)(cup * 1_000_003L + group * 7919L)));
        var list = new List<Opponent>(GroupSize);
        for (var i = 0; i < GroupSize; i++)
        {
            var name = s_names[random.Next(s_names.Length)];
            var region = s_regions[random.Next(s_regions.Length)];
            var icon = random.Next(0, 24);
            var final = random.Next(4, 120);
            var pace = 0.6 + random.NextDouble() * 0.8;
            var glows = random.Next(5) == 0;
            if (i < count)
            {
                var score = (int)Math.Floor(final * Math.Min(1, Math.Pow(progress, pace)));
                list.Add(new Opponent(name, region, icon, score, glows));
            }
        }

        return list;
    }

    public sealed record Opponent(string Name, string Region, int IconId, int Score, bool IconGlow);
}
