using System.Numerics;

namespace Pinfall.Platform;

/// <summary>A triangle mesh generated in code. Triangles wind counter-clockwise seen from outside, in world (unmirrored) coordinates.</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, uint[]? colors = null)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates, v = 0 at the top row of the picture.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Optional vertex colours as 0xAABBGGRR (raylib's byte order).</summary>
    public uint[]? Colors { get; }

    public int[] Indices { get; }
}
