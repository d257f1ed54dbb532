namespace Lanternmoor.Game.Tests.Art;

/// <summary>
/// For the largest level of every kind, as its descriptor gives it, the atlases the level resources read hold at
/// least the distinct pictures the kind's builder takes (the counts follow the kind's drawing rule).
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
        var (kind, level) = PictureBudget.Largest[row];
        var (supply, need) = Check(kind, level);
        Assert.True(supply >= need, $"{kind.Type} {level}: {supply} pictures available, {need} needed.");
    }

    [Fact]
    public void Every_built_kind_draws_by_a_rule_and_has_a_largest_level_and_every_other_says_why_it_is_not_built()
    {
        var built = LevelKindRegistry.All.Where(k => k.IsPlayable).ToList();
        Assert.All(built, k => Assert.True(k.PictureDraw != PictureDraw.None && k.LargestLevels.Count > 0, $"{k.Type} has no picture budget"));
        Assert.All(LevelKindRegistry.All.Except(built), k => Assert.True(k.IsLegacy && k.LargestLevels.Count == 0, $"{k.Type} is neither built nor of the first generation"));
    }

    [Fact]
    public void Difficulty_step_one_alone_serves_a_pairs_level_of_every_group()
    {
        for (var group = 0; group < 4; group++)
        {
            Assert.True(LevelPictureSupply.Common(group, 2, bw: true).Count >= 12, $"group {group}");
        }
    }

    /// <summary>(pictures the atlases give, pictures the level takes) with the tightest of the kind's drawing rules.</summary>
    private static (int Supply, int Need) Check(LevelKind kind, LevelPictureDemand l)
    {
        var p = l.PairCount;
        var f = l.FakeCount;
        var d = l.Difficulty;

        // Sets of several turns (big and small) take one picture for all their turns.
        var sets = p / kind.Design.TurnsPerSet;
        switch (kind.PictureDraw)
        {
            case PictureDraw.Pairs when l.Word > 0:
                // Pairs never take the first or the last picture of the list, and word levels have no spares.
                return Least((LevelPictureSupply.Words(d, l.IsBlackWhite).Count, p + 2), (LevelPictureSupply.Words(d, l.IsBlackWhite).Count, p + f));
            case PictureDraw.Pairs or PictureDraw.Sets when l.IsColor:
                {
                    var triples = LevelPictureSupply.Colored(d).Count / 3;
                    return Least((triples, p), (triples + LevelPictureSupply.ColoredTrash(4).Count, p + f));
                }

            case PictureDraw.Pairs or PictureDraw.Sets:
                {
                    var sprites = LevelPictureSupply.Common(0, d, l.IsBlackWhite).Count;
                    var spares = LevelPictureSupply.CommonTrash(0, d, l.IsBlackWhite).Count;
                    return Least((sprites, sets + (kind.PictureDraw == PictureDraw.Pairs ? 2 : 0)), (sprites + spares, sets + f));
                }

            case PictureDraw.Halves:
                {
                    var pictures = LevelPictureSupply.Halves(d).Count / 2;
                    return Least((pictures, p + 1), (pictures, p + f));
                }

            case PictureDraw.Train when l.IsColor:
                return (LevelPictureSupply.Colored(d).Count / 3, p + f);
            case PictureDraw.Train:
                return (LevelPictureSupply.Common(0, d, l.IsBlackWhite).Count, p + f);
            case PictureDraw.Memories when l.IsHalves:
                return (LevelPictureSupply.Halves(d).Count / 2, l.LayerPairs + 1);
            case PictureDraw.Memories when l.IsColor:
                return (LevelPictureSupply.Colored(d).Count / 3, l.LayerPairs);
            case PictureDraw.Memories:
                return (LevelPictureSupply.Common(0, d, l.IsBlackWhite).Count, l.LayerPairs);
            case PictureDraw.TransformationPairs or PictureDraw.TransformationTriples:
                {
                    var leaveAt = kind.PictureDraw == PictureDraw.TransformationTriples ? 2 : 1;
                    if (l.IsColor)
                    {
                        return Transformation(TransformationShapes.Colored, LevelPictureSupply.Colored(4), group: 3, sets, f, leaveAt);
                    }

                    return kind.Has(LevelKindTraits.Halves)
                        ? Transformation(TransformationShapes.Halves, LevelPictureSupply.Halves(4), group: 2, sets, f, leaveAt)
                        : Transformation(TransformationShapes.Common, CommonStock(), group: 1, sets, f, leaveAt);
                }

            case PictureDraw.Associations:
                {
                    var stock = LevelPictureSupply.AssociationStock().ToHashSet(StringComparer.Ordinal);
                    return (PictureAssociations.All.Count(r => stock.Contains(r.Result) && stock.Contains(r.Component1) && stock.Contains(r.Component2)), p);
                }

            case PictureDraw.Series:
                {
                    var stock = LevelPictureSupply.AssociationStock().ToHashSet(StringComparer.Ordinal);
                    var usable = PictureSeriesList.All.Where(s => s.TexturesNames.All(stock.Contains)).ToList();
                    var spare = CommonStock().Except(usable.SelectMany(s => s.TexturesNames)).Count();
                    return Least((usable.Count, p), (spare, f));
                }

            case PictureDraw.CardSpot when l.IsColor:
                return (LevelPictureSupply.Colored(4).Count / 3 + LevelPictureSupply.ColoredTrash(4).Count, CardspotNeed(l));
            case PictureDraw.CardSpot:
                return (Enumerable.Range(0, 3).Sum(g => LevelPictureSupply.Common(g, 4, l.IsBlackWhite).Count), CardspotNeed(l));
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind.PictureDraw, $"{kind.Type} draws by no rule the test knows.");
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
