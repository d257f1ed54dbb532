namespace Lanternmoor.Game;

/// <summary>
/// The pictures of the sorting level, drawn in code into one atlas: for each box kind the things that belong in
/// it (food, animals, tools for the iron box, gold things, wooden things, clothes, kitchen ware for the potion box,
/// paper things, and toys, vehicles and plants painted red, blue and green for the three colour boxes), and the
/// box pictures themselves, one crate per kind, painted in the kind's colour with one of its things on its front.
/// Kinds are named as the level data names box kinds. No picture belongs to two kinds, so two boxes of one level never share a picture.
/// </summary>
public static class SortingPictures
{
    public const string AtlasPath = "SpriteAtlases/Levels/SortingItems";

    /// <summary>The box picture of a kind is named this followed by the kind's name.</summary>
    public const string BoxPrefix = "box_";

    /// <summary>The wild card that completes a group from one selected item.</summary>
    public const string WildCard = "sorting_wild_card";

    /// <summary>The term of a box's name is this followed by the kind's name.</summary>
    public const string TermPrefix = "Level/box_";

    private static readonly DrawnAtlas s_atlas = new(AtlasPath, Pictures);

    /// <summary>The box kinds the pictures are painted for, by the names the level data gives them.</summary>
    public static IEnumerable<string> Kinds => s_table.Keys;

    private static readonly Dictionary<string, (string[] Names, Color? Paint, Color Crate)> s_table = new(StringComparer.Ordinal)
    {
        ["wood"] = (["Log", "Plank", "Acorn", "Tree", "Pine", "Leaf", "Hay", "Nest", "Fence", "Ladder", "Chair", "Door"], null, Color.FromHex("#A0673A")),
        ["food"] = ([.. Names(FruitRecipes.All()), .. Names(FoodRecipes.All())], null, Color.FromHex("#E08A3C")),
        ["animals"] = ([.. Names(AnimalRecipes.All()), .. Names(CritterRecipes.All())], null, Color.FromHex("#6FA84B")),
        ["gold"] = (["Medal", "Trophy", "Key", "Bell", "Star", "Sun", "Chest", "Candle", "Lantern", "Bulb"], null, Color.FromHex("#E3B437")),
        ["iron"] = (["Hammer", "Saw", "Shovel", "Bucket", "Screwdriver", "Wrench", "Axe", "Rake", "Nail", "Padlock", "Horseshoe", "Anchor", "Scissors", "Needle", "WateringCan"], null, Color.FromHex("#7D8B99")),
        ["red"] = (["Ball", "Teddy", "Balloon", "Rocket", "Yoyo", "Robot", "Dice", "Blocks", "Top", "Duck"], Color.FromHex("#D8433B"), Color.FromHex("#C7392F")),
        ["blue"] = (["Car", "Boat", "Plane", "Bicycle", "Bus", "Train", "Airballoon", "Helicopter", "Truck", "Tent", "Suitcase", "Tractor"], Color.FromHex("#3B7BD8"), Color.FromHex("#3467B8")),
        ["green"] = ([.. Names(VegetableRecipes.All()), "Cactus", "Clover", "Tulip", "Flower", "Sunflower", "Rose", "Bouquet", "Palm"], Color.FromHex("#46A844"), Color.FromHex("#3C8F3A")),
        ["potion"] = ([.. Names(KitchenRecipes.All())], null, Color.FromHex("#8E5BC2")),
        ["dress"] = ([.. Names(ClothesRecipes.All()), "Glasses", "Umbrella", "Button", "Yarn"], null, Color.FromHex("#D86FA6")),
        ["paper"] = (["Book", "Envelope", "Paper", "Map", "Kite", "Flag", "Painting", "Pencil", "Palette", "Puzzle", "Gift"], null, Color.FromHex("#D9C9A0")),
    };

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_atlas.Register();

    /// <summary>The picture names of a kind's things; none for a kind without pictures.</summary>
    public static IReadOnlyList<string> NamesOf(string kind) =>
        s_table.TryGetValue(kind, out var row) ? row.Names.Select(n => PictureName(kind, n)).ToList() : [];

    /// <summary>The pictures of a kind's things.</summary>
    public static List<Sprite> SpritesOf(string kind) => s_atlas.Pieces(NamesOf(kind));

    /// <summary>The crate of a kind, for its box control.</summary>
    public static Sprite? BoxSprite(string kind) => s_atlas.Piece(BoxPrefix + kind);

    public static IReadOnlyList<AtlasPicture> Pictures()
    {
        var list = new List<AtlasPicture>();
        foreach (var (kind, row) in s_table)
        {
            foreach (var name in row.Names)
            {
                var recipe = PictureCatalog.Get(name);
                var paint = row.Paint;
                list.Add(new AtlasPicture(PictureName(kind, name), () => PicturePainter.Finished(recipe, paint)));
            }

            list.Add(new AtlasPicture(BoxPrefix + kind, () => Crate(row.Crate, PictureCatalog.Get(row.Names[0]), row.Paint)));
        }

        list.Add(new AtlasPicture(WildCard, () => PicturePainter.Finished(BoosterIcons.All().First(r => r.Name == "Single_Card"))));
        return list;
    }

    /// <summary>A picture of the atlas by name; none when it holds none of that name.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    private static IEnumerable<string> Names(IEnumerable<PictureRecipe> recipes) => recipes.Select(r => r.Name);

    // A painted thing keeps its recipe's name with the colour's kind after it; the others keep their own name.
    private static string PictureName(string kind, string name) => s_table[kind].Paint is null ? name : name + " " + kind;

    // An open crate in the kind's colour, planks drawn across its front and one of its things on a round label.
    private static PictureCanvas Crate(Color colour, PictureRecipe emblem, Color? paint)
    {
        const int w = 200;
        const int h = 170;
        var canvas = new PictureCanvas(w, h);
        var body = new Rect(10, 44, w - 20, h - 52);
        canvas.FillRoundedRect(new Rect(4, 30, w - 8, 26), 8, colour.Darker(0.25f));
        canvas.FillRoundedRect(body, 14, Paint.Vertical(body, colour.Lighter(0.12f), colour.Darker(0.12f)));
        for (var y = 72; y < h - 14; y += 30)
        {
            canvas.FillRect(new Rect(18, y, w - 36, 4), colour.Darker(0.3f));
        }

        canvas.StrokeRoundedRect(body, 14, 5, colour.Darker(0.45f));
        canvas.FillCircle(new Vector2(w / 2f, 98), 46, Color.FromHex("#FFF6E0"));
        canvas.StrokeCircle(new Vector2(w / 2f, 98), 46, 4, colour.Darker(0.45f));
        using var thing = PicturePainter.Finished(emblem, paint);
        var texture = thing.ToTexture("box_emblem");
        canvas.DrawTexture(texture, new Rect(0, 0, thing.Width, thing.Height), new Rect((w / 2f) - 40, 58, 80, 80));
        return canvas;
    }
}
