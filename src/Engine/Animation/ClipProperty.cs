namespace Lanternmoor.Engine.Animation;

/// <summary>What a curve of an animation clip writes on its target object.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationZ,
    ScaleX,
    ScaleY,

    /// <summary>Both scale axes at once.</summary>
    Scale,

    /// <summary>Alpha of the object's UI graphic, else its canvas group, else its renderer's tint.</summary>
    Alpha,

    /// <summary>The object is active while the curve is above 0.5.</summary>
    Active,
}
