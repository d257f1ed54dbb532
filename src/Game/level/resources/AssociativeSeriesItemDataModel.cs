namespace Lanternmoor.Game;

/// <summary>One associative series by picture names, in order; <see cref="IndexTrueItem"/> is the position of the odd one out.</summary>
public class AssociativeSeriesItemDataModel
{
    public int IndexTrueItem;
    public List<string> TexturesNames = new();
}
