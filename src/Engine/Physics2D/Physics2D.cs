namespace Lanternmoor.Engine;

/// <summary>Queries on the colliders of the current world (see <see cref="PhysicsWorld2D"/>).</summary>
public static class Physics2D
{
    /// <summary>The collider registry of a world, made on first use.</summary>
    public static PhysicsWorld2D For(World world) => world.GetOrAddService(static _ => new PhysicsWorld2D());

    /// <summary>The front-most collider at a world point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) => For(World.Current).OverlapPoint(point, layerMask);

    /// <summary>Every collider at a world point, front-most first.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = ~0) => For(World.Current).OverlapPointAll(point, results, layerMask);

    /// <summary>Every collider touching a circle, front-most first.</summary>
    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = ~0) => For(World.Current).OverlapCircleAll(centre, radius, results, layerMask);

    /// <summary>The first collider along a ray.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0) =>
        For(World.Current).Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = ~0) =>
        For(World.Current).RaycastAll(origin, direction, results, distance, layerMask);
}
