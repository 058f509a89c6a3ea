/*
 * Generates meshes in code, centred on the origin and uncoloured. A method fills a fresh
 * MeshBuilder with vertices (position, normal, picture coordinates), joins them by index and
 * returns ToMesh's result, so calls share no state. DemoStage passes these methods to AddMesh as
 * factories.
 */
using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>The demo's shapes: a box, a sphere and a tiled floor.</summary>
internal static class DemoMeshes
{
    public static MeshData Box(Vector3 size)
    {
        var h = size * 0.5f;
        var mesh = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to n, or the cross product below would be zero
            // and the face would collapse to a line.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Faces share no vertices, because a corner needs a different normal on each of its
            // three faces: 6 faces give 24 vertices.
            var start = mesh.VertexCount;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                mesh.Add((n + (u * a) + (v * b)) * h, n, new Vector2((a + 1) * 0.5f, (b + 1) * 0.5f));
            }

            mesh.Quad(start, start + 1, start + 2, start + 3);
        }

        return mesh.ToMesh(withColours: false);
    }

    public static MeshData Sphere(float radius, int rings = 16, int segments = 28)
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                mesh.Add(n * radius, n, new Vector2((float)j / segments, (float)i / rings));
            }
        }

        // A ring holds one vertex more than it has segments: the last repeats the first's position
        // with picture coordinate 1 instead of 0. With 28 segments, the vertex below index 5 is
        // 34.
        var row = segments + 1;
        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = (i * row) + j;
                mesh.Triangle(a, a + row, a + 1);
                mesh.Triangle(a + 1, a + row, a + row + 1);
            }
        }

        return mesh.ToMesh(withColours: false);
    }

    /// <summary>A floor facing up, <paramref name="tiles"/> picture repeats per unit.</summary>
    public static MeshData Floor(float width, float length, float tiles)
    {
        var x = width * 0.5f;
        var z = length * 0.5f;
        var mesh = new MeshBuilder();
        // DemoStage's 9 by 13 floor at 0.25 gets 2.25 by 3.25 repeats.
        mesh.FlatQuad(new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), Vector3.UnitY, Vector2.Zero, new Vector2(width * tiles, length * tiles));
        return mesh.ToMesh(withColours: false);
    }
}
