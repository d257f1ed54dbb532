namespace Lanternmoor.Game;

/// <summary>
/// Which pictures go into which level atlas. The common family has four subpacks (kitchen and food;
/// garden, animals and sky; home, toys and clothes; workshop, travel, music and sport), each in three
/// difficulty steps: step 1 holds the plainest, best known pictures so that it is playable alone, and
/// the later steps add the rest (a level's decoys come from the steps it leaves out). Each step has its
/// common atlas, its coloured decoys (vivid pictures that colour levels use as spares; never a shape of
/// the coloured family) and its colour-only pictures (left out of black-and-white levels, where they
/// would lose what makes them recognisable). Halves and coloured families have two subpacks of three steps.
/// </summary>
public static class ToolPicturePlan
{
    /// <summary>The common atlases, one row per subpack and step.</summary>
    public static readonly IReadOnlyList<CommonCell> Common =
    [
        new(1, 1, "Apple Banana Pear Cherry Carrot Egg Cheese Bread Cake Cup Spoon Teapot", "Strawberry Watermelon Lollipop Cupcake", "Lemon Tomato"),
        new(1, 2, "Grapes Pineapple Mushroom Corn Broccoli Croissant Pizza Donut Fork Pan Pot Pretzel", "Icecream Candy Eggplant Pepper", "Orange Peach"),
        new(1, 3, "Hotdog Fries Popcorn Honey Milk Flour Sausage Pie Sushi Toast Rice Sugar", "Jam Juice Pumpkin Potato", "Butter Lemonade"),
        new(2, 1, "Cat Dog Fish Bird Sun Moon Star Cloud Flower Tree Leaf Snail", "Butterfly Ladybug Rainbow Bee", "Frog Tulip"),
        new(2, 2, "Owl Turtle Rabbit Mouse Cow Sheep Chick Hen Cactus Pine Acorn Snowflake", "Octopus Crab Sunflower Caterpillar", "Pig Clover"),
        new(2, 3, "Fox Bear Penguin Whale Horse Palm Rose Lightning Snowman Feather Nest Log", "Starfish Shell Bouquet Campfire", "Hay Bone"),
        new(3, 1, "Ball Teddy Kite Balloon Gift Book Clock Key Lamp Chair Umbrella Hat", "Rocket Candle Sock Yoyo", "Flag Palette"),
        new(3, 2, "Robot Dice Blocks Top Glasses Scissors Pencil Bell Lantern Basket Radio Phone", "Tshirt Dress Mitten Scarf", "Brush Puzzle"),
        new(3, 3, "Envelope Paper Needle Spool Yarn Button Soap Sponge Toothbrush Toothpaste Vase Door", "Painting Bubbles Boot Duck", "Jacklantern Tooth"),
        new(4, 1, "Hammer Saw Shovel Bucket Car Boat Plane Bicycle Guitar Drum Football Anchor", "Bus Train Trumpet Medal", "Airballoon Basketball"),
        new(4, 2, "Screwdriver Wrench Axe Rake Ladder WateringCan Helicopter Truck Tent Suitcase Violin Trophy", "Skateboard Racket Microphone Headphones", "Tractor Maracas"),
        new(4, 3, "Nail Plank Match Battery Bulb Flashlight Padlock Map Compass Horseshoe Knife RollingPin", "Chest Kennel Fence Toaster", "Glass Whistle"),
    ];

    /// <summary>Pictures cut into halves, one row per subpack and step.</summary>
    public static readonly IReadOnlyList<NamedCell> Halves =
    [
        new(1, 1, "Apple Pear Strawberry Watermelon Cake Cup Teapot Orange Lemon Tomato Egg Cheese"),
        new(1, 2, "Pineapple Mushroom Pizza Donut Cupcake Icecream Lollipop Candy Peach Grapes Bread Pumpkin"),
        new(1, 3, "Honey Milk Pie Toast Juice Fries Popcorn Hotdog Eggplant Pepper Croissant Sushi"),
        new(2, 1, "Cat Dog Fish Bird Owl Frog Ladybug Butterfly Bee Sun Flower Turtle"),
        new(2, 2, "Rabbit Mouse Cow Sheep Pig Fox Bear Penguin Whale Octopus Crab Snail"),
        new(2, 3, "Ball Teddy Gift Robot Clock Lamp Umbrella Bell Kennel Car Bus Guitar"),
    ];

    /// <summary>
    /// Shapes drawn in three colours, one row per subpack and step: "Name:first,second,third". A colour
    /// level pairs two colours of one shape, so the shapes differ from each other and from every decoy.
    /// </summary>
    public static readonly IReadOnlyList<NamedCell> Colored =
    [
        new(1, 1, "Balloon:red,blue,yellow Apple:red,green,yellow Cup:blue,pink,green Umbrella:purple,red,teal Gift:purple,green,red Hat:brown,blue,red Car:red,blue,yellow Fish:orange,blue,pink Flower:white,pink,yellow Book:blue,red,green"),
        new(1, 2, "Kite:red,green,blue Lamp:yellow,teal,pink Bell:gold,silver,red Top:blue,red,green Button:red,blue,yellow Spool:red,green,purple Yarn:purple,teal,orange Vase:blue,red,yellow Toothbrush:blue,pink,green Bird:blue,red,green"),
        new(1, 3, "Pot:red,blue,green Teapot:teal,pink,yellow Soap:pink,blue,yellow Radio:teal,red,yellow Phone:red,blue,green Tulip:red,yellow,purple Mushroom:red,brown,purple Donut:pink,brown,yellow Egg:pink,blue,yellow Snail:yellow,pink,blue"),
        new(2, 1, "Bucket:blue,red,yellow Truck:blue,red,green Boat:white,red,yellow Plane:blue,red,yellow Bicycle:teal,red,yellow Tent:orange,green,blue Suitcase:brown,blue,red Glasses:red,blue,green Scissors:blue,red,green Pencil:yellow,red,blue"),
        new(2, 2, "Helicopter:orange,blue,green Tractor:green,red,blue WateringCan:green,blue,red Screwdriver:red,blue,yellow Padlock:gold,silver,red Key:gold,silver,bronze Robot:silver,blue,red Lantern:teal,red,purple Basket:brown,red,green Chair:brown,red,blue"),
        new(2, 3, "Door:brown,red,blue Drum:red,blue,green Trophy:gold,silver,bronze Clock:red,blue,green Bulb:yellow,green,red Flashlight:blue,red,yellow Battery:orange,green,blue Leaf:green,yellow,red Star:yellow,pink,blue Mouse:grey,brown,white"),
    ];

    /// <summary>The words of the colours a coloured picture's name ends in.</summary>
    public static readonly IReadOnlyDictionary<string, Lanternmoor.Engine.Color> ColorWords = new Dictionary<string, Lanternmoor.Engine.Color>(StringComparer.Ordinal)
    {
        ["red"] = Ink.Red,
        ["orange"] = Ink.Orange,
        ["yellow"] = Ink.Yellow,
        ["gold"] = Ink.Gold,
        ["bronze"] = Lanternmoor.Engine.Color.FromHex("#C9803F"),
        ["green"] = Ink.Green,
        ["teal"] = Ink.Teal,
        ["blue"] = Ink.Blue,
        ["purple"] = Ink.Purple,
        ["pink"] = Ink.Pink,
        ["brown"] = Ink.Brown,
        ["white"] = Ink.White,
        ["grey"] = Ink.Grey,
        ["silver"] = Ink.Silver,
    };
}
