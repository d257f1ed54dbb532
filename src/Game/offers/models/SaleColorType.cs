namespace Lanternmoor.Game;

/// <summary>The colour a sale timer takes as its time runs down.</summary>
public enum SaleColorType
{
    Unset = 0,
    RedColor = 1,
    JustColor = 2,
    OrangeColor = 3,
}
