using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Art.Paint;

/// <summary>Collects vertices and triangles for the lane's generated meshes and winds every triangle outward.</summary>
internal sealed class LaneMeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<uint> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex; <paramref name="abgr"/> is the vertex colour in raylib's byte order.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, uint abgr = 0xFFFFFFFF)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        colors.Add(abgr);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) => indices.AddRange([a, b, c]);

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad from four corners in order around it, facing <paramref name="normal"/>.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA, Vector2 uvC, uint abgr = 0xFFFFFFFF)
    {
        var i = Vertex(a, normal, uvA, abgr);
        Vertex(b, normal, new Vector2(uvC.X, uvA.Y), abgr);
        Vertex(c, normal, uvC, abgr);
        Vertex(d, normal, new Vector2(uvA.X, uvC.Y), abgr);
        Quad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>The mesh, every triangle turned to wind counter-clockwise seen from where its normals point.</summary>
    public MeshData Build()
    {
        for (var t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
            {
                (indices[t + 1], indices[t + 2]) = (c, b);
            }
        }

        return new MeshData([.. positions], [.. normals], [.. uvs], [.. indices], [.. colors]);
    }
}
