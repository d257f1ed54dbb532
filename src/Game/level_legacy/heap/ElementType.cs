namespace Lanternmoor.Game.Legacy;

/// <summary>What kind of element a first-generation level item is (stored as a 32-bit integer).</summary>
public enum ElementType
{
    HoElement = 0,
    HoElementBig = 1,
    HoElementSmol = 2,
    WildCard = 3,
    Cristal = 4,
    Leaf = 5,
    Bomb = 6,
    Ammo = 7,
    MemoryItem = 8,
    Peplet = 9,
    MatchThreeCell = 10,
    MatchThreeItem = 11,
    Ice = 12,
    Trash = 13,
}
