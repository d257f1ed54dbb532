namespace Lanternmoor.Game;

/// <summary>
/// The association recipes of the association levels, all made of common pictures. No picture is a
/// component of two recipes and no result is also a component, so a level never shows two items that look
/// alike but belong to different pairs.
/// </summary>
public static class PictureAssociations
{
    public static readonly IReadOnlyList<PictureAssociation> All =
    [
        new("Cake", "Egg", "Flour"),
        new("Pizza", "Tomato", "Cheese"),
        new("Hotdog", "Bread", "Sausage"),
        new("Lemonade", "Lemon", "Sugar"),
        new("Honey", "Bee", "Flower"),
        new("Milk", "Cow", "Bucket"),
        new("Popcorn", "Corn", "Pan"),
        new("Fries", "Potato", "Knife"),
        new("Pie", "Apple", "RollingPin"),
        new("Jam", "Strawberry", "Pot"),
        new("Sushi", "Fish", "Rice"),
        new("Toast", "Toaster", "Butter"),
        new("Juice", "Orange", "Glass"),
        new("Jacklantern", "Pumpkin", "Candle"),
        new("Snowman", "Carrot", "Snowflake"),
        new("Rainbow", "Cloud", "Sun"),
        new("Tree", "Acorn", "WateringCan"),
        new("Butterfly", "Caterpillar", "Leaf"),
        new("Chick", "Hen", "Nest"),
        new("Yarn", "Sheep", "Scissors"),
        new("Dress", "Needle", "Spool"),
        new("Envelope", "Pencil", "Paper"),
        new("Painting", "Brush", "Palette"),
        new("Campfire", "Log", "Match"),
        new("Fence", "Hammer", "Nail"),
        new("Chair", "Saw", "Plank"),
        new("Flashlight", "Battery", "Bulb"),
        new("Door", "Key", "Padlock"),
        new("Chest", "Map", "Compass"),
        new("Bouquet", "Tulip", "Vase"),
        new("Bubbles", "Soap", "Sponge"),
        new("Tooth", "Toothbrush", "Toothpaste"),
        new("Dog", "Bone", "Kennel"),
        new("Horse", "Hay", "Horseshoe"),
    ];
}
