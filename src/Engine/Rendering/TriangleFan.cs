namespace Lanternmoor.Engine;

/// <summary>The triangle indices of a fan: point 0 is the centre, points 1 to n the rim in order, closing on point 1.</summary>
public static class TriangleFan
{
    public static int[] Indices(int segments)
    {
        var indices = new int[segments * 3];
        for (var i = 0; i < segments; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = (i + 1) % segments + 1;
        }

        return indices;
    }
}
