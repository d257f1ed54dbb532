namespace Lanternmoor.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size.</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/> (progress bars, timers).</summary>
    Filled,
}
