namespace Lanternmoor.Game;

/// <summary>
/// The associative series of the series levels: three (or two) pictures of one kind and one picture of
/// another kind, which is the series' true item. Every picture is in one series only, so the spare pictures
/// and the other series never repeat a face.
/// </summary>
public static class PictureSeriesList
{
    public static readonly IReadOnlyList<PictureSeries> All =
    [
        S(3, "Apple Pear Cherry Hammer"),
        S(0, "Teapot Cat Dog Rabbit"),
        S(2, "Car Bus Banana Truck"),
        S(1, "Sun Sock Moon Star"),
        S(3, "Guitar Violin Drum Carrot"),
        S(0, "Fish Hat Boot Mitten"),
        S(2, "Rose Tulip Spoon Sunflower"),
        S(3, "Cake Cupcake Donut Ladder"),
        S(1, "Football Candle Basketball Ball"),
        S(3, "Owl Bird Hen Clock"),
        S(0, "Lollipop Saw Screwdriver Wrench"),
        S(2, "Plane Helicopter Mushroom Rocket"),
        S(3, "Bee Butterfly Ladybug Chair"),
        S(1, "Juice Kite Milk Lemonade"),
        S(3, "Whale Octopus Crab Tent"),
        S(0, "Bell Pizza Hotdog Fries"),
        S(2, "Cloud Snowflake Dice Rainbow"),
        S(3, "Pencil Paper Book Pig"),
        S(1, "Toothbrush Tractor Toothpaste Soap"),
        S(3, "Tree Pine Palm Robot"),
        S(0, "Anchor Tomato Corn Broccoli"),
        S(2, "Cow Sheep Phone Horse"),
        S(3, "Yarn Needle Spool Penguin"),
        S(1, "Lamp Frog Lantern Bulb"),
        S(2, "Key Padlock Egg"),
        S(0, "Icecream Shovel Rake"),
        S(1, "Train Cactus Bicycle"),
    ];

    private static PictureSeries S(int trueItem, string names) => new(trueItem, names.Split(' '));
}
