namespace Lanternmoor.Engine;

/// <summary>Where a 2D ray met a collider; the default value (no collider) means no hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    /// <summary>Whether something was hit.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;

    /// <summary>The object hit.</summary>
    public Transform? Transform => Collider?.Transform;
}
