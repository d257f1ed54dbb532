namespace Lanternmoor.Game;

/// <summary>The picture draws and the plain items the heap-kind builders share.</summary>
public static class BuilderPictures
{
    /// <summary>A new item of set <paramref name="id"/> showing <paramref name="sprite"/> at <paramref name="scale"/>; with <paramref name="collider"/> it takes hits.</summary>
    public static LevelItem NewItem(this FactoryItem factory, int id, Sprite sprite, Vector3 scale, bool collider = true)
    {
        var item = factory.Create();
        item.SetID(id);
        item.SetSprite(sprite, collider);
        item.SetScale(scale);
        return item;
    }

    /// <summary>An empty picture list is refilled from the spares, as many as <paramref name="wanted"/> (or all the spares left).</summary>
    public static void RefillFromSpares(List<Sprite> sprites, List<Sprite>? spares, int wanted)
    {
        if (sprites.Count > 0 || spares is null)
        {
            return;
        }

        var count = Math.Clamp(wanted, 0, spares.Count);
        sprites.AddRange(spares.GetRange(0, count));
        spares.RemoveRange(0, count);
    }

    /// <summary>The first <paramref name="n"/> colours of a random shape; the shape's three colours all leave the list.</summary>
    public static List<Sprite> TakeColourSet(List<Sprite> sprites, RandomSource random, int n)
    {
        var triples = sprites.Count / 3;
        var start = triples > 0 ? 3 * random.Range(0, triples) : 0;
        var result = sprites.GetRange(start, Math.Min(n, sprites.Count - start));
        sprites.RemoveRange(start, Math.Min(3, sprites.Count - start));
        return result;
    }

    /// <summary>A picture drawn uniformly from the list and taken out of it; none from an empty or absent list.</summary>
    public static Sprite? TakeRandom(List<Sprite>? sprites, RandomSource random)
    {
        if (sprites is null || sprites.Count == 0)
        {
            return null;
        }

        var index = random.Range(0, sprites.Count);
        var sprite = sprites[index];
        sprites.RemoveAt(index);
        return sprite;
    }

    /// <summary>The other half of the half at <paramref name="index"/>: halves of one picture lie at 2k and 2k + 1.</summary>
    public static int OtherHalf(int index) => index % 2 == 1 ? index - 1 : index + 1;

    /// <summary>
    /// The level's decoys (identifier -1), as many as it asks for while pictures last; <paramref name="dress"/>
    /// gives the k-th decoy its picture and its scale. A shortage is logged with the builder's name.
    /// </summary>
    public static List<LevelItem> MakeDecoys(LevelModel levelModel, FactoryItem factory, Func<Sprite?> nextPicture, Action<LevelItem, Sprite, int> dress, string builder)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(nextPicture);
        ArgumentNullException.ThrowIfNull(dress);
        var decoys = new List<LevelItem>();
        AddDecoys(decoys, levelModel, factory, nextPicture, dress, builder, StagedStart.Immediate());
        return decoys;
    }

    /// <summary>As <see cref="MakeDecoys"/>, each decoy added to <paramref name="into"/> as it is made, a step of <paramref name="steps"/> each.</summary>
    public static void AddDecoys(List<LevelItem> into, LevelModel levelModel, FactoryItem factory, Func<Sprite?> nextPicture, Action<LevelItem, Sprite, int> dress, string builder, StagedStart steps)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(steps);
        steps.AddLoop("decoy", levelModel.FakeCount, k =>
        {
            var sprite = nextPicture();
            if (sprite is null)
            {
                Log.Warning("[" + builder + "] No pictures left for the decoys of level " + levelModel.LevelNumber + "; it has " + k + " of " + levelModel.FakeCount + ".");
                return false;
            }

            var item = factory.Create();
            item.SetID(-1);
            dress(item, sprite, k);
            into.Add(item);
            return true;
        });
    }

    /// <summary>
    /// The two pictures of a pair, taken out of the list: the two halves of one picture (neighbours in a halves
    /// list, <paramref name="firstHalf"/> the lowest index a half may be drawn from), two colours of one shape (a
    /// whole group of three leaves), or one picture twice. False when the list cannot give a pair.
    /// </summary>
    public static bool TakePair(List<Sprite> sprites, bool halves, bool colour, RandomSource random, out Sprite first, out Sprite second, int firstHalf = 0)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(random);
        first = second = null!;
        if (halves)
        {
            if (sprites.Count < 2)
            {
                return false;
            }

            var j = random.Range(Math.Min(firstHalf, sprites.Count - 1), Math.Max(firstHalf + 1, sprites.Count - firstHalf));
            var partner = OtherHalf(j);
            if (partner >= sprites.Count)
            {
                partner = j - 1;
            }

            first = sprites[j];
            second = sprites[partner];
            sprites.RemoveAt(Math.Max(j, partner));
            sprites.RemoveAt(Math.Min(j, partner));
            return true;
        }

        if (colour && sprites.Count >= 3)
        {
            var g = random.Range(0, sprites.Count / 3);
            first = sprites[g * 3];
            second = sprites[(g * 3) + 1];
            sprites.RemoveRange(g * 3, 3);
            return true;
        }

        if (sprites.Count == 0)
        {
            return false;
        }

        var k = random.Range(0, sprites.Count);
        first = second = sprites[k];
        sprites.RemoveAt(k);
        return true;
    }
}
