namespace Lanternmoor.Game;

/// <summary>
/// The outline family of a picture: transformation levels turn an item into another picture of the same
/// family, so a round thing becomes another round thing. <see cref="Other"/> pictures serve as decoys.
/// </summary>
public enum PictureShapeClass
{
    /// <summary>Round or nearly round (the transformation list "Circle").</summary>
    Round,

    /// <summary>Long and narrow (the list "Long").</summary>
    Long,

    /// <summary>Boxy (the list "Qudre").</summary>
    Square,

    /// <summary>Any other outline; such pictures are the transformation decoys.</summary>
    Other,
}
