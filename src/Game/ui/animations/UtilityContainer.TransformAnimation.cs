namespace Lanternmoor.Game;

/// <summary>The one transform-animation library of the run.</summary>
public sealed partial class UtilityContainer
{
    private readonly BaseTransformAnimation m_transformAnimation = new();

    public BaseTransformAnimation TransformAnimation => m_transformAnimation;
}
