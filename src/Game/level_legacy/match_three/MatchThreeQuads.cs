namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One picture rectangle of a board's mesh, written into the mesh's arrays: its four corners counter-clockwise from
/// the lower left, the matching corners of its picture in the atlas, one colour, and its two triangles. Every mesh of
/// the board (pieces, tiles, area tiles) lays its quads out this way.
/// </summary>
internal static class MatchThreeQuads
{
    /// <summary>Writes the quad whose first vertex is <paramref name="v"/> and whose first triangle index is <paramref name="t"/>.</summary>
    public static void Write(
        Vector2[] positions,
        Vector2[] uvs,
        Color[] colours,
        int[] triangles,
        int v,
        int t,
        (Vector2 LowerLeft, Vector2 LowerRight, Vector2 UpperRight, Vector2 UpperLeft) corners,
        Vector2 uv,
        Vector2 uvSize,
        Color colour)
    {
        positions[v] = corners.LowerLeft;
        positions[v + 1] = corners.LowerRight;
        positions[v + 2] = corners.UpperRight;
        positions[v + 3] = corners.UpperLeft;
        uvs[v] = uv;
        uvs[v + 1] = uv + new Vector2(uvSize.X, 0f);
        uvs[v + 2] = uv + uvSize;
        uvs[v + 3] = uv + new Vector2(0f, uvSize.Y);
        for (var k = 0; k < 4; k++)
        {
            colours[v + k] = colour;
        }

        triangles[t] = v;
        triangles[t + 1] = v + 1;
        triangles[t + 2] = v + 2;
        triangles[t + 3] = v;
        triangles[t + 4] = v + 2;
        triangles[t + 5] = v + 3;
    }
}
