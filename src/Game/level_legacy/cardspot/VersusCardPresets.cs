namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The symbol rows of the versus cards: the lines of a finite projective plane of order n (5 for six-symbol cards,
/// 7 for eight-symbol cards), n² + n + 1 rows of n + 1 symbols numbered from 1, every symbol on n + 1 rows and any
/// two rows sharing exactly one symbol. The order of the rows is fixed here; a deal shuffles them before use.
/// </summary>
public static class VersusCardPresets
{
    /// <summary>31 rows of six symbols (1 to 31).</summary>
    public static readonly int[][] Six = Plane(5);

    /// <summary>57 rows of eight symbols (1 to 57).</summary>
    public static readonly int[][] Eight = Plane(7);

    /// <summary>The preset a level's cards are dealt from: six symbols for six items a card, eight otherwise.</summary>
    public static int[][] For(int itemsOnCard) => itemsOnCard == 6 ? Six : Eight;

    /// <summary>The largest symbol of a preset (its row count).</summary>
    public static int LargestSymbol(int[][] preset) => preset.Length;

    /// <summary>
    /// The rows of the plane of prime order <paramref name="n"/>: row 0 holds 1 to n + 1; rows 1 to n hold 1 and one
    /// block of n further symbols each; the n² rows after them take symbol 2 + a and one symbol of every block, on the
    /// line of slope a and intercept b.
    /// </summary>
    public static int[][] Plane(int n)
    {
        if (n < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, "A plane needs an order of 2 or more.");
        }

        var rows = new List<int[]>(n * n + n + 1);
        var first = new int[n + 1];
        for (var i = 0; i <= n; i++)
        {
            first[i] = i + 1;
        }

        rows.Add(first);
        for (var j = 0; j < n; j++)
        {
            var row = new int[n + 1];
            row[0] = 1;
            for (var k = 0; k < n; k++)
            {
                row[k + 1] = n + 2 + (n * j) + k;
            }

            rows.Add(row);
        }

        for (var a = 0; a < n; a++)
        {
            for (var b = 0; b < n; b++)
            {
                var row = new int[n + 1];
                row[0] = 2 + a;
                for (var j = 0; j < n; j++)
                {
                    row[j + 1] = n + 2 + (n * j) + ((b + (a * j)) % n);
                }

                rows.Add(row);
            }
        }

        return rows.ToArray();
    }
}
