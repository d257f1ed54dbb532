namespace Lanternmoor.Game.Tests.Art;

/// <summary>
/// For the largest level of every kind, the atlases the level resources read hold at least the distinct
/// pictures the kind's builder takes (the counts follow each builder's drawing rules).
/// </summary>
public sealed class PictureBudgetTests
{
    public static TheoryData<int> Rows()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < PictureBudget.Largest.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_atlases_serve_the_largest_level(int row)
    {
        var level = PictureBudget.Largest[row];
        var (supply, need) = Check(level);
        Assert.True(supply >= need, $"{level}: {supply} pictures available, {need} needed.");
    }

    [Fact]
    public void Every_level_kind_of_the_builder_has_a_budget()
    {
        var kinds = LevelKindRegistry.Playable.Select(k => k.Type);
        Assert.Empty(kinds.Except(PictureBudget.Largest.Select(l => l.Type)));
    }

    [Fact]
    public void Difficulty_step_one_alone_serves_a_pairs_level_of_every_group()
    {
        for (var group = 0; group < 4; group++)
        {
            Assert.True(LevelPictureSupply.Common(group, 2, bw: true).Count >= 12, $"group {group}");
        }
    }

    /// <summary>(pictures the atlases give, pictures the level takes) with the tightest of the kind's rules.</summary>
    private static (int Supply, int Need) Check(LevelPictureDemand l)
    {
        var p = l.PairCount;
        var f = l.FakeCount;
        var d = l.Difficulty;
        switch (l.Type)
        {
            case "pairs" when l.Word > 0:
                // Pairs never take the first or the last picture of the list, and word levels have no spares.
                return Least((LevelPictureSupply.Words(d, l.IsBlackWhite).Count, p + 2), (LevelPictureSupply.Words(d, l.IsBlackWhite).Count, p + f));
            case "pairs" or "tripples" or "tripplespairs" or "bigsmall" when l.IsColor:
                {
                    var triples = LevelPictureSupply.Colored(d).Count / 3;
                    return Least((triples, p), (triples + LevelPictureSupply.ColoredTrash(4).Count, p + f));
                }

            case "pairs" or "tripples" or "tripplespairs" or "bigsmall":
                {
                    var sets = l.Type == "bigsmall" ? p / 2 : p;
                    var sprites = LevelPictureSupply.Common(0, d, l.IsBlackWhite).Count;
                    var spares = LevelPictureSupply.CommonTrash(0, d, l.IsBlackWhite).Count;
                    return Least((sprites, sets + (l.Type == "pairs" ? 2 : 0)), (sprites + spares, sets + f));
                }

            case "halves" or "trainHalf":
                {
                    var pictures = LevelPictureSupply.Halves(d).Count / 2;
                    return Least((pictures, p + 1), (pictures, p + f));
                }

            case "train" when l.IsColor:
                return (LevelPictureSupply.Colored(d).Count / 3, p + f);
            case "train":
                return (LevelPictureSupply.Common(0, d, l.IsBlackWhite).Count, p + f);
            case "memories" when l.IsHalves:
                return (LevelPictureSupply.Halves(d).Count / 2, l.LayerPairs + 1);
            case "memories" when l.IsColor:
                return (LevelPictureSupply.Colored(d).Count / 3, l.LayerPairs);
            case "memories":
                return (LevelPictureSupply.Common(0, d, l.IsBlackWhite).Count, l.LayerPairs);
            case "transformation" when l.IsColor:
                return Transformation(TransformationShapes.Colored, LevelPictureSupply.Colored(4), group: 3, p, f, leaveAt: 1);
            case "transformation":
                return Transformation(TransformationShapes.Common, CommonStock(), group: 1, p, f, leaveAt: 1);
            case "transformationHalves":
                return Transformation(TransformationShapes.Halves, LevelPictureSupply.Halves(4), group: 2, p, f, leaveAt: 1);
            case "transformationBigSmol":
                return Transformation(TransformationShapes.Common, CommonStock(), group: 1, p / 2, f, leaveAt: 1);
            case "transformationTripples" or "transformationTripplesPairs":
                return Transformation(TransformationShapes.Common, CommonStock(), group: 1, p, f, leaveAt: 2);
            case "associations":
                {
                    var stock = LevelPictureSupply.AssociationStock().ToHashSet(StringComparer.Ordinal);
                    return (PictureAssociations.All.Count(r => stock.Contains(r.Result) && stock.Contains(r.Component1) && stock.Contains(r.Component2)), p);
                }

            case "associativeSeries" or "associativeSeriesTriple":
                {
                    var stock = LevelPictureSupply.AssociationStock().ToHashSet(StringComparer.Ordinal);
                    var usable = PictureSeriesList.All.Where(s => s.TexturesNames.All(stock.Contains)).ToList();
                    var spare = CommonStock().Except(usable.SelectMany(s => s.TexturesNames)).Count();
                    return Least((usable.Count, p), (spare, f));
                }

            case "cardspot" when l.IsColor:
                return (LevelPictureSupply.Colored(4).Count / 3 + LevelPictureSupply.ColoredTrash(4).Count, CardspotNeed(l));
            case "cardspot":
                return (Enumerable.Range(0, 3).Sum(g => LevelPictureSupply.Common(g, 4, l.IsBlackWhite).Count), CardspotNeed(l));
            default:
                throw new ArgumentOutOfRangeException(nameof(l), l.Type, "A level kind without a picture rule.");
        }
    }

    /// <summary>Solo: (pairs + 1 + fakes) cards of items-on-card pictures, less the shared ones; against the bot four cards less three shared.</summary>
    private static int CardspotNeed(LevelPictureDemand l) =>
        l.HasBot ? 4 * l.ItemsOnCard - 3 : (l.PairCount + 1 + l.FakeCount) * l.ItemsOnCard - l.PairCount;

    /// <summary>
    /// A transformation pair takes two pictures of one shape family (its sides A and B, a whole group of
    /// <paramref name="group"/> sprites each); a family leaves once it holds <paramref name="leaveAt"/> pictures
    /// or fewer. Decoys come from the pictures of no family.
    /// </summary>
    private static (int Supply, int Need) Transformation(TransformationShapes shapes, List<string> stock, int group, int sets, int fakes, int leaveAt)
    {
        var available = stock.ToHashSet(StringComparer.Ordinal);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        var capacity = 0;
        foreach (var list in new[] { shapes.CircleTextures, shapes.LongTextures, shapes.QudreTextures })
        {
            var pictures = list.Where(available.Contains).ToList();
            listed.UnionWith(pictures);
            var n = pictures.Count / group;
            if (n >= 2)
            {
                capacity += (n - leaveAt + 1) / 2;
            }
        }

        var decoys = stock.Count(s => !listed.Contains(s)) / group;
        return Least((capacity, sets), (decoys, fakes));
    }

    private static List<string> CommonStock() =>
        Enumerable.Range(0, LevelPictureSupply.CommonSubpacks).SelectMany(g => LevelPictureSupply.Common(g, 4, bw: false)).ToList();

    private static (int Supply, int Need) Least(params (int Supply, int Need)[] checks) =>
        checks.OrderBy(c => c.Supply - c.Need).First();
}
