namespace Lanternmoor.Game;

/// <summary>Orders sprites by name in the current culture's text order; a missing sprite comes first.</summary>
public sealed class SpriteByNameComparer : IComparer<Sprite>
{
    public int Compare(Sprite? x, Sprite? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x is null)
        {
            return -1;
        }

        if (y is null)
        {
            return 1;
        }

        return string.Compare(x.Name, y.Name, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
