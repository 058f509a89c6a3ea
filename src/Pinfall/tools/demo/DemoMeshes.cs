using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>The demo's shapes: a box, a sphere and a tiled floor, wound outward.</summary>
internal static class DemoMeshes
{
    public static MeshData Box(Vector3 size)
    {
        var h = size * 0.5f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((n + (u * a) + (v * b)) * h);
                normals.Add(n);
                uvs.Add(new Vector2((a + 1) * 0.5f, (b + 1) * 0.5f));
            }

            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }

        return Outward(positions, normals, uvs, indices);
    }

    public static MeshData Sphere(float radius, int rings = 16, int segments = 28)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                positions.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2((float)j / segments, (float)i / rings));
            }
        }

        var row = segments + 1;
        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = (i * row) + j;
                indices.AddRange([a, a + row, a + 1, a + 1, a + row, a + row + 1]);
            }
        }

        return Outward(positions, normals, uvs, indices);
    }

    /// <summary>A floor facing up, <paramref name="tiles"/> picture repeats per unit.</summary>
    public static MeshData Floor(float width, float length, float tiles)
    {
        var x = width * 0.5f;
        var z = length * 0.5f;
        Vector3[] positions = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        Vector2[] uvs = [new(0, 0), new(width * tiles, 0), new(width * tiles, length * tiles), new(0, length * tiles)];
        return Outward([.. positions], [.. Enumerable.Repeat(Vector3.UnitY, 4)], [.. uvs], [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>Turns every triangle to wind counter-clockwise seen from the side its normals point to.</summary>
    private static MeshData Outward(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> indices)
    {
        for (var t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0)
            {
                (indices[t + 1], indices[t + 2]) = (c, b);
            }
        }

        return new MeshData([.. positions], [.. normals], [.. uvs], [.. indices]);
    }
}
