namespace Lanternmoor.Engine;

/// <summary>One object under a pointer: a UI graphic or a 2D collider, front-most first in a result list.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic? Graphic, Collider2D? Collider, Vector2 ScreenPosition, Vector3 WorldPosition)
{
    public override string ToString() => $"{GameObject.Name} ({(Graphic is not null ? Graphic.GetType().Name : Collider?.GetType().Name)})";
}
