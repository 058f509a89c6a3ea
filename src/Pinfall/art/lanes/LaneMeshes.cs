using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>The lane's own generated shapes: boxes, planes, panels and the gutter trough.</summary>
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

    /// <summary>A gutter: the inside of a shallow circular trough along z, its rim at y = 0, centred on x = 0.</summary>
    public static MeshData Trough(float halfWidth, float depth, float length, int segments = 14)
    {
        var b = new MeshBuilder();
        var radius = GutterRadius(halfWidth, depth);
        var centreY = radius - depth;
        var reach = MathF.Asin(halfWidth / radius);
        var z = length * 0.5f;
        for (var i = 0; i <= segments; i++)
        {
            var angle = -reach + (2f * reach * i / segments);
            var p = new Vector3(MathF.Sin(angle) * radius, centreY - (MathF.Cos(angle) * radius), 0f);
            var n = Vector3.Normalize(new Vector3(0f, centreY, 0f) - p);
            var u = (float)i / segments;
            b.Add(p + new Vector3(0, 0, z), n, new Vector2(u, 0f));
            b.Add(p - new Vector3(0, 0, z), n, new Vector2(u, length * 0.25f));
        }

        for (var i = 0; i < segments; i++)
        {
            var a = i * 2;
            b.Quad(a, a + 1, a + 3, a + 2);
        }

        return b.ToMesh();
    }

    /// <summary>Radius of the arc through both rims (±halfWidth, 0) and the bottom (0, -depth).</summary>
    public static float GutterRadius(float halfWidth, float depth) => ((halfWidth * halfWidth) + (depth * depth)) / (2f * depth);

    /// <summary>The same mesh, its positions scaled about the origin (the art's unit sphere to the ball's size).</summary>
    public static MeshData Scaled(MeshData mesh, float scale)
        => new(Array.ConvertAll(mesh.Positions, p => p * scale), mesh.Normals, mesh.Uvs, mesh.Indices, mesh.Colors);
}
