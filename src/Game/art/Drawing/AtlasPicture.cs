namespace Lanternmoor.Game;

/// <summary>One picture of an atlas to be painted: its name, how to paint it, and its nine-slice borders in pixels (left, bottom, right, top).</summary>
public sealed record AtlasPicture(string Name, Func<PictureCanvas> Paint, Vector4 Border = default);
