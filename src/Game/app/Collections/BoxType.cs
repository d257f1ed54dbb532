namespace Lanternmoor.Game;

/// <summary>The box kinds of the sorting levels; the lower-case names are stored in level data as they stand.</summary>
public enum BoxType
{
    wood = 0,
    food = 1,
    animals = 2,
    gold = 3,
    iron = 4,
    red = 5,
    blue = 6,
    green = 7,
    potion = 8,
    dress = 9,
    paper = 10,
    none = 11,
}
