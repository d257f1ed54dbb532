namespace Lanternmoor.Game;

/// <summary>
/// The logical data of one level item: its set identifier (negative while a transformation item shows its other
/// side, -1 for decoys and for items that stay after a match), card identifier, whether it can be dragged, its
/// variant within a set (in big-and-small levels 1 big, 2 small), its group in an associative series and whether it is the series' right member.
/// </summary>
public class LevelItemDataModel
{
    public int IDItem { get; set; }

    public int CardID { get; set; }

    public bool IsDrugeble { get; set; }

    public int Type { get; set; }

    public int Group { get; set; } = -1;

    public bool IsTrue { get; set; } = true;
}
