namespace Lanternmoor.Game.Legacy;

/// <summary>Whether a match-three item may move; only <see cref="Item_Can_Move_Diagonal"/> items fall and swap.</summary>
public enum ItemHoldType
{
    Item_None = 0,
    Item_Stay = 1,
    Item_Move = 2,
    Item_Match = 3,
    Item_Hold_Visible = 4,
    Item_Hold_Not_Visible = 5,
    Item_Can_Move_Down = 6,
    Item_Can_Move_Diagonal = 7,
}
