using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Art.Paint;

/// <summary>
/// Collects vertices and triangles for a <see cref="MeshData"/>, the one way the game builds its
/// meshes: every triangle is wound counter-clockwise seen from where its normals point.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<uint> colours = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex; <paramref name="colour"/> is the vertex colour in the renderer's byte order (0xAABBGGRR).</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 uv, uint colour = 0xFFFFFFFFu)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        colours.Add(colour);
        return positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle wound counter-clockwise as seen from the side its vertex normals face,
    /// swapping two corners if needed, so callers only list the corners.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        Vector3 outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over the quad a-b-c-d (corners in order around it).</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad from four corners in order around it, facing <paramref name="normal"/>, its picture spanning <paramref name="uvA"/> to <paramref name="uvC"/>.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA, Vector2 uvC, uint colour = 0xFFFFFFFFu)
    {
        var i = Add(a, normal, uvA, colour);
        Add(b, normal, new Vector2(uvC.X, uvA.Y), colour);
        Add(c, normal, uvC, colour);
        Add(d, normal, new Vector2(uvA.X, uvC.Y), colour);
        Quad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>The mesh; vertex colours go with it when <paramref name="withColours"/>.</summary>
    public MeshData ToMesh(bool withColours = true) =>
        new([.. positions], [.. normals], [.. uvs], [.. indices], withColours ? [.. colours] : null);
}
