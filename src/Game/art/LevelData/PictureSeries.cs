namespace Lanternmoor.Game;

/// <summary>
/// One associative series: pictures that belong together plus the one that does not;
/// <see cref="IndexTrueItem"/> is the position of that odd one, the item the player must find.
/// </summary>
public sealed record PictureSeries(int IndexTrueItem, IReadOnlyList<string> TexturesNames);
