namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The recipe table the associations level is played with: every key is a common picture of the game. Products of
/// generation 2 join two base items, of generation 3 a product of generation 2 and a base item, of generation 4 a
/// product of generation 3 and a base item; the four trees of generation 4 share no key, so a level can ask for all of
/// them at once. The base items that no recipe uses are the level's spare pictures (its fakes).
/// </summary>
public static class AssociationRecipeTable
{
    // (product, first component, second component), by generation.
    private static readonly (string Key, string A, string B)[] s_fourth =
    [
        ("Chick", "Nest", "Egg"),
        ("Snowman", "Scarf", "Snowflake"),
        ("Rocket", "Robot", "Star"),
        ("Gift", "Cupcake", "Balloon"),
    ];

    private static readonly (string Key, string A, string B)[] s_third =
    [
        ("Nest", "Tree", "Bird"),
        ("Scarf", "Yarn", "Needle"),
        ("Robot", "Flashlight", "Wrench"),
        ("Cupcake", "Cake", "Cherry"),
        ("Airballoon", "Campfire", "Basket"),
        ("Toast", "Jam", "Bread"),
        ("Icecream", "Milk", "Sugar"),
    ];

    private static readonly (string Key, string A, string B)[] s_second =
    [
        ("Tree", "Acorn", "WateringCan"),
        ("Yarn", "Sheep", "Scissors"),
        ("Flashlight", "Battery", "Bulb"),
        ("Cake", "Flour", "Butter"),
        ("Campfire", "Log", "Match"),
        ("Jam", "Strawberry", "Pot"),
        ("Milk", "Cow", "Bucket"),
        ("Pizza", "Tomato", "Cheese"),
        ("Hotdog", "Sausage", "Bread"),
        ("Lemonade", "Lemon", "Sugar"),
        ("Honey", "Bee", "Flower"),
        ("Popcorn", "Corn", "Pan"),
        ("Fries", "Potato", "Knife"),
        ("Pie", "Apple", "RollingPin"),
        ("Sushi", "Fish", "Rice"),
        ("Juice", "Orange", "Glass"),
        ("Jacklantern", "Pumpkin", "Candle"),
        ("Rainbow", "Cloud", "Sun"),
        ("Butterfly", "Caterpillar", "Leaf"),
        ("Envelope", "Pencil", "Paper"),
        ("Painting", "Brush", "Palette"),
        ("Fence", "Hammer", "Nail"),
        ("Bouquet", "Tulip", "Vase"),
        ("Bubbles", "Soap", "Sponge"),
        ("Horse", "Hay", "Horseshoe"),
        ("Chest", "Map", "Compass"),
    ];

    /// <summary>Pictures no recipe uses: the spare items a level scatters among the ones to combine.</summary>
    public static readonly IReadOnlyList<string> Spares =
    [
        "Cat", "Hat", "Sock", "Clock", "Key", "Lamp", "Umbrella", "Book", "Guitar", "Drum", "Car", "Boat",
        "Bell", "Dice", "Top", "Duck", "Teddy", "Ball", "Trumpet", "Whistle", "Anchor", "Tent", "Suitcase",
        "Glasses", "Button", "Spoon", "Fork", "Teapot", "Cup", "Kite",
    ];

    /// <summary>A fresh table (its pictures not yet found): the products by generation, 4 first, then every base item.</summary>
    public static List<AssociationsElementModel> Build()
    {
        var table = new List<AssociationsElementModel>();
        foreach (var (key, a, b) in s_fourth)
        {
            table.Add(new AssociationsElementModel(key, a, b, 4));
        }

        foreach (var (key, a, b) in s_third)
        {
            table.Add(new AssociationsElementModel(key, a, b, 3));
        }

        foreach (var (key, a, b) in s_second)
        {
            table.Add(new AssociationsElementModel(key, a, b, 2));
        }

        var products = table.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        var bases = new List<string>();
        foreach (var recipe in table.ToList())
        {
            foreach (var component in recipe.Components)
            {
                if (!products.Contains(component) && !bases.Contains(component))
                {
                    bases.Add(component);
                }
            }
        }

        foreach (var spare in Spares)
        {
            if (!bases.Contains(spare))
            {
                bases.Add(spare);
            }
        }

        table.AddRange(bases.Select(k => new AssociationsElementModel(k)));
        return table;
    }
}
