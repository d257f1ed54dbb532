namespace Lanternmoor.Engine;

/// <summary>How a <see cref="PictureCanvas"/> combines new paint with what is already there.</summary>
public enum CanvasBlend
{
    /// <summary>Paint goes over the existing pixels.</summary>
    Normal,

    /// <summary>Paint goes under the existing pixels (backgrounds, shadows added last).</summary>
    Behind,

    /// <summary>The shape's alpha cuts the existing pixels away; the paint's colour is ignored.</summary>
    Erase,

    /// <summary>Paint only lands where pixels already are, keeping their alpha (shading, highlights inside a shape).</summary>
    Atop,

    /// <summary>Colours add up (glows).</summary>
    Add,
}
