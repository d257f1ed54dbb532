namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Where an objective card of the in-game panel lies on the table the associations and series items lie on. The
/// panel answers with interface nodes placed in screen pixels; the middle of the node, through the main camera, is
/// taken into the items' parent's space (z 0).
/// </summary>
public static class AssociationsPanelPoint
{
    public static Vector3 OnTable(Transform? node, Transform table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (node is null)
        {
            return Vector3.Zero;
        }

        if (node is RectTransform rect)
        {
            var r = rect.WorldRect;
            return FromScreen(new Vector3(r.X + (r.Width / 2f), r.Y + (r.Height / 2f), 0f), table);
        }

        return FromScreen(node.Position, table);
    }

    /// <summary>A point of the screen, in pixels, on the table.</summary>
    public static Vector3 FromScreen(Vector3 screen, Transform table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var camera = Camera.Main;
        var world = camera is null ? screen : camera.ScreenToWorldPoint(screen with { Z = 0f });
        var local = table.InverseTransformPoint(world);
        return local with { Z = 0f };
    }
}
