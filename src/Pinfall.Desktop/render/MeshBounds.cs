using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>A sphere holding every vertex of a mesh, in the mesh's own space.</summary>
internal readonly record struct MeshBounds(Vector3 Center, float Radius)
{
    /// <summary>The sphere round the centre of the mesh's box.</summary>
    public static MeshBounds Of(MeshData data)
    {
        var positions = data.Positions;
        if (positions.Length == 0)
        {
            return default;
        }

        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var center = (min + max) / 2f;
        var radius = 0f;
        foreach (var p in positions)
        {
            radius = MathF.Max(radius, Vector3.DistanceSquared(p, center));
        }

        return new MeshBounds(center, MathF.Sqrt(radius)) { Flat = AllOneNormal(data.Normals) };
    }

    /// <summary>Whether every vertex faces the same way: a plane, whose normal needs no per-pixel normalising.</summary>
    public bool Flat { get; init; }

    private static bool AllOneNormal(Vector3[] normals)
    {
        if (normals.Length == 0)
        {
            return false;
        }

        foreach (var n in normals)
        {
            if (Vector3.DistanceSquared(n, normals[0]) > 1e-8f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The sphere carried by a world matrix (row vectors): its centre moved, its radius grown by the largest scale.</summary>
    public MeshBounds Transformed(in Matrix4x4 world)
    {
        var scale = MathF.Sqrt(MathF.Max(
            MathF.Max((world.M11 * world.M11) + (world.M12 * world.M12) + (world.M13 * world.M13), (world.M21 * world.M21) + (world.M22 * world.M22) + (world.M23 * world.M23)),
            (world.M31 * world.M31) + (world.M32 * world.M32) + (world.M33 * world.M33)));
        return new MeshBounds(Vector3.Transform(Center, world), Radius * scale) { Flat = Flat };
    }
}
