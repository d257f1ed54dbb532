namespace Lanternmoor.Engine;

/// <summary>What an entry of the frame's draw record shows.</summary>
public enum DrawRecordKind
{
    /// <summary>A picture (sprite renderer, UI image).</summary>
    Picture,

    /// <summary>A block of text (world or UI).</summary>
    Text,

    /// <summary>A plain shape or line.</summary>
    Shape,

    /// <summary>A mesh.</summary>
    Mesh,

    /// <summary>The picture cursor.</summary>
    Cursor,
}
