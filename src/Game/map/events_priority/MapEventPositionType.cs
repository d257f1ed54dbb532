namespace Lanternmoor.Game;

/// <summary>Which of the map's two side bars an icon stands on.</summary>
public enum MapEventPositionType
{
    LeftSide = 0,
    RightSide = 1,
}
