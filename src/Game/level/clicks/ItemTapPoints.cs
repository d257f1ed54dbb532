using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// Where a finger can take a level item: a point on the screen where the item is the front-most thing a press hits.
/// The item's centre is tried first, then a grid over its bounds inside its shape. The level solver, the tests' player
/// and the debug console's "taps" (which tells a benchmark outside the game where to press) go through it.
/// </summary>
public sealed class ItemTapPoints(World world)
{
    private const int GridSteps = 7;

    private readonly List<RaycastResult> m_hits = new();

    /// <summary>A screen point where the item is the front-most thing a press hits, or null when it is covered everywhere.</summary>
    public Vector2? Of(LevelItem item)
    {
        var camera = Camera.MainOf(world) ?? throw new InvalidOperationException("no main camera");
        var collider = item.m_collider;
        if (collider is null || !collider.IsActiveAndEnabled)
        {
            return null;
        }

        var events = EventSystem.For(world);
        var bounds = collider.Bounds;
        if (IsFront(events, camera, item, bounds.Center, out var screen))
        {
            return screen;
        }

        for (var i = 1; i < GridSteps; i++)
        {
            for (var j = 1; j < GridSteps; j++)
            {
                var point = new Vector2(bounds.XMin + (bounds.Width * i / GridSteps), bounds.YMin + (bounds.Height * j / GridSteps));
                if (collider.OverlapPoint(point) && IsFront(events, camera, item, point, out screen))
                {
                    return screen;
                }
            }
        }

        return null;
    }

    private bool IsFront(EventSystem events, Camera camera, LevelItem item, Vector2 point, out Vector2 screen)
    {
        var s = camera.WorldToScreenPoint(new Vector3(point, item.Transform.Position.Z));
        screen = new Vector2(s.X, s.Y);
        if (screen.X < 0 || screen.Y < 0 || screen.X > world.Screen.Width || screen.Y > world.Screen.Height)
        {
            return false;
        }

        events.RaycastAll(screen, m_hits);
        if (m_hits.Count == 0)
        {
            return false;
        }

        var hit = m_hits[0];
        return hit.Collider is not null && hit.GameObject.GetComponentInParent<LevelItem>() == item;
    }
}
