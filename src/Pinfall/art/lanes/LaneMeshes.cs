using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>The lane's own generated shapes: boxes, planes and panels and the gutter's loft.</summary>
internal static class LaneMeshes
{
    /// <summary>A box centred on the origin; <paramref name="uvPerUnit"/> picture repeats per unit on every face.</summary>
    public static MeshData Box(Vector3 size, float uvPerUnit = 0.5f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : MathF.Abs(n.X) > 0.5f ? Vector3.UnitZ : Vector3.UnitX;
            var v = Vector3.Cross(n, u);
            var su = MathF.Abs(Vector3.Dot(u, size));
            var sv = MathF.Abs(Vector3.Dot(v, size));
            var centre = n * h;
            var hu = u * (su * 0.5f);
            var hv = v * (sv * 0.5f);
            b.FlatQuad(centre - hu - hv, centre + hu - hv, centre + hu + hv, centre - hu + hv, n, Vector2.Zero, new Vector2(su, sv) * uvPerUnit);
        }

        return b.ToMesh();
    }

    /// <summary>A flat top surface (y = 0) of width x length, the picture stretched once across it.</summary>
    public static MeshData Plane(float width, float length, float uRepeats = 1f, float vRepeats = 1f)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var z = length * 0.5f;
        b.FlatQuad(new(x, 0, -z), new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), Vector3.UnitY, Vector2.Zero, new Vector2(uRepeats, vRepeats));
        return b.ToMesh();
    }

    /// <summary>An upright panel in the xy plane facing +z (toward the bowler), the picture once across it.</summary>
    public static MeshData Panel(float width, float height)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var y = height * 0.5f;
        // Seen from +z through the lane camera, +x is on the left: the picture's left edge goes there.
        b.FlatQuad(new(x, y, 0), new(-x, y, 0), new(-x, -y, 0), new(x, -y, 0), Vector3.UnitZ, Vector2.Zero, Vector2.One);
        return b.ToMesh();
    }

    /// <summary>
    /// A channel along z lofted through cross-sections: <paramref name="rings"/>[k] is the section at
    /// z = <paramref name="zs"/>[k], its points (x, y) running rim to rim with the inside on their
    /// left; all sections have as many points. <paramref name="side"/> -1 mirrors it in x.
    /// </summary>
    public static MeshData Loft(IReadOnlyList<float> zs, IReadOnlyList<Vector2[]> rings, float side)
    {
        var b = new MeshBuilder();
        var count = rings[0].Length;
        for (var s = 0; s < rings.Count; s++)
        {
            var ring = rings[s];
            var total = 0f;
            for (var i = 1; i < count; i++)
            {
                total += Vector2.Distance(ring[i - 1], ring[i]);
            }

            var run = 0f;
            for (var i = 0; i < count; i++)
            {
                run += i == 0 ? 0f : Vector2.Distance(ring[i - 1], ring[i]);
                var along = ring[Math.Min(i + 1, count - 1)] - ring[Math.Max(i - 1, 0)];
                var inside = Vector2.Normalize(new Vector2(-along.Y, along.X));
                var v = (zs[0] - zs[s]) * 0.25f;
                b.Add(new Vector3(side * ring[i].X, ring[i].Y, zs[s]), new Vector3(side * inside.X, inside.Y, 0f), new Vector2(run / total, v));
            }
        }

        for (var s = 0; s < rings.Count - 1; s++)
        {
            for (var i = 0; i < count - 1; i++)
            {
                var a = (s * count) + i;
                b.Quad(a, a + 1, a + count + 1, a + count);
            }
        }

        return b.ToMesh();
    }

    /// <summary>A flat face facing up through four corners in order round it, each with its picture point.</summary>
    public static MeshData TopFace(Vector3[] corners, Vector2[] uvs)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            b.Add(corners[i], Vector3.UnitY, uvs[i]);
        }

        b.Quad(0, 1, 2, 3);
        return b.ToMesh();
    }

    /// <summary>The same mesh, its positions scaled about the origin (the art's unit sphere to the ball's size).</summary>
    public static MeshData Scaled(MeshData mesh, float scale)
        => new(Array.ConvertAll(mesh.Positions, p => p * scale), mesh.Normals, mesh.Uvs, mesh.Indices, mesh.Colors);
}
